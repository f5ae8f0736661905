namespace SoundGen.Synth;

/// <summary>
/// Volume envelope. Times in seconds, sustain a level 0–1. Curve bends the decay and release:
/// 1 is a straight line, higher values drop fast and then linger, like a struck thing.
/// </summary>
public sealed record Adsr(double Attack, double Decay, double Sustain, double Release, int Curve = 1)
{
    const double ShortestRamp = 0.0005; // s; anything faster clicks

    /// <summary>A struck or plucked sound: quick rise, fall to silence over the decay.</summary>
    public static Adsr Hit(double decay, int curve = 2) => new(0.001, decay, 0, 0.004, curve);

    /// <summary>Seconds held before release for a hit to ring out fully.</summary>
    public double Ring => Attack + Decay;

    public double LevelAt(double time, double gate)
    {
        if (time < gate) return Held(time);
        double intoRelease = time - gate;
        double release = Math.Max(Release, ShortestRamp);
        if (intoRelease >= release) return 0;
        return Held(gate) * Bend(1 - intoRelease / release);
    }

    double Held(double time)
    {
        double attack = Math.Max(Attack, ShortestRamp);
        if (time < attack) return time / attack;
        double intoDecay = time - attack;
        if (intoDecay >= Decay) return Sustain;
        return Sustain + (1 - Sustain) * Bend(1 - intoDecay / Decay);
    }

    double Bend(double x)
    {
        double y = x;
        for (int i = 1; i < Curve; i++) y *= x;
        return y;
    }
}
