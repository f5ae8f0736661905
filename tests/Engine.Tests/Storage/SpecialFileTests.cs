using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Storage;

/// <summary>Something other than a plain file stands where the progress should be: it is refused unopened.</summary>
public sealed class SpecialFileTests : IDisposable
{
    const string Main = FileStore.FileName;
    const string GoodBackup = """{"ScoreAmount": 7}""";

    readonly StoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("fifo", "a FIFO")]
    [InlineData("folder", "a folder")]
    [InlineData("device", "a character device")]
    public void AProgressFileThatIsNotAPlainFileIsMovedAsideAndTheBackupIsUsed(string kind, string described)
    {
        string path = folder.File(Main);
        switch (kind)
        {
            case "fifo": StoreFolder.MakeFifo(path); break;
            case "folder": Directory.CreateDirectory(path); break;
            // A device that ends at once, so a store that opens it does not hang the test.
            case "device": File.CreateSymbolicLink(path, "/dev/null"); break;
        }
        folder.Write(FileStore.FileName + ".bak", GoodBackup);
        // Opening a FIFO waits for a writer: only a store that asks first gets past this line.
        Assert.Equal(described, FileType.NotAPlainFile(path));

        using var store = new FileStore(folder.Path);

        Assert.Equal(7, store.GetInt("ScoreAmount"));
        Assert.Contains(StoreFolder.Warnings(), w => w.Contains($"it is {described}, not a plain file"));
        Assert.True(Path.Exists(folder.File(Main + ".corrupt-1")));

        store.SetInt("ScoreAmount", 8);
        store.Flush();
        Assert.Equal(8, folder.Saved("ScoreAmount")?.GetInt32());
    }

    [Fact]
    public void APlainFileAndALinkToOneAreRead()
    {
        folder.Write("elsewhere.json", """{"ScoreAmount": 5}""");
        File.CreateSymbolicLink(folder.File(Main), folder.File("elsewhere.json"));

        Assert.Null(FileType.NotAPlainFile(folder.File("elsewhere.json")));
        Assert.Null(FileType.NotAPlainFile(folder.File("nothing here")));
        using var store = new FileStore(folder.Path);
        Assert.Equal(5, store.GetInt("ScoreAmount"));
        Assert.Empty(StoreFolder.Warnings());
    }
}
