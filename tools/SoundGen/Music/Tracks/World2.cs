/*
 * Builds a 12-bar loop at 84 beats a minute from two instruments kept here and others adapted from
 * Band. Breath and Box are created once and shared by each Song the getter makes. Their channels
 * carry an echo, which Sequencer applies to the channel's own mix before adding it to the master,
 * so the pad, bass and drums are not echoed.
 */
using SoundGen.Synth;

namespace SoundGen.Music.Tracks;

/// <summary>The second world: slow, airy D major sevenths, a music box and a breathy lead in echo.</summary>
public static class World2
{
    /// <summary>
    /// A step comes to exactly 3937.5 samples. Math.Round goes to the even neighbour, 3938, so 192
    /// steps last 34.29 s.
    /// </summary>
    const string Chords =
        "D3M7 G2M7 E3m7 A2s4 | D3M7 G2M7 B2m7 A2M | G2M7 F#2m7 E2m7 A2s4";

    const string Melody =
        "F#5 - - - - - A5 - - - C#6 - - - - - | B5 - - - - - - - A5 - - - F#5 - - - |" +
        "G5 - - - - - B5 - - - D6 - - - - - | E6 - - - - - - - D6 - - - . . . . |" +
        "C#6 - - - - - A5 - - - F#5 - - - E5 - | D5 - - - - - - - F#5 - - - B5 - - - |" +
        "A5 - - - - - F#5 - - - D6 - - - - - | C#6 - - - - - - - - - - - . . . . |" +
        "B5 - - - D6 - - - F#6 - - - - - - - | E6 - - - - - C#6 - - - A5 - - - - - |" +
        "G5 - - - - - B5 - - - E6 - - - D6 - | E6 - - - - - - - D6 - - - A5 - - -";

    const string MusicBox = "1 . 5 . 8 . ^3 . ^5 . ^3 . 8 . 5 .";

    const string BassLine = "1 - - - - - - - 5 - - - 8 - - -";

    const string Beat = "k . . . h . . . r . . . h . . h";

    static readonly MelodicInstrument Breath = Band.Lead with
    {
        Wave = Waveform.Triangle,
        Envelope = new Adsr(0.04, 0.2, 0.7, 0.25),
        Volume = 0.6,
        BendIn = 1,
        BendTime = 0.06,
        Expression = new PitchEnvelope { VibratoDepth = 0.2, VibratoRate = 5, VibratoDelay = 0.25 },
    };

    /// <summary>
    /// With sustain 0 a note dies by itself after 0.502 s, however long it is held. Curve 2 squares
    /// the fall, so halfway through the decay the level is already 0.25.
    /// </summary>
    static readonly MelodicInstrument Box = new()
    {
        Wave = Waveform.Sine,
        Envelope = new Adsr(0.002, 0.5, 0, 0.3, Curve: 2),
        Volume = 0.35,
        Transpose = 24,
        Gap = 0,
    };

    public static Song Song => new("world2", 84, Chords,
    [
        new Channel(Breath, Melody) { Echo = new Echo(DelaySteps: 3, Feedback: 0.4) },
        new Channel(Box, MusicBox) { Echo = new Echo(DelaySteps: 3, Feedback: 0.3) },
        new Channel(Band.Pad with { Transpose = 12 }, "c - - - - - - - - - - - - - - -"),
        new Channel(Band.Bass with { Envelope = new Adsr(0.02, 0.3, 0.7, 0.2) }, BassLine),
        new Channel(Band.Drums with { Volume = 0.35, Shimmer = 0.8 }, Beat),
    ]);
}
