/*
 * Describes a 24-bar loop for Sequencer: the melody spells out every bar, while the bass and
 * arpeggio are one bar of tokens and the drum beat four. Sequencer looks up the chord at each
 * note's step and hands both to the instrument, so the short patterns need no rewriting when the
 * harmony moves. Tempo and chord count together decide how long the loop lasts.
 */
using SoundGen.Synth;

namespace SoundGen.Music.Tracks;

/// <summary>The wizard: C minor with chromatic turns, a wailing saw over a shimmering arpeggio.</summary>
public static class Boss2
{
    /// <summary>
    /// The two pieces add 16 and 8 bars. Their 384 steps of 2067 samples (2067.19 rounded) last
    /// about 36 s, so four more bars, 6 s, would pass Program's 40 s limit.
    /// </summary>
    const string Chords =
        "C3m C3m Ab2M G2M | C3m C3m Ab2M G2M | F2m F2m C3m C3m | Ab2M Bb2M G2M G2M |" +
        "C3m Ab2M F2m G2M | C3m Ab2M F2m G2M";

    const string Melody =
        "C5 - - - Eb5 - - - G5 - - - F#5 - G5 - | Ab5 - G5 - Eb5 - C5 - D5 - Eb5 - D5 - B4 - |" +
        "C5 - - - Eb5 - - - Ab5 - - - G5 - F5 - | G5 - - - - - - - D5 - F5 - B4 - - - |" +
        "C6 - - - G5 - - - Eb5 - - - G5 - C6 - | D6 - Eb6 - D6 - C6 - B5 - C6 - G5 - - - |" +
        "Ab5 - - - C6 - - - Eb6 - - - D6 - C6 - | B5 - - - D6 - - - G5 - - - . . . . |" +
        "F5 - Ab5 - C6 - Ab5 - F5 - Ab5 - C6 - Eb6 - | Db6 - - - C6 - - - Ab5 - - - F5 - - - |" +
        "G5 - - - Eb5 - - - C5 - Eb5 - G5 - C6 - | B5 - C6 - D6 - Eb6 - D6 - C6 - B5 - G5 - |" +
        "C6 - - - Ab5 - - - Eb5 - - - Ab5 - - - | D6 - - - Bb5 - - - F5 - - - Bb5 - - - |" +
        "B5 - - - D6 - - - F6 - - - D6 - - - | B5 . B5 . G5 . G5 . D5 . D5 . B4 - - - |" +
        "Eb6 - - - - - D6 - C6 - - - G5 - - - | Ab5 - - - - - G5 - F5 - Eb5 - C5 - - - |" +
        "F5 - Ab5 - C6 - F6 - Eb6 - C6 - Ab5 - F5 - | G5 - - - B5 - - - D6 - - - F6 - - - |" +
        "G6 - - - Eb6 - - - C6 - - - G5 - - - | Ab5 - C6 - Eb6 - C6 - Ab5 - C6 - Eb6 - G6 - |" +
        "F6 - - - Eb6 - - - C6 - - - Ab5 - - - | B5 - - - G5 - - - D5 - - - B4 - D5 -";

    const string BassLine = "1 . 8 . 1 . 8 . 1 . 8 . 1 . 8 .";

    const string Shimmer = "c - - - - - - - c - - - - - - -";

    const string Beat =
        "k . h h s . h . k . h k s . h o | k . h h s . h . k . h k s . h o |" +
        "k . h h s . h . k . h k s . h o | k . h h s . h . k k s . s s s s";

    /// <summary>
    /// The vibrato waits 0.12 s, longer than one step of about 0.094 s, so a one-step note is
    /// steady while it is held. ArpStep needs the 1.0, because 1 / 30 is integer division and gives
    /// zero.
    /// </summary>
    public static Song Song => new("boss2", 160, Chords,
    [
        new Channel(Band.Lead with
        {
            Wave = Waveform.Saw,
            LowPass = Sweep.Fixed(3500),
            Volume = 0.42,
            Expression = new PitchEnvelope { VibratoDepth = 0.25, VibratoRate = 6, VibratoDelay = 0.12 },
        }, Melody),
        new Channel(Band.Bass with { Wave = Waveform.Square, LowPass = Sweep.Fixed(1000), Volume = 0.4 }, BassLine),
        new Channel(Band.Arp with { Duty = 0.25, ArpStep = 1.0 / 30, Volume = 0.16 }, Shimmer),
        new Channel(Band.Drums, Beat),
        new Channel(Band.Drums, Patterns.OncePer(4, "c")),
    ]);
}
