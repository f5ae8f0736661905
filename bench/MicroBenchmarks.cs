using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Running;
using Clawhook.Engine;

namespace Clawhook.Bench;

/// <summary>Small hot paths of the engine, measured by BenchmarkDotNet.</summary>
public static class MicroBenchmarks
{
    public static int Run(string[] args)
    {
        BenchmarkSwitcher.FromTypes(new[] { typeof(LookupBenchmarks) }).Run(args);
        return 0;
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
