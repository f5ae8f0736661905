/*
 * Checks how log lines are shared out between the console and the log file, how a full file is
 * rolled over, and that a second run adds to the first one's log. Each test writes through the
 * static Log while a LogFile is open, closes it, and only then reads the file back. A
 * ConsoleCapture is opened around each LogFile, so the warnings do not reach the real console.
 */
using Clawhook.Desktop.Cli;
using Clawhook.Engine;

namespace Clawhook.Desktop.Tests.Cli;

public sealed class LogFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("clawhook-logfile").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string LogText(string suffix = "") => File.ReadAllText(Path.Combine(folder, LogFile.FileName + suffix));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheConsoleShowsWarningsAndErrorsAndInformationOnlyWhenVerboseWhileTheFileKeepsEveryLine(bool verbose)
    {
        // Stacked usings close in reverse order: the LogFile first, then the capture. The console
        // is read inside the block, the file after it.
        using (var console = new ConsoleCapture())
        using (new LogFile(folder, verbose))
        {
            Log.Info("Hello");
            Log.Warning("the rope snapped");
            Log.Error("Netu object with tag 'Player'!");

            // Works both ways: with verbose the line must be on the console, without it the line
            // must be absent.
            Assert.Equal(verbose, console.Out.Contains("Hello"));
            Assert.Contains("warning: the rope snapped", console.Error);
            Assert.Contains("error: Netu object with tag 'Player'!", console.Error);
        }
        var file = LogText();
        Assert.Contains("info: Hello", file);
        Assert.Contains("warning: the rope snapped", file);
        Assert.Contains("error: Netu object with tag 'Player'!", file);
    }

    [Fact]
    public void AFullLogBecomesTheOneOldFileAndANewOneStarts()
    {
        // Each line takes at least 16 bytes, so 100 lines come to more than 1,600. The two files
        // may hold 1,200 at most, so the log has to roll over more than once and replace an older
        // old file.
        const long cap = 400;
        using (new ConsoleCapture())
        using (new LogFile(folder, cap: cap))
            for (int i = 0; i < 100; i++) Log.Warning($"line {i}");

        var current = new FileInfo(Path.Combine(folder, LogFile.FileName));
        var old = new FileInfo(Path.Combine(folder, LogFile.FileName + LogFile.OldSuffix));
        Assert.InRange(current.Length, 1, cap);
        // The old file has at least reached the cap, and may have run past it by less than another
        // cap.
        Assert.InRange(old.Length, cap, 2 * cap);
        Assert.Equal(new[] { LogFile.FileName, LogFile.FileName + LogFile.OldSuffix }, Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        Assert.EndsWith("warning: line 99\n", LogText());
        Assert.Contains("warning: line 98", LogText() + LogText(LogFile.OldSuffix));
    }

    [Fact]
    public void TheLogCarriesOnFromTheRunBefore()
    {
        using (new ConsoleCapture())
        {
            using (new LogFile(folder)) Log.Warning("first run");
            using (new LogFile(folder)) Log.Warning("second run");
        }
        // [\s\S]* is used because a plain dot does not match the line breaks between the two
        // entries.
        Assert.Matches("first run[\\s\\S]*second run", LogText());
    }
}
