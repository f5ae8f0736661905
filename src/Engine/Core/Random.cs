namespace Clawhook.Engine;

/// <summary>
/// The engine's seeded random numbers, in two streams started from the same seed. The game draws
/// from the static methods here; visual effects (particles, sparkles, debris) draw from
/// <see cref="effects"/>, so what is shown on screen never moves the game's sequence and a run
/// depends only on the seed, the save and the input.
/// </summary>
public static class Random
{
    static readonly RandomSource game = new(0);

    /// <summary>The stream of visual effects: nothing the game decides may come from it.</summary>
    public static RandomSource effects { get; } = new(0);

    /// <summary>Both streams start again from the seed.</summary>
    public static void InitState(int seed)
    {
        game.Reseed(seed);
        effects.Reseed(seed);
    }

    /// <summary>An integer from a to b − 1 (a when b ≤ a).</summary>
    public static int Range(int a, int b) => game.Range(a, b);

    /// <summary>A float in [a, b], both ends included.</summary>
    public static float Range(float a, float b) => game.Range(a, b);

    /// <summary>A float in [0, 1].</summary>
    public static float value => game.value;
}

/// <summary>One seeded sequence of random numbers.</summary>
public sealed class RandomSource
{
    System.Random source;

    public RandomSource(int seed) => source = new System.Random(seed);

    /// <summary>Starts the sequence again from the seed; holders of the stream see the new sequence.</summary>
    public void Reseed(int seed) => source = new System.Random(seed);

    /// <summary>An integer from a to b − 1 (a when b ≤ a).</summary>
    public int Range(int a, int b) => b <= a ? a : source.Next(a, b);

    /// <summary>A float in [a, b], both ends included.</summary>
    public float Range(float a, float b)
    {
        // 2^24 + 1 evenly spaced steps so that both ends can come out.
        const int Steps = 1 << 24;
        float t = source.Next(Steps + 1) / (float)Steps;
        return a + (b - a) * t;
    }

    /// <summary>A float in [0, 1].</summary>
    public float value => Range(0f, 1f);
}
