/*
 * Supplies a 20-bar loop as text patterns joined to instruments. Every read of Song builds a new
 * record, and Sequencer turns it into sound. The chord list alone sets the length, through
 * Song.Steps, so the melody has to be kept at the same 20 bars by hand.
 */
using SoundGen.Synth;

namespace SoundGen.Music.Tracks;

/// <summary>The knight: D minor at a gallop, the bass riding triplet-like hoofbeats.</summary>
public static class Boss1
{
    /// <summary>
    /// Five groups of four bars give 320 steps. At 150 beats a minute a step is exactly 2205
    /// samples, so the loop lasts 32 s, inside the 30 to 40 s Program accepts.
    /// </summary>
    const string Chords =
        "D3m D3m Bb2M A2M | D3m D3m Bb2M A2M | G2m G2m D3m D3m | Bb2M C3M D3m D3m | G2m Bb2M A2M A2M";

    const string Melody =
        "D5 - - - A5 - - - F5 - E5 - D5 - - - | C#5 - D5 - E5 - F5 - G5 - F5 - E5 - C#5 - |" +
        "D5 - - - F5 - - - Bb5 - - - A5 - G5 - | A5 - - - - - - - E5 - C#5 - A4 - - - |" +
        "D5 - - - A5 - - - D6 - C6 - A5 - - - | F5 - E5 - F5 - G5 - A5 - G5 - F5 - E5 - |" +
        "F5 - - - D5 - - - Bb4 - D5 - F5 - Bb5 - | A5 - - - G5 - F5 - E5 - - - C#5 - - - |" +
        "G5 - - - Bb5 - - - D6 - - - Bb5 - A5 - | G5 - - - D5 - - - G5 - A5 - Bb5 - C6 - |" +
        "D6 - - - A5 - - - F5 - - - A5 - - - | D6 - C6 - A5 - F5 - E5 - D5 - E5 - F5 - |" +
        "F5 - - - Bb5 - - - D6 - - - C6 - Bb5 - | C6 - - - G5 - - - E5 - G5 - C6 - E6 - |" +
        "F6 - - - - - - - D6 - - - A5 - - - | D6 . D6 . C6 . A5 . F5 . E5 . D5 - - - |" +
        "G5 - Bb5 - D6 - Bb5 - G5 - Bb5 - D6 - G6 - | F6 - - - D6 - - - Bb5 - - - F5 - - - |" +
        "E5 - - - A5 - - - C#6 - - - E6 - - - | C#6 - - - A5 - - - E5 - - - C#5 - E5 -";

    const string Gallop = "1 . 1 1 1 . 1 1 8 . 1 1 5 . 1 1";

    const string Stabs = "c . . c . . c . c . . c . . c .";

    /// <summary>
    /// Four bars go evenly into the song's 20, so a repeated beat closes the loop on its fourth
    /// bar, the one with the run of t and s.
    /// </summary>
    const string Beat =
        "k . h . s . h k k . h . s . h h | k . h . s . h k k . h . s . h h |" +
        "k . h . s . h k k . h . s . h h | k . h . s . h k k . s . t t s s";

    public static Song Song => new("boss1", 150, Chords,
    [
        new Channel(Band.Lead with { Duty = 0.5, Volume = 0.38 }, Melody),
        new Channel(Band.Bass with { Wave = Waveform.Square, LowPass = Sweep.Fixed(1200), Volume = 0.45, Gap = 0.3 }, Gallop),
        new Channel(Band.Arp, Stabs),
        new Channel(Band.Drums, Beat),
        new Channel(Band.Drums, Patterns.OncePer(4, "c")),
    ]);
}
