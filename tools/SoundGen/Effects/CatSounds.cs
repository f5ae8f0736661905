using SoundGen.Music;
using SoundGen.Synth;
using static SoundGen.Synth.Tones;

namespace SoundGen.Effects;

/// <summary>What the cat itself does: throwing the hook, jumping, hitting walls, freezing, dying.</summary>
public static class CatSounds
{
    public static IEnumerable<SoundEffect> All() => [Hook(), CanjiJump(), WallHit(), Freeze(), PlayerDeath()];

    /// <summary>The rope whooshes out, then the claw bites with a metal clank.</summary>
    static SoundEffect Hook()
    {
        const double Clank = 0.17; // s: when the claw lands
        var whoosh = new Adsr(0.07, 0.1, 0, 0.01, Curve: 2);
        return new SoundEffect("Hook", 0.48,
        [
            At(0, Held(Waveform.Noise, WhiteNoise, Clank, whoosh, volume: 0.7) with
            {
                LowPass = new Sweep(600, 4000, Poles: 2),
                HighPass = Sweep.Fixed(300),
                Seed = 11,
            }),
            .. Partials.Strike(Waveform.Sine, 1250, Clank,
                new Partial(1, 0.2, 1),
                new Partial(1.496, 0.15, 0.7),
                new Partial(2.184, 0.12, 0.5),
                new Partial(3.136, 0.08, 0.35)),
            At(Clank, Struck(Waveform.Square, 1250, decay: 0.05, volume: 0.3) with { Duty = 0.3 }),
            At(Clank, Hiss(0.015, volume: 0.6, seed: 12) with { HighPass = Sweep.Fixed(3000) }),
        ]);
    }

    /// <summary>A springy rise: a square and a triangle an octave apart sliding up.</summary>
    static SoundEffect CanjiJump()
    {
        var spring = Glide(19, 0.14);
        var envelope = new Adsr(0.002, 0.18, 0, 0.02, Curve: 2);
        return new SoundEffect("CanjiJump", 0.22,
        [
            At(0, Held(Waveform.Square, 220, 0.2, envelope, volume: 0.6) with { Duty = 0.25, Pitch = spring }),
            At(0, Held(Waveform.Triangle, 110, 0.2, envelope, volume: 0.7) with { Pitch = spring }),
        ]);
    }

    /// <summary>A low falling thud, then grit trickling off the wall.</summary>
    static SoundEffect WallHit()
    {
        const double Gravel = 3000; // Hz noise clock: coarse, stony grain
        double[] crumbs = [0.08, 0.14, 0.2, 0.26];
        var crumbParts = crumbs.Select((start, i) => At(start,
            Hiss(0.03, volume: 0.35 - 0.06 * i, seed: (ulong)(20 + i), clock: 1500 + 800 * i) with
            {
                LowPass = Sweep.Fixed(3000),
            }));
        return new SoundEffect("WallHit", 0.42,
        [
            At(0, Struck(Waveform.Sine, 110, decay: 0.18) with { Pitch = Glide(-12, 0.1, curve: 2) }),
            At(0, Struck(Waveform.Triangle, 70, decay: 0.15, volume: 0.5)),
            At(0.02, Held(Waveform.Noise, Gravel, 0.28, new Adsr(0.01, 0.25, 0, 0.02, Curve: 2), volume: 0.45) with
            {
                LowPass = Sweep.Fixed(2500),
                Seed = 19,
            }),
            .. crumbParts,
        ]);
    }

    /// <summary>Ice forming: a fast rising arpeggio of glassy notes over a cold shimmer.</summary>
    static SoundEffect Freeze()
    {
        const double NoteApart = 0.05; // s
        string[] notes = ["E6", "G#6", "B6", "E7", "G#7"];
        var chimes = notes.SelectMany((note, i) => new[]
        {
            At(i * NoteApart, Struck(Waveform.Sine, Pitch.Hertz(note), decay: 0.25, volume: 0.8)),
            At(i * NoteApart, Struck(Waveform.Square, Pitch.Hertz(note), decay: 0.08, volume: 0.15) with { Duty = 0.125 }),
        });
        return new SoundEffect("Freeze", 0.5,
        [
            .. chimes,
            At(0, Held(Waveform.Noise, WhiteNoise, 0.45, new Adsr(0.05, 0.35, 0, 0.05, Curve: 2), volume: 0.15) with
            {
                HighPass = Sweep.Fixed(8000, poles: 2),
                Seed = 30,
            }),
        ]);
    }

    /// <summary>A warbling fall, then a pop as the cat vanishes.</summary>
    static SoundEffect PlayerDeath()
    {
        const double Pop = 0.34; // s
        var warble = new PitchEnvelope { Slide = -24, SlideTime = 0.32, VibratoDepth = 1.5, VibratoRate = 14 };
        return new SoundEffect("PlayerDeath", 0.48,
        [
            At(0, Held(Waveform.Square, 880, Pop, new Adsr(0.005, 0, 1, 0.02), volume: 0.6) with
            {
                Pitch = warble,
                LowPass = Sweep.Fixed(5000),
            }),
            At(Pop, Struck(Waveform.Sine, 600, decay: 0.08) with { Pitch = Glide(-18, 0.06) }),
            At(Pop, Hiss(0.05, volume: 0.6, seed: 40) with { LowPass = Sweep.Fixed(3000) }),
        ]);
    }
}
