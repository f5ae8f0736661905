using System.Numerics;
using Clawhook.Desktop.Audio;
using Clawhook.Desktop.Window;
using Clawhook.Engine;
using Clawhook.Game;

namespace Clawhook.Desktop.Cli;

/// <summary>Reads the command line, puts the game together and runs it in the window or headless.</summary>
public static class GameProgram
{
    const int ExitBadArguments = 2;
    const int ExitBadContent = 3;
    const int ExitCrash = 4;

    public static int Run(string[] args)
    {
        Options options;
        try { options = Options.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return ExitBadArguments;
        }
        if (options.Help)
        {
            Console.WriteLine(Options.Usage);
            return 0;
        }

        string dataDir = options.DataDir ?? DataFolder.Default();
        Directory.CreateDirectory(dataDir);
        using var logFile = new LogFile(dataDir);
        try
        {
            return RunGame(options, dataDir);
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine($"content error: {e.Message}");
            return ExitBadContent;
        }
        catch (Exception e)
        {
            string path = CrashLog.Write(dataDir, e);
            Console.Error.WriteLine($"Clawhook crashed; the crash log is {path}");
            return ExitCrash;
        }
    }

    static int RunGame(Options options, string dataDir)
    {
        var store = new FileStore(dataDir);
        var runtime = Boot.Create(new BootSettings
        {
            ContentRoot = options.ContentDir is null ? Boot.FindContentRoot() : Path.GetFullPath(options.ContentDir),
            Store = store,
            Seed = options.Seed,
            Platform = options.Platform,
            Language = options.Lang ?? SystemLanguage(),
        });
        var script = options.InputFile is null ? null : ScriptedInput.FromFile(options.InputFile, WorldToScreen);
        runtime.Scenes.LoadFirst(options.Scene ?? Options.DefaultScene);

        int exit = options.Headless ? HeadlessRunner.Run(runtime, options, script) : RunWindow(runtime, options, script);
        if (options.DumpFile is not null) StateDump.Write(runtime, options.DumpFile, new[] { Boot.GameAssembly, typeof(Runtime).Assembly });
        runtime.Shutdown();
        return exit;
    }

    static int RunWindow(Runtime runtime, Options options, IInputSource? script)
    {
        DesktopAudio.Attach(runtime);
        return WindowHost.Run(runtime, new WindowOptions
        {
            Fullscreen = options.Fullscreen,
            ScreenshotPath = options.ScreenshotFile,
            Frames = options.Frames,
            ScriptedInput = script,
            // A script counts frames: played in the window it runs at the headless frame time, so it repeats.
            FixedFrameTime = script is null ? null : options.Dt,
            DeviceInput = view => new DesktopInput(view),
            // Sound waits while the window is in the background.
            OnFocusChanged = focused => DesktopAudio.SetPaused(runtime, !focused),
        });
    }

    /// <summary>A world point as pixels from the bottom-left of the view, through the main camera.</summary>
    static Vector2 WorldToScreen(Vector3 world)
    {
        var camera = Camera.main;
        if (camera is null) return new Vector2(world.X, world.Y);
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>"ru" from LANG=ru_RU.UTF-8; English when nothing is set.</summary>
    static string SystemLanguage()
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(name);
            if (string.IsNullOrEmpty(value) || value is "C" or "POSIX") continue;
            return value.Split('_', '.', '@')[0].ToLowerInvariant();
        }
        return "en";
    }
}
