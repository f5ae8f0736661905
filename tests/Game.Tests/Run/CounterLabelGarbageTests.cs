using Clawhook.Engine;

namespace Clawhook.Game.Tests.Run;

public class CounterLabelGarbageTests
{
    // Below the record: a new record is reported and logged, which is not the labels' doing.
    [Fact]
    public void CoinsAndFloorsInPlayRewriteBothLabelsWithoutGarbage()
    {
        var store = new MemoryStore();
        store.SetInt("ScoreAmount", 95);
        store.SetInt("MaxFloor", 100);
        var rt = RunFixture.Start("Scene1", store);
        var score = RunFixture.Score();
        var second = new GameObject("FloorText");
        second.AddComponent<Text>();
        var recordText = second.AddComponent<FloorTextButton>();
        rt.Tick();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 30; i++)
        {
            Score.AddPoint();
            Score.AddFloor();
            recordText.Update();
        }
        long garbage = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, garbage);
        Assert.Equal("Floor: 30\nCoins: 125", score.GetComponent<Text>()!.text);
        Assert.Equal("Floor: 30\nRecord:100", second.GetComponent<Text>()!.text);
    }
}
