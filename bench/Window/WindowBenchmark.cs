using System.Diagnostics;
using System.Runtime.InteropServices;
using Clawhook.Desktop.Window;
using Clawhook.Engine;

namespace Clawhook.Bench;

/// <summary>
/// Plays a scene in the real window (under Xvfb on a machine without a display) at the fixed
/// frame time of scripted window runs, unpaced, and reports the renderer's draw calls per frame
/// (the copy into the window included), the world renderers drawn, and the time between drawn
/// frames: its median, p99 and max, and frame 2's (a page first used then stalls it), and the bytes
/// the window's thread allocates per frame of play (<see cref="FrameBytes"/>). The GL is
/// whatever the machine has; under Xvfb it is Mesa's software renderer, which takes most of the
/// frame time. No sound device is opened.
/// <code>bench window NAME [--frames N] [--input FILE]</code>
/// </summary>
public static class WindowBenchmark
{
    const int DefaultFrames = 600;

    /// <summary>Frames before the window's bytes per frame are counted.</summary>
    const int WarmupFrames = 120;

    public static int Run(string[] args)
    {
        if (args.Length == 0) { Console.Error.WriteLine("bench window NAME [--frames N] [--input FILE]"); return 2; }
        string scene = args[0];
        int frames = Args.Int(args, "--frames", DefaultFrames);
        // No sound card here: OpenAL reads this from the process's native environment.
        _ = setenv("ALSOFT_DRIVERS", "null", 1);

        var play = ScenePlay.Start(scene, Args.Text(args, "--input"));
        Unpaced.Keep(play.Runtime);
        var stats = new List<FrameStats>(frames);
        var drawnAt = new List<double>(frames);
        var bytes = new FrameBytes(WarmupFrames);
        var clock = Stopwatch.StartNew();
        WindowHost.Run(play.Runtime, new WindowOptions
        {
            Frames = frames,
            FixedFrameTime = ScenePlay.FrameSeconds,
            OnFrameDrawn = s =>
            {
                drawnAt.Add(clock.Elapsed.TotalMilliseconds);
                stats.Add(s);
                bytes.Drawn(play.Switches);
            },
        });
        if (stats.Count < 2) { Console.Error.WriteLine("the window drew fewer than two frames"); return 1; }

        var intervals = drawnAt.Zip(drawnAt.Skip(1), static (a, b) => b - a).ToList();
        var drawCalls = stats.Select(static s => (double)s.DrawCalls).ToList();
        Figures.Line(
            ("case", "window"), ("scene", scene), ("frames", stats.Count), ("view", $"{stats[^1].ViewWidth}x{stats[^1].ViewHeight}"),
            ("draw_calls_median", Figures.Percentile(drawCalls, 0.5)), ("draw_calls_max", Figures.Max(drawCalls)),
            ("world_renderers_median", Figures.Percentile(stats.Select(static s => (double)s.WorldRenderers).ToList(), 0.5)),
            ("frame_median_ms", Figures.Ms(Figures.Percentile(intervals, 0.5))), ("frame_p99_ms", Figures.Ms(Figures.Percentile(intervals, 0.99))),
            ("frame_max_ms", Figures.Ms(Figures.Max(intervals))), ("frame2_ms", Figures.Ms(intervals[0])),
            ("alloc_bytes_per_frame", bytes.PerFrame), ("alloc_frames", bytes.Frames));
        return 0;
    }

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);
}
