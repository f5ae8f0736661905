/*
 * Builds the enemy and hazard sounds as layers: each method returns a SoundEffect whose parts have
 * a start time, a waveform or noise source, a volume envelope and optional pitch and filter
 * movement. All gathers them for Catalogue.Effects. Repeated small events, such as sparks, bubbles
 * and rubble, are made from a list of start times, with the index varying each one. The noise
 * seeds are fixed numbers, different for each noise part in the class.
 */
using SoundGen.Synth;
using static SoundGen.Synth.Tones;

namespace SoundGen.Effects;

/// <summary>The tower's enemies and hazards: shots, lunges, sparks, swipes, deaths.</summary>
public static class EnemySounds
{
    /// <summary>
    /// The methods are private, so an effect reaches the catalogue only by being listed here. Each
    /// call builds new effects.
    /// </summary>
    public static IEnumerable<SoundEffect> All() =>
        [CookieFire(), EyeShoot(), ElectricFire(), FireBreath(), FlyingHead(), GrimAttack(), SharkDeath(), WallExp1()];

    /// <summary>A crunchy "pew": a falling square with a bite of coarse noise.</summary>
    static SoundEffect CookieFire() => new("CookieFire", 0.24,
    [
        At(0, Struck(Waveform.Square, 900, decay: 0.2) with { Pitch = Glide(-17, 0.16) }),
        At(0, Hiss(0.06, volume: 0.5, seed: 50, clock: 6000) with { LowPass = Sweep.Fixed(4000) }),
    ]);

    /// <summary>A wet, wobbling zap falling two octaves.</summary>
    static SoundEffect EyeShoot()
    {
        // Both voices land on 400 Hz: this one drops 24 semitones from 1600, the sine below drops
        // 12 from 800 and gets there sooner.
        var wobble = new PitchEnvelope { Slide = -24, SlideTime = 0.2, SlideCurve = 2, VibratoDepth = 0.8, VibratoRate = 30 };
        return new SoundEffect("EyeShoot", 0.26,
        [
            At(0, Struck(Waveform.Triangle, 1600, decay: 0.22) with { Pitch = wobble }),
            At(0, Struck(Waveform.Sine, 800, decay: 0.18, volume: 0.5) with { Pitch = Glide(-12, 0.15) }),
        ]);
    }

    /// <summary>The thunder cloud's discharge: a sharp crack, a mains-hum buzz and sparks.</summary>
    static SoundEffect ElectricFire()
    {
        // The gaps widen from 0.03 to 0.07 s, so the crackle thins out as the buzz fades.
        double[] sparks = [0.02, 0.05, 0.09, 0.13, 0.18, 0.24, 0.31];
        // Volume falls from 0.55 to 0.25 over the seven sparks and would reach zero at index 11.
        // Seeds run from 60 to 66; 70 is taken by FlyingHead, which limits how far the list can
        // grow without repeating noise.
        var sparkParts = sparks.Select((start, i) => At(start,
            Hiss(0.018, volume: 0.55 - 0.05 * i, seed: (ulong)(60 + i), clock: 9000) with { HighPass = Sweep.Fixed(2000) }));
        // No slide is set, only a fast, deep vibrato, so the saw shakes around 70 Hz instead of
        // falling.
        var buzz = new PitchEnvelope { VibratoDepth = 3, VibratoRate = 37 };
        return new SoundEffect("ElectricFire", 0.45,
        [
            At(0, Hiss(0.03, seed: 59)),
            At(0, Held(Waveform.Saw, 70, 0.42, new Adsr(0.002, 0.35, 0, 0.03, Curve: 2), volume: 0.6) with
            {
                Pitch = buzz,
                LowPass = Sweep.Fixed(3000),
            }),
            .. sparkParts,
        ]);
    }

    /// <summary>The stone head breathes fire: a roaring burst of low noise that opens up and dies away, over a rumble.</summary>
    static SoundEffect FireBreath()
    {
        // The swell is the 0.03 s attack alone. After it the level decays to silence while the low
        // pass closes from 2400 to 500 Hz, so the roar darkens as it dies.
        var roar = new Adsr(0.03, 0.36, 0, 0.04, Curve: 2);
        return new SoundEffect("FireBreath", 0.45,
        [
            At(0, Held(Waveform.Noise, WhiteNoise, 0.42, roar, volume: 0.9) with
            {
                LowPass = new Sweep(2400, 500, Poles: 2),
                HighPass = Sweep.Fixed(120),
                Seed = 73,
            }),
            At(0, Held(Waveform.Saw, 55, 0.4, new Adsr(0.02, 0.35, 0, 0.03), volume: 0.45) with
            {
                Pitch = Glide(-5, 0.4),
                LowPass = Sweep.Fixed(600),
            }),
        ]);
    }

    /// <summary>The head lunges: a rising rush of air over a growl.</summary>
    static SoundEffect FlyingHead()
    {
        // The slow 0.12 s attack, with the low pass opening from 400 to 3000 Hz, makes the air
        // seem to approach. Attack, decay and release add up to the part's 0.34 s.
        var rush = new Adsr(0.12, 0.2, 0, 0.02, Curve: 2);
        // Seven semitones up takes the saw from 140 to about 210 Hz in 0.2 s, rising along with
        // the rush.
        var growl = new PitchEnvelope { Slide = 7, SlideTime = 0.2, VibratoDepth = 0.5, VibratoRate = 25 };
        return new SoundEffect("FlyingHead", 0.35,
        [
            At(0, Held(Waveform.Noise, WhiteNoise, 0.34, rush, volume: 0.8) with
            {
                LowPass = new Sweep(400, 3000, Poles: 2),
                HighPass = Sweep.Fixed(200),
                Seed = 70,
            }),
            At(0, Held(Waveform.Saw, 140, 0.3, new Adsr(0.03, 0.25, 0, 0.02), volume: 0.5) with
            {
                Pitch = growl,
                LowPass = Sweep.Fixed(1500),
            }),
        ]);
    }

    /// <summary>A scythe's swish falling in pitch, under an eerie tritone.</summary>
    static SoundEffect GrimAttack()
    {
        var eerie = new Adsr(0.01, 0.3, 0, 0.03);
        // Both squares share this glide, so they stay a tritone apart (311.1 / 220 is about the
        // square root of 2) while sinking to roughly 277 and 196 Hz. Separate glides would let the
        // interval drift.
        var sink = Glide(-2, 0.3);
        return new SoundEffect("GrimAttack", 0.4,
        [
            At(0, Held(Waveform.Noise, WhiteNoise, 0.26, new Adsr(0.04, 0.2, 0, 0.02, Curve: 2), volume: 0.8) with
            {
                HighPass = new Sweep(5000, 1500),
                Seed = 80,
            }),
            At(0.03, Held(Waveform.Square, 220, 0.34, eerie, volume: 0.4) with { Duty = 0.25, Pitch = sink, LowPass = Sweep.Fixed(1800) }),
            At(0.03, Held(Waveform.Square, 311.1, 0.34, eerie, volume: 0.35) with { Duty = 0.25, Pitch = sink, LowPass = Sweep.Fixed(1800) }),
        ]);
    }

    /// <summary>A gurgling fall with bubbles popping as it goes.</summary>
    static SoundEffect SharkDeath()
    {
        var gurgle = new PitchEnvelope { Slide = -20, SlideTime = 0.3, VibratoDepth = 2, VibratoRate = 18 };
        double[] bubbles = [0.08, 0.17, 0.26];
        // Each bubble starts 90 Hz higher than the last (400, 490, 580) and leaps an octave in
        // 0.03 s, against the falling gurgle; that quick rise makes the pop.
        var bubbleParts = bubbles.Select((start, i) => At(start,
            Struck(Waveform.Sine, 400 + 90 * i, decay: 0.04, volume: 0.6) with { Pitch = Glide(12, 0.03) }));
        return new SoundEffect("SharkDeath", 0.4,
        [
            At(0, Hiss(0.08, volume: 0.5, seed: 90) with { LowPass = Sweep.Fixed(2000) }),
            At(0, Held(Waveform.Triangle, 500, 0.35, new Adsr(0.005, 0.32, 0, 0.02), volume: 0.8) with { Pitch = gurgle }),
            .. bubbleParts,
        ]);
    }

    /// <summary>A fist meets a wall: a blast of noise closing down, a thump, rubble after.</summary>
    static SoundEffect WallExp1()
    {
        double[] rubble = [0.16, 0.23, 0.31, 0.38];
        // Later pieces are quieter (0.3 down to 0.15) and their noise clock slower (2500 down to
        // 1600), which gives a coarser grain. A seventh piece would have no volume left. The first
        // falls while the blast is still fading.
        var rubbleParts = rubble.Select((start, i) => At(start,
            Hiss(0.04, volume: 0.3 - 0.05 * i, seed: (ulong)(100 + i), clock: 2500 - 300 * i) with { LowPass = Sweep.Fixed(2200) }));
        return new SoundEffect("WallExp1", 0.5,
        [
            At(0, Hiss(0.35, volume: 0.9, seed: 99, clock: 8000) with { LowPass = new Sweep(5000, 400, Poles: 2) }),
            At(0, Struck(Waveform.Sine, 90, decay: 0.25) with { Pitch = Glide(-10, 0.15, curve: 2) }),
            .. rubbleParts,
        ]);
    }
}
