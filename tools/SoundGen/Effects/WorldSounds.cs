/*
 * Builds five effects as lists of tones, each tone carrying its own start in seconds, so timing
 * comes from those starts and not from the order in a list. All hands the five out, and
 * SoundEffect.Mix later adds the parts together in a clip of the stated length. The doors share
 * Latch, which returns two parts to be spread into the list. Where sounds must meet, as when a
 * door shuts or the gate stops, one constant sets both the end of the first and the start of the
 * next.
 */
using SoundGen.Synth;
using static SoundGen.Synth.Tones;

namespace SoundGen.Effects;

/// <summary>The tower's fittings: doors, gates, portals, boost clouds.</summary>
public static class WorldSounds
{
    public static IEnumerable<SoundEffect> All() => [DoorOpen(), DoorClose(), Gate(), TeleportIn(), CloudBlow()];

    /// <summary>The latch clicks, then the hinge creaks open rising.</summary>
    static SoundEffect DoorOpen()
    {
        // Five semitones up takes the 180 Hz saw to about 240 Hz. The slide ends 0.05 s before the
        // tone does, so the creak settles at the top.
        var creak = new PitchEnvelope { Slide = 5, SlideTime = 0.35, VibratoDepth = 0.4, VibratoRate = 11 };
        return new SoundEffect("DoorOpen", 0.45,
        [
            .. Latch(0, seed: 160),
            At(0.03, Held(Waveform.Saw, 180, 0.4, new Adsr(0.04, 0, 1, 0.08), volume: 0.5) with
            {
                Pitch = creak,
                LowPass = Sweep.Fixed(1800),
                HighPass = Sweep.Fixed(300),
            }),
        ]);
    }

    /// <summary>A short falling creak, the thud of the door meeting its frame, the latch.</summary>
    static SoundEffect DoorClose()
    {
        // Length of the creak and start of the thud; the latch follows 0.02 s later, at 0.16 s.
        const double Shut = 0.14; // s
        return new SoundEffect("DoorClose", 0.42,
        [
            At(0, Held(Waveform.Saw, 220, Shut, new Adsr(0.02, 0, 1, 0.03), volume: 0.3) with
            {
                Pitch = Glide(-4, 0.12),
                LowPass = Sweep.Fixed(1600),
                HighPass = Sweep.Fixed(300),
            }),
            At(Shut, Struck(Waveform.Sine, 120, decay: 0.16) with { Pitch = Glide(-9, 0.1, curve: 2) }),
            At(Shut, Hiss(0.08, volume: 0.6, seed: 170) with { LowPass = Sweep.Fixed(1500) }),
            .. Latch(Shut + 0.02, seed: 171),
        ]);
    }

    /// <summary>A chain rattling over a straining motor, ending in a clunk as the gate stops.</summary>
    static SoundEffect Gate()
    {
        // Sets the motor's length and glide, the number of chain links and the moment of the
        // clunk, so they move together.
        const double Stop = 0.45; // s
        const double Link = 0.035; // s between chain links
        // 0.45 / 0.035 truncates to 12 links, the last at 0.385 s, before the clunk. Their pitch
        // cycles through 1500, 1620 and 1740 Hz while the volume falls from 0.4 to 0.235; past 27
        // links it would drop below zero.
        var links = Enumerable.Range(0, (int)(Stop / Link)).Select(i => At(i * Link,
            Struck(Waveform.Square, 1500 + 120 * (i % 3), decay: 0.012, volume: 0.4 - 0.015 * i) with { HighPass = Sweep.Fixed(900) }));
        return new SoundEffect("Gate", 0.58,
        [
            .. links,
            At(0, Held(Waveform.Square, 65, Stop, new Adsr(0.03, 0, 1, 0.05), volume: 0.5) with
            {
                Pitch = Glide(5, Stop),
                LowPass = Sweep.Fixed(500),
            }),
            At(Stop, Struck(Waveform.Sine, 100, decay: 0.1) with { Pitch = Glide(-6, 0.08) }),
            At(Stop, Hiss(0.05, volume: 0.6, seed: 180) with { LowPass = Sweep.Fixed(2500) }),
        ]);
    }

    /// <summary>A shimmering rise two octaves up, sparkling through a fifth-and-octave arpeggio.</summary>
    static SoundEffect TeleportIn()
    {
        // Sine and square share this, so they stay an octave apart while 24 semitones carry them
        // from 300 to 1200 Hz and from 600 to 2400 Hz, before the arpeggio's offsets.
        var rise = new PitchEnvelope
        {
            Slide = 24,
            SlideTime = 0.4,
            VibratoDepth = 0.3,
            VibratoRate = 9,
            Arpeggio = [0, 7, 12],
            ArpStep = 0.03,
        };
        var hold = new Adsr(0.02, 0, 1, 0.08);
        return new SoundEffect("TeleportIn", 0.48,
        [
            At(0, Held(Waveform.Sine, 300, 0.46, hold, volume: 0.7) with { Pitch = rise }),
            At(0, Held(Waveform.Square, 600, 0.46, hold, volume: 0.2) with { Duty = 0.25, Pitch = rise }),
            At(0, Held(Waveform.Noise, WhiteNoise, 0.46, hold, volume: 0.15) with
            {
                HighPass = new Sweep(2000, 8000),
                Seed = 190,
            }),
        ]);
    }

    /// <summary>A soft puff of air and a breathy "whoo".</summary>
    static SoundEffect CloudBlow()
    {
        // With no sustain the puff dies by itself: 0.06 + 0.25 + 0.03 gives the 0.34 s the noise
        // is held, so change them together.
        var puff = new Adsr(0.06, 0.25, 0, 0.03, Curve: 2);
        return new SoundEffect("CloudBlow", 0.36,
        [
            At(0, Held(Waveform.Noise, WhiteNoise, 0.34, puff, volume: 0.8) with
            {
                LowPass = new Sweep(2500, 500, Poles: 2),
                HighPass = Sweep.Fixed(150),
                Seed = 200,
            }),
            At(0, Held(Waveform.Sine, 350, 0.3, new Adsr(0.05, 0.2, 0, 0.03), volume: 0.25) with { Pitch = Glide(5, 0.2) }),
        ]);
    }

    /// <summary>A small metal click, for latches.</summary>
    static Placed[] Latch(double start, ulong seed) =>
    [
        At(start, Struck(Waveform.Square, 2000, decay: 0.01, volume: 0.5)),
        At(start, Hiss(0.008, volume: 0.5, seed) with { HighPass = Sweep.Fixed(3000) }),
    ];
}
