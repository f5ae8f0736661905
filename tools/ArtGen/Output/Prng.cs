namespace ArtGen.Output;

/// <summary>A small seeded generator (SplitMix64) so scattered details are the same on every run.</summary>
public sealed class Prng(ulong seed)
{
    private ulong _state = seed;

    public ulong NextULong()
    {
        var z = _state += 0x9E3779B97F4A7C15ul;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9ul;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBul;
        return z ^ (z >> 31);
    }

    /// <summary>A double in [0, 1).</summary>
    public double Next() => (NextULong() >> 11) * (1.0 / (1ul << 53));

    public double Range(double min, double max) => min + ((max - min) * Next());

    /// <summary>An integer from min to max − 1.</summary>
    public int Int(int min, int max) => min + (int)(NextULong() % (ulong)(max - min));
}
