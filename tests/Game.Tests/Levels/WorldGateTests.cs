using Clawhook.Engine;

namespace Clawhook.Game.Tests.Levels;

public class WorldGateTests
{
    /// <summary>The world gate of the content, its fade set as a scene sets it, at y 40.</summary>
    static (LevelRoom room, LevelChange gate, BoxCollider2D barrier) Gate()
    {
        var room = new LevelRoom();
        var obj = room.Place("WorldGate", new Vector3(0f, 40f, 0f));
        var gate = obj.GetComponent<LevelChange>()!;
        gate.black = room.Fade;
        gate.anim = room.Fade.GetComponent<Animator>();
        room.Frames(1);
        return (room, gate, gate.Box!);
    }

    /// <summary>Sends a body up from under the gate into it and waits a moment.</summary>
    static void Enter(LevelRoom room, GameObject body)
    {
        body.transform.position = new Vector3(0f, 32f, 0f);
        body.GetComponent<Rigidbody2D>()!.velocity = new Vector2(0f, 10f);
        room.Frames(30);
    }

    [Theory]
    [InlineData(149, false)]
    [InlineData(150, true)]
    [InlineData(151, true)]
    public void AnyBodyClosesTheGateUnlessTheRunHoldsAHundredAndFiftyCoins(int coins, bool open)
    {
        var (room, gate, barrier) = Gate();
        Score.score = coins;
        Enter(room, LevelRoom.Crate(Vector3.Zero));

        Assert.Equal(open, barrier.isTrigger);
        Assert.Equal(open, gate.GetComponent<Animator>()!.GetBool("Fade"));
        Assert.Equal(open, gate.WallParticle!.enableEmission);
        // Only the cat leads on.
        Assert.False(gate.anim!.GetBool("Fade"));
    }

    [Fact]
    public void AShutGateOpensOnlyWhenTheCatComesBackWithTheCoins()
    {
        var (room, _, barrier) = Gate();
        Score.score = 20;
        var (cat, _) = LevelRoom.Cat(Vector3.Zero);
        Enter(room, cat);
        Assert.False(barrier.isTrigger);
        Assert.True(cat.transform.position.Y < 40f, "the shut gate let the cat through");

        Score.score = 150;
        room.Frames(10);
        Assert.False(barrier.isTrigger);

        cat.transform.position = new Vector3(0f, 20f, 0f);
        room.Frames(2);
        Enter(room, cat);
        Assert.True(barrier.isTrigger);
    }

    /// <summary>With the coins the cat's entry darkens the screen and opens the second world without touching the scene to restart.</summary>
    [Fact]
    public void TheCatWithTheCoinsFadesIntoTheNextWorldAndTheSceneToRestartStays()
    {
        var (room, gate, _) = Gate();
        ProgressStore.SetString(Keys.LoadScene, "Scene1");
        Score.score = 150;
        Enter(room, LevelRoom.Cat(Vector3.Zero).cat);
        Assert.True(gate.anim!.GetBool("Fade"));

        Assert.True(room.FramesUntil(() => SceneManager.GetActiveScene().name == "Scene2", 120), "the next world was never loaded");
        Assert.Equal("Scene1", ProgressStore.GetString(Keys.LoadScene));
        Assert.Equal(0, ProgressStore.GetInt(Keys.UnlockedLevels));
        Assert.Empty(room.Problems);
    }
}
