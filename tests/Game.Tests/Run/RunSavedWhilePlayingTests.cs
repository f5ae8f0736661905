using Clawhook.Engine;

namespace Clawhook.Game.Tests.Run;

/// <summary>
/// Coins and a rising record reach the store while the run goes on, not only when it ends: a crash
/// or the system closing the game loses at most the last few seconds, and a quiet run writes nothing.
/// </summary>
public class RunSavedWhilePlayingTests
{
    const float FrameSeconds = 1f / 60f;
    static readonly int IntervalFrames = (int)MathF.Round(Score.CheckpointInterval / FrameSeconds);
    static readonly string[] RunKeys = { "highScore", "MaxFloor", "ScoreAmount" };

    static RecordingStore StoreWith(int balance, int record)
    {
        var store = new RecordingStore();
        store.SetInt(Keys.ScoreAmount, balance);
        store.SetInt(Keys.MaxFloor, record);
        store.Writes.Clear();
        return store;
    }

    [Theory]
    [InlineData(3, 0, 13, 2)]   // coins alone
    [InlineData(0, 4, 10, 4)]   // floors beyond the record alone
    public void ChangesAreWrittenOnceWithinTheIntervalAndAQuietRunWritesNothing(int coins, int floors, int balance, int record)
    {
        var store = StoreWith(balance: 10, record: 2);
        var rt = RunFixture.Start("S2Level4", store);
        RunFixture.Score();
        rt.Frames(3 * IntervalFrames, FrameSeconds);
        Assert.Empty(store.Writes);

        for (int i = 0; i < coins; i++) Score.AddPoint();
        for (int i = 0; i < floors; i++) Score.AddFloor();
        rt.Frames(IntervalFrames - 2, FrameSeconds);
        Assert.Empty(store.Writes);
        rt.Frames(3, FrameSeconds);

        Assert.Equal(RunKeys, store.Writes);
        Assert.Equal(balance, store.GetInt(Keys.ScoreAmount));
        Assert.Equal(record, store.GetInt(Keys.MaxFloor));
        rt.Frames(3 * IntervalFrames, FrameSeconds);
        Assert.Equal(RunKeys, store.Writes);
    }

    [Fact]
    public void FloorsBelowTheRecordLeaveNothingToWrite()
    {
        var store = StoreWith(balance: 0, record: 9);
        var rt = RunFixture.Start("Scene1", store);
        RunFixture.Score();
        rt.Tick(FrameSeconds);

        for (int i = 0; i < 3; i++) Score.AddFloor();
        rt.Frames(2 * IntervalFrames, FrameSeconds);

        Assert.Empty(store.Writes);
    }

    /// <summary>
    /// Pausing, the exit question and losing the focus are when a phone game is closed by its
    /// system: what the run holds is written in that frame. The back key means nothing on the desktop.
    /// </summary>
    [Theory]
    [InlineData("pause", RuntimePlatform.Android, 5, 2)]
    [InlineData("back", RuntimePlatform.Android, 5, 2)]
    [InlineData("blur", RuntimePlatform.Desktop, 5, 2)]
    [InlineData("die blur", RuntimePlatform.Desktop, 5, 2)]
    [InlineData("pause blur", RuntimePlatform.Desktop, 5, 2)]
    [InlineData("back", RuntimePlatform.Desktop, 0, 0)]
    public void PausingWritesTheRunAtOnce(string steps, RuntimePlatform platform, int balance, int record)
    {
        var screen = PlayScreen.Start(platform);
        for (int i = 0; i < 5; i++) Score.AddPoint();
        Score.AddFloor();
        Score.AddFloor();

        foreach (var step in steps.Split(' ')) screen.Do(step);

        Assert.Equal(balance, screen.Runtime.Store.GetInt(Keys.ScoreAmount));
        Assert.Equal(record, screen.Runtime.Store.GetInt(Keys.MaxFloor));
    }

    /// <summary>The file on disk, read by a second store as a new start after a crash would read it.</summary>
    [Fact]
    public void CoinsReachTheFileThroughItsOwnFlushWithoutAnExit()
    {
        var folder = Path.Combine(Path.GetTempPath(), "clawhook-run-" + Guid.NewGuid().ToString("N"));
        var store = new FileStore(folder);
        try
        {
            var rt = RunFixture.Start("Scene1", store);
            RunFixture.Score();
            rt.Frames(IntervalFrames, FrameSeconds);
            for (int i = 0; i < 4; i++) Score.AddPoint();

            rt.Frames(IntervalFrames + 40, FrameSeconds);

            using var afterCrash = new FileStore(folder);
            Assert.Equal(4, afterCrash.GetInt(Keys.ScoreAmount));
        }
        finally
        {
            store.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }
}
