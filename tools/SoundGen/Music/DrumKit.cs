using SoundGen.Synth;
using static SoundGen.Synth.Tones;

namespace SoundGen.Music;

/// <summary>
/// Drums from noise and falling tones. Tokens: k kick, s snare, h closed hat, o open hat,
/// r rim, m metal clank, t tom, c crash.
/// </summary>
public sealed record DrumKit : IInstrument
{
    public double Volume { get; init; } = 1;
    /// <summary>Scales the cymbals against the drums.</summary>
    public double Shimmer { get; init; } = 1;

    public IEnumerable<Tone> Play(NoteEvent note, Chord chord, double stepSeconds)
    {
        // Each hit gets its own noise, so a run of hats does not sound like one sample looped.
        ulong seed = (ulong)note.Step * 31 + 5;
        var tones = note.Token switch
        {
            "k" => Kick(),
            "s" => Snare(seed),
            "h" => Cymbal(seed, decay: 0.035, cutoff: 7000, Shimmer * 0.45),
            "o" => Cymbal(seed, decay: 0.16, cutoff: 6000, Shimmer * 0.35),
            "c" => Cymbal(seed, decay: 0.7, cutoff: 3500, Shimmer * 0.32),
            "r" => Rim(seed),
            "m" => Metal(seed),
            "t" => Tom(),
            _ => throw new FormatException($"'{note.Token}' is not a drum"),
        };
        return tones.Select(tone => tone with { Volume = tone.Volume * Volume });
    }

    static Tone[] Kick() =>
    [
        Struck(Waveform.Sine, 150, decay: 0.2) with { Pitch = Glide(-26, 0.12, curve: 3) },
        Hiss(0.006, volume: 0.35) with { LowPass = Sweep.Fixed(3000) },
    ];

    static Tone[] Snare(ulong seed) =>
    [
        Hiss(0.14, volume: 0.7, seed) with { HighPass = Sweep.Fixed(1200), LowPass = Sweep.Fixed(9000) },
        Struck(Waveform.Triangle, 210, decay: 0.08, volume: 0.6) with { Pitch = Glide(-7, 0.06) },
    ];

    static Tone[] Cymbal(ulong seed, double decay, double cutoff, double volume) =>
    [
        Hiss(decay, volume, seed) with { HighPass = Sweep.Fixed(cutoff, poles: 2) },
    ];

    static Tone[] Rim(ulong seed) =>
    [
        Struck(Waveform.Triangle, 820, decay: 0.025, volume: 0.5),
        Hiss(0.012, volume: 0.3, seed) with { HighPass = Sweep.Fixed(2500) },
    ];

    /// <summary>Two squares a non-musical ratio apart ring like struck sheet metal.</summary>
    static Tone[] Metal(ulong seed)
    {
        var highPass = Sweep.Fixed(1500);
        return
        [
            Struck(Waveform.Square, 1180, decay: 0.07, volume: 0.3, curve: 3) with { HighPass = highPass },
            Struck(Waveform.Square, 1710, decay: 0.07, volume: 0.25, curve: 3) with { HighPass = highPass },
            Hiss(0.03, volume: 0.2, seed) with { HighPass = highPass },
        ];
    }

    static Tone[] Tom() =>
    [
        Struck(Waveform.Sine, 180, decay: 0.2, volume: 0.8) with { Pitch = Glide(-9, 0.15) },
    ];
}
