using System.Diagnostics;
using System.Numerics;
using Clawhook.Engine;
using Clawhook.Game;

namespace Clawhook.Bench;

/// <summary>
/// Runs a scene headless for a fixed number of frames and reports the engine time per frame
/// (median, p99), the bytes allocated per frame after warm-up, the physics step time and the
/// simulated frames per second.
/// </summary>
public static class SceneBenchmark
{
    const float FrameSeconds = 1f / 60f;

    public static int Run(string[] args)
    {
        if (args.Length == 0) { Console.Error.WriteLine("bench scene NAME [--frames N] [--warmup N] [--input FILE]"); return 2; }
        string scene = args[0];
        int frames = IntOption(args, "--frames", 1200);
        int warmup = IntOption(args, "--warmup", 120);

        var loadWatch = Stopwatch.StartNew();
        var runtime = Boot.Create(new BootSettings { ContentRoot = Boot.FindContentRoot(), Store = new MemoryStore(), Seed = 1 });
        runtime.Scenes.LoadFirst(scene);
        int input = Array.IndexOf(args, "--input");
        if (input >= 0 && input + 1 < args.Length) runtime.InputSource = ScriptedInput.FromFile(args[input + 1], WorldToScreen);
        double loadMs = loadWatch.Elapsed.TotalMilliseconds;

        for (int i = 0; i < warmup; i++) runtime.Tick(FrameSeconds);

        var times = new double[frames];
        var physics = new double[frames];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            double physicsBefore = runtime.Physics.StepMilliseconds;
            watch.Restart();
            runtime.Tick(FrameSeconds);
            times[i] = watch.Elapsed.TotalMilliseconds;
            physics[i] = runtime.Physics.StepMilliseconds - physicsBefore;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        // A scene switch: the frame that asks for it ends with the old scene gone and the new one awake.
        SceneManager.LoadScene(scene);
        watch.Restart();
        runtime.Tick(FrameSeconds);
        double switchMs = watch.Elapsed.TotalMilliseconds;

        Array.Sort(times);
        Array.Sort(physics);
        double median = times[frames / 2];
        double p99 = times[Math.Min(frames - 1, (int)(frames * 0.99))];
        double mean = times.Average();
        Console.WriteLine(FormattableString.Invariant(
            $"scene={scene} frames={frames} objects={runtime.Objects.Count} load_ms={loadMs:0.0} switch_ms={switchMs:0.0} median_ms={median:0.000} p99_ms={p99:0.000} physics_median_ms={physics[frames / 2]:0.000} alloc_bytes_per_frame={allocated / frames} sim_fps={1000.0 / mean:0}"));
        return 0;
    }

    static Vector2 WorldToScreen(Vector3 world)
    {
        var p = Camera.main?.WorldToScreenPoint(world) ?? world;
        return new Vector2(p.X, p.Y);
    }

    static int IntOption(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) ? v : fallback;
    }
}
