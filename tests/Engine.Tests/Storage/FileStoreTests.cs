/*
 * Covers the everyday life of a FileStore: values are set in memory, reach the disk on a tick, a
 * flush or disposal, and are read back by the next store on the same folder. The tests look at the
 * files directly through StoreFolder, so they can tell what is in memory from what is saved. They
 * also pin down when no save may happen and which files a save leaves behind.
 */
using System.Text.Json;
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Storage;

public sealed class FileStoreTests : IDisposable
{
    readonly StoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ValuesSurviveAReopenAndKeepTheirJsonTypes()
    {
        // Nothing here ticks or flushes, so leaving the block is what saves the values.
        using (var store = new FileStore(folder.Path))
        {
            store.SetInt("ScoreAmount", 12);
            store.SetInt("Lowest", int.MinValue);
            store.SetString("LoadScene", "Scene1");
            // Text made of digits has to be written as a JSON string, or the next run would find a
            // number under this key.
            store.SetString("Looks like a number", "12");
            store.SetString("Name", "Кот \"в\" башне\n");
            store.SetInt("Gone", 1);
            store.DeleteKey("Gone");
        }

        Assert.Equal(JsonValueKind.Number, folder.Saved("ScoreAmount")?.ValueKind);
        Assert.Equal(JsonValueKind.String, folder.Saved("LoadScene")?.ValueKind);
        Assert.Equal(JsonValueKind.String, folder.Saved("Looks like a number")?.ValueKind);

        using var reopened = new FileStore(folder.Path);
        Assert.Equal(12, reopened.GetInt("ScoreAmount"));
        Assert.Equal(int.MinValue, reopened.GetInt("Lowest"));
        Assert.Equal("Scene1", reopened.GetString("LoadScene"));
        Assert.Equal("12", reopened.GetString("Looks like a number"));
        Assert.Equal("Кот \"в\" башне\n", reopened.GetString("Name"));
        Assert.False(reopened.HasKey("Gone"));
        Assert.Empty(StoreFolder.Warnings());
    }

    [Fact]
    public void ReadsSeeWritesBeforeAnythingIsSaved()
    {
        using var store = new FileStore(folder.Path);
        store.SetInt("ScoreAmount", 5);
        store.SetString("LoadScene", "Scene2");

        Assert.Equal(5, store.GetInt("ScoreAmount"));
        Assert.Equal("Scene2", store.GetString("LoadScene"));
        Assert.False(folder.Has(FileStore.FileName));
        Assert.Empty(StoreFolder.Warnings());
    }

    [Fact]
    public void TickSavesAChangeOnceHalfASecondHasPassedSinceTheLastSave()
    {
        using var store = new FileStore(folder.Path);
        // No save has gone before, so the first change goes out on the first tick without waiting.
        store.SetInt("Floor", 1);
        store.Tick(1f / 60f);
        Assert.Equal(1, folder.Saved("Floor")?.GetInt32());

        store.SetInt("Floor", 2);
        // These 29 frames come to about 0.483 seconds, just short of the interval; the tick after
        // the loop is the thirtieth and reaches 0.5.
        for (int frame = 1; frame < 30; frame++) store.Tick(1f / 60f);
        Assert.Equal(1, folder.Saved("Floor")?.GetInt32());
        store.Tick(1f / 60f);
        Assert.Equal(2, folder.Saved("Floor")?.GetInt32());

        store.SetInt("Floor", 3);
        // Two quarters add up to exactly 0.5, so the save is due on reaching the interval, not
        // only after passing it.
        store.Tick(0.25f);
        Assert.Equal(2, folder.Saved("Floor")?.GetInt32());
        store.Tick(0.25f);
        Assert.Equal(3, folder.Saved("Floor")?.GetInt32());

        // After a quiet spell the next change goes out at the next tick.
        store.Tick(2f);
        store.SetInt("Floor", 4);
        store.Tick(1f / 60f);
        Assert.Equal(4, folder.Saved("Floor")?.GetInt32());
    }

    [Fact]
    public void NothingIsWrittenWhileNothingChanged()
    {
        using var store = new FileStore(folder.Path);
        store.SetInt("Floor", 1);
        store.SetString("LoadScene", "Scene1");
        store.Flush();
        // With the file gone, any later write shows up as the file coming back.
        File.Delete(folder.File(FileStore.FileName));

        // Setting a value that is already held, or deleting a key that was never set, does not
        // count as a change.
        store.SetInt("Floor", 1);
        store.SetString("LoadScene", "Scene1");
        store.DeleteKey("NeverSet");
        store.Tick(1f);
        store.Flush();

        Assert.False(folder.Has(FileStore.FileName));
    }

    [Fact]
    public void ASaveKeepsThePreviousFileAsTheBackupAndLeavesNoTempFile()
    {
        using var store = new FileStore(folder.Path);
        store.SetInt("Floor", 1);
        store.Flush();
        store.SetInt("Floor", 2);
        store.Flush();
        // This is the third save: the file becomes an empty object and the backup holds the second
        // save's 2, not the first save's 1.
        store.DeleteAll();
        store.Flush();

        Assert.Equal("{}", folder.Read(FileStore.FileName));
        Assert.Equal(2, folder.Saved("Floor", FileStore.FileName + ".bak")?.GetInt32());
        Assert.Equal([FileStore.FileName, FileStore.FileName + ".bak"],
            Directory.GetFiles(folder.Path).Select(static f => Path.GetFileName(f)).Order().ToArray());
    }
}
