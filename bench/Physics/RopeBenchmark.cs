using System.Diagnostics;

namespace Clawhook.Bench;

/// <summary>
/// Steps the rope world on our layer and on bare Aether side by side, after a warm-up, and reports
/// the median and p99 step time of each, their ratio, the bytes our step allocates and how far the
/// rope ever stretched.
/// </summary>
public static class RopeBenchmark
{
    const int DefaultSteps = 5000;
    const int WarmupSteps = 500;

    public static int Run(string[] args)
    {
        int steps = IntOption(args, "--steps", DefaultSteps);
        var ours = new RopeWorld();
        var bare = new BareRopeWorld();
        for (int i = 0; i < WarmupSteps; i++)
        {
            ours.Step(i);
            bare.Step(i);
        }

        var oursMs = new double[steps];
        var bareMs = new double[steps];
        long allocated = 0;
        float stretch = 0f;
        for (int i = 0; i < steps; i++)
        {
            int step = WarmupSteps + i;
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long started = Stopwatch.GetTimestamp();
            ours.Step(step);
            oursMs[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;

            started = Stopwatch.GetTimestamp();
            bare.Step(step);
            bareMs[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            stretch = MathF.Max(stretch, ours.Stretch());
        }

        double median = Percentile(oursMs, 0.5), bareMedian = Percentile(bareMs, 0.5);
        Console.WriteLine(FormattableString.Invariant(
            $"steps={steps} median_ms={median:0.000} p99_ms={Percentile(oursMs, 0.99):0.000} bare_median_ms={bareMedian:0.000} bare_p99_ms={Percentile(bareMs, 0.99):0.000} max_stretch={stretch:0.000} ratio={median / bareMedian:0.00} alloc_bytes_per_step={allocated / steps}"));
        return 0;
    }

    static double Percentile(double[] values, double fraction)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * fraction))];
    }

    static int IntOption(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) ? v : fallback;
    }
}
