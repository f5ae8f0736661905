/*
 * Records headless runs to replay files, plays them back through GameProgram.Run with --verify,
 * and compares the exit code and the exact console text. RecordTiny and RecordTwoScenes build
 * small content folders and record over them; a test then damages the replay, edits the content or
 * leaves both alone before playing back. Reseal rewrites a replay with a matching seal, so a
 * changed line gets past the seal check and reaches the check under test. Everything lives in one
 * temporary folder per test case, which Dispose deletes, and At gives the paths in it.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Clawhook.Desktop.Cli;

namespace Clawhook.Desktop.Tests.Cli;

/// <summary>
/// Replays on the command line: a scripted Scene1 run is recorded headless over saved progress and
/// verified from another data folder; damaged, foreign and stale replays are refused with one line;
/// a verified replay that leaves its recording names the frame.
/// </summary>
public sealed class ReplayCommandLineTests : IDisposable
{
    /// <summary>
    /// The inputs overlap on purpose of coverage: D is held from frame 60 to 120, across the
    /// pointer's release at 90 and the whole touch. The pointer pressed at 150 is never released,
    /// so a 240-frame run ends with it down.
    /// </summary>
    const string Script = """
        [{"frame": 30, "pointer": "down", "world": [3, 20]},
         {"frame": 60, "key": "D", "down": true},
         {"frame": 90, "pointer": "up"},
         {"frame": 100, "touch": 1, "phase": "began", "screen": [100, 700]},
         {"frame": 104, "touch": 1, "phase": "moved", "screen": [120, 720]},
         {"frame": 110, "touch": 1, "phase": "ended"},
         {"frame": 120, "key": "D", "down": false},
         {"frame": 150, "pointer": "down", "world": [-4, 30]}]
        """;

    readonly string folder = Directory.CreateTempSubdirectory("clawhook-replay").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string At(string name) => Path.Combine(folder, name);

    /// <summary>
    /// Each call has its own capture, so the text returned belongs to that run alone. The tuple is
    /// built before the capture is disposed.
    /// </summary>
    static (int exit, string output, string error) Run(params string[] args)
    {
        using var console = new ConsoleCapture();
        int exit = GameProgram.Run(args);
        return (exit, console.Out, console.Error);
    }

    /// <summary>A tiny content folder of one empty scene, recorded for 20 frames.</summary>
    string RecordTiny()
    {
        Directory.CreateDirectory(At("content/scenes"));
        File.WriteAllText(At("content/scenes/Tiny.yaml"), "objects:\n  - name: A\n");
        // The exit code is checked here, so a recording that fails shows up as such and not as a
        // puzzling refusal later. The path returned is the replay's; the content folder stays in
        // place for the playback.
        Assert.Equal(0, Run("--headless", "--content", At("content"), "--scene", "Tiny", "--frames", "20", "--record", At("tiny.replay"), "--data-dir", At("data")).exit);
        return At("tiny.replay");
    }

    /// <summary>Changes one line of a replay and seals it again, as a writer that saw another run would have.</summary>
    static void Reseal(string replay, Func<string, string> change)
    {
        // The last line is the old seal and is dropped. The change is called for every other line,
        // so it must return the lines it does not care about as they are.
        var lines = File.ReadAllLines(replay).SkipLast(1).Select(change).ToList();
        var body = Encoding.UTF8.GetBytes(string.Join('\n', lines) + "\n");
        // The seal is the lower-case SHA-256 of all the bytes before it, including the line break
        // that ends the last body line. WriteAllText adds no byte order mark, so the bytes on disk
        // are the ones hashed.
        File.WriteAllText(replay, Encoding.UTF8.GetString(body) + $"{{\"sha256\":\"{Convert.ToHexStringLower(SHA256.HashData(body))}\"}}\n");
    }

    [Fact]
    public void ARecordedRunPlaysBackTheSameOverItsOwnProgressAndLeavesThePlayersAlone()
    {
        Directory.CreateDirectory(At("recorded"));
        // Progress is put in place before the recording, so the replay has to carry a store that
        // is not empty.
        File.WriteAllText(At("recorded/progress.json"), """{"ScoreAmount": 40, "MaxFloor": 3}""");
        File.WriteAllText(At("script.json"), Script);
        Assert.Equal(0, Run("--headless", "--scene", "Scene1", "--frames", "240", "--input", At("script.json"), "--seed", "5",
            "--record", At("run.replay"), "--dump", At("recorded.json"), "--data-dir", At("recorded")).exit);

        // No scene, seed or input is given: they must come from the replay. The data folder is a
        // different one with no progress in it.
        var (exit, output, error) = Run("--headless", "--replay", At("run.replay"), "--verify", "--dump", At("played.json"), "--data-dir", At("elsewhere"));

        Assert.Equal((0, ""), (exit, error));
        Assert.Equal($"--replay {At("run.replay")}: all 240 frames and the final state are as recorded\n", output);
        using var recorded = JsonDocument.Parse(File.ReadAllText(At("recorded.json")));
        using var played = JsonDocument.Parse(File.ReadAllText(At("played.json")));
        // The 40 can only come from the replay, since the playback's own data folder holds no
        // progress.
        Assert.Equal(40, played.RootElement.GetProperty("store").GetProperty("ScoreAmount").GetInt32());
        // The raw JSON is compared, so the order of the keys and the way numbers are written must
        // match too.
        Assert.Equal(recorded.RootElement.GetProperty("store").GetRawText(), played.RootElement.GetProperty("store").GetRawText());
        Assert.Equal(Cat(recorded), Cat(played));
        // A playback must not write the recorded progress into the data folder of whoever plays
        // it.
        Assert.False(File.Exists(At("elsewhere/progress.json")));
    }

    static string Cat(JsonDocument dump) =>
        dump.RootElement.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("tag").GetString() == "Player").GetProperty("position").GetRawText();

    /// <summary>
    /// Each row holds the name of a case in the switch below and the start of the reason expected.
    /// The content row stops before the hash, so the test does not depend on its value.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "damaged", "the replay is damaged: its seal does not match what it holds (a byte changed, or it was cut)" },
        { "cut", "the replay is damaged: its seal does not match what it holds (a byte changed, or it was cut)" },
        { "version", "it was recorded by version 0.9.0.0 of the game and this is 1.0.0.0; a replay plays only in the version that made it" },
        { "content", "the content has changed since it was recorded (its content hash is " },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void AReplayThatCannotBeTrustedIsRefusedWithOneLine(string how, string why)
    {
        string replay = RecordTiny();
        switch (how)
        {
            case "damaged":
                var bytes = File.ReadAllBytes(replay);
                // Flips one bit in the middle of the file: the length stays the same, and only the
                // seal can tell.
                bytes[bytes.Length / 2] ^= 0x01;
                File.WriteAllBytes(replay, bytes);
                break;
            case "cut":
                var lines = File.ReadAllLines(replay).ToList();
                // Takes out one line from the body and leaves the seal line last, so the file
                // still looks whole at its end.
                lines.RemoveAt(10);
                File.WriteAllLines(replay, lines);
                break;
            case "version": Reseal(replay, l => l.Replace("\"version\":\"1.0.0.0\"", "\"version\":\"0.9.0.0\"")); break;
            // Here the replay stays untouched and its scene file gains a second object.
            case "content": File.AppendAllText(At("content/scenes/Tiny.yaml"), "  - name: B\n"); break;
        }

        var (exit, output, error) = Run("--headless", "--replay", replay, "--verify", "--content", At("content"), "--data-dir", At("data"));

        // Nothing may reach the normal output: the refusal comes as an error line alone.
        Assert.Equal((2, ""), (exit, output));
        Assert.StartsWith($"--replay {replay}: {why}", error, StringComparison.Ordinal);
        Assert.Single(ConsoleCapture.Lines(error));
    }

    /// <summary>
    /// Two scenes and a button in the first that leads to the second at frame 5; the first names a
    /// template, which names a sprite; another scene, template and sprite are named by nothing.
    /// </summary>
    string RecordTwoScenes()
    {
        // The blank line before the closing quotes makes the text end in a line break. A case that
        // appends to this file therefore starts on a line of its own.
        Write("scenes/First.yaml", """
            objects:
              - name: Canvas
                components:
                  - Canvas: {}
                children:
                  - name: Go
                    components:
                      - RectTransform: { sizeDelta: [100, 100] }
                      - Button: { onClick: [{ target: /Canvas/Go, call: GoToScene.Switch }] }
                      - GoToScene: { sceneName: Second }
              - template: Named

            """);
        Write("scenes/Second.yaml", "objects:\n  - name: B\n");
        Write("scenes/Other.yaml", "objects:\n  - name: C\n");
        Write("templates/Named.yaml", "name: Named\ncomponents:\n  - SpriteRenderer: { sprite: dots/a }\n");
        Write("templates/Unnamed.yaml", "name: Unnamed\ncomponents:\n  - SpriteRenderer: { sprite: dots/b }\n");
        // Both sprites share one atlas file, so a case can change the entry the run uses or the
        // one it does not, within the same file.
        Write("art/dots.atlas.yaml", "page: dots.png\nsprites:\n  - { name: dots/a, x: 0, y: 0, w: 4, h: 4 }\n  - { name: dots/b, x: 4, y: 0, w: 4, h: 4 }\n");
        // Plain text and not a picture: the headless run has to succeed without decoding it.
        Write("art/dots.png", "pixels");
        // The click falls at frame 5 of 10, so the second scene is loaded while the recording
        // still runs.
        File.WriteAllText(At("go.json"), """[{"frame": 5, "click": "/Canvas/Go"}]""");
        Assert.Equal(0, Run("--headless", "--content", At("content"), "--scene", "First", "--frames", "10", "--input", At("go.json"),
            "--record", At("two.replay"), "--data-dir", At("data")).exit);
        return At("two.replay");
    }

    void Write(string relative, string text)
    {
        // Makes the parent folder if needed; doing so again for the next file in it does no harm.
        Directory.CreateDirectory(Path.GetDirectoryName(At("content/" + relative))!);
        File.WriteAllText(At("content/" + relative), text);
    }

    /// <summary>
    /// What counts is finer than the file and coarser than its bytes: added spacing or a comment is
    /// no change, while quotes around the same sprite name are. Third.yaml does not exist before
    /// its row runs, so that row adds a scene, which is refused even though the run never enters
    /// it.
    /// </summary>
    public static TheoryData<string, string, string, bool> ContentChanges => new()
    {
        // the file, the text replaced (none: the new text is added at the end), the new text, whether the replay is refused
        { "scenes/First.yaml", "[100, 100]", "[100, 120]", true },
        { "scenes/Second.yaml", "name: B", "name: B2", true },
        { "templates/Named.yaml", "dots/a }", "dots/a, order: 2 }", true },
        { "templates/Named.yaml", "sprite: dots/a", "sprite: 'dots/a'", true },
        { "art/dots.atlas.yaml", "x: 0, y: 0, w: 4", "x: 0, y: 0, w: 5", true },
        { "scenes/Third.yaml", "", "objects: []\n", true },
        // what the run never reads, and what reads the same
        { "scenes/Other.yaml", "name: C", "name: C2", false },
        { "templates/Unnamed.yaml", "dots/b }", "dots/b, order: 2 }", false },
        { "art/dots.atlas.yaml", "x: 4, y: 0, w: 4", "x: 4, y: 0, w: 5", false },
        { "art/dots.png", "", "more pixels", false },
        { "scenes/First.yaml", "", "# the way on is the button\n", false },
        { "templates/Named.yaml", "{ sprite: dots/a }", "{sprite: dots/a}", false },
    };

    [Theory]
    [MemberData(nameof(ContentChanges))]
    public void AReplayIsRefusedOverAChangeToWhatItsRunReadsAndOnlyThen(string file, string replaced, string text, bool refused)
    {
        string replay = RecordTwoScenes();
        string path = At("content/" + file);
        // AppendAllText creates a missing file, which is how the Third.yaml row adds its scene.
        if (replaced.Length == 0) File.AppendAllText(path, text);
        else
        {
            string before = File.ReadAllText(path);
            // Guards the test itself: if the fixture's text drifts, Replace would change nothing
            // and the rows expecting no refusal would pass without testing anything.
            Assert.Contains(replaced, before, StringComparison.Ordinal);
            File.WriteAllText(path, before.Replace(replaced, text, StringComparison.Ordinal));
        }

        var (exit, output, error) = Run("--headless", "--replay", replay, "--verify", "--content", At("content"), "--data-dir", At("data"));

        // A refusal must exit 2 with no output, and an accepted replay must exit 0 with no error,
        // so each branch pins all three results.
        if (refused)
        {
            Assert.Equal((2, ""), (exit, output));
            // The path is escaped because it may hold characters with a meaning in a pattern. The
            // hash text is left open, but the list must name both scenes the run went through.
            Assert.Matches($"^--replay {System.Text.RegularExpressions.Regex.Escape(replay)}: the content has changed since it was recorded \\(.*; its scenes are First, Second\\)\n$", error);
        }
        else Assert.Equal((0, $"--replay {replay}: all 10 frames and the final state are as recorded\n", ""), (exit, output, error));
    }

    /// <summary>
    /// The first value is a fragment that picks out the replay line to alter: the line of frame 12,
    /// or the closing line with the final state. The comma after 12 keeps longer frame numbers from
    /// matching.
    /// </summary>
    [Theory]
    [InlineData("\"frame\":12,", "frame 12 of 20 is the first that differs from the recording: after it the scene is Tiny, the cat is nowhere (no object tagged Player), the store's version is 811c9dc5")]
    [InlineData("\"end\":", "the final state differs: the scene is Tiny, the recording's Elsewhere")]
    public void AVerifiedReplayThatLeavesItsRecordingNamesWhereAndExitsOne(string line, string difference)
    {
        string replay = RecordTiny();
        // A picked line that holds a check gets the value 1, which stands in for a frame that went
        // differently; otherwise the scene name is changed. For frame 12 this makes the playback
        // differ there first, as the frames before it keep their own checks.
        Reseal(replay, l => !l.Contains(line, StringComparison.Ordinal) ? l
            : l.Contains("\"check\":", StringComparison.Ordinal) ? System.Text.RegularExpressions.Regex.Replace(l, "\"check\":\\d+", "\"check\":1")
            : l.Replace("\"scene\":\"Tiny\"", "\"scene\":\"Elsewhere\""));

        var (exit, _, error) = Run("--headless", "--replay", replay, "--verify", "--content", At("content"), "--data-dir", At("data"));

        // Differs from the 2 of a refused replay: here the replay was accepted and played, and
        // only then found to differ.
        Assert.Equal(HeadlessRunner.ExitReplayDiffers, exit);
        Assert.Equal($"--replay {replay}: {difference}\n", error);
    }

    /// <summary>
    /// The files r, s and i are never created, so the clash between the options has to be reported
    /// before a missing file is. The --seed and --input rows expect the same explanation after the
    /// option's name.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--verify" }, "--verify checks a replay: give --replay FILE")]
    [InlineData(new[] { "--replay", "r", "--verify" }, "--verify runs headless: add --headless")]
    [InlineData(new[] { "--replay", "r", "--record", "s" }, "--record and --replay do not go together: a replay is recorded by playing")]
    [InlineData(new[] { "--headless", "--replay", "r", "--seed", "3" }, "--seed does not go with --replay: the replay plays with the first scene, seed, language, platform, frame times and input it recorded")]
    [InlineData(new[] { "--replay", "r", "--input", "i" }, "--input does not go with --replay: the replay plays with the first scene, seed, language, platform, frame times and input it recorded")]
    public void OptionsThatContradictAReplayAreRefused(string[] args, string message)
    {
        var (exit, _, error) = Run(args);
        // The message must be the whole error text, with nothing before or after it.
        Assert.Equal((2, message + "\n"), (exit, error));
    }
}
