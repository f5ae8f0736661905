/*
 * Picks coins up by calling ScorePoint's OnTriggerEnter2D directly, so the frame of each entry is
 * exact and no physics contact has to occur. A tick after building the scene lets the components
 * start; later ticks fly the coin, and the tests read the score, transform or sounds.
 */
using Clawhook.Engine;
using Random = Clawhook.Engine.Random;

namespace Clawhook.Game.Tests.Run;

public class CoinTests
{
    static (ScorePoint coin, Collider2D cat) CoinAndCat()
    {
        var cat = RunFixture.Cat();
        var catBox = cat.AddComponent<BoxCollider2D>();
        var meter = new GameObject("Meter") { tag = "meter" };
        meter.transform.position = new Vector3(0f, 10f, 0f);
        var coin = new GameObject("Coin");
        coin.AddComponent<BoxCollider2D>().isTrigger = true;
        return (coin.AddComponent<ScorePoint>(), catBox);
    }

    [Fact]
    public void ASecondEntryDuringTheHalfSecondFlightCountsAgainAndTheCoinGoesAfterHalfASecond()
    {
        var rt = RunFixture.Start("Scene1");
        RunFixture.Score();
        var (coin, cat) = CoinAndCat();
        rt.Tick();
        int balance = Score.ScoreAmount;

        coin.OnTriggerEnter2D(cat);
        rt.Frames(10);
        coin.OnTriggerEnter2D(cat);

        Assert.Equal(2, Score.score);
        Assert.Equal(balance + 2, Score.ScoreAmount);
        // Frame 20 is 0.33 s after the first entry. Frame 35 is 0.58 s after it but only 0.42 s
        // after the second, so an entry that restarted the half second would fail the last check.
        rt.Frames(10);
        Assert.True(coin.gameObject.activeSelf);
        rt.Frames(15);
        Assert.False(coin.gameObject.activeSelf);
    }

    [Fact]
    public void OnlyTheCatPicksACoin()
    {
        var rt = RunFixture.Start("Scene1");
        var (coin, _) = CoinAndCat();
        var rock = new GameObject("Rock").AddComponent<BoxCollider2D>();
        rt.Tick();

        coin.OnTriggerEnter2D(rock);
        // 40 frames are 0.67 s, longer than a flight, so a wrongly picked coin would be gone by
        // now.
        rt.Frames(40);

        Assert.Equal(0, Score.score);
        Assert.True(coin.gameObject.activeSelf);
        Assert.Equal(Vector3.Zero, coin.transform.position);
    }

    [Fact]
    public void APickedCoinClosesThreeTimesTheFrameTimeOfTheWayToTheMeterAndToHalfSize()
    {
        var rt = RunFixture.Start("Scene1");
        var (coin, cat) = CoinAndCat();
        rt.Tick();

        coin.OnTriggerEnter2D(cat);
        rt.Tick();

        // With t = 0.05 the coin rises 0.5 of the 10 units, x scale drops to 0.975 and z to 0.95:
        // z heads for 0, not a half.
        const float t = 3f / 60f;
        Assert.Equal(10f * t, coin.transform.position.Y, 4);
        Assert.Equal(1f - 0.5f * t, coin.transform.localScale.X, 4);
        Assert.Equal(1f - t, coin.transform.localScale.Z, 4);
    }

    [Fact]
    public void EachCoinRingsTheNoteItDrewAtTheStartFromTheSeededSource()
    {
        var rt = RunFixture.Start("Scene1");
        RunFixture.SoundTable("Coin1", "Coin2", "Coin3", "Coin4", "Coin5", "Coin6");
        var cat = RunFixture.Cat().AddComponent<BoxCollider2D>();
        var coins = Enumerable.Range(0, 8).Select(i => new GameObject("Coin" + i).AddComponent<ScorePoint>()).ToArray();
        Random.InitState(21);
        // ToArray makes the draws before the reseed. The tick repeats them only if each coin draws
        // once, in creation order.
        var expected = coins.Select(_ => "Coin" + (Random.Range(0, 6) + 1)).ToArray();
        Random.InitState(21);
        rt.Tick();

        foreach (var coin in coins) coin.OnTriggerEnter2D(cat);

        Assert.Equal(expected, RunFixture.Played());
    }
}
