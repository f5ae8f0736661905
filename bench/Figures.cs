using System.Globalization;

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

    /// <summary>Prints the case's one closing line.</summary>
    public static void Line(params (string key, object value)[] pairs) =>
        Console.WriteLine(string.Join(' ', pairs.Select(static p => p.key + "=" + Convert.ToString(p.value, CultureInfo.InvariantCulture))));
}
