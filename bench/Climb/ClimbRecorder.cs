using Clawhook.Engine;
using Clawhook.Climbing;
using Clawhook.Game;

namespace Clawhook.Bench;

/// <summary>
/// Plays the endless world headless with the scripted climber and writes what it played as a
/// scripted input file: <c>bench record-climb FILE [--frames N]</c>.
/// </summary>
public static class ClimbRecorder
{
    const string Scene = "Scene1";
    const float FrameSeconds = 1f / 60f;
    const int TraceEvery = 60;
    /// <summary>40 seconds: enough for the climber to pass three floors, die and climb again.</summary>
    const int DefaultFrames = 2400;

    public static int Run(string[] args)
    {
        if (args.Length == 0) { Console.Error.WriteLine("bench record-climb FILE [--frames N]"); return 2; }
        int frames = Args.Int(args, "--frames", DefaultFrames);
        var climber = new SwingClimber();
        var runtime = Boot.Create(new BootSettings { ContentRoot = Boot.FindContentRoot(), Store = new MemoryStore(), Seed = 1 });
        runtime.Scenes.LoadFirst(Scene);
        runtime.InputSource = climber;
        for (int i = 0; i < frames; i++)
        {
            runtime.Tick(FrameSeconds);
            if (runtime.Clock.frameCount % TraceEvery == 0) Trace(runtime);
        }
        File.WriteAllText(args[0], climber.Script());
        Console.WriteLine($"frames={frames} throws={climber.Throws} deaths={climber.Deaths} restarts={climber.Restarts} best_floor={climber.BestFloor} max_floor={Score.MaxFloor}");
        return 0;
    }

    static void Trace(Runtime runtime)
    {
        var cat = GameObject.FindWithTag("Player");
        var p = cat?.transform.position;
        Console.Error.WriteLine(FormattableString.Invariant($"frame {runtime.Clock.frameCount}: cat {p?.X:0.0},{p?.Y:0.0} floor {Score.Floor} dead {CatDead.IsDead}"));
    }
}
