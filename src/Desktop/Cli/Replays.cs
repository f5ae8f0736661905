using Clawhook.Engine;
using Clawhook.Game;

namespace Clawhook.Desktop.Cli;

/// <summary>
/// The command line's side of replays: <c>--record FILE</c> starts a recording, <c>--replay FILE</c>
/// reads one, refuses it when it is damaged or was made by another version or over other content,
/// and makes its settings the run's.
/// </summary>
public static class Replays
{
    /// <summary>The game's version as a replay names it: the game assembly's.</summary>
    public static string GameVersion => Boot.GameAssembly.GetName().Version!.ToString();

    /// <summary>Reads the replay the options name and gives the run its first scene, seed, language and platform.</summary>
    public static ReplayFile Open(Options options, string contentRoot)
    {
        string path = options.ReplayFile!;
        ReplayFile replay;
        try
        {
            replay = ReplayFile.Read(path);
            replay.CheckMadeBy(GameVersion, ReplayContent.Of(contentRoot, replay.scenes));
        }
        catch (ReplayException e) { throw new OptionException($"--replay {path}: {e.Message}"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new OptionException($"--replay {path}: cannot be read ({OptionPaths.Reason(e)})");
        }
        options.Scene = replay.header.scene;
        options.Seed = replay.header.seed;
        options.Lang = replay.header.language;
        options.Platform = replay.header.platform;
        return replay;
    }

    /// <summary>A replay plays over the progress it recorded, in memory: the player's own is never touched.</summary>
    public static VersionedStore StoreOf(ReplayFile replay) => replay.StartingStore();

    /// <summary>
    /// Opens the replay file and writes its header; the recorder then wraps the run's input. The
    /// header's store is the one the run found, before its first scene woke. The content hash is
    /// written at the end, once the scenes the run entered are known.
    /// </summary>
    public static ReplayRecorder StartRecording(string path, ReplayHeaderSettings run, VersionedStore store)
    {
        var header = new ReplayHeader
        {
            version = GameVersion,
            seed = run.Seed,
            platform = run.Platform,
            language = run.Language,
            scene = run.Scene,
            store = run.Store,
        };
        FileStream file;
        try { file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new OptionException($"--record {path}: cannot be written ({OptionPaths.Reason(e)})");
        }
        return new ReplayRecorder(new ReplayWriter(file, header), store);
    }

    /// <summary>
    /// The window advances by one fixed frame time: the replay's, when all its frames share one, as
    /// every recording made by this program does (the window records at a fixed frame time too).
    /// </summary>
    public static float WindowFrameTime(ReplayFile replay)
    {
        var frames = replay.frames;
        if (frames.Length == 0) return 1f / 60f;
        float first = frames[0].dt;
        if (Array.Exists(frames, f => f.dt != first))
            Console.Error.WriteLine($"the replay's frame times vary; the window plays it at {first} s a frame, headless plays it exactly");
        return first;
    }
}

/// <summary>The run's settings a recording's header names.</summary>
public sealed record ReplayHeaderSettings(int Seed, RuntimePlatform Platform, string Language, string Scene, IReadOnlyList<KeyValuePair<string, object>> Store);
