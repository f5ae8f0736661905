/*
 * Drives a HandTrap built in code through punch, retreat, second punch and wall hit, with the
 * cat's height as the trigger. Each test calls Hand first, then advances frames and reads the
 * hand's x and its step fields. Wall contacts go straight to OnCollisionEnter2D, so no wall has to
 * be built.
 */
using Clawhook.Engine;

namespace Clawhook.Game.Tests.Hazards;

/// <summary>The punching hand, stepped at 60 frames a second: its steps grow per frame, so the frame time does not matter.</summary>
public class HandTrapTests
{
    /// <summary>
    /// By default the hand starts at its rest, x -31 and height 40, with the cat half a unit above,
    /// near enough to set off a punch.
    /// </summary>
    static (HazardRoom f, HandTrap hand, GameObject cat, GameObject sign, ParticleSystem debris) Hand(float handX = -31f, float catDy = 0.5f)
    {
        var f = new HazardRoom();
        var cat = HazardRoom.Cat(new Vector3(0f, 40f + catDy, 0f));
        var sign = new GameObject("Attention");
        var debris = new GameObject("Debris").AddComponent<ParticleSystem>();
        var obj = new GameObject("Hand");
        obj.transform.position = new Vector3(handX, 40f, 0f);
        var hand = obj.AddComponent<HandTrap>();
        hand.Attention = sign;
        hand.HandParticle = debris;
        return (f, hand, cat, sign, debris);
    }

    static float X(HandTrap hand) => hand.transform.position.X;

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, true)]
    [InlineData(-1f, true)]
    [InlineData(1.05f, false)]
    [InlineData(-1.05f, false)]
    public void TheHandPunchesOnlyWhenTheCatIsWithinAUnitOfItsHeight(float catDy, bool punches)
    {
        var (f, hand, _, sign, _) = Hand(catDy: catDy);
        // The first frame moves by a step of 0, so four frames add only three terms: 0.03 + 0.06 +
        // 0.09 = 0.18.
        f.Frames(4);

        // Each frame moves by the step so far, then the step grows by 0.03.
        Assert.Equal(punches ? -31f + 0.03f + 0.06f + 0.09f : -31f, X(hand), 4);
        Assert.Equal(punches, hand.stillmove);
        Assert.Equal(punches, sign.IsMissing());
    }

    [Fact]
    public void APunchOnceBegunReachesMinusSixThenTheHandRetreatsFasterEachFrameToItsRest()
    {
        var (f, hand, cat, _, _) = Hand();
        f.Frames(1);
        // With the cat now 20 units above, only a punch that ignores it once begun can still reach
        // -6.
        cat.transform.position = new Vector3(0f, 60f, 0f);

        var xs = new List<float>();
        while (hand.stillmove) { f.Frames(1); xs.Add(X(hand)); }
        Assert.True(X(hand) >= -6f && xs[^2] < -6f, $"the punch ended at {X(hand)}, after {xs[^2]}");
        Assert.Equal(0f, hand.right);
        Assert.Equal(0.1f, hand.left, 5);

        float end = X(hand);
        f.Frames(3);
        // The turning frame already left the step at 0.1, so these three frames cover 0.6.
        Assert.Equal(end - 0.1f - 0.2f - 0.3f, X(hand), 3);
        while (X(hand) > -31f) f.Frames(1);
        // The last step may overshoot -31, so the resting place is read rather than assumed.
        float rest = X(hand);
        f.Frames(5);
        Assert.Equal(rest, X(hand));
        Assert.Equal(0f, hand.left);
    }

    [Fact]
    public void WhileTheCatStaysLevelTheHandPunchesAgainFromWhereverTheRetreatLeftIt()
    {
        var (f, hand, cat, _, _) = Hand();
        while (!(X(hand) >= -6f)) f.Frames(1);
        cat.transform.position = new Vector3(0f, 60f, 0f);
        f.Frames(10);
        float retreated = X(hand);
        cat.transform.position = new Vector3(0f, 40f, 0f);
        f.Frames(2);

        Assert.True(hand.stillmove);
        Assert.Equal(retreated + 0.03f, X(hand), 4);
        Assert.Equal(0f, hand.left);
    }

    [Fact]
    public void TheFirstWallHitSoundsOnceBurstsDebrisForAMomentAndDoomsTheHandThreeSecondsLater()
    {
        // A cat 20 units above keeps the hand from punching, so only the contacts act.
        var (f, hand, _, _, debris) = Hand(handX: -40f, catDy: 20f);
        f.Frames(1);
        Assert.False(debris.enableEmission);

        hand.OnCollisionEnter2D(HazardRoom.ContactWith("Untagged"));
        Assert.False(debris.enableEmission || hand.active);
        hand.OnCollisionEnter2D(HazardRoom.ContactWith("Wall"));
        Assert.True(debris.enableEmission && hand.active);
        f.Frames(22);
        Assert.True(debris.enableEmission);
        // The burst ends between 22 and 26 frames after the hit, about 0.4 s.
        f.Frames(4);
        Assert.False(debris.enableEmission);

        f.Frames(34);
        hand.OnCollisionEnter2D(HazardRoom.ContactWith("Wall"));
        Assert.True(debris.enableEmission);
        Assert.Equal(new[] { "WallExp1" }, f.Played.Where(n => n == "WallExp1"));

        // The first hit came at frame 1: the hand goes at frame 181, not three seconds after the second hit.
        f.Frames(117);
        // This is frame 178 and the next check is frame 182, either side of 181.
        Assert.False(hand.gameObject.IsMissing());
        f.Frames(4);
        Assert.True(hand.gameObject.IsMissing());
    }
}
