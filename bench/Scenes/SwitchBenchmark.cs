using System.Diagnostics;
using System.Runtime.CompilerServices;
using Clawhook.Engine;

namespace Clawhook.Bench;

/// <summary>
/// Switches scenes 200 times, as restarts and exits do, and reports the worst frame of a switch
/// (the frame that asks for it ends with the new scene awake) and the worst of the 10 frames after
/// it, the first switch apart (it is cold), the frames over 33 ms, and the heap after a forced
/// collection every <c>--every</c> switches, so a heap that grows shows. The cats of switched-away
/// scenes are watched through weak references: any still alive after the last collection is an
/// old scene kept alive.
/// <code>bench switch [NAME ...] [--switches N] [--every N]</code> (the names are switched to in turn; default Scene1)
/// </summary>
public static class SwitchBenchmark
{
    const int DefaultSwitches = 200;
    const int DefaultEvery = 20;
    const int FramesAfter = 10;
    /// <summary>Two display frames at 60 Hz: a frame over this is a visible hitch.</summary>
    const double HitchMs = 33;
    const int SettleFrames = 60;

    public static int Run(string[] args)
    {
        var scenes = args.TakeWhile(static a => !a.StartsWith("--", StringComparison.Ordinal)).DefaultIfEmpty("Scene1").ToArray();
        int switches = Args.Int(args, "--switches", DefaultSwitches);
        int every = Math.Max(1, Args.Int(args, "--every", DefaultEvery));

        var play = ScenePlay.Start(scenes[0], null);
        for (int i = 0; i < SettleFrames; i++) play.Tick();
        var heap = new List<double> { CollectedHeapMb() };
        var switchMs = new List<double>();
        var afterMs = new List<double>();
        var oldCats = new List<WeakReference>();
        var watch = new Stopwatch();
        for (int s = 1; s <= switches; s++)
        {
            WatchCat(oldCats);
            SceneManager.LoadScene(scenes[s % scenes.Length]);
            watch.Restart();
            play.Tick();
            switchMs.Add(watch.Elapsed.TotalMilliseconds);
            for (int i = 0; i < FramesAfter; i++)
            {
                watch.Restart();
                play.Tick();
                afterMs.Add(watch.Elapsed.TotalMilliseconds);
            }
            if (s % every == 0) heap.Add(CollectedHeapMb());
        }
        int alive = OldCatsAlive(oldCats);

        var warmSwitches = switchMs.Skip(1).ToList();
        Figures.Line(
            ("case", "switch"), ("scenes", string.Join(',', scenes)), ("switches", switches),
            ("first_switch_ms", Figures.Ms(switchMs[0])), ("median_switch_ms", Figures.Ms(Figures.Percentile(warmSwitches, 0.5))),
            ("worst_switch_ms", Figures.Ms(Figures.Max(warmSwitches))), ("worst_after_ms", Figures.Ms(Figures.Max(afterMs))),
            ("frames_over_33ms", switchMs.Concat(afterMs).Count(static ms => ms > HitchMs)),
            ("heap_mb", string.Join(',', heap.Select(Figures.Decimal))), ("heap_growth_mb", Figures.Decimal(heap[^1] - heap[0])),
            ("old_cats_alive", alive));
        return 0;
    }

    /// <summary>Out of line, so no stack slot of the caller keeps the cat alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void WatchCat(List<WeakReference> cats)
    {
        if (GameObject.FindWithTag("Player") is { } cat) cats.Add(new WeakReference(cat));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static int OldCatsAlive(List<WeakReference> cats)
    {
        var current = GameObject.FindWithTag("Player");
        CollectedHeapMb();
        return cats.Count(w => w.Target is { } cat && !ReferenceEquals(cat, current));
    }

    static double CollectedHeapMb()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
    }
}
