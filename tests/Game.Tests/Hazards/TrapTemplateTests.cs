/*
 * Places whole templates in a fresh level and lets the physics bring trap and cat together, so
 * colliders, tags and scripts are tested as one. Each test builds a level, places the trap and
 * then the cat, runs a few frames, and reads the result from the static PlayerScript flags, the
 * list of played sounds or the objects' positions. The punching hand needs more staging: a wall to
 * break and a cat held still beside it.
 */
using Clawhook.Engine;

namespace Clawhook.Game.Tests.Hazards;

/// <summary>The trap templates as a level places them, met by the standard cat through the physics.</summary>
public class TrapTemplateTests
{
    /// <summary>
    /// The room itself is dropped, but its constructor has already put the sound table in the
    /// scene, which the sound assertions rely on.
    /// </summary>
    static Runtime Level() => new HazardRoom().Runtime;

    static GameObject Place(Runtime rt, string template, Vector3 at) =>
        rt.Instantiate(rt.Assets.Templates.Get(template), at, Quaternion.Identity, null);

    static void Frames(Runtime rt, int n)
    {
        for (int i = 0; i < n; i++) rt.Tick(1f / 60f);
    }

    static string[] Played(Runtime rt) => rt.Audio.Played.Select(p => p.name).ToArray();

    /// <summary>The cat appears where the trap's killing part is (for the axe, the blade below its ring).</summary>
    [Theory]
    [InlineData("WanderingBlock", 0f)]
    [InlineData("Saw", 0f)]
    [InlineData("Axe", -4.3f)]
    [InlineData("Wheel", 0f)]
    [InlineData("HomingSpike", 0f)]
    [InlineData("Patroller", 0f)]
    [InlineData("Swallower", 0f)]
    [InlineData("ThunderCloud", 0f)]
    public void TouchingATrapKillsTheCat(string template, float killingPartY)
    {
        var rt = Level();
        Place(rt, template, new Vector3(2f, 30f, 0f));
        // For the axe this is 30 − 4.3 = 25.7, level with the blade; the other traps get the cat
        // at their own centre.
        Place(rt, "CatHero", new Vector3(2f, 30f + killingPartY, 0f));

        Frames(rt, 3);

        Assert.True(PlayerScript.dead, $"the cat lived through touching the {template}");
        // Contains, not an exact list, because a trap may add a sound of its own, as the thunder
        // cloud does.
        Assert.Contains("PlayerDeath", Played(rt));
    }

    [Fact]
    public void TheThunderCloudCracklesAndForksLightningWhenTouched()
    {
        var rt = Level();
        var cloud = Place(rt, "ThunderCloud", new Vector3(0f, 30f, 0f));
        // Two frames without a cat show that the cloud rests in Idle, so the later Attack state
        // must come from the touch.
        Frames(rt, 2);
        Assert.Equal("Idle", cloud.GetComponent<Animator>()!.currentStateName);

        Place(rt, "CatHero", new Vector3(0f, 29f, 0f));
        Frames(rt, 3);

        // The crackle has to come before any sound the dying cat makes, hence the check on the
        // first entry.
        Assert.Equal("ElectricFire", Played(rt).First());
        Assert.Equal("Attack", cloud.GetComponent<Animator>()!.currentStateName);
    }

    [Fact]
    public void TheSnowflakeFreezesTheCatInsteadOfKillingIt()
    {
        var rt = Level();
        Place(rt, "SnowFlake", new Vector3(0f, 30f, 0f));
        Place(rt, "CatHero", new Vector3(0f, 30f, 0f));

        Frames(rt, 3);

        Assert.True(PlayerScript.Freeze);
        Assert.False(PlayerScript.dead);
    }

    [Fact]
    public void TheResetZoneSendsTheCatBackToItsPennant()
    {
        var rt = Level();
        var zone = Place(rt, "ResetZone", new Vector3(4f, 30f, 0f));
        var cat = Place(rt, "CatHero", new Vector3(4f, 30f, 0f));

        Frames(rt, 2);

        // The pennant is a child of the zone and moves with it, so its position is read from the
        // placed copy. Half a unit of slack leaves room for the cat to move after being put back.
        var pennant = zone.transform.Find("Start")!.position;
        Assert.True(Vector2.Distance(pennant.XY(), cat.transform.position.XY()) < 0.5f, $"the cat is at {cat.transform.position}, the pennant at {pennant}");
        Assert.False(PlayerScript.dead);
    }

    /// <summary>
    /// The cat hangs level with the hand inside the tower: the glove comes in from outside the left
    /// wall, breaks through it once (one crash, a burst of debris) and knocks the cat out; three
    /// seconds after the wall hit the hand is gone.
    /// </summary>
    [Fact]
    public void ThePunchingHandBreaksThroughTheWallAndKnocksOutTheCatLevelWithIt()
    {
        var rt = Level();
        var wall = new GameObject("LeftWall") { tag = "Wall" };
        wall.transform.position = new Vector3(-11f, 20f, 0f);
        // Centred on x −11 and 4 wide, the wall spans −13 to −9, leaving the cat at −7 two units
        // clear of its inner face.
        wall.AddComponent<BoxCollider2D>().size = new Vector2(4f, 4f);
        var trap = Place(rt, "PunchingHand", new Vector3(0f, 20f, 0f));
        var hand = trap.transform.Find("Hand")!.GetComponent<HandTrap>()!;
        var debris = trap.transform.Find("Debris")!.GetComponent<ParticleSystem>()!;
        var cat = Place(rt, "CatHero", new Vector3(-7f, 20f, 0f));
        cat.GetComponent<Rigidbody2D>()!.gravityScale = 0f;
        // Without gravity and with y frozen the cat stays level with the hand, yet it can still be
        // pushed sideways.
        cat.GetComponent<Rigidbody2D>()!.constraints = RigidbodyConstraints2D.FreezePositionY;
        Frames(rt, 1);
        Assert.False(debris.enableEmission);

        int frames = 0;
        while (!hand.active && frames++ < 120) Frames(rt, 1);
        Assert.True(hand.active, "the glove never reached the wall");
        Assert.True(debris.enableEmission);
        Assert.True(trap.transform.Find("Attention") is null);
        Frames(rt, 60);

        Assert.True(PlayerScript.dead);
        // Checked a full second after the impact, so a crash repeated on later frames of contact
        // would be counted.
        Assert.Single(Played(rt), n => n == "WallExp1");
        // With the 60 frames above this makes 185 since the impact, about 3.08 s, just past the
        // three seconds after which the hand goes.
        Frames(rt, 125);
        Assert.True(hand.gameObject.IsMissing());
    }
}
