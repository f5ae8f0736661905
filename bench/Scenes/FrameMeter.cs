using System.Diagnostics;
using Clawhook.Engine;

namespace Clawhook.Bench;

/// <summary>
/// Times frames one by one: engine time, physics step time and bytes allocated per frame. Frames
/// in which a scene switch happens, and the frame after (the new scene's start), are switch
/// frames: timed apart, their allocations left out of play's (a switch may allocate, play may not).
/// A scene measured from its load starts with its first frame, the new scene's start of that load.
/// </summary>
internal static class FrameMeter
{
    public sealed class Measured
    {
        public readonly List<double> PlayMs = new();
        public readonly List<double> PhysicsMs = new();
        public readonly List<double> SwitchMs = new();
        public long PlayBytes;
        public int Collections;

        /// <summary>Play's figures: frame time median, p99 and max, physics median, bytes per frame, collections, simulated frames per second.</summary>
        public (string, object)[] PlayFigures() =>
        [
            ("median_ms", Figures.Ms(Figures.Percentile(PlayMs, 0.5))), ("p99_ms", Figures.Ms(Figures.Percentile(PlayMs, 0.99))),
            ("max_ms", Figures.Ms(Figures.Max(PlayMs))), ("physics_median_ms", Figures.Ms(Figures.Percentile(PhysicsMs, 0.5))),
            ("alloc_bytes_per_frame", Figures.Decimal(PlayBytes / (double)Math.Max(1, PlayMs.Count))),
            ("gc_collections", Collections), ("sim_fps", (1000.0 / Math.Max(1e-9, PlayMs.DefaultIfEmpty(0).Average())).ToString("0")),
        ];
    }

    /// <param name="switches">Scene switches so far: a frame that changes it, and the frame after, are switch frames.</param>
    /// <param name="justLoaded">The scene was loaded just before: the first frame is its start, a switch frame.</param>
    /// <param name="beforeFrame">Run before each frame, outside its time and bytes.</param>
    public static Measured Measure(Runtime runtime, int frames, Func<int> switches, bool justLoaded = false, Action? beforeFrame = null)
    {
        var run = new Measured();
        var watch = new Stopwatch();
        int collections = GC.CollectionCount(0);
        bool afterSwitch = justLoaded;
        for (int i = 0; i < frames; i++)
        {
            beforeFrame?.Invoke();
            int before = switches();
            double physicsBefore = runtime.Physics.StepMilliseconds;
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            runtime.Tick(ScenePlay.FrameSeconds);
            double ms = watch.Elapsed.TotalMilliseconds;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            bool switched = switches() != before;
            if (switched || afterSwitch) run.SwitchMs.Add(ms);
            else
            {
                run.PlayMs.Add(ms);
                run.PhysicsMs.Add(runtime.Physics.StepMilliseconds - physicsBefore);
                run.PlayBytes += bytes;
            }
            afterSwitch = switched;
        }
        run.Collections = GC.CollectionCount(0) - collections;
        return run;
    }
}
