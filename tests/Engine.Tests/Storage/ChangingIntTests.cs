using Clawhook.Engine;
using Clawhook.Tests;

namespace Clawhook.Engine.Tests.Storage;

/// <summary>
/// Coins and floors are written to the store as they change, many times a minute: a changed int
/// takes no new memory, and a snapshot taken earlier (a replay's starting store, a dump) keeps the
/// values it had.
/// </summary>
public sealed class ChangingIntTests : IDisposable
{
    readonly StoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChangedIntTakesNoMemoryAndLeavesEarlierSnapshotsAlone(bool onFile)
    {
        using var file = onFile ? new FileStore(folder.Path) : null;
        IProgressStore store = file is not null ? file : new MemoryStore();
        store.SetInt("ScoreAmount", 1);
        store.SetString("LoadScene", "Scene1");
        store.SetInt("ScoreAmount", 2);
        var before = store.Snapshot();

        long bytes = Garbage.Least(() =>
        {
            for (int coins = 3; coins < 100; coins++) store.SetInt("ScoreAmount", coins);
        });

        Assert.Equal(0, bytes);
        Assert.Equal(99, store.GetInt("ScoreAmount"));
        Assert.Equal(2, before.Single(p => p.Key == "ScoreAmount").Value);
        Assert.Equal(99, store.Snapshot().Single(p => p.Key == "ScoreAmount").Value);
    }
}
