using System.Numerics;
using Clawhook.Desktop.Audio;
using Clawhook.Desktop.Input;
using Clawhook.Desktop.Rendering;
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
        DataFolderState data;
        try
        {
            options = Options.Parse(args);
            if (options.Help)
            {
                Console.WriteLine(Options.Usage);
                return 0;
            }
            OptionPaths.Check(options);
            data = OptionPaths.OpenDataFolder(options.DataDir is null ? null : "--data-dir", options.DataDir ?? DataFolder.Default());
        }
        catch (Exception e) when (e is ArgumentException or OptionException)
        {
            Console.Error.WriteLine(e.Message);
            return ExitBadArguments;
        }

        using var logFile = new LogFile(data.Writable ? data.Path : null, options.Verbose);
        try
        {
            return RunGame(options, data);
        }
        catch (OptionException e)
        {
            Console.Error.WriteLine(e.Message);
            return ExitBadArguments;
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine($"content error: {e.Message}");
            return ExitBadContent;
        }
        catch (Exception e)
        {
            ReportCrash(data, e);
            return ExitCrash;
        }
    }

    /// <summary>The engine as it starts a run, the input it plays with, the recorder when the run is recorded, and the mixer the sliders set.</summary>
    sealed record Started(Runtime Runtime, IInputSource? Input, ReplayRecorder? Recorder, AudioMixer Mixer);

    static int RunGame(Options options, DataFolderState data)
    {
        string contentRoot = options.ContentDir is null ? Boot.FindContentRoot() : Path.GetFullPath(options.ContentDir);
        // Read and checked before anything starts: a refused replay is one line.
        var playing = options.ReplayFile is null ? null : Replays.Open(options, contentRoot);
        // Read before the window opens, which takes its size from them.
        var settings = new SettingsFile(data.Path, data.Writable ? DataFolderAccess.Writable : DataFolderAccess.ReadOnly);
        Started? started = null;
        ScreenshotFailedException? unsaved = null;
        int exit;
        try
        {
            if (options.Headless)
            {
                started = StartGame(options, data, settings, contentRoot, playing);
                exit = playing is null ? HeadlessRunner.Run(started.Runtime, options, started.Input) : HeadlessRunner.Play(started.Runtime, playing, options);
            }
            else exit = RunWindow(options, settings, contentRoot, playing, () => started = StartGame(options, data, settings, contentRoot, playing));
        }
        catch (ScreenshotFailedException e) { unsaved = e; exit = ExitBadArguments; }
        if (started is null) return exit;

        var runtime = started.Runtime;
        started.Recorder?.Finish(runtime);
        var dump = options.DumpFile is null ? null : StateDump.Capture(runtime, new[] { Boot.GameAssembly, typeof(Runtime).Assembly });
        runtime.Shutdown();
        dump?.Write(runtime, options.DumpFile!);
        if (unsaved is not null)
            throw new OptionException($"--screenshot {unsaved.Path}: could not save it ({OptionPaths.Reason(unsaved.InnerException!)})");
        return exit;
    }

    /// <summary>
    /// The engine with its store, its input read, the player's volumes set and its first scene loaded;
    /// bad content or options throw. A replay plays over the progress it recorded, in memory; a
    /// recording counts the writes to the player's own store, from before the first scene wakes.
    /// </summary>
    static Started StartGame(Options options, DataFolderState data, SettingsFile settings, string contentRoot, ReplayFile? playing)
    {
        // A folder that cannot be written still gives the player's progress; the store says once that saving is off.
        IProgressStore store = playing is not null ? Replays.StoreOf(playing)
            : new FileStore(data.Path, data.Writable ? DataFolderAccess.Writable : DataFolderAccess.ReadOnly);
        if (options.RecordFile is not null) store = new VersionedStore(store);
        string language = options.Lang ?? SystemLanguage();
        var runtime = Boot.Create(new BootSettings
        {
            ContentRoot = contentRoot,
            Store = store,
            Seed = options.Seed,
            Platform = options.Platform,
            Language = language,
        });
        // The first scene's sliders show the levels the mixer has when they start.
        var mixer = runtime.Assets.Load<AudioMixer>(AudioMixer.MainName)!;
        settings.settings.ApplyVolumes(mixer);
        var script = ReadScript(options);
        string scene = FirstSceneName(runtime, options);
        var startingStore = store.Snapshot();
        LoadFirstScene(runtime, options, scene);
        if (options.RecordFile is not { } record)
            return new Started(runtime, playing is null ? script : new ReplayInput(playing), null, mixer);
        var run = new ReplayHeaderSettings(options.Seed, options.Platform, language, scene, startingStore);
        var recorder = Replays.StartRecording(record, run, (VersionedStore)store);
        recorder.inner = script;
        return new Started(runtime, recorder, recorder, mixer);
    }

    static ScriptedInput? ReadScript(Options options)
    {
        if (options.InputFile is not { } file) return null;
        try { return ScriptedInput.FromFile(file, WorldToScreen); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new OptionException($"--input {file}: cannot be read ({OptionPaths.Reason(e)})");
        }
    }

    // Which scene opens first is scene data: the head of the build order.
    static string FirstSceneName(Runtime runtime, Options options) =>
        options.Scene ?? (runtime.Scenes.SceneNames.Count > 0 ? runtime.Scenes.SceneNames[0] : "");

    /// <summary>An unknown first scene is a wrong option, answered with the scenes there are.</summary>
    static void LoadFirstScene(Runtime runtime, Options options, string name)
    {
        try
        {
            runtime.Scenes.LoadFirst(name);
        }
        catch (ContentException e) when (e.Line == 0 && !runtime.Scenes.SceneNames.Contains(name))
        {
            string said = options.Scene is null ? $"the first scene {name}" : $"--scene {name}";
            var names = runtime.Scenes.SceneNames;
            string there = names.Count == 0
                ? $"the content folder {runtime.Assets.ContentRoot} has no scenes"
                : "the scenes are " + string.Join(", ", names);
            throw new OptionException($"{said}: there is no such scene; {there}");
        }
    }

    /// <summary>One line on the console; the details go to a crash log when the data folder takes one.</summary>
    static void ReportCrash(DataFolderState data, Exception e)
    {
        string what = $"{e.GetType().Name}: {e.Message}";
        if (!data.Writable)
        {
            Console.Error.WriteLine($"Clawhook crashed ({what}); the data folder cannot be written, so there is no crash log");
            return;
        }
        try
        {
            Console.Error.WriteLine($"Clawhook crashed ({what}); the crash log is {CrashLog.Write(data.Path, e)}");
        }
        catch (Exception again) when (again is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Clawhook crashed ({what}); the crash log could not be written ({OptionPaths.Reason(again)})");
        }
    }

    /// <summary>
    /// The window and its GL context are made while the engine starts on another thread and the
    /// atlas pages its first scene's file names decode on others: those are the slow parts of a
    /// start, and none needs the others. The other pages wait for the first frame.
    /// The window opens as the settings left it; only a run the player plays keeps them, so a
    /// script's or a replay's slider moves never change the player's settings.
    /// </summary>
    static int RunWindow(Options options, SettingsFile settings, string contentRoot, ReplayFile? playing, Func<Started> startGame)
    {
        Started? started = null;
        bool scripted = options.InputFile is not null;
        bool played = !scripted && playing is null;
        var kept = settings.settings;
        var starting = Task.Run(() =>
        {
            started = startGame();
            started.Runtime.InputSource = started.Input;
            DesktopAudio.Attach(started.Runtime);
            return started.Runtime;
        });
        var pages = new PageDecodes(contentRoot);
        _ = Task.Run(() => pages.StartFirst(FirstScenePages(options, contentRoot)));
        return WindowHost.Run(starting, new WindowOptions
        {
            Fullscreen = options.Fullscreen || kept.fullscreen,
            Width = kept.windowWidth,
            Height = kept.windowHeight,
            ScreenshotPath = options.ScreenshotFile,
            // A replay ends where it ended.
            Frames = playing?.frames.Length ?? options.Frames,
            // A script counts frames: played in the window it runs at the headless frame time, so it
            // repeats. A recording runs so too, that its replay may repeat it; a replay at its own.
            FixedFrameTime = playing is not null ? Replays.WindowFrameTime(playing) : scripted || options.RecordFile is not null ? options.Dt : null,
            // The script or the replay is the engine's input already; without one, the devices are.
            DeviceInput = scripted || playing is not null ? null : view => Devices(view, started!),
            Pages = pages,
            // Sound waits while the window is in the background.
            OnFocusChanged = focused => DesktopAudio.SetPaused(started!.Runtime, !focused),
            OnFrameEnded = played ? (shape, seconds) => KeepSettings(settings, started!.Mixer, shape, seconds) : null,
            OnClosing = played ? settings.Flush : null,
        });
    }

    /// <summary>The page file names of the scene the run opens with, read from its files.</summary>
    static IReadOnlyCollection<string> FirstScenePages(Options options, string contentRoot) =>
        (options.Scene ?? SceneFilePages.FirstScene(contentRoot)) is { } scene ? SceneFilePages.Of(contentRoot, scene) : Array.Empty<string>();

    /// <summary>The settings as the sliders and the window have them now; the file saves a change now and then.</summary>
    static void KeepSettings(SettingsFile settings, AudioMixer mixer, WindowShape shape, float realSeconds)
    {
        var now = settings.settings.WithVolumesOf(mixer) with
        {
            fullscreen = shape.Fullscreen,
            // A window dragged smaller than the settings take comes back at their smallest.
            windowWidth = Math.Clamp(shape.WindowedWidth, GameSettings.SmallestSide, GameSettings.LargestSide),
            windowHeight = Math.Clamp(shape.WindowedHeight, GameSettings.SmallestSide, GameSettings.LargestSide),
        };
        settings.Keep(now, realSeconds);
    }

    /// <summary>The window's devices, through the recorder when the run is recorded.</summary>
    static IInputSource Devices(Func<Microsoft.Xna.Framework.Rectangle> view, Started started)
    {
        var devices = new DesktopInput(view);
        if (started.Recorder is not { } recorder) return devices;
        recorder.inner = devices;
        return recorder;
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
