namespace SoundGen.Synth;

/// <summary>SplitMix64: our own noise source, so a seed always gives the same hiss.</summary>
public sealed class Rng(ulong seed)
{
    const double UnitScale = 1.0 / (1UL << 53);

    ulong state = seed;

    public ulong NextBits()
    {
        state += 0x9E3779B97F4A7C15UL;
        ulong z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextUnit() => (NextBits() >> 11) * UnitScale;

    /// <summary>Uniform in [−1, 1).</summary>
    public double NextSigned() => 2 * NextUnit() - 1;
}
