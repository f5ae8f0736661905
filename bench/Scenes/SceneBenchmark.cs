using System.Diagnostics;
using Clawhook.Engine;

namespace Clawhook.Bench;

/// <summary>
/// Plays a scene headless and reports the engine time per frame (median, p99, max), the bytes
/// allocated per frame of play, the physics step time and the simulated frames per second, once
/// .NET has finished compiling the hot code. The workload is first repeated in throwaway runs
/// until the tiered compiler is done (see <see cref="JitWarmup"/>); the measured run then plays
/// the same scene and script afresh from frame 1, skipping the first <c>--skip</c> frames.
/// The first 120 frames of the very first run are also timed: the cold figure a player's first
/// seconds see. Frames in which a scene switch happens, and the frame after (the new scene's
/// start, which is also the first frame after the load when nothing is skipped), count as switch
/// frames, reported apart from play; switch_ms is the worst of them and of one more switch after
/// the run. The closing figures end with our physics layer's cost against bare Aether's step
/// over the measured frames (see <see cref="Figures.PhysicsRatios"/>). <c>--fight</c> (S3Level10 only) plays the robot's fight with a script that sets game
/// state before each frame: see <see cref="RobotFightScript"/>.
/// <code>bench scene NAME [--frames N] [--skip N] [--input FILE] [--fight]</code>
/// </summary>
public static class SceneBenchmark
{
    const int DefaultFrames = 1200;
    /// <summary>Without a script the scene settles first (the cat's launch, the spawners filling the tower); a script is measured from its first frame.</summary>
    const int DefaultSkip = 120;
    const int ColdFrames = 120;
    const string FightScene = "S3Level10";
    const string Usage = "bench scene NAME [--frames N] [--skip N] [--input FILE] [--fight]";

    public static int Run(string[] args)
    {
        if (args.Length == 0) { Console.Error.WriteLine(Usage); return 2; }
        string scene = args[0];
        string? input = Args.Text(args, "--input");
        bool fight = Args.Flag(args, "--fight");
        if (fight && scene != FightScene) { Console.Error.WriteLine($"--fight plays only {FightScene}"); return 2; }
        int frames = Args.Int(args, "--frames", DefaultFrames);
        int skip = Args.Int(args, "--skip", input is null && !fight ? DefaultSkip : 0);
        ScenePlay Start() => ScenePlay.Start(scene, input, fight ? new RobotFightScript().BeforeFrame : null);

        var play = Start();
        double coldLoadMs = play.LoadMs;
        var cold = new List<double>(ColdFrames);
        var watch = new Stopwatch();
        for (int i = 0; i < ColdFrames; i++)
        {
            watch.Restart();
            play.Tick();
            cold.Add(watch.Elapsed.TotalMilliseconds);
        }
        var warm = JitWarmup.Run(() =>
        {
            if (play.Frame >= skip + frames)
            {
                play.Stop();
                play = Start();
            }
            play.Tick();
        }, least: skip + frames);
        play.Stop();

        var measured = Start();
        for (int i = 0; i < skip; i++) measured.Tick();
        var physicsBefore = Figures.PhysicsTimes.Of(measured.Runtime.Physics);
        var run = FrameMeter.Measure(measured.Runtime, frames, () => measured.Switches, justLoaded: skip == 0, measured.BeforeFrame);

        int switches = measured.Switches;
        var ratios = Figures.PhysicsRatios(measured.Runtime.Physics, physicsBefore);
        // A scene switch: the frame that asks for it ends with the old scene gone and the new one awake.
        SceneManager.LoadScene(scene);
        watch.Restart();
        measured.Tick();
        double switchMs = Math.Max(watch.Elapsed.TotalMilliseconds, Figures.Max(run.SwitchMs));

        Figures.Line(
        [
            ("scene", scene), ("frames", frames), ("objects", measured.Runtime.Objects.Count),
            ("load_ms", coldLoadMs.ToString("0.0")), ("switches", switches), ("switch_ms", switchMs.ToString("0.0")),
            .. run.PlayFigures(),
            ("cold_median_ms", Figures.Ms(Figures.Percentile(cold, 0.5))),
            .. warm.Figures("warmup_frames"),
            .. ratios,
        ]);
        return 0;
    }
}
