using Clawhook.Engine;

namespace Clawhook.Game.Tests.Bosses;

/// <summary>
/// The whole fight in the robot's level, played headless by a scripted cat: it takes the first
/// coin, then keeps to the middle lane out of the fists' reach below the robot and steps under each
/// falling screw, so the physics kicks it back into the head. Beaten, the robot leaves the crown in
/// the store and the exit leads out.
/// </summary>
public class RobotFightTests
{
    /// <summary>Where the scripted cat waits: out of both fists' reach, a little under the middle of the view.</summary>
    const float LaneX = -1f;
    const float WaitBelowCamera = 6f;

    /// <summary>The cat steps this far under a falling screw, so that the two touch.</summary>
    const float UnderScrew = 1.6f;

    /// <summary>The fight lasts 15 screws of 7 s; this is far more than it needs.</summary>
    const int MostFrames = 60 * 200;

    [Fact]
    public void AScriptedCatBeatsTheRobotAndLeavesWithTheCrown()
    {
        var runtime = GameContent.Play("S3Level10");
        var cat = GameObject.FindWithTag("Player")!;
        var body = cat.GetComponent<Rigidbody2D>()!;
        var camera = GameObject.FindWithTag("MainCamera")!.transform;
        runtime.Tick(1f / 60f);

        Place(cat, body, GameObject.Find("FirstCoin")!.transform.position);
        runtime.Tick(1f / 60f);
        runtime.Tick(1f / 60f);
        Assert.Equal(1, Score.score);
        var head = GameObject.FindWithTag("RobotBoss");
        Assert.NotNull(head);
        float climbFrom = camera.position.Y;

        int frames = 0;
        while (!BossHead.BossHeadisDead && frames++ < MostFrames)
        {
            Place(cat, body, Step(camera.position));
            runtime.Tick(1f / 60f);
            Assert.False(CatDead.IsDead, $"the scripted cat died at frame {Time.frameCount} with the robot at {BossHead.Hp}");
        }

        Assert.True(BossHead.BossHeadisDead, $"the robot still has {BossHead.Hp} points");
        Assert.Equal(1, ProgressStore.GetInt(Keys.Crown));
        Assert.True(camera.position.Y > climbFrom + 300f, "the camera climbed through the fight");
        runtime.Tick(1f / 60f);
        var exit = Behaviour.FindObjectOfType<TriggerOnNextLevel>();
        Assert.NotNull(exit);

        // The cat jumps up into the exit from below it.
        Place(cat, body, exit.transform.position - new Vector3(0f, 4f, 0f));
        body.velocity = new Vector2(0f, 12f);
        for (int i = 0; i < 240 && SceneManager.GetActiveScene().name == "S3Level10"; i++) runtime.Tick(1f / 60f);
        Assert.True(SceneManager.GetActiveScene().name == "Map", $"still in {SceneManager.GetActiveScene().name}, cat dead {CatDead.IsDead}, fade {GameObject.FindWithTag("Image")?.GetComponent<Image>()?.color.a}, exit at {exit.transform.position}, cat at {cat.transform.position}");
        Assert.Equal("Map", ProgressStore.GetString(Keys.LoadScene));
        Assert.Equal(1, ProgressStore.GetInt(Keys.Crown));
        Assert.True(head.IsMissing());
    }

    /// <summary>The lane lies between the two fists' reach; a tank is passed this far to its side.</summary>
    const float LaneLeft = -3.6f;
    const float LaneRight = 1.6f;
    const float TankClearance = 2.6f;

    /// <summary>Under the lowest screw still falling in view, or back in the lane; aside from any tank coming down.</summary>
    static Vector3 Step(Vector3 camera)
    {
        var at = ScrewOrLane(camera);
        foreach (var tank in GameObject.FindGameObjectsWithTag("Traps"))
        {
            var t = tank.transform.position;
            if (tank.name != "KioTank(Clone)" || MathF.Abs(t.X - at.X) >= TankClearance || t.Y < at.Y - 3f || t.Y > at.Y + 14f) continue;
            float aside = t.X > (LaneLeft + LaneRight) / 2f ? t.X - TankClearance : t.X + TankClearance;
            at = new Vector3(Math.Clamp(aside, LaneLeft, LaneRight), camera.Y - WaitBelowCamera, 0f);
        }
        return at;
    }

    static Vector3 ScrewOrLane(Vector3 camera)
    {
        GameObject? lowest = null;
        foreach (var screw in GameObject.FindGameObjectsWithTag("Screw"))
        {
            var v = screw.GetComponent<Rigidbody2D>()!.velocity;
            if (v.Y > 0f || screw.transform.position.Y > camera.Y + 15f) continue;
            if (lowest is null || screw.transform.position.Y < lowest.transform.position.Y) lowest = screw;
        }
        if (lowest is null) return new Vector3(LaneX, camera.Y - WaitBelowCamera, 0f);
        var p = lowest.transform.position;
        return new Vector3(p.X, p.Y - UnderScrew, 0f);
    }

    static void Place(GameObject cat, Rigidbody2D body, Vector3 at)
    {
        cat.transform.position = new Vector3(at.X, at.Y, 0f);
        body.velocity = Vector2.Zero;
    }
}
