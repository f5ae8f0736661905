using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Running;
using Clawhook.Engine;

namespace Clawhook.Bench;

/// <summary>
/// Small hot paths of the engine, measured by BenchmarkDotNet; after its own tables, one line of
/// <c>key=value</c> figures: each benchmark's median in nanoseconds and bytes allocated per call.
/// </summary>
public static class MicroBenchmarks
{
    public static int Run(string[] args)
    {
        // With no arguments every benchmark runs, rather than BenchmarkDotNet asking which.
        var summaries = BenchmarkSwitcher.FromTypes(new[] { typeof(LookupBenchmarks) }).Run(args.Length == 0 ? ["--filter", "*"] : args);
        var figures = new List<(string, object)>();
        foreach (var report in summaries.SelectMany(static s => s.Reports))
        {
            string name = report.BenchmarkCase.Descriptor.WorkloadMethod.Name;
            if (report.ResultStatistics is not { } statistics) continue;
            figures.Add((name + "_median_ns", statistics.Median.ToString("0.0")));
            figures.Add((name + "_alloc_bytes", report.GcStats.GetBytesAllocatedPerOperation(report.BenchmarkCase) ?? 0));
        }
        Figures.Line(figures.ToArray());
        return figures.Count > 0 ? 0 : 1;
    }
}

[MemoryDiagnoser]
public class LookupBenchmarks
{
    Runtime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime();
        for (int i = 0; i < 500; i++) new GameObject("o" + i) { tag = i == 499 ? "Player" : "Wall" };
    }

    /// <summary>The cat is found by tag every frame by several behaviours.</summary>
    [Benchmark]
    public GameObject? FindPlayerAmongFiveHundred()
    {
        runtime.MakeCurrent();
        return GameObject.FindWithTag("Player");
    }
}
