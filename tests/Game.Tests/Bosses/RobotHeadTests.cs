/*
 * Drives one robot head in a RobotRoom, where hits go straight to the contact handler and
 * everything timed needs frames to pass. The head starts with 15 points, and the tests follow what
 * their loss changes: sprite, particles and falling tanks. The rest cover the screw timer, the
 * hover over the cat and the cases of a special, dead or absent cat.
 */
using Clawhook.Engine;
using Clawhook.Game.Tests.Hazards;

namespace Clawhook.Game.Tests.Bosses;

/// <summary>The robot's head as the content builds it, hit through its contact events and stepped at 60 frames a second.</summary>
public class RobotHeadTests
{
    static string SpriteOf(RobotRoom room) => room.Head.GetComponent<SpriteRenderer>()!.sprite!.name;

    /// <summary>
    /// The child is looked up by name directly on the head, so a missing one throws instead of
    /// reading as not emitting.
    /// </summary>
    static bool Emitting(RobotRoom room, string child) =>
        room.Head.transform.Find(child)!.gameObject.GetComponent<ParticleSystem>()!.enableEmission;

    [Fact]
    public void OnlyScrewsCostThePointsAndEachScrewGoesWithItsHit()
    {
        var room = new RobotRoom();
        room.Frames(1);
        foreach (var tag in new[] { "Player", "Untagged", "Wall", "Traps", "LeftFistBoss" })
            room.Boss.OnCollisionEnter2D(HazardRoom.ContactWith(tag));
        Assert.Equal(15, room.Boss.BossHp);

        var screw = HazardRoom.ContactWith("Screw");
        room.Boss.OnCollisionEnter2D(screw);
        room.Frames(1);

        Assert.Equal(14, room.Boss.BossHp);
        Assert.Equal(14, BossHead.Hp);
        Assert.True(screw.gameObject.IsMissing());
        Assert.Equal(1, room.Played.Count(n => n == "KnightHit"));
    }

    /// <summary>
    /// The rows sit on both sides of each step: the face changes at 10 and 5 points left, and the
    /// sparks start at 2.
    /// </summary>
    [Theory]
    [InlineData(1, "robot/head_0", false, false, false)]
    [InlineData(4, "robot/head_0", false, false, false)]
    [InlineData(5, "robot/head_1", true, false, false)]
    [InlineData(9, "robot/head_1", true, false, false)]
    [InlineData(10, "robot/head_2", true, true, false)]
    [InlineData(12, "robot/head_2", true, true, false)]
    [InlineData(13, "robot/head_2", true, true, true)]
    public void TheHeadWearsItsDamageInSteps(int hits, string sprite, bool earSmoke, bool smoke, bool sparks)
    {
        var room = new RobotRoom();
        room.Frames(1);
        Assert.False(Emitting(room, "SmokeEar") || Emitting(room, "Smoke") || Emitting(room, "Explode"));
        for (int i = 0; i < hits; i++)
        {
            room.ScrewHits();
            // A frame after each hit lets the head see every value on the way down; several hits
            // in one frame can skip a face.
            room.Frames(1);
        }

        Assert.Equal(sprite, SpriteOf(room));
        Assert.Equal(earSmoke, Emitting(room, "SmokeEar"));
        Assert.Equal(smoke, Emitting(room, "Smoke"));
        Assert.Equal(sparks, Emitting(room, "Explode"));
    }

    [Fact]
    public void PointsThatJumpPastTenWithinAFrameKeepTheWholeFace()
    {
        var room = new RobotRoom();
        room.Frames(1);
        // Six hits take 15 to 9 with no frame at 10, so the first face change never happens.
        room.ScrewHits(6);
        room.Frames(1);

        Assert.Equal(9, room.Boss.BossHp);
        Assert.Equal("robot/head_0", SpriteOf(room));
    }

    [Fact]
    public void TanksComeOnlyFromFivePointsEveryTenToFourteenSeconds()
    {
        var room = new RobotRoom(seed: 3);
        room.Frames(1);
        room.ScrewHits(9);
        // Six points are left, and 20 s is longer than the longest wait of 14 s, so a running tank
        // timer would show here.
        Assert.Empty(room.Arrivals("KioTank", 20f));

        room.ScrewHits();
        // Three waits of at most 14.1 s make 42.3 s, so 45 s must hold three arrivals.
        var arrivals = room.Arrivals("KioTank", 45f);
        Assert.True(arrivals.Count >= 3, $"tanks at {string.Join(", ", arrivals)} s");
        Assert.InRange(arrivals[0], 10f, 14.1f);
        for (int i = 1; i < arrivals.Count; i++) Assert.InRange(arrivals[i] - arrivals[i - 1], 10f, 14.1f);
    }

    [Fact]
    public void AScrewEverySevenSecondsBelowTheHeadAndNoneWhileTheCatIsDead()
    {
        var room = new RobotRoom();
        room.Seconds(6.9f);
        Assert.Equal(0, room.Live("Screw"));
        room.Seconds(0.2f);
        var screw = Assert.Single(Runtime.Current.Objects, o => o.name == "Screw(Clone)");
        var head = room.Head.transform.position;
        Assert.InRange(screw.transform.position.X, head.X - 2.1f, head.X + 2.1f);
        Assert.InRange(screw.transform.position.Y, head.Y - 6f, head.Y - 4.5f);

        PlayerScript.dead = true;
        // Thirty seconds spans four further drops of the 7 s timer; the screw already present is
        // not counted as an arrival.
        Assert.Empty(room.Arrivals("Screw", 30f));
    }

    [Fact]
    public void TheHeadHoversTwentyFiveAboveTheCatAndGoesSideWaysSlowly()
    {
        var room = new RobotRoom();
        room.Cat.transform.position = new Vector3(6f, 100f, 0f);
        room.Frames(200);

        var p = room.Head.transform.position;
        Assert.Equal(125f, p.Y, 3);
        // 200 frames at 0.01 each give 2 units of the 6.27 to the cat, so the head is still on its
        // way sideways though its height is already reached.
        Assert.Equal(-0.27f + 2f, p.X, 3);
    }

    [Theory]
    [InlineData("Sick Cat", 0.3f)]
    [InlineData("Sick Cat(Clone)", 1f)]
    [InlineData("Cat", 1f)]
    public void OnlyACatNamedExactlySickCatGetsTheSlowerHead(string name, float speedy)
    {
        var room = new RobotRoom(catName: name);
        room.Frames(1);
        Assert.Equal(speedy, room.Boss.speedy);
    }

    [Fact]
    public void WithoutACatTheStartLogsItAndTheHeadWaits()
    {
        // The room still makes the cat but deactivates it, and the head does not find it by tag.
        // Ten seconds is past the first 7 s screw, so a count of zero shows the timer's drop is
        // held back too.
        var room = new RobotRoom(withCat: false);
        room.Seconds(10f);

        Assert.Contains(Log.Lines, l => l.Text == "Netu object with tag 'Player'!");
        Assert.Equal(20f, room.Head.transform.position.Y);
        Assert.Equal(0, room.Live("Screw"));
    }
}
