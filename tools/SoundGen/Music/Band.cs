using SoundGen.Synth;

namespace SoundGen.Music;

/// <summary>The house instruments every track starts from, each track retuning them with "with".</summary>
public static class Band
{
    public static readonly MelodicInstrument Lead = new()
    {
        Wave = Waveform.Square,
        Duty = 0.25,
        Envelope = new Adsr(0.004, 0.12, 0.6, 0.06),
        Volume = 0.45,
        LowPass = Sweep.Fixed(6000),
        // Vibrato waits a moment so short notes stay clean and long ones sing.
        Expression = new PitchEnvelope { VibratoDepth = 0.15, VibratoRate = 5.5, VibratoDelay = 0.18 },
    };

    public static readonly MelodicInstrument Bass = new()
    {
        Wave = Waveform.Triangle,
        Envelope = new Adsr(0.003, 0.1, 0.8, 0.03),
        Volume = 0.85,
        Transpose = -12,
    };

    public static readonly MelodicInstrument Arp = new()
    {
        Wave = Waveform.Square,
        Duty = 0.125,
        Envelope = new Adsr(0.003, 0.1, 0.5, 0.04),
        Volume = 0.2,
        Transpose = 12,
        LowPass = Sweep.Fixed(5000),
        ArpStep = 1.0 / 50,
    };

    public static readonly MelodicInstrument Pad = new()
    {
        Wave = Waveform.Triangle,
        Envelope = new Adsr(0.25, 0.3, 0.7, 0.5),
        Volume = 0.3,
        Chords = ChordStyle.Stack,
        Detune = 8,
        Gap = 0,
    };

    public static readonly DrumKit Drums = new() { Volume = 0.55 };
}
