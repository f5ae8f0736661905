using Clawhook.Engine;

namespace Clawhook.Game.Tests.Run;

/// <summary>Coins met by a cat with a body, through the physics, not by calling the coin.</summary>
public class CoinEntryTests
{
    /// <summary>A cat standing on a floor, a coin around it as the content makes coins, the meter above.</summary>
    static (GameObject cat, GameObject coin) CatOnAFloorInACoin(Vector3 meterAt)
    {
        var floor = new GameObject("Floor") { tag = "Wall" };
        floor.transform.position = new Vector3(0f, -1f, 0f);
        floor.AddComponent<BoxCollider2D>().size = new Vector2(20f, 1f);
        var cat = RunFixture.Cat();
        cat.transform.localScale = new Vector3(0.46f, 0.46f, 1f);
        cat.AddComponent<Rigidbody2D>();
        cat.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
        var meter = new GameObject("Meter") { tag = "meter" };
        meter.transform.position = meterAt;
        var coin = new GameObject("Coin");
        var shape = coin.AddComponent<CircleCollider2D>();
        shape.radius = 0.7f;
        shape.isTrigger = true;
        coin.AddComponent<ScorePoint>();
        return (cat, coin);
    }

    [Theory]
    [InlineData(0f, 10f)]      // the meter straight above: the coin soon leaves the cat
    [InlineData(0.5f, 0f)]     // the meter beside the cat: the coin shrinks on it all the way
    public void ACoinShrinkingOverACatAtRestCountsOnce(float meterX, float meterY)
    {
        var rt = RunFixture.Start("Scene1");
        RunFixture.Score();
        rt.Tick();
        int balance = Score.ScoreAmount;
        var (_, coin) = CatOnAFloorInACoin(new Vector3(meterX, meterY, 0f));

        rt.Frames(45);

        Assert.False(coin.activeSelf);
        Assert.Equal(1, Score.score);
        Assert.Equal(balance + 1, Score.ScoreAmount);
    }

    [Fact]
    public void ACatThatLeavesAFlyingCoinAndMeetsItAgainCountsTwice()
    {
        var rt = RunFixture.Start("Scene1");
        RunFixture.Score();
        rt.Tick();
        var (cat, _) = CatOnAFloorInACoin(new Vector3(0.5f, 0f, 0f));
        rt.Frames(5);

        cat.transform.position = new Vector3(-6f, 0f, 0f);
        rt.Frames(5);
        cat.transform.position = Vector3.Zero;
        rt.Frames(5);

        Assert.Equal(2, Score.score);
    }
}
