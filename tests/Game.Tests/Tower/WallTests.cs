/*
 * Covers the loop zone, which lifts wall panels to the top of their column and destroys litter,
 * and the scripts of the brick, boss and arena walls. The zone and fist tests call the trigger or
 * collision handler directly, so no physics contact is needed. The brick and arena tests instead
 * change a static counter or flag and tick, because those scripts look at it frame by frame.
 */
using Clawhook.Engine;
using Clawhook.Game.Tests.Run;

namespace Clawhook.Game.Tests.Tower;

public class WallTests
{
    /// <summary>
    /// Needs no collider, since the tests hand the touching collider to the handler themselves.
    /// </summary>
    static BWLoop Zone() => new GameObject("LoopZone").AddComponent<BWLoop>();

    static BoxCollider2D Panel(string tag, float height, float scale = 1f)
    {
        var panel = new GameObject("Panel") { tag = tag };
        // X and Z are not zero, so that a lift which disturbs them is noticed.
        panel.transform.position = new Vector3(-10f, 5f, 2f);
        panel.transform.localScale = new Vector3(scale, scale, 1f);
        var box = panel.AddComponent<BoxCollider2D>();
        box.size = new Vector2(3f, height);
        return box;
    }

    /// <summary>
    /// A Wall rises by 12 panels less the seam, 12 × 10 − 1.5 = 118.5, and a BackWall by 8 × 10 −
    /// 0.3 = 79.7. Scale 3 gives the same rise as scale 1, because the size of the box counts and
    /// not its scaled height. Other tags are neither moved nor destroyed.
    /// </summary>
    [Theory]
    [InlineData("Wall", 10f, 1f, 118.5f)]
    [InlineData("Wall", 10f, 3f, 118.5f)]
    [InlineData("BackWall", 10f, 1f, 79.7f)]
    [InlineData("BackWall2", 10f, 1f, 180.96f)]
    [InlineData("MiniBoss", 5f, 1f, 45f)]
    [InlineData("Player", 10f, 1f, 0f)]
    [InlineData("Untagged", 10f, 1f, 0f)]
    public void APanelRisesByItsWholeColumnMeasuredByItsOwnBoxHeight(string tag, float height, float scale, float rise)
    {
        var rt = RunFixture.Start("Scene1");
        var zone = Zone();
        var box = Panel(tag, height, scale);
        rt.Tick();

        zone.OnTriggerEnter2D(box);

        Assert.Equal(new Vector3(-10f, 5f + rise, 2f), box.transform.position);
        Assert.False(box.gameObject.IsMissing());
    }

    [Theory]
    [InlineData("DeleteThis")]
    [InlineData("LeftFistBoss")]
    [InlineData("RightFistBoss")]
    [InlineData("Cloud")]
    public void FallenFistsCloudsAndLitterAreDestroyed(string tag)
    {
        var rt = RunFixture.Start("Scene1");
        var zone = Zone();
        var box = Panel(tag, 2f);
        rt.Tick();

        zone.OnTriggerEnter2D(box);
        // Destroying takes effect in the course of a frame, so the object is only missing after
        // this tick.
        rt.Tick();

        Assert.True(box.gameObject.IsMissing());
    }

    [Fact]
    public void AWallThatIsNotABoxStaysWhereItIs()
    {
        var rt = RunFixture.Start("Scene1");
        var zone = Zone();
        var round = new GameObject("Round") { tag = "Wall" };
        // The rise is computed from a box's height, which a circle does not have. The handler must
        // leave the wall alone and not throw.
        var circle = round.AddComponent<CircleCollider2D>();
        rt.Tick();

        zone.OnTriggerEnter2D(circle);

        Assert.Equal(Vector3.Zero, round.transform.position);
    }

    /// <summary>
    /// The first count only sets the scene; looks are recorded from the second on. The crack needs
    /// a count of exactly 4, so going from 3 to 5 skips it, while 6 breaks even an uncracked wall.
    /// In the last case 8 passes both marks, and falling back to 6 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 4, 5, 6, 7 }, "crack,crack,broken,broken")]
    [InlineData(new[] { 3, 5, 6 }, "start,broken")]
    [InlineData(new[] { 2, 8, 6 }, "start,start")]
    public void TheBrickWallCracksAtFourCoinsAndBreaksAtSix(int[] counts, string looks)
    {
        var rt = RunFixture.Start("Scene1");
        var wall = new GameObject("Bricks");
        var renderer = wall.AddComponent<SpriteRenderer>();
        var start = new Sprite { name = "start" };
        renderer.sprite = start;
        var bricks = wall.AddComponent<BrickChange>();
        bricks.brickwall = new Sprite { name = "crack" };
        bricks.brickwallbroken = new Sprite { name = "broken" };
        rt.Tick();
        Score.score = counts[0];
        rt.Tick();

        var seen = new List<string>();
        for (int i = 1; i < counts.Length; i++)
        {
            Score.score = counts[i];
            rt.Tick();
            seen.Add(renderer.sprite!.name);
        }

        Assert.Equal(looks, string.Join(",", seen));
    }

    [Fact]
    public void TheRightFistUnfreezesTheFirstWallFoundWhichNeedNotBeItsOwn()
    {
        var rt = RunFixture.Start("Scene1");
        // Created first and so found first by the tag. The script sits on the other wall, which
        // shares the tag and must stay frozen.
        var first = new GameObject("LeftWall") { tag = "Wall" };
        var body = first.AddComponent<Rigidbody2D>();
        body.constraints = RigidbodyConstraints2D.FreezeAll;
        var own = new GameObject("RightWall") { tag = "Wall" };
        var ownBody = own.AddComponent<Rigidbody2D>();
        ownBody.constraints = RigidbodyConstraints2D.FreezeAll;
        var script = own.AddComponent<WallScript>();
        var fist = new GameObject("Fist") { tag = "LeftFistBoss" };
        var fistBox = fist.AddComponent<BoxCollider2D>();
        rt.Tick();

        // The left fist comes first to show that its tag frees nothing; the same object is then
        // retagged for the second call.
        script.OnCollisionEnter2D(new Collision2D(fist, fistBox));
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, body.constraints);

        fist.tag = "RightFistBoss";
        script.OnCollisionEnter2D(new Collision2D(fist, fistBox));
        Assert.Equal(RigidbodyConstraints2D.None, body.constraints);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, ownBody.constraints);
        Assert.Equal(1, RunFixture.Count("Hello"));
    }

    [Fact]
    public void TheArenaWallBlowsUpOnceAfterTheKnightFallsAndIsGoneTwoSecondsLater()
    {
        var rt = RunFixture.Start("Scene1");
        RunFixture.SoundTable("WallSpawn", "BossExplode");
        var wall = new GameObject("ArenaWall");
        var debris = new GameObject("Debris").AddComponent<ParticleSystem>();
        wall.AddComponent<WallSpawn>().ParticleDestroy = debris;
        rt.Tick();
        Assert.False(debris.enableEmission);

        // Half a second with the knight alive: the wall must wait for the flag and not for time.
        rt.Frames(30);
        Assert.False(debris.enableEmission);
        KnightHitCounter.KnightDead = true;
        rt.Tick();
        Assert.True(debris.enableEmission);

        // With the frame that started the explosion this makes 111 frames, 1.85 seconds, and the
        // wall still stands. The next 20 bring it to 131 frames, about 2.18 seconds, past the
        // two-second mark.
        rt.Frames(110);
        Assert.False(wall.IsMissing());
        rt.Frames(20);
        Assert.True(wall.IsMissing());
        // Two entries in this order also prove that the explosion sounds once, although the flag
        // stays set for many frames.
        Assert.Equal(new[] { "WallSpawn", "BossExplode" }, RunFixture.Played());
    }
}
