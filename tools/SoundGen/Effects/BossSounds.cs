using SoundGen.Synth;
using static SoundGen.Synth.Tones;

namespace SoundGen.Effects;

/// <summary>The bosses and what they make appear: clangs, lasers, walls, explosions.</summary>
public static class BossSounds
{
    public static IEnumerable<SoundEffect> All() =>
        [KnightHit(), WizardLaser(), WizardExplode(), WallSpawn(), BossExplode()];

    /// <summary>A heavy clang: the out-of-tune overtones of a thick plate, a gritty edge and a dull thump under them.</summary>
    static SoundEffect KnightHit()
    {
        const double Plate = 150; // Hz
        return new SoundEffect("KnightHit", 0.5,
        [
            .. Partials.Strike(Waveform.Sine, Plate, 0,
                new Partial(1, 0.45, 1),
                new Partial(1.59, 0.4, 0.7),
                new Partial(2.76, 0.35, 0.6),
                new Partial(4.07, 0.25, 0.45),
                new Partial(5.4, 0.2, 0.35),
                new Partial(8.93, 0.12, 0.2)),
            At(0, Struck(Waveform.Square, Plate * 2.76, decay: 0.15, volume: 0.15, curve: 3) with { LowPass = Sweep.Fixed(4000) }),
            At(0, Struck(Waveform.Sine, 80, decay: 0.12) with { Pitch = Glide(-5, 0.08) }),
            At(0, Hiss(0.025, volume: 0.7, seed: 110) with { HighPass = Sweep.Fixed(1500) }),
        ]);
    }

    /// <summary>A buzzing beam sagging in pitch: a saw and a thin square an octave apart.</summary>
    static SoundEffect WizardLaser()
    {
        var beam = new PitchEnvelope { Slide = -7, SlideTime = 0.45, VibratoDepth = 0.6, VibratoRate = 28 };
        var hold = new Adsr(0.01, 0, 1, 0.05);
        return new SoundEffect("WizardLaser", 0.5,
        [
            At(0, Held(Waveform.Saw, 1400, 0.48, hold, volume: 0.5) with { Pitch = beam, LowPass = Sweep.Fixed(6000) }),
            At(0, Held(Waveform.Square, 700, 0.48, hold, volume: 0.35) with { Duty = 0.125, Pitch = beam }),
            At(0, Held(Waveform.Noise, WhiteNoise, 0.48, hold, volume: 0.15) with { HighPass = Sweep.Fixed(5000), Seed = 120 }),
        ]);
    }

    /// <summary>A magic burst: a puff of noise, a thump, and sparkles tumbling down an arpeggio.</summary>
    static SoundEffect WizardExplode() => new("WizardExplode", 0.5,
    [
        At(0, Hiss(0.3, volume: 0.7, seed: 130) with { LowPass = new Sweep(4000, 600) }),
        At(0, Struck(Waveform.Sine, 200, decay: 0.15) with { Pitch = Glide(-12, 0.1) }),
        At(0.02, Held(Waveform.Square, 2093, 0.47, new Adsr(0.002, 0.45, 0, 0.02), volume: 0.4) with
        {
            Duty = 0.125,
            Pitch = Arpeggio(0.05, 0, -5, -8, -12, -17, -20, -24),
        }),
    ]);

    /// <summary>A wall grinds up out of the floor and lands with a thunk.</summary>
    static SoundEffect WallSpawn()
    {
        const double Land = 0.3; // s
        return new SoundEffect("WallSpawn", 0.46,
        [
            At(0, Held(Waveform.Noise, 1200, Land, new Adsr(0.15, 0.14, 0, 0.01), volume: 0.6) with
            {
                LowPass = new Sweep(300, 2000),
                Seed = 140,
            }),
            At(0, Held(Waveform.Square, 55, Land, new Adsr(0.1, 0.18, 0.2, 0.02), volume: 0.6) with
            {
                Pitch = Glide(12, 0.25),
                LowPass = Sweep.Fixed(800),
            }),
            At(Land, Struck(Waveform.Sine, 160, decay: 0.12) with { Pitch = Glide(-10, 0.08) }),
            At(Land, Hiss(0.04, volume: 0.5, seed: 141) with { LowPass = Sweep.Fixed(2500) }),
        ]);
    }

    /// <summary>The robot boss goes up: a long closing roar, deep rumble, sub drop and a second crack.</summary>
    static SoundEffect BossExplode() => new("BossExplode", 0.6,
    [
        At(0, Held(Waveform.Noise, WhiteNoise, 0.59, new Adsr(0.003, 0.55, 0, 0.04, Curve: 2)) with
        {
            LowPass = new Sweep(6000, 250, Poles: 2),
            Seed = 150,
        }),
        At(0, Hiss(0.5, volume: 0.8, seed: 151, clock: 700) with { LowPass = Sweep.Fixed(900) }),
        At(0, Struck(Waveform.Sine, 70, decay: 0.5) with { Pitch = Glide(-14, 0.4, curve: 2) }),
        At(0.12, Hiss(0.1, volume: 0.5, seed: 152) with { LowPass = Sweep.Fixed(3000) }),
    ]);
}
