/*
 * Tests the controllers derived from GlidingCat, which pull the cat towards whatever active object
 * carries the Hook tag. HookAt places such an object by hand, so no hook has to be thrown, and the
 * rig's frames then move the cat. Speed is a public field that grows while the cat glides, and the
 * tests read it or set it to control how far a frame carries. The cats are weightless and settled
 * first, so the glide is the only movement.
 */
using Clawhook.Engine;
using Clawhook.Game;

namespace Clawhook.Game.Tests.Player;

/// <summary>The three cats that reel themselves in along a straight line to their hook.</summary>
public class GlidingCatTests
{
    /// <summary>
    /// Must equal the step that CatRig.Frames uses, or the expected distance below no longer
    /// matches.
    /// </summary>
    const float Frame = 1f / 60f;

    /// <summary>
    /// The controller is given no reference to the hook; the tag is all it has to find it by.
    /// </summary>
    static GameObject HookAt(Vector2 at)
    {
        var hook = new GameObject("HookCopy") { tag = "Hook" };
        hook.transform.position = new Vector3(at, 0f);
        return hook;
    }

    [Fact]
    public void TheGlideGetsFasterEveryGlidingFrameAndKeepsItsSpeedForTheNextHook()
    {
        var rig = new CatRig();
        var (cat, script, body) = rig.AddCat<AnotherPlayerScript>(Vector3.Zero);
        rig.Settle(body);
        // At 30 units the hook is far out of reach: thirty frames cover (30 + 0.465) / 60, about
        // 0.51 units, so the glide is never cut short by arriving.
        var hook = HookAt(new Vector2(0f, 30f));

        rig.Frames(1);
        Assert.Equal(1.001f, script.speed, 4);
        rig.Frames(29);

        // Frame i moves (1 + 0.001 i) × frame time: the speed grows before each step.
        float expected = Enumerable.Range(1, 30).Sum(i => (1f + 0.001f * i) * Frame);
        Assert.Equal(1.03f, script.speed, 4);
        Assert.Equal(expected, cat.transform.position.Y, 3);
        Assert.Equal(RigidbodyConstraints2D.FreezePositionY, body.constraints);
        var line = cat.GetComponent<LineRenderer>()!;
        Assert.True(line.enabled);
        Assert.Equal(2, line.positionCount);
        Assert.Equal(hook.transform.position, line.GetPosition(1));

        Behaviour.Destroy(hook);       // gone at the end of the next frame, which still glides
        // The first of these frames still glides and raises the speed to 1.031; the second finds
        // no hook, frees the body and hides the line. The next hook continues from there at 1.032
        // and does not start again at 1.
        rig.Frames(2);
        Assert.Equal(RigidbodyConstraints2D.None, body.constraints);
        Assert.False(line.enabled);
        Assert.Equal(1.031f, script.speed, 4);

        HookAt(new Vector2(0f, 30f));
        rig.Frames(1);
        Assert.Equal(1.032f, script.speed, 4);
    }

    [Theory]
    [InlineData(typeof(AnotherPlayerScript), 0f)]
    [InlineData(typeof(JoCatScript), 2f)]
    [InlineData(typeof(SunCatScript), 0f)]
    public void TheGlideEndsAtTheHookOrTwoUnitsUnderIt(Type controller, float below)
    {
        var rig = new CatRig();
        var (cat, script, body) = AddCat(rig, controller);
        rig.Settle(body);
        // 300 units a second are 5 a frame, so the hook about 8.5 units away is reached in two
        // frames. The remaining frames would show a cat that overshoots or swings around its goal.
        script.speed = 300f;
        HookAt(new Vector2(3f, 8f));

        rig.Frames(20);

        Assert.Equal(3f, cat.transform.position.X, 3);
        Assert.Equal(8f - below, cat.transform.position.Y, 3);
    }

    [Theory]
    [InlineData(typeof(AnotherPlayerScript), true)]
    [InlineData(typeof(JoCatScript), false)]
    public void ADeadCatsLineGoesItsHookIsHiddenAndOnlyTheHangingGliderStopsForAStillFoundHook(Type controller, bool glidesDead)
    {
        var rig = new CatRig();
        var (cat, script, body) = AddCat(rig, controller);
        rig.Settle(body);
        var hook = HookAt(new Vector2(0f, 30f));
        rig.Frames(2);

        script.OnCollisionEnter2D(CatRig.ContactWith("Traps"));

        Assert.True(CatDead.IsDead);
        Assert.False(hook.activeSelf);
        Assert.False(cat.GetComponent<LineRenderer>()!.enabled);
        Assert.Equal(RigidbodyConstraints2D.None, body.constraints);

        // At a speed of about 1, three frames carry a gliding cat some 0.05 units, well over the
        // 0.01 asked for. AnotherPlayerScript keeps moving although dead; JoCatScript must stay
        // where it is.
        hook.SetActive(true);          // something shows the hook again while the cat is dead
        float y = cat.transform.position.Y;
        rig.Frames(3);
        Assert.Equal(glidesDead, cat.transform.position.Y > y + 0.01f);
    }

    /// <summary>
    /// The wall gives no impulse here, unlike the one that PlayerScript takes, and only its sound
    /// is left to hear.
    /// </summary>
    [Fact]
    public void AWallShakesAGliderWithoutKnockingItBack()
    {
        var rig = new CatRig();
        var (_, script, body) = rig.AddCat<SunCatScript>(Vector3.Zero);
        rig.Settle(body);

        script.OnCollisionEnter2D(CatRig.ContactWith("Wall"));

        Assert.Equal(Vector2.Zero, body.velocity);
        Assert.Equal(new[] { "WallHit" }, rig.Played);
    }

    /// <summary>
    /// Turns the Type from the test data into the generic call that the rig needs. Any type not
    /// named here becomes a SunCatScript, so a further controller needs its own arm.
    /// </summary>
    static (GameObject cat, GlidingCat script, Rigidbody2D body) AddCat(CatRig rig, Type controller) => controller.Name switch
    {
        nameof(AnotherPlayerScript) => rig.AddCat<AnotherPlayerScript>(Vector3.Zero),
        nameof(JoCatScript) => rig.AddCat<JoCatScript>(Vector3.Zero),
        _ => rig.AddCat<SunCatScript>(Vector3.Zero),
    };
}
