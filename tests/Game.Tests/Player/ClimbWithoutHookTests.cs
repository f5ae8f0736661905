/*
 * Drives three cats through a CatRig world and reads the outcome from the body's velocity, the
 * count of live objects by tag and the names of the sounds played. Jumper and PortalCat build the
 * world, hand the controller its templates and only then call Settle, which runs the cat's first
 * frame and zeroes its launch speed, so later readings start from rest. Input goes through the
 * rig's pointer and keys, while contacts are passed straight to the collision handler. The jumper
 * and the portal cat answer only to presses inside the tap band; the plain cat takes a press at
 * any height.
 */
using Clawhook.Engine;
using Clawhook.Game;

namespace Clawhook.Game.Tests.Player;

/// <summary>The cats that climb without a hook: the jumper, the portal cat and the plain flapper.</summary>
public class ClimbWithoutHookTests
{
    /// <summary>
    /// Well inside the band of −17 to 16 and off the cat's own position, so a press here is refused
    /// only for some reason other than its height.
    /// </summary>
    static readonly Vector2 InBand = new(2f, 6f);

    static (CatRig rig, GameObject cat, PlayerBlackFireScript script, Rigidbody2D body) Jumper()
    {
        var rig = new CatRig();
        var (cat, script, body) = rig.AddCat<PlayerBlackFireScript>(Vector3.Zero);
        // The template must be in place before Settle, which runs the controller's first frame.
        script.Cloud = rig.rt.Assets.Templates.Get("JumpCloud");
        rig.Settle(body);
        return (rig, cat, script, body);
    }

    /// <summary>
    /// The cat is put at y 4 and then y 8 and stilled before each press, so 40 is the gain of that
    /// tap alone and not the sum of both. Cloud and sound counts are never reset, hence they are
    /// compared with tap and 2 × tap.
    /// </summary>
    [Fact]
    public void EveryTapIsTwoKicksOneCloudUnderTheCatAndTwoJumpSounds()
    {
        var (rig, cat, script, body) = Jumper();
        for (int tap = 1; tap <= 2; tap++)
        {
            cat.transform.position = new Vector3(1f, 4f * tap, 0f);
            body.velocity = Vector2.Zero;
            rig.Press(InBand);

            Assert.Equal(40f, body.velocity.Y, 3);
            Assert.Equal(tap, rig.Count("Cloud"));
            Assert.Equal(2 * tap, rig.PlayedCount("CanjiJump"));
            Assert.True(script.rightleg);
            Assert.False(script.leftleg);
            rig.Lift();
        }
        // Each cloud lies 2 under the cat that made it: 4 − 2 = 2 and 8 − 2 = 6. The heights are
        // sorted so that the check does not depend on the order in which the runtime lists its
        // objects.
        var clouds = rig.rt.Objects.Where(o => !o.IsMissing() && o.CompareTag("Cloud")).Select(o => o.transform.position.Y);
        Assert.Equal(new[] { 2f, 6f }, clouds.Order().Select(y => MathF.Round(y, 3)));
    }

    /// <summary>
    /// Only the first case presses outside the band, at −17.5, half a unit under its edge. The
    /// other three press inside it, so the flag alone has to stop the jump. The flags are set after
    /// Jumper has returned, when the cat's first frame has already run without them.
    /// </summary>
    [Theory]
    [InlineData("below the band")]
    [InlineData("paused")]
    [InlineData("frozen")]
    [InlineData("dead")]
    public void NoJumpOutsideTheBandOrWhilePausedFrozenOrDead(string why)
    {
        var (rig, _, script, body) = Jumper();
        if (why == "paused") Pause.Paused = true;
        if (why == "frozen") script.Freeze = true;
        if (why == "dead") PlayerBlackFireScript.dead = true;
        rig.Press(why == "below the band" ? new Vector2(2f, CatRig.BandLow - 0.5f) : InBand);

        Assert.Equal(0f, body.velocity.Y, 3);
        Assert.Equal(0, rig.Count("Cloud"));
        Assert.Equal(0, rig.PlayedCount("CanjiJump"));
    }

    [Fact]
    public void AJumperThawsWithItsRotationStillHeld()
    {
        var (rig, _, script, body) = Jumper();
        script.OnCollisionEnter2D(CatRig.ContactWith("SnowFlake"));
        Assert.True(script.Freeze);
        Assert.False(CatDead.IsDead);
        // 181 frames of 1/60 s are 3.02 s, just past a three-second freeze.
        rig.Frames(181);
        Assert.False(script.Freeze);
        // The thaw must leave FreezeRotation and not None, or the jumper would begin to tumble
        // after its first freeze.
        Assert.Equal(RigidbodyConstraints2D.FreezeRotation, body.constraints);
    }

    static (CatRig rig, GameObject cat, SickRanchosScript script) PortalCat()
    {
        var rig = new CatRig();
        var (cat, script, body) = rig.AddCat<SickRanchosScript>(new Vector3(1f, 2f, 0f));
        script.PortalIn = rig.rt.Assets.Templates.Get("PortalIn");
        script.PortalOut = rig.rt.Assets.Templates.Get("PortalOut");
        rig.Settle(body);
        body.constraints = RigidbodyConstraints2D.FreezeAll;       // the cat stays where the portals are measured from
        return (rig, cat, script);
    }

    /// <summary>
    /// Takes the smaller of the two counts, so a portal without its partner is not counted as a
    /// pair.
    /// </summary>
    static int Pairs(CatRig rig) => Math.Min(rig.Count("PortalIn"), rig.Count("PortalOut"));

    /// <summary>
    /// Tap runs one frame with the button down and one with it up, and the portals are counted
    /// after both. A single Hook sound is expected here, against two for the held press in the next
    /// test.
    /// </summary>
    [Fact]
    public void AOneFramePressOpensAndClosesAPairInThatFrame()
    {
        var (rig, _, script) = PortalCat();
        rig.Tap(InBand);
        Assert.Equal(0, rig.Count("PortalIn") + rig.Count("PortalOut"));
        Assert.False(script.PortOn);
        Assert.Equal(1, rig.PlayedCount("Hook"));
    }

    /// <summary>
    /// The cat is pinned at (1, 2), so the entry is expected at 2 − 3 = −1 and the exit at the
    /// pressed point. The second press is again held for more than one frame, because a one-frame
    /// press would leave no pair to count. Exit positions are compared to one decimal only, as the
    /// press travels through screen pixels and back.
    /// </summary>
    [Fact]
    public void AHeldPressLeavesOnePairAndPressingAgainMovesIt()
    {
        var (rig, _, script) = PortalCat();
        rig.Press(InBand);
        rig.Frames(5);
        Assert.Equal(1, rig.Count("PortalIn"));
        Assert.Equal(1, rig.Count("PortalOut"));
        Assert.True(script.PortOn);
        Assert.Equal(2, rig.PlayedCount("Hook"));
        Assert.Equal(-1f, GameObject.FindWithTag("PortalIn")!.transform.position.Y, 3);    // 3 under the cat
        Assert.Equal(InBand.X, GameObject.FindWithTag("PortalOut")!.transform.position.X, 1);

        rig.Lift();
        var elsewhere = new Vector2(-4f, 10f);
        rig.Press(elsewhere);
        rig.Frames(1);
        Assert.Equal(1, Pairs(rig));
        Assert.Equal(1, rig.Count("PortalOut"));
        Assert.Equal(elsewhere.Y, GameObject.FindWithTag("PortalOut")!.transform.position.Y, 1);
    }

    /// <summary>
    /// The first press is held long enough to leave a pair. The second lasts three frames at y
    /// −17.5, long enough to move or close that pair if its height were accepted.
    /// </summary>
    [Fact]
    public void APressBelowTheBandNeitherOpensNorCloses()
    {
        var (rig, _, script) = PortalCat();
        rig.Press(InBand);
        rig.Frames(1);
        rig.Lift();
        rig.Press(new Vector2(0f, CatRig.BandLow - 0.5f));
        rig.Frames(2);
        Assert.True(script.PortOn);
        Assert.Equal(1, rig.Count("PortalIn"));
    }

    /// <summary>
    /// The snowflake is the one tag that freezes; each other row kills, even Coin and Ground, which
    /// leave the cat of ContactRuleTests unharmed. Death and freeze exclude each other, so one flag
    /// per row describes both.
    /// </summary>
    [Theory]
    [InlineData("SnowFlake", false)]
    [InlineData("Wall", true)]
    [InlineData("Ground", true)]
    [InlineData("Coin", true)]
    [InlineData("Untagged", true)]
    public void ThePlainCatDiesOfAnyContactButASnowflake(string tag, bool dies)
    {
        var rig = new CatRig();
        var (_, script, body) = rig.AddCat<PlayerScriptChar3>(Vector3.Zero);
        rig.Settle(body);

        script.OnCollisionEnter2D(CatRig.ContactWith(tag));

        Assert.Equal(dies, script.dead);
        Assert.Equal(!dies, script.Freeze);
        Assert.False(CatDead.IsDead);                  // it keeps its death to itself
        Assert.Empty(rig.Played);
    }

    [Fact]
    public void ThePlainCatFlapsOnATapAndDeadATapRestartsTheFirstWorld()
    {
        var rig = new CatRig();
        var (_, script, body) = rig.AddCat<PlayerScriptChar3>(Vector3.Zero);
        rig.Settle(body);
        // y −19 is under the band's lower edge of −17, where the jumper and the portal cat would
        // ignore the press.
        rig.Press(new Vector2(0f, -19f));        // anywhere, the buttons' row too
        Assert.Equal(10f, body.velocity.Y, 3);
        rig.Lift();

        // The pointer was lifted before this, so the Space key is the only input left that can
        // cause the restart. The two frames in between show that death alone does not load the
        // scene.
        script.dead = true;
        rig.Frames(2);
        Assert.NotEqual("Scene1", SceneManager.GetActiveScene().name);
        rig.Keys(KeyCode.Space, true);
        Assert.Equal("Scene1", SceneManager.GetActiveScene().name);
    }
}
