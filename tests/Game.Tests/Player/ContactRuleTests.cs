/*
 * Checks how PlayerScript reacts to a contact, judged by the other object's tag, and how freeze,
 * godmode and death play out over the frames that follow. Each test builds a Fixture, adds a cat
 * and runs one frame before it acts. Contacts are built by hand and passed to OnCollisionEnter2D,
 * with the other object placed far from the cat so that the physics adds no contact of its own.
 * Freeze and dead are static on PlayerScript, whereas the countdown belongs to the instance.
 */
using Clawhook.Engine;
using Clawhook.Game;

namespace Clawhook.Game.Tests.Player;

public class ContactRuleTests
{
    /// <summary>
    /// A wall pushes the cat away from its own side: at −3 it is on the left and gives +30 across
    /// and 10 up, at 3 the same mirrored. With the wall at the cat's own x there is no side to
    /// choose, and the push is 20 straight up.
    /// </summary>
    public static TheoryData<string, float, bool, bool, float, float> Contacts => new()
    {
        // tag, other's x relative to the cat, frozen, dead, impulse x, impulse y
        { "SnowFlake", 0f, true, false, 0f, 0f },
        { "Wall", -3f, false, false, 30f, 10f },
        { "Wall", 3f, false, false, -30f, 10f },
        { "Wall", 0f, false, false, 0f, 20f },
        { "Untagged", 2f, false, true, 0f, 0f },
        { "Traps", 2f, false, true, 0f, 0f },
        { "Laser", 2f, false, true, 0f, 0f },
        { "RightFistBoss", 2f, false, true, 0f, 0f },
        { "Coin", 2f, false, false, 0f, 0f },
        { "Ground", 2f, false, false, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Contacts))]
    public void TheOtherObjectsTagDecidesWhatHappens(string tag, float dx, bool frozen, bool dead, float ix, float iy)
    {
        var f = new Fixture();
        // The cat stands at x 1 and not at the origin, so the wall rows hold only if the side is
        // taken relative to the cat: with dx 0 the wall is at world x 1 and must still count as
        // level.
        var (cat, script, body) = f.AddCat(new Vector3(1, 0, 0));
        f.Frames(1);
        body.velocity = Vector2.Zero;
        var other = new GameObject("Other") { tag = tag };
        other.transform.position = new Vector3(1 + dx, 40, 0);
        var collider = other.AddComponent<BoxCollider2D>();

        script.OnCollisionEnter2D(new Collision2D(other, collider));

        Assert.Equal(frozen, PlayerScript.Freeze);
        Assert.Equal(dead, PlayerScript.dead);
        Assert.Equal(ix, body.velocity.X, 3);
        Assert.Equal(iy, body.velocity.Y, 3);
        // The snowflake is used up by the contact, while other objects stay active.
        Assert.Equal(frozen, !other.activeSelf);
        // Freeze is looked at first, then death, then the wall; Coin and Ground fall through to
        // null, which means no sound at all.
        var expectedSound = frozen ? "Freeze" : dead ? "PlayerDeath" : tag == "Wall" ? "WallHit" : null;
        Assert.Equal(expectedSound is null ? Array.Empty<string>() : new[] { expectedSound }, f.Played);
    }

    /// <summary>
    /// Counted from the first snowflake, 90 + 88 = 178 frames are 2.97 s, still frozen, and three
    /// more make 3.02 s, thawed. Had the second flake restarted the countdown, the freeze would
    /// have lasted until 4.5 s. The countdown must be back at 3 afterwards, ready for the next
    /// freeze.
    /// </summary>
    [Fact]
    public void AFreezeEndsThreeSecondsAfterTheFirstSnowflake()
    {
        var f = new Fixture();
        var ice = new GameObject("IceBlockTemplate", template: true) { tag = "IceBlock" };
        var (cat, script, body) = f.AddCat(Vector3.Zero);
        script.IceBlock = ice;
        f.Frames(1);

        Snowflake(script);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, body.constraints);
        f.Frames(90, 1f / 60f);
        Snowflake(script);                     // a second one, 1.5 s in, does not lengthen the freeze
        Assert.Equal(2, GameObject.FindGameObjectsWithTag("IceBlock").Length);
        f.Frames(88, 1f / 60f);
        Assert.True(PlayerScript.Freeze);
        f.Frames(3, 1f / 60f);

        Assert.False(PlayerScript.Freeze);
        Assert.Equal(3f, script.theCountdown);
        Assert.Equal(RigidbodyConstraints2D.None, body.constraints);
        Assert.Single(GameObject.FindGameObjectsWithTag("IceBlock"));   // one block is removed per thaw
    }

    /// <summary>
    /// Makes a new flake for each call, because the contact deactivates the one it was given.
    /// </summary>
    static void Snowflake(PlayerScript script)
    {
        var flake = new GameObject("Flake") { tag = "SnowFlake" };
        flake.transform.position = new Vector3(50, 50, 0);
        script.OnCollisionEnter2D(new Collision2D(flake, flake.AddComponent<BoxCollider2D>()));
    }

    /// <summary>
    /// The flag is true from the contact until the next frame, so code that runs in between still
    /// sees a dead cat.
    /// </summary>
    [Fact]
    public void GodmodeClearsDeathAtTheCatsNextFrameButTheSoundStillPlays()
    {
        var f = new Fixture();
        var (cat, script, _) = f.AddCat(Vector3.Zero);
        script.godmode = true;
        f.Frames(1);
        var trap = new GameObject("Trap") { tag = "Traps" };
        trap.transform.position = new Vector3(50, 50, 0);
        script.OnCollisionEnter2D(new Collision2D(trap, trap.AddComponent<BoxCollider2D>()));
        Assert.True(PlayerScript.dead);
        f.Frames(1);
        Assert.False(PlayerScript.dead);
        Assert.Equal(new[] { "PlayerDeath" }, f.Played);
    }

    [Fact]
    public void ADeadCatIgnoresTheKeysAndExplodesOnce()
    {
        var f = new Fixture();
        var (cat, script, body) = f.AddCat(Vector3.Zero);
        var boom = new GameObject("Boom", template: true);
        cat.AddComponent<CatIsDead>().ExplodePlayer = boom;
        f.Frames(1);
        // Death is set directly, without a contact. Three frames then give the explosion the
        // chance to repeat, and exactly one clone may exist at the end.
        PlayerScript.dead = true;
        body.velocity = Vector2.Zero;
        f.Frames(3);

        Assert.False(cat.activeSelf);
        Assert.Single(f.Runtime.Objects, o => o.name == "Boom(Clone)");
        Assert.Equal(0f, body.velocity.X);
    }
}
