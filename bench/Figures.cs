using System.Globalization;
using Clawhook.Engine;

namespace Clawhook.Bench;

/// <summary>The figures every case prints: percentiles of timings and the closing line of <c>key=value</c> pairs.</summary>
internal static class Figures
{
    /// <summary>The value below which this fraction of the values lie (0.5 the median); 0 for no values.</summary>
    public static double Percentile(IReadOnlyCollection<double> values, double fraction)
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * fraction))];
    }

    public static double Max(IReadOnlyCollection<double> values) => values.Count == 0 ? 0 : values.Max();

    /// <summary>Milliseconds to three places, bytes and ratios to two: small per-frame allocations must not round away to 0.</summary>
    public static string Ms(double ms) => ms.ToString("0.000", CultureInfo.InvariantCulture);
    public static string Decimal(double value) => value.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>The physics world's running totals of step time, in milliseconds.</summary>
    public readonly record struct PhysicsTimes(double Step, double Solver, double Pairs)
    {
        public static PhysicsTimes Of(PhysicsWorld physics) =>
            new(physics.StepMilliseconds, physics.SolverMilliseconds, physics.EarlyPairSearchMilliseconds);
    }

    /// <summary>
    /// Our layer's physics cost against Aether's own step on the same bodies, over the steps since
    /// <paramref name="since"/> (by default every step the world has run): <c>physics_ratio</c> is our
    /// whole step over Aether's step, and <c>physics_ratio_with_pairs</c> also counts as Aether's the
    /// pair search for shapes moved from code, which we run before the step and bare Aether at the
    /// end of its own.
    /// </summary>
    public static (string, object)[] PhysicsRatios(PhysicsWorld physics, PhysicsTimes since = default)
    {
        var now = PhysicsTimes.Of(physics);
        double step = now.Step - since.Step, solver = now.Solver - since.Solver, pairs = now.Pairs - since.Pairs;
        return
        [
            ("physics_ratio", Ratio(step / Math.Max(1e-9, solver))),
            ("physics_ratio_with_pairs", Ratio(step / Math.Max(1e-9, solver + pairs))),
        ];
    }

    static string Ratio(double value) => value.ToString("0.000", CultureInfo.InvariantCulture);

    /// <summary>Prints the case's one closing line.</summary>
    public static void Line(params (string key, object value)[] pairs) =>
        Console.WriteLine(string.Join(' ', pairs.Select(static p => p.key + "=" + Convert.ToString(p.value, CultureInfo.InvariantCulture))));
}
