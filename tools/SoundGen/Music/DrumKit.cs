using SoundGen.Synth;

namespace SoundGen.Music;

/// <summary>
/// Drums from noise and falling tones. Tokens: k kick, s snare, h closed hat, o open hat,
/// r rim, m metal clank, t tom, c crash.
/// </summary>
public sealed record DrumKit : IInstrument
{
    const double WhiteNoise = AudioFormat.SampleRate; // Hz: a fresh level every sample

    public double Volume { get; init; } = 1;
    /// <summary>Scales the cymbals against the drums.</summary>
    public double Shimmer { get; init; } = 1;

    public IEnumerable<Tone> Play(NoteEvent note, Chord chord, double stepSeconds)
    {
        ulong seed = (ulong)note.Step * 31 + 5;
        var tones = note.Token switch
        {
            "k" => Kick(),
            "s" => Snare(seed),
            "h" => Cymbal(seed, decay: 0.035, cutoff: 7000, Shimmer * 0.35),
            "o" => Cymbal(seed, decay: 0.16, cutoff: 6000, Shimmer * 0.28),
            "c" => Cymbal(seed, decay: 0.7, cutoff: 3500, Shimmer * 0.32),
            "r" => Rim(seed),
            "m" => Metal(seed),
            "t" => Tom(),
            _ => throw new FormatException($"'{note.Token}' is not a drum"),
        };
        return tones.Select(tone => tone with { Volume = tone.Volume * Volume });
    }

    static Tone[] Kick()
    {
        var boom = Hit(Waveform.Sine, 150, Adsr.Hit(0.2), volume: 1) with
        {
            Pitch = new PitchEnvelope { Slide = -26, SlideTime = 0.12, SlideCurve = 3 },
        };
        var click = Hit(Waveform.Noise, WhiteNoise, Adsr.Hit(0.006), volume: 0.35) with { LowPass = Sweep.Fixed(3000) };
        return [boom, click];
    }

    static Tone[] Snare(ulong seed)
    {
        var rattle = Hit(Waveform.Noise, WhiteNoise, Adsr.Hit(0.14), volume: 0.55) with
        {
            HighPass = Sweep.Fixed(1200),
            LowPass = Sweep.Fixed(9000),
            Seed = seed,
        };
        var body = Hit(Waveform.Triangle, 210, Adsr.Hit(0.08), volume: 0.6) with
        {
            Pitch = new PitchEnvelope { Slide = -7, SlideTime = 0.06 },
        };
        return [rattle, body];
    }

    static Tone[] Cymbal(ulong seed, double decay, double cutoff, double volume) =>
    [
        Hit(Waveform.Noise, WhiteNoise, Adsr.Hit(decay), volume) with { HighPass = Sweep.Fixed(cutoff, poles: 2), Seed = seed },
    ];

    static Tone[] Rim(ulong seed) =>
    [
        Hit(Waveform.Triangle, 820, Adsr.Hit(0.025), volume: 0.5),
        Hit(Waveform.Noise, WhiteNoise, Adsr.Hit(0.012), volume: 0.3) with { HighPass = Sweep.Fixed(2500), Seed = seed },
    ];

    /// <summary>Two squares a non-musical ratio apart ring like struck sheet metal.</summary>
    static Tone[] Metal(ulong seed)
    {
        var hit = Adsr.Hit(0.07, curve: 3);
        var highPass = Sweep.Fixed(1500);
        return
        [
            Hit(Waveform.Square, 1180, hit, volume: 0.3) with { HighPass = highPass },
            Hit(Waveform.Square, 1710, hit, volume: 0.25) with { HighPass = highPass },
            Hit(Waveform.Noise, WhiteNoise, Adsr.Hit(0.03), volume: 0.2) with { HighPass = highPass, Seed = seed },
        ];
    }

    static Tone[] Tom() =>
    [
        Hit(Waveform.Sine, 180, Adsr.Hit(0.2), volume: 0.8) with
        {
            Pitch = new PitchEnvelope { Slide = -9, SlideTime = 0.15 },
        },
    ];

    static Tone Hit(Waveform wave, double frequency, Adsr envelope, double volume) => new()
    {
        Wave = wave,
        Frequency = frequency,
        Gate = envelope.Ring,
        Envelope = envelope,
        Volume = volume,
    };
}
