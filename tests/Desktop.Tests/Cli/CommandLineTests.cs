/*
 * Checks the option parser directly, without running the game, and then the crash log writer. The
 * parser tests cover one full command line and a set of bad ones that must throw an
 * ArgumentException. The crash log tests write into temporary folders of their own, which a
 * finally block deletes even when an assertion fails.
 */
using Clawhook.Desktop.Cli;
using Clawhook.Engine;

namespace Clawhook.Desktop.Tests.Cli;

public class CommandLineTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        // Options with a value and bare flags are mixed: --headless is followed directly by
        // --frames, so a flag that swallowed the next word would lose the 120.
        var o = Options.Parse(new[]
        {
            "--scene", "Scene1", "--headless", "--frames", "120", "--dt", "0.02", "--input", "in.json",
            "--dump", "out.json", "--screenshot", "shot.png", "--data-dir", "data", "--content", "mods",
            "--seed", "7", "--lang", "ru", "--platform", "desktop", "--fullscreen", "--verbose",
        });
        Assert.Equal(("Scene1", true, 120, 0.02f), (o.Scene, o.Headless, o.Frames, o.Dt));
        Assert.Equal(("in.json", "out.json", "shot.png"), (o.InputFile, o.DumpFile, o.ScreenshotFile));
        Assert.Equal(("data", "mods", 7, "ru"), (o.DataDir, o.ContentDir, o.Seed, o.Lang));
        Assert.Equal(RuntimePlatform.Desktop, o.Platform);
        Assert.True(o.Fullscreen);
        Assert.True(o.Verbose);
    }

    /// <summary>
    /// In order: a count of zero, a word for a number, a negative step, an unknown platform, a
    /// missing value and a misspelt option.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--dt", "-1")]
    [InlineData("--platform", "ios")]
    [InlineData("--scene")]
    [InlineData("--sceen", "Scene1")]
    public void ABadArgumentSaysWhatIsWrong(params string[] args)
    {
        var e = Assert.Throws<ArgumentException>(() => Options.Parse(args));
        Assert.Contains(args[0], e.Message);
    }

    [Fact]
    public void ACrashLogHoldsTheTimeTheExceptionAndTheLastLogLines()
    {
        var folder = Directory.CreateTempSubdirectory("clawhook-crash").FullName;
        try
        {
            // The log is static, so lines from earlier tests are dropped before the one looked for
            // below is written.
            Log.Clear();
            Log.Warning("the rope snapped");
            string path = CrashLog.Write(folder, new InvalidOperationException("boom"));
            string text = File.ReadAllText(path);
            Assert.StartsWith(folder, path);
            Assert.Contains("crashed at", text);
            Assert.Contains("InvalidOperationException: boom", text);
            Assert.Contains("the rope snapped", text);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void TwoCrashesInTheSameSecondKeepTwoCrashLogs()
    {
        var folder = Directory.CreateTempSubdirectory("clawhook-crashes").FullName;
        try
        {
            // Nothing waits between the two writes, so they normally share a second and a name
            // built from that alone would collide.
            string first = CrashLog.Write(folder, new InvalidOperationException("first"));
            string second = CrashLog.Write(folder, new InvalidOperationException("second"));

            Assert.NotEqual(first, second);
            Assert.Contains("InvalidOperationException: first", File.ReadAllText(first));
            Assert.Contains("InvalidOperationException: second", File.ReadAllText(second));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
