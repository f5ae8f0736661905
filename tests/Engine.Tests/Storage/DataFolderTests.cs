/*
 * Checks where the data folder is placed, how it is made ready, and what a store does when it
 * cannot save there. The path rule is tested on strings alone, while the other tests use a fresh
 * StoreFolder or a system folder that refuses new files. Creating the StoreFolder also clears the
 * log, so the warnings asserted at the end of a test are its own.
 */
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    // The kernel's own folder: no one, root included, may make files in it.
    const string UnwritableFolder = "/proc";

    readonly StoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Only the absolute path is taken, with clawhook added to it; null, empty and relative values
    /// fall back to .local/share under the home folder.
    /// </summary>
    [Theory]
    [InlineData("/data/xdg", "/data/xdg/clawhook")]
    [InlineData(null, "/home/cat/.local/share/clawhook")]
    [InlineData("", "/home/cat/.local/share/clawhook")]
    [InlineData("relative/xdg", "/home/cat/.local/share/clawhook")]
    public void TheDataFolderFollowsXdgDataHomeWhenItIsAnAbsolutePath(string? xdgDataHome, string expected)
    {
        Assert.Equal(expected, DataFolder.From(xdgDataHome, "/home/cat"));
    }

    [Fact]
    public void AMissingFolderIsMadeAndLeftEmpty()
    {
        // Both new and clawhook are missing, so the parent folder has to be made as well.
        string path = Path.Combine(folder.Path, "new", "clawhook");

        Assert.Equal(DataFolderAccess.Writable, DataFolder.Prepare(path));
        Assert.Empty(Directory.GetFileSystemEntries(path));
    }

    [Theory]
    [InlineData("a file", "is not a folder")]
    [InlineData("a file/clawhook", "cannot be used")]
    [InlineData(UnwritableFolder + "/clawhook", "cannot be used")]
    public void AFolderThatCannotBeUsedIsOneClearLine(string relative, string why)
    {
        folder.Write("a file", "not a folder");
        // Path.Combine drops the test folder when the second part is absolute, so the last case
        // stays /proc/clawhook.
        string path = Path.Combine(folder.Path, relative);

        var error = Assert.Throws<DataFolderException>(() => DataFolder.Prepare(path));
        var fromStore = Assert.Throws<DataFolderException>(() => new FileStore(path));

        Assert.Contains(path, error.Message);
        Assert.Contains(why, error.Message);
        Assert.DoesNotContain('\n', error.Message);
        Assert.Equal(error.Message, fromStore.Message);
        Assert.Equal("not a folder", folder.Read("a file"));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsReadOnly()
    {
        Assert.Equal(DataFolderAccess.ReadOnly, DataFolder.Prepare(UnwritableFolder));
    }

    [Fact]
    public void AReadOnlyStoreReadsTheProgressAndNeverWritesWithOneWarning()
    {
        // The array is no int, so the coins come from the backup's 7 while LoadScene stays Scene3.
        // In a writable folder this recovery would leave new files behind.
        folder.Write(FileStore.FileName, """{"ScoreAmount": [1], "LoadScene": "Scene3"}""");
        folder.Write(FileStore.FileName + ".bak", """{"ScoreAmount": 7}""");
        var before = Directory.GetFiles(folder.Path).ToDictionary(static f => f, File.ReadAllText);

        using (var store = new FileStore(folder.Path, DataFolderAccess.ReadOnly))
        {
            Assert.Equal(7, store.GetInt("ScoreAmount"));
            Assert.Equal("Scene3", store.GetString("LoadScene"));
            store.SetInt("ScoreAmount", 8);
            // A full second is past the half-second save interval, so this tick and the flush
            // would both save if saving were on.
            store.Tick(1f);
            store.Flush();
            Assert.Equal(8, store.GetInt("ScoreAmount"));
        }

        Assert.Equal(before, Directory.GetFiles(folder.Path).ToDictionary(static f => f, File.ReadAllText));
        Assert.Single(StoreFolder.Warnings(), w => w.Contains("saving off"));
        Assert.DoesNotContain(StoreFolder.Warnings(), w => w.Contains("save the progress"));
    }

    [Fact]
    public void AStoreInAFolderThatCannotBeWrittenPlaysWithSavingOff()
    {
        using var store = new FileStore(UnwritableFolder);

        store.SetInt("ScoreAmount", 3);
        store.Flush();

        Assert.Equal(3, store.GetInt("ScoreAmount"));
        // The whole list is compared, so a second warning of any kind fails the test.
        Assert.Equal([$"The data folder {UnwritableFolder} cannot be written: playing with saving off."], StoreFolder.Warnings());
    }
}
