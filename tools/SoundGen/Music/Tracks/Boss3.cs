/*
 * Pairs text patterns with instruments for a 24-bar loop at 172 beats a minute. The with
 * expressions copy the shared Band instruments, so changes here don't reach the other tracks.
 * Chords fixes the number of steps, and Program rejects the rendered loop if it runs outside 30 to
 * 40 s.
 */
using SoundGen.Synth;

namespace SoundGen.Music.Tracks;

/// <summary>The robot: the fastest, E minor, a thin harsh pulse over a saw bass that never stops.</summary>
public static class Boss3
{
    /// <summary>
    /// A step works out at 1922.97 samples and is rounded to 1923 for all 384 steps, which gives
    /// 33.49 s.
    /// </summary>
    const string Chords =
        "E3m E3m C3M D3M | E3m E3m C3M B2M | A2m A2m E3m E3m | C3M D3M B2M B2M |" +
        "E3m C3M A2m B2M | E3m C3M A2m B2M";

    /// <summary>
    /// Twelve lines of two bars match the 24 chords one for one. Add or remove bars in both
    /// together, or later notes sound over the wrong harmony.
    /// </summary>
    const string Melody =
        "E5 . E5 . G5 . E5 . B5 - - - A5 . G5 . | F#5 . G5 . F#5 . E5 . D5 - - - E5 - - - |" +
        "C5 . E5 . G5 . C6 . B5 - - - G5 - - - | A5 . F#5 . D5 . F#5 . A5 - - - D6 - - - |" +
        "E5 . E5 . G5 . E5 . B5 - - - A5 . G5 . | F#5 . G5 . A5 . B5 . D6 - - - B5 - - - |" +
        "C6 - - - B5 - - - G5 - - - E5 - - - | D#5 . F#5 . B5 . F#5 . D#6 - - - B5 - - - |" +
        "A5 - - - C6 - - - E6 - - - C6 - - - | B5 - C6 - B5 - A5 - G5 - A5 - E5 - - - |" +
        "G5 - - - B5 - - - E6 - - - D6 - B5 - | G5 . F#5 . E5 . F#5 . G5 . A5 . B5 - - - |" +
        "C6 - - - G5 - - - E5 - G5 - C6 - - - | D6 - - - A5 - - - F#5 - A5 - D6 - - - |" +
        "D#6 - - - B5 - - - F#5 - - - A5 - - - | B5 . B5 . A5 . A5 . F#5 . F#5 . D#5 - - - |" +
        "E6 - - - B5 - - - G5 - - - E5 - - - | E5 - G5 - C6 - E6 - D6 - C6 - G5 - - - |" +
        "A5 - C6 - E6 - A6 - G6 - E6 - C6 - - - | B5 - - - D#6 - - - F#6 - - - D#6 - - - |" +
        "G6 - - - F#6 - - - E6 - - - B5 - - - | C6 - - - E6 - - - G6 - - - E6 - - - |" +
        "A5 . C6 . E6 . C6 . A5 . E5 . A5 - - - | F#5 - - - A5 - - - B5 - - - D#5 - - -";

    const string BassLine = "1 1 8 1 1 1 8 1 1 1 8 1 1 8 1 8";

    const string Stabs = "c . c c . c . c c . c . c c . c";

    /// <summary>
    /// Three equal bars, then a fourth that departs after its first eight steps.
    /// </summary>
    const string Beat =
        "k m h k s m h k k m h k s m s h | k m h k s m h k k m h k s m s h |" +
        "k m h k s m h k k m h k s m s h | k m h k s m h k k . s s t t s s";

    /// <summary>
    /// The bass envelope drops to half level after 0.052 s, within a step of about 0.087 s, so each
    /// note keeps its own attack in a pattern that leaves no step empty.
    /// </summary>
    public static Song Song => new("boss3", 172, Chords,
    [
        new Channel(Band.Lead with { Duty = 0.125, Volume = 0.4 }, Melody),
        new Channel(Band.Bass with
        {
            Wave = Waveform.Saw,
            Envelope = new Adsr(0.002, 0.05, 0.5, 0.02),
            LowPass = Sweep.Fixed(1100),
            Volume = 0.5,
            Gap = 0.3,
        }, BassLine),
        new Channel(Band.Arp with { Duty = 0.25 }, Stabs),
        new Channel(Band.Drums, Beat),
        new Channel(Band.Drums, Patterns.OncePer(4, "c")),
    ]);
}
