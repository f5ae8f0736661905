using SoundGen.Music;
using SoundGen.Synth;
using static SoundGen.Synth.Tones;

namespace SoundGen.Effects;

/// <summary>Things the cat meets on the way up: coins, floor bonuses, the ringing scenery, bushes.</summary>
public static class PickupSounds
{
    public static IEnumerable<SoundEffect> All()
    {
        int[] coinSteps = [0, 2, 4, 5, 7, 9]; // semitones up a major scale, so a run of coins climbs
        for (int i = 0; i < coinSteps.Length; i++) yield return Coin(i + 1, coinSteps[i]);
        yield return FloorBonus();

        string[] ringNotes = ["A5", "C#6", "E6", "A6"];
        for (int i = 0; i < ringNotes.Length; i++) yield return Ring(i + 1, ringNotes[i]);

        yield return Bush(1, brightness: 3200, grains: [0, 0.05, 0.11, 0.19]);
        yield return Bush(2, brightness: 2000, grains: [0, 0.07, 0.15]);
        yield return Bush(3, brightness: 5000, grains: [0, 0.035, 0.08, 0.12, 0.17]);
    }

    /// <summary>Two quick square notes a fourth apart, the second left to ring.</summary>
    static SoundEffect Coin(int number, int semitones)
    {
        const double FirstNote = 0.055; // s
        const int Fourth = 5; // semitones
        double low = Pitch.Hertz(Pitch.Note("B5") + semitones);
        double high = Pitch.Hertz(Pitch.Note("B5") + semitones + Fourth);
        var ring = new Adsr(0.001, 0.22, 0, 0.02, Curve: 2);
        return new SoundEffect("Coin" + number, 0.32,
        [
            At(0, Held(Waveform.Square, low, FirstNote, new Adsr(0.001, 0, 1, 0.008), volume: 0.8) with { Duty = 0.25 }),
            At(FirstNote, Held(Waveform.Square, high, 0.24, ring, volume: 0.8) with { Duty = 0.25 }),
            At(FirstNote, Held(Waveform.Sine, high * 2, 0.24, ring, volume: 0.25)),
        ]);
    }

    /// <summary>A bugle call up a fourth, G5 to C6: a short note, then the high one held with a shimmer.</summary>
    static SoundEffect FloorBonus()
    {
        const double FirstNote = 0.09; // s
        const double SecondNote = 0.3; // s, the release included
        double low = Pitch.Hertz("G5");
        double high = Pitch.Hertz("C6");
        var blow = new Adsr(0.004, 0.05, 0.7, 0.012);
        var ring = new Adsr(0.004, 0.08, 0.6, 0.12, Curve: 2);
        var shimmer = new PitchEnvelope { VibratoDepth = 0.15, VibratoRate = 7, VibratoDelay = 0.08 };
        return new SoundEffect("FloorBonus", 0.42,
        [
            At(0, Held(Waveform.Square, low, FirstNote, blow, volume: 0.6) with { Duty = 0.5 }),
            At(0, Held(Waveform.Triangle, low / 2, FirstNote, blow, volume: 0.5)),
            At(FirstNote, Held(Waveform.Square, high, SecondNote, ring, volume: 0.6) with { Duty = 0.5, Pitch = shimmer }),
            At(FirstNote, Held(Waveform.Triangle, high / 2, SecondNote, ring, volume: 0.5)),
            At(FirstNote, Held(Waveform.Sine, high * 2, SecondNote, ring, volume: 0.2) with { Pitch = shimmer }),
        ]);
    }

    /// <summary>A small bell: sine overtones at the ratios of a struck bar, and a tap to start it.</summary>
    static SoundEffect Ring(int number, string note) => new("Ring" + number, 0.48,
    [
        .. Partials.Strike(Waveform.Sine, Pitch.Hertz(note), 0,
            new Partial(1, 0.45, 1),
            new Partial(2.0, 0.3, 0.45),
            new Partial(2.76, 0.2, 0.35),
            new Partial(5.4, 0.1, 0.2)),
        At(0, Hiss(0.01, volume: 0.3, seed: (ulong)number) with { HighPass = Sweep.Fixed(4000) }),
    ]);

    /// <summary>Leaves brushed aside: filtered noise in a few uneven grains.</summary>
    static SoundEffect Bush(int number, double brightness, double[] grains)
    {
        const double LeafLow = 500; // Hz: leaves have no body
        var parts = grains.Select((start, i) =>
        {
            // Later grains are shorter and softer: the leaves settle.
            var envelope = new Adsr(0.008, 0.07 - 0.008 * i, 0, 0.02, Curve: 2);
            return At(start, Held(Waveform.Noise, WhiteNoise, envelope.Ring + envelope.Release, envelope, volume: 1 - 0.15 * i) with
            {
                LowPass = new Sweep(brightness, brightness * 0.6, Poles: 2),
                HighPass = Sweep.Fixed(LeafLow),
                Seed = (ulong)(number * 10 + i),
            });
        });
        return new SoundEffect("Bush" + number, 0.3, parts.ToArray());
    }
}
