using Clawhook.Engine;

namespace Clawhook.Desktop.Cli;

/// <summary>Runs frames with no window and no sound device, at a fixed frame time, so every run repeats.</summary>
public static class HeadlessRunner
{
    public const int DefaultFrames = 600;

    /// <summary>A verified replay that went another way than its recording.</summary>
    public const int ExitReplayDiffers = 1;

    public static int Run(Runtime runtime, Options options, IInputSource? script)
    {
        runtime.InputSource = script;
        int frames = options.Frames ?? DefaultFrames;
        for (int i = 0; i < frames && !runtime.Host.quitRequested; i++) runtime.Tick(options.Dt);
        return 0;
    }

    /// <summary>Plays a replay at its recorded frame times; verifying, says whether it ended as recorded.</summary>
    public static int Play(Runtime runtime, ReplayFile replay, Options options)
    {
        var outcome = ReplayPlayback.Play(runtime, replay, (VersionedStore)runtime.Store, options.Verify);
        if (!options.Verify) return 0;
        if (outcome.difference is { } difference)
        {
            Console.Error.WriteLine($"--replay {options.ReplayFile}: {difference}");
            return ExitReplayDiffers;
        }
        Console.WriteLine($"--replay {options.ReplayFile}: all {outcome.framesPlayed} frames and the final state are as recorded");
        return 0;
    }
}
