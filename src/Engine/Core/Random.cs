namespace Clawhook.Engine;

/// <summary>The engine's one seeded random source; every draw of the game comes from here so runs repeat.</summary>
public static class Random
{
    static System.Random source = new(0);

    public static void InitState(int seed) => source = new System.Random(seed);

    /// <summary>An integer from a to b − 1 (a when b ≤ a).</summary>
    public static int Range(int a, int b) => b <= a ? a : source.Next(a, b);

    /// <summary>A float in [a, b], both ends included.</summary>
    public static float Range(float a, float b)
    {
        // 2^24 + 1 evenly spaced steps so that both ends can come out.
        const int Steps = 1 << 24;
        float t = source.Next(Steps + 1) / (float)Steps;
        return a + (b - a) * t;
    }

    /// <summary>A float in [0, 1].</summary>
    public static float value => Range(0f, 1f);
}
