/*
 * Turns the command-line arguments into one Options object, which GameProgram, OptionPaths and
 * HeadlessRunner then read. Parse walks the arguments once, passing numbers and the platform
 * through small converters that throw on bad text, and then checks which options may stand
 * together. Nothing here touches the file system: paths are kept as typed, and OptionPaths.Check
 * tests them after parsing. A null field means the option was not given, and the reader of that
 * field picks the fallback. GameProgram.Run turns an ArgumentException from here into its message
 * on the error stream and exit code 2.
 */
using System.Globalization;
using Clawhook.Engine;

namespace Clawhook.Desktop.Cli;

/// <summary>The command line of the game.</summary>
public sealed class Options
{
    public string? Scene;
    public bool Headless;
    /// <summary>
    /// Null leaves the choice to the run: headless play without a replay falls back to
    /// HeadlessRunner.DefaultFrames.
    /// </summary>
    public int? Frames;
    /// <summary>
    /// A window run uses this only with a script or a recording; a replay keeps its own frame
    /// times.
    /// </summary>
    public float Dt = 1f / 60f;
    public string? InputFile;
    public string? RecordFile;
    public string? ReplayFile;
    public bool Verify;
    public string? DumpFile;
    public string? ScreenshotFile;
    public string? DataDir;
    public string? ContentDir;
    public int Seed;
    /// <summary>
    /// When null, GameProgram takes the language from the LC_ALL, LC_MESSAGES and LANG variables,
    /// then "en".
    /// </summary>
    public string? Lang;
    public RuntimePlatform Platform = RuntimePlatform.Android;
    public bool Fullscreen;
    public bool Verbose;
    public bool Help;

    /// <summary>
    /// The defaults named here are plain text, so a changed field default must be changed here too:
    /// 0.016667 is Dt's 1/60 rounded.
    /// </summary>
    public const string Usage = """
        Clawhook: climb the tower.

        Usage: Clawhook [options]
          --scene NAME        first scene (default: the first of content/scenes/order.yaml)
          --headless          no window and no sound device; fixed frame time
          --frames N          stop after N frames
          --dt SECONDS        frame time of a headless run (default 0.016667)
          --input FILE        scripted input: a JSON list of events by frame number
          --record FILE       write a replay of this run (window or headless)
          --replay FILE       play a replay back (window or headless); it ends where it ended
          --verify            with --replay --headless: exit 0 when the run ends as recorded,
                              1 naming the first frame that differs
          --dump FILE         write the state as JSON at exit
          --screenshot FILE   save the last frame as PNG (window runs)
          --data-dir DIR      where progress.json and clawhook.log live (made when missing)
          --content DIR       another content folder
          --seed N            seed of the game's random numbers (default 0)
          --lang CODE         system language, e.g. ru or en
          --platform P        android (default: Escape is the back key) or desktop
          --fullscreen        start in fullscreen (F11 toggles)
          --verbose           every log line on the console, information too
          --help              this text
        """;

    /// <summary>Reads the arguments; a bad one throws <see cref="ArgumentException"/> with what is wrong.</summary>
    public static Options Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        // Holds option names without their values. Seed and Dt have defaults, so the fields alone
        // cannot tell "--seed 0" from no seed at all.
        var given = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Moves the loop's own index, so the value is not read again as an option: in "--seed
            // -5 --headless" it takes "-5" at index 1 and the loop goes on at 2. The value may
            // start with a dash, as a negative seed must.
            string Value()
            {
                if (i + 1 >= args.Count) throw new ArgumentException($"{arg} needs a value");
                return args[++i];
            }
            given.Add(arg);
            switch (arg)
            {
                case "--scene": o.Scene = Value(); break;
                case "--headless": o.Headless = true; break;
                case "--frames": o.Frames = PositiveInt(arg, Value()); break;
                case "--dt": o.Dt = PositiveFloat(arg, Value()); break;
                case "--input": o.InputFile = Value(); break;
                case "--record": o.RecordFile = Value(); break;
                case "--replay": o.ReplayFile = Value(); break;
                case "--verify": o.Verify = true; break;
                case "--dump": o.DumpFile = Value(); break;
                case "--screenshot": o.ScreenshotFile = Value(); break;
                case "--data-dir": o.DataDir = Value(); break;
                case "--content": o.ContentDir = Value(); break;
                case "--seed": o.Seed = Int(arg, Value()); break;
                case "--lang": o.Lang = Value(); break;
                case "--platform": o.Platform = PlatformOf(Value()); break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--verbose": o.Verbose = true; break;
                // Only sets a flag: later arguments are still checked, and a bad one throws before
                // the help is printed.
                case "--help" or "-h": o.Help = true; break;
                default: throw new ArgumentException($"unknown option {arg} (see --help)");
            }
        }
        // Waits for the whole list, so the order of the options does not matter.
        CheckReplayOptions(o, given);
        return o;
    }

    /// <summary>The options a replay records are its own: given again they could only contradict it.</summary>
    static readonly string[] RecordedInReplay = ["--scene", "--seed", "--lang", "--platform", "--dt", "--frames", "--input"];

    static void CheckReplayOptions(Options o, List<string> given)
    {
        if (o.Verify && o.ReplayFile is null) throw new ArgumentException("--verify checks a replay: give --replay FILE");
        if (o.Verify && !o.Headless) throw new ArgumentException("--verify runs headless: add --headless");
        if (o.ReplayFile is null) return;
        if (o.RecordFile is not null) throw new ArgumentException("--record and --replay do not go together: a replay is recorded by playing");
        // Names the first clash in command-line order, even when its value equals the default.
        if (given.FirstOrDefault(RecordedInReplay.Contains) is { } clash)
            throw new ArgumentException($"{clash} does not go with --replay: the replay plays with the first scene, seed, language, platform, frame times and input it recorded");
    }

    /// <summary>
    /// A number outside the int range, such as 3000000000, fails like text that is no number. The
    /// invariant culture keeps parsing the same on every system.
    /// </summary>
    static int Int(string name, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : throw new ArgumentException($"{name} wants a whole number, not '{text}'");

    static int PositiveInt(string name, string text)
    {
        int v = Int(name, text);
        return v > 0 ? v : throw new ArgumentException($"{name} wants a number above 0, not '{text}'");
    }

    /// <summary>
    /// "NaN" fails the comparison with 0, and "Infinity" parses but fails IsFinite. The decimal
    /// mark is a point in every locale, so "0,02" is refused.
    /// </summary>
    static float PositiveFloat(string name, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0 && float.IsFinite(v)
            ? v : throw new ArgumentException($"{name} wants a number of seconds above 0, not '{text}'");

    /// <summary>
    /// Matches exact lower case: "Android" is refused.
    /// </summary>
    static RuntimePlatform PlatformOf(string text) => text switch
    {
        "android" => RuntimePlatform.Android,
        "desktop" => RuntimePlatform.Desktop,
        _ => throw new ArgumentException($"--platform is android or desktop, not '{text}'"),
    };
}
