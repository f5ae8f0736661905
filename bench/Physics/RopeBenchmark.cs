using System.Diagnostics;

namespace Clawhook.Bench;

/// <summary>
/// Steps the rope world on our layer and on bare Aether side by side, once the tiered compiler is
/// done with both (see <see cref="JitWarmup"/>), and reports
/// the median and p99 step time of each, their ratio, the bytes our step allocates and how far the
/// rope ever stretched.
/// </summary>
public static class RopeBenchmark
{
    const int DefaultSteps = 5000;

    public static int Run(string[] args)
    {
        int steps = Args.Int(args, "--steps", DefaultSteps);
        var ours = new RopeWorld();
        var bare = new BareRopeWorld();
        int warmupSteps = 0;
        var warm = JitWarmup.Run(() =>
        {
            ours.Step(warmupSteps);
            bare.Step(warmupSteps);
            warmupSteps++;
        });

        var oursMs = new double[steps];
        var bareMs = new double[steps];
        long allocated = 0;
        float stretch = 0f;
        for (int i = 0; i < steps; i++)
        {
            int step = warmupSteps + i;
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

        double median = Figures.Percentile(oursMs, 0.5), bareMedian = Figures.Percentile(bareMs, 0.5);
        Figures.Line(
        [
            ("steps", steps), ("median_ms", Figures.Ms(median)), ("p99_ms", Figures.Ms(Figures.Percentile(oursMs, 0.99))),
            ("bare_median_ms", Figures.Ms(bareMedian)), ("bare_p99_ms", Figures.Ms(Figures.Percentile(bareMs, 0.99))),
            ("max_stretch", stretch.ToString("0.000")), ("ratio", Figures.Decimal(median / bareMedian)),
            ("alloc_bytes_per_step", Figures.Decimal(allocated / (double)steps)),
            .. warm.Figures("warmup_steps"),
        ]);
        return 0;
    }
}
