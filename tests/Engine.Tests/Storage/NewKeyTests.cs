using Clawhook.Engine;
using Clawhook.Tests;

namespace Clawhook.Engine.Tests.Storage;

/// <summary>
/// A new player's first checkpoint writes keys the store has never held ("highScore", "MaxFloor",
/// "ScoreAmount") in the middle of play: the store has room for them from the start, and each new
/// key still holds a value of its own.
/// </summary>
public sealed class NewKeyTests : IDisposable
{
    static readonly string[] Keys = Enumerable.Range(0, 20).Select(i => $"key{i}").ToArray();

    readonly StoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NewIntKeysTakeNoMemoryAndEachKeepsItsOwnValue(bool onFile)
    {
        var keys = Keys;
        IProgressStore store = null!;
        var opened = new List<IDisposable>();
        long bytes = Garbage.LeastOfFresh(() =>
        {
            store = onFile ? Opened(opened) : new MemoryStore();
            store.SetString("LoadScene", "Scene1");
            // The first write of a run also loads the code that writes.
            store.SetInt("ScoreAmount", 1);
            return () =>
            {
                for (int i = 0; i < keys.Length; i++) store.SetInt(keys[i], 100 + i);
            };
        });

        Assert.Equal(0, bytes);
        Assert.Equal(Enumerable.Range(100, keys.Length), keys.Select(k => store.GetInt(k)));
        store.SetInt(keys[0], 7);
        Assert.Equal(101, store.GetInt(keys[1]));
        Assert.Equal([7, 101], store.Snapshot().Where(p => p.Key is "key0" or "key1").Select(p => (int)p.Value));
        foreach (var file in opened) file.Dispose();
    }

    /// <summary>A file store of its own, in a folder of its own: each try starts a brand-new progress.</summary>
    FileStore Opened(List<IDisposable> opened)
    {
        var store = new FileStore(Directory.CreateDirectory(folder.File($"try{opened.Count}")).FullName);
        opened.Add(store);
        return store;
    }

    [Fact]
    public void KeysPastTheRoomAreStoredAsUsual()
    {
        var store = new MemoryStore();
        var many = Enumerable.Range(0, 3 * SpareBoxes.Room).Select(i => $"many{i}").ToArray();
        for (int i = 0; i < many.Length; i++) store.SetInt(many[i], i);

        Assert.Equal(Enumerable.Range(0, many.Length), many.Select(k => store.GetInt(k)));
    }
}
