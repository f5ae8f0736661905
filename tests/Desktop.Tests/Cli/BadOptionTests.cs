/*
 * Feeds the program bad paths and names and checks the exit code, the error text and what is left
 * on disk. The constructor lays out a temporary folder with a plain file and a folder made
 * unwritable, and Dispose takes it down; xUnit builds a new instance per case, so no case sees
 * another's files. Case data is static and cannot know that folder, so it carries {f}, which At
 * fills in for the arguments and the expected text alike. Most runs go through GameProgram.Run
 * under a ConsoleCapture; one goes through ProgramProcess.
 */
using System.Text.Json;
using Clawhook.Desktop.Cli;
using Clawhook.Engine;

namespace Clawhook.Desktop.Tests.Cli;

/// <summary>
/// Wrong paths and names on the command line: each is one line naming the option, the path and
/// why, and exit 2; never a crash log or a stack trace. In a folder with a missing folder, a file
/// and a folder that cannot be written ({f} stands for the folder).
/// </summary>
public sealed class BadOptionTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("clawhook-badoption").FullName;
    readonly Unwritable locked;

    public BadOptionTests()
    {
        File.WriteAllText(Path.Combine(folder, "a-file"), "");
        Directory.CreateDirectory(Path.Combine(folder, "locked"));
        locked = new Unwritable(Path.Combine(folder, "locked"));
    }

    public void Dispose()
    {
        // Released before the recursive delete, which has to remove this folder too.
        locked.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Each row holds the option with its value, then the pieces the single error line must
    /// contain. The "cannot be written (" rows stop at the bracket, so the reason inside it is left
    /// unchecked.
    /// </summary>
    public static TheoryData<string[], string[]> Cases => new()
    {
        { ["--input", "{f}/missing.json"], ["--input {f}/missing.json: there is no such file"] },
        { ["--input", "{f}"], ["--input {f}: that is a folder, not a file"] },
        { ["--dump", "{f}/nowhere/out.json"], ["--dump {f}/nowhere/out.json: the folder {f}/nowhere does not exist"] },
        { ["--dump", "{f}/locked/out.json"], ["--dump {f}/locked/out.json: the folder {f}/locked cannot be written ("] },
        { ["--screenshot", "{f}/nowhere/shot.png"], ["--screenshot {f}/nowhere/shot.png: the folder {f}/nowhere does not exist"] },
        { ["--screenshot", "{f}/locked/shot.png"], ["--screenshot {f}/locked/shot.png: the folder {f}/locked cannot be written ("] },
        { ["--data-dir", "{f}/a-file"], ["--data-dir {f}/a-file: that is a file, not a folder"] },
        { ["--data-dir", "{f}/a-file/data"], ["--data-dir {f}/a-file/data: the folder cannot be made ({f}/a-file is a file)"] },
        { ["--content", "{f}/nowhere"], ["--content {f}/nowhere: there is no such folder"] },
        { ["--scene", "Nowhere"], ["--scene Nowhere: there is no such scene; the scenes are MainMenu, LevelChose, Map, Scene1, Scene2, Scene3, S1Level1, S2Level1, S2Level2, S2Level3, S2Level4, S2Level5, S2Level6, S2Level7, S2Level8, S2Level9, S3Level1, S3Level2, S3Level3, S3Level4, S3Level5, S3Level6, S3Level7, S3Level8, S3Level9, Tutorial, HazardShowcase, Demo"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AWrongPathOrNameIsOneLineAndExitTwo(string[] option, string[] said)
    {
        // The case's option comes after a usable --data-dir. In the --data-dir rows the option is
        // therefore given twice, and the later value is the one that must be reported.
        var args = new[] { "--headless", "--frames", "5", "--data-dir", Path.Combine(folder, "data") }.Concat(option.Select(At)).ToArray();
        int exit;
        using var console = new ConsoleCapture();
        exit = GameProgram.Run(args);

        Assert.Equal(2, exit);
        var lines = ConsoleCapture.Lines(console.Error);
        // The count is checked before lines[0] is read, so empty output fails with this message
        // and not with an index error.
        Assert.True(lines.Length == 1, $"not one line: {console.Error}");
        foreach (var part in said) Assert.Contains(At(part), lines[0]);
        Assert.DoesNotContain("0:0", lines[0]);
        // Subfolders are searched as well, because the data folder lies inside this one.
        Assert.Empty(Directory.GetFiles(folder, "crash-*", SearchOption.AllDirectories));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenPlaysWithSavingOffAndOneWarning()
    {
        string data = Path.Combine(folder, "locked");
        string dump = Path.Combine(folder, "out.json");
        using var console = new ConsoleCapture();
        Log.Clear();
        int exit = GameProgram.Run(new[] { "--headless", "--scene", "Scene1", "--frames", "30", "--data-dir", data, "--dump", dump });

        Assert.Equal(0, exit);
        // Only lines that name the data folder are counted; other warnings on the error stream do
        // not matter here.
        var aboutTheFolder = ConsoleCapture.Lines(console.Error).Where(l => l.Contains(data)).ToList();
        Assert.True(aboutTheFolder.Count == 1, $"not one warning about the folder: {console.Error}");
        Assert.Contains("cannot be written", aboutTheFolder[0]);
        Assert.Contains("saving off", aboutTheFolder[0]);
        Assert.Empty(Directory.GetFileSystemEntries(data));
        // The run kept its progress in memory all the same.
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.True(doc.RootElement.GetProperty("store").TryGetProperty("ScoreAmount", out _));
    }

    [Fact]
    public void ADataFolderThatIsAFileStopsTheProgramWithOneLineNotAStackTrace()
    {
        var run = ProgramProcess.Run("--headless", "--frames", "1", "--data-dir", Path.Combine(folder, "a-file"));

        Assert.Equal(2, run.ExitCode);
        // The whole error text is compared, so a stack trace after the expected line would fail
        // the test.
        Assert.Equal($"--data-dir {Path.Combine(folder, "a-file")}: that is a file, not a folder", run.Error.TrimEnd());
    }

    /// <summary>
    /// Text without {f}, such as "Nowhere", comes back unchanged.
    /// </summary>
    string At(string text) => text.Replace("{f}", folder);
}
