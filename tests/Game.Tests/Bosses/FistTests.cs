/*
 * Checks when the robot's arms throw, where the fists appear, and how a fist punches, returns and
 * is removed. The arm tests let the timers in a RobotRoom run and look at the fists that arrive;
 * the others copy a fist into the room and step it by frames. Points and the cat's death are
 * static values, set once the room exists. Delays and heights are drawn at random, so they are
 * checked as ranges.
 */
using Clawhook.Engine;

namespace Clawhook.Game.Tests.Bosses;

/// <summary>The robot's arms and the fists they throw, from the content's templates.</summary>
public class FistTests
{
    static List<float> Throws(RobotRoom room, string fist, float seconds) => room.Arrivals(fist, seconds);

    /// <summary>
    /// Seconds between neighbouring throws, rounded to a tenth so that frame steps do not push a
    /// gap out of its range: throws at 7, 12.02 and 16.5 give 5 and 4.5. A single throw gives no
    /// gaps.
    /// </summary>
    static float[] Gaps(List<float> at) => at.Zip(at.Skip(1), (a, b) => MathF.Round(b - a, 1)).ToArray();

    /// <summary>
    /// The points sit on the edges of the bands: 11 and more wait 7 s, 10 to 5 wait 4 to 5 s, and 4
    /// to 1 wait 2 to 3 s.
    /// </summary>
    [Theory]
    [InlineData(15, 7f, 7f)]
    [InlineData(11, 7f, 7f)]
    [InlineData(10, 4f, 5f)]
    [InlineData(5, 4f, 5f)]
    [InlineData(4, 2f, 3f)]
    [InlineData(1, 2f, 3f)]
    public void TheArmsThrowFasterAsTheRobotLosesPoints(int hp, float shortest, float longest)
    {
        var room = new RobotRoom(seed: 5);
        BossHead.Hp = hp;
        var left = Throws(room, "LeftFist", 40f);

        Assert.Equal(7f, left[0], 1);
        // Even the slowest band throws at 7, 14, 21, 28 and 35 s, so five throws fit in 40 s. The
        // first comes at 7 s whatever the points.
        Assert.True(left.Count >= 5, $"left fists at {string.Join(", ", left)}");
        Assert.All(Gaps(left), g => Assert.InRange(g, shortest, longest));
    }

    [Fact]
    public void TheRightArmThrowsASecondAfterTheLeftAndADeadRobotKeepsTheLastDelay()
    {
        var room = new RobotRoom(seed: 5);
        BossHead.Hp = 4;
        room.Seconds(6.5f);
        // The points drop to 0 half a second before the first throw. The delay is chosen at a
        // throw, so the short one for 4 points is never taken up.
        BossHead.Hp = 0;
        var left = Throws(room, "LeftFist", 20f);

        // The first throw, with 0 points, keeps the 7 s the arm started with; then 7 s again.
        Assert.Equal(new[] { 7f }, Gaps(left.Take(2).ToList()));
        var arm = room.Head.transform.Find("RightArm")!.gameObject.GetComponent<SpawnRightFists>()!;
        Assert.Equal(7f, arm.waitingForNextSpawn);
    }

    [Fact]
    public void AFistIsThrownAtItsSideTwentyToFortyAboveTheCatAndTheArmSwings()
    {
        var room = new RobotRoom(seed: 2);
        room.Cat.transform.position = new Vector3(0f, 50f, 0f);
        // Just past the left arm's first throw at 7 s, and before the right arm's at 8 s. With the
        // cat at 50, a fist 20 to 40 above it lies between 70 and 90.
        room.Seconds(7.05f);
        var left = Assert.Single(Runtime.Current.Objects, o => o.name == "LeftFist(Clone)");
        Assert.Equal(-35.5f, left.transform.position.X);
        Assert.InRange(left.transform.position.Y, 70f, 90f);
        Assert.Equal("Throw", room.Head.transform.Find("LeftArm")!.gameObject.GetComponent<Animator>()!.currentStateName);

        room.Seconds(1.5f);
        var right = Assert.Single(Runtime.Current.Objects, o => o.name == "RightFist(Clone)");
        Assert.InRange(right.transform.position.Y, 70f, 90f);
        Assert.True(right.transform.position.X > 28f, "a right fist thrown at 26 first draws back beyond 28");
    }

    [Fact]
    public void NoThrowWhileTheCatIsDead()
    {
        var room = new RobotRoom();
        PlayerScript.dead = true;
        // Twenty seconds would cover the left arm's throws at 7 and 14 s.
        Assert.Empty(room.Arrivals("LeftFist", 20f));
        Assert.Empty(room.Arrivals("RightFist", 1f));
    }

    /// <summary>
    /// Rounded heights decide, not distance: 10.4 and 9.6 both give 10 and punch, while the closer
    /// 10.6 and 10.4 give 11 and 10 and do not. Halves round away from zero, so 10.5 meets 11.4 at
    /// 11, and -10.5 meets -11.4 at -11.
    /// </summary>
    [Theory]
    [InlineData(10.4f, 9.6f, true)]
    [InlineData(10.6f, 10.4f, false)]
    [InlineData(10.5f, 11.4f, true)]
    [InlineData(-10.5f, -11.4f, true)]
    [InlineData(12f, 10f, false)]
    public void ARightFistPunchesOnlyWhenTheRoundedHeightsAreEqual(float catY, float fistY, bool punches)
    {
        var room = new RobotRoom();
        room.Cat.transform.position = new Vector3(0f, catY, 0f);
        var fist = room.Copy("RightFist", new Vector3(29f, fistY, 0f));
        room.Frames(3);

        Assert.Equal(punches, fist.transform.position.X < 29f);
        // The "Attention" child must be gone once the fist punches, and still there while it
        // waits.
        Assert.Equal(punches, fist.transform.Find("Attention") is null);
    }

    /// <summary>
    /// The limit is inclusive and holds above and below: a difference of exactly 1 punches, 1.05
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(-1f, true)]
    [InlineData(1.05f, false)]
    public void ALeftFistWaitsUntilTheCatIsWithinAUnitThenPunchesAcrossAndBack(float catDy, bool punches)
    {
        var room = new RobotRoom();
        room.Cat.transform.position = new Vector3(0f, 60f + catDy, 0f);
        var fist = room.Copy("LeftFist", new Vector3(-35.5f, 60f, 0f));
        float farthest = -35.5f;
        for (int i = 0; i < 60; i++)
        {
            room.Frames(1);
            // The farthest point is kept at every frame, because the fist comes back and its last
            // position would hide how far it got.
            farthest = MathF.Max(farthest, fist.transform.position.X);
        }
        Assert.Equal(punches, farthest > -35.5f);
        if (!punches) return;

        var script = fist.GetComponent<LeftFist>()!;
        // Moves the cat 60 below the fist, out of the one-unit range, so that no second punch
        // starts while the return is checked.
        room.Cat.transform.position = new Vector3(0f, 0f, 0f);
        for (int i = 0; i < 240; i++)
        {
            room.Frames(1);
            farthest = MathF.Max(farthest, fist.transform.position.X);
        }
        Assert.True(farthest >= -6f, $"the punch reached only {farthest}");
        Assert.True(fist.transform.position.X <= -31f);
        Assert.False(script.stillmove);
    }

    [Fact]
    public void EveryFistGoesTheFrameAfterTheHeadIsRemoved()
    {
        var room = new RobotRoom();
        room.Cat.transform.position = new Vector3(0f, 60f, 0f);
        var punching = room.Copy("LeftFist", new Vector3(-35.5f, 60f, 0f));
        // Far above the cat at 60, so this fist stays at rest; with the other one punching, both
        // states are covered.
        var resting = room.Copy("RightFist", new Vector3(29f, 200f, 0f));
        room.Frames(5);
        Assert.True(punching.GetComponent<LeftFist>()!.stillmove);

        room.Runtime.Destroy(room.Head, 0f);
        // The head goes in this frame with the fists still present; they notice its absence in the
        // next one.
        room.Frames(1);
        Assert.False(punching.IsMissing() || resting.IsMissing());
        room.Frames(1);
        Assert.True(punching.IsMissing() && resting.IsMissing());
    }

    [Fact]
    public void AWallHitCrashesOnceBurstsDebrisAndEndsTheFistThreeSecondsLater()
    {
        var room = new RobotRoom();
        var fist = room.Copy("LeftFist", new Vector3(-35.5f, 200f, 0f));
        room.Frames(1);
        var script = fist.GetComponent<LeftFist>()!;
        script.OnCollisionEnter2D(Hazards.HazardRoom.ContactWith("Wall"));
        // A second contact must not start a second crash: "WallExp1" is counted once below.
        script.OnCollisionEnter2D(Hazards.HazardRoom.ContactWith("Wall"));
        Assert.True(script.HandParticle!.enableEmission);

        room.Seconds(0.5f);
        Assert.False(script.HandParticle!.enableEmission);
        Assert.Equal(1, room.Played.Count(n => n == "WallExp1"));
        // Brings the time since the hit to 2.95 s, just short of the 3 s end; the 0.1 s that
        // follows passes it.
        room.Seconds(2.45f);
        Assert.False(fist.IsMissing());
        room.Seconds(0.1f);
        Assert.True(fist.IsMissing());
    }
}
