using Clawhook.Engine;

namespace Clawhook.Game.Tests.Run;

/// <summary>
/// Plays a scene from the content headless with a <see cref="RandomPlayer"/> per seed and writes
/// down, with the seed and the frame, whatever a player must never meet: an exception, an error
/// the scene should not log, a frozen game with no menu to leave it by, and a living cat lost far
/// out of the view with no dead panel. A quit starts the game again on the same store.
/// </summary>
static class PlaySoak
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Frames a frozen game may show no menu (the frame it freezes in is drawn before its menu can be).</summary>
    const int FrozenFrames = 2;

    /// <summary>World units beyond the view's edge, and running frames there, that make a cat lost rather than on its way out.</summary>
    const float LostMargin = 3f;
    const int LostFrames = 90;

    /// <summary>
    /// The one error a run may log by design: a way out to a level that is not built yet (the
    /// engine's message names the scene, which is then missing from the content).
    /// </summary>
    static bool Expected(string error)
    {
        var missing = System.Text.RegularExpressions.Regex.Match(error, "^Scene '([^']+)' couldn't be loaded");
        return missing.Success && !File.Exists(Path.Combine(GameContent.Root, "scenes", missing.Groups[1].Value + ".yaml"));
    }

    public static SoakReport Play(string scene, IReadOnlyList<int> seeds, int frames)
    {
        var report = new SoakReport(scene);
        foreach (int seed in seeds) PlayOne(scene, seed, frames, report);
        return report;
    }

    static void PlayOne(string scene, int seed, int frames, SoakReport report)
    {
        var store = new MemoryStore();
        var player = new RandomPlayer(seed);
        int frame = 0;
        void Heard(LogEntry line)
        {
            if (line.Level == LogLevel.Error && !Expected(line.Text))
                report.Errors.Add($"seed {seed} frame {frame}: {line.Text}");
        }
        Log.Written += Heard;
        try
        {
            var rt = Start(scene, seed, store, player);
            var watch = new Watch();
            for (frame = 1; frame <= frames; frame++)
            {
                try { rt.Tick(FrameSeconds); }
                catch (Exception e)
                {
                    report.Crashes.Add($"seed {seed} frame {frame}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
                    return;
                }
                if (rt.Host.quitRequested)
                {
                    rt.Shutdown();
                    report.Quits++;
                    rt = Start(scene, seed + frame, store, player);
                    watch = new Watch();
                    continue;
                }
                Check(rt, store, watch, report, $"seed {seed} frame {frame}");
            }
            rt.Shutdown();
        }
        finally
        {
            Log.Written -= Heard;
            report.Frames += frames;
            report.Clicks += player.Clicks;
        }
    }

    static Runtime Start(string scene, int seed, IProgressStore store, RandomPlayer player)
    {
        var rt = Boot.Create(new BootSettings { ContentRoot = GameContent.Root, Seed = seed, Store = store });
        rt.RethrowExceptions = true;
        rt.InputSource = player;
        rt.Scenes.LoadFirst(scene);
        return rt;
    }

    /// <summary>What the checks carry from frame to frame.</summary>
    sealed class Watch
    {
        public int frozenFor, outOfViewFor, unsavedFor;
        public bool wasDead;
        public object? screen;
    }

    static void Check(Runtime rt, IProgressStore store, Watch watch, SoakReport report, string when)
    {
        var pause = Behaviour.FindObjectOfType<Pause>();
        if (!ReferenceEquals(pause, watch.screen)) { watch.screen = pause; report.Runs++; }
        CheckFrozen(pause, watch, report, when);
        CheckCat(pause, watch, report, when);
        CountUnsavedCoins(store, watch, report);
    }

    static void CheckFrozen(Pause? pause, Watch watch, SoakReport report, string when)
    {
        bool menu = Shown(pause?.PauseMenu) || Shown(pause?.ExitMenu);
        bool frozen = (Time.timeScale == 0f || Pause.Paused) && !menu;
        watch.frozenFor = frozen ? watch.frozenFor + 1 : 0;
        if (watch.frozenFor == FrozenFrames)
            report.Frozen.Add($"{when}: time scale {Time.timeScale}, Paused {Pause.Paused}, no pause or exit menu shown");
    }

    static void CheckCat(Pause? pause, Watch watch, SoakReport report, string when)
    {
        bool dead = CatDead.IsDead;
        if (dead && !watch.wasDead) report.Deaths++;
        watch.wasDead = dead;
        var cat = GameObject.FindWithTag("Player");
        var view = Camera.main;
        if (dead || cat is not { activeInHierarchy: true } || view is null || Shown(pause?.DeadPanel)) { watch.outOfViewFor = 0; return; }
        if (Time.deltaTime == 0f) return;
        report.HighestCat = MathF.Max(report.HighestCat, cat.transform.position.Y);
        var offset = cat.transform.position - view.transform.position;
        bool outOfView = MathF.Abs(offset.Y) > view.orthographicSize + LostMargin
            || MathF.Abs(offset.X) > view.orthographicSize * view.aspect + LostMargin;
        watch.outOfViewFor = outOfView ? watch.outOfViewFor + 1 : 0;
        if (watch.outOfViewFor == LostFrames)
            report.LostCats.Add($"{when}: the cat lives at ({cat.transform.position.X:0.#}, {cat.transform.position.Y:0.#}), " +
                $"the view's middle at ({view.transform.position.X:0.#}, {view.transform.position.Y:0.#}), no dead panel");
    }

    /// <summary>Coins the run holds that the store does not: what a crash in this frame would lose.</summary>
    static void CountUnsavedCoins(IProgressStore store, Watch watch, SoakReport report)
    {
        int unsaved = Score.ScoreAmount - store.GetInt(Keys.ScoreAmount);
        watch.unsavedFor = unsaved > 0 ? watch.unsavedFor + 1 : 0;
        if (unsaved > 0) report.FramesWithUnsavedCoins++;
        report.MostUnsavedCoins = Math.Max(report.MostUnsavedCoins, unsaved);
        report.LongestUnsavedFrames = Math.Max(report.LongestUnsavedFrames, watch.unsavedFor);
        report.MostCoins = Math.Max(report.MostCoins, Score.ScoreAmount);
    }

    static bool Shown(GameObject? panel) => !panel.IsMissing() && panel!.activeInHierarchy;
}

/// <summary>What a scene's soak found, each finding with its seed and frame, and what it played.</summary>
sealed class SoakReport(string scene)
{
    public readonly string Scene = scene;
    public readonly List<string> Crashes = new();
    public readonly List<string> Errors = new();
    public readonly List<string> Frozen = new();
    public readonly List<string> LostCats = new();
    public int Frames, Runs, Deaths, Quits, Clicks, MostCoins;
    public int FramesWithUnsavedCoins, MostUnsavedCoins, LongestUnsavedFrames;
    public float HighestCat = float.MinValue;

    public override string ToString() =>
        $"{Scene}: {Frames} frames, {Runs} runs, {Deaths} deaths, {Quits} quits, {Clicks} clicks, balance up to {MostCoins}, cat up to y = {HighestCat:0}; " +
        $"coins only in memory in {FramesWithUnsavedCoins} frames (at most {MostUnsavedCoins}, for at most {LongestUnsavedFrames} frames); " +
        $"{Crashes.Count} crashes, {Errors.Count} errors, {Frozen.Count} freezes, {LostCats.Count} lost cats";

    public static string Findings(IEnumerable<string> found) => string.Join("\n", found.Take(5));
}
