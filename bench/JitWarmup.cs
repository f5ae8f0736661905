using System.Diagnostics;
using System.Runtime;

namespace Clawhook.Bench;

/// <summary>
/// Repeats a workload until .NET's tiered compiler has finished with it. Hot methods start as
/// quick unoptimised code and are compiled again, optimised, on a background thread once they
/// have been called often enough; frames measured before that run about three times slower than
/// steady play. The workload runs in batches of at least <see cref="BatchMs"/>; once the number
/// of compiled methods has grown by at most <see cref="QuietGrowth"/> in each of
/// <see cref="QuietBatches"/> batches in a row, the compiler is done. A few methods keep coming
/// for good: each scene load compiles fresh reflection stubs, and paths met once in a while
/// (a trap type first spawned) are compiled when first met. <see cref="CapMs"/> bounds the wait.
/// </summary>
internal static class JitWarmup
{
    /// <summary>Long enough for the compiler's background pass, which waits for 100 ms without new methods before it starts.</summary>
    const double BatchMs = 250;
    const int QuietBatches = 3;
    const int QuietGrowth = 5;
    const double CapMs = 20_000;

    public readonly record struct Result(long Units, double Ms, int CompiledMethods, bool Settled)
    {
        /// <summary>How the warm-up went: units run, seconds taken, whether the compiler settled before the cap.</summary>
        public (string, object)[] Figures(string units) =>
            [(units, Units), ("warmup_s", (Ms / 1000).ToString("0.0")), ("jit_settled", Settled)];
    }

    /// <summary>Runs <paramref name="unit"/> (a frame, a step) until the compiler is done, at least <paramref name="least"/> times.</summary>
    public static Result Run(Action unit, long least = 0)
    {
        var watch = Stopwatch.StartNew();
        long units = 0;
        int quiet = 0;
        long compiled = JitInfo.GetCompiledMethodCount();
        while (watch.Elapsed.TotalMilliseconds < CapMs)
        {
            var batch = Stopwatch.StartNew();
            while (batch.Elapsed.TotalMilliseconds < BatchMs)
            {
                unit();
                units++;
            }
            long now = JitInfo.GetCompiledMethodCount();
            quiet = now - compiled <= QuietGrowth ? quiet + 1 : 0;
            compiled = now;
            if (quiet >= QuietBatches && units >= least) return new Result(units, watch.Elapsed.TotalMilliseconds, (int)now, true);
        }
        return new Result(units, watch.Elapsed.TotalMilliseconds, (int)compiled, false);
    }
}
