/*
 * Checks that rewriting the score and record labels allocates nothing while their numbers change.
 * The outer lambda builds a scene and returns the loop to measure, which keeps the setup's own
 * allocations out of that loop.
 */
using Clawhook.Engine;
using Clawhook.Tests;

namespace Clawhook.Game.Tests.Run;

public class CounterLabelGarbageTests
{
    // Below the record: a new record is reported and logged, which is not the labels' doing.
    [Fact]
    public void CoinsAndFloorsInPlayRewriteBothLabelsWithoutGarbage()
    {
        Score score = null!;
        GameObject second = null!;
        long garbage = Garbage.LeastOfFresh(() =>
        {
            var store = new MemoryStore();
            // Coins run from 95 to 125 and floors from 0 to 30, so both gain a digit on the way,
            // while the record of 100 stays out of reach.
            store.SetInt("ScoreAmount", 95);
            store.SetInt("MaxFloor", 100);
            var rt = RunFixture.Start("Scene1", store);
            score = RunFixture.Score();
            second = new GameObject("FloorText");
            second.AddComponent<Text>();
            var recordText = second.AddComponent<FloorTextButton>();
            rt.Tick();
            return () =>
            {
                for (int i = 0; i < 30; i++)
                {
                    Score.AddPoint();
                    Score.AddFloor();
                    recordText.Update();
                }
            };
        });

        Assert.Equal(0, garbage);
        Assert.Equal("Floor: 30\nCoins: 125", score.GetComponent<Text>()!.text);
        Assert.Equal("Floor: 30\nRecord:100", second.GetComponent<Text>()!.text);
    }
}
