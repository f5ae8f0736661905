/*
 * Kills the robot by calling its contact handler through RobotRoom, then runs frames so that the
 * death can play out. The results are read from BossHead's static members, which outlive a single
 * robot, and from the room's recorded store writes, unlocks and sounds. Fifteen hits use up all
 * the points, and a frame must follow before the death shows.
 */
using Clawhook.Engine;

namespace Clawhook.Game.Tests.Bosses;

/// <summary>The robot's last hit: the explosion, the crown, the head's removal and the flag the exit waits for.</summary>
public class RobotDeathTests
{
    [Fact]
    public void TheCrownIsWrittenOnceAndTheFlagRisesTwoSecondsAfterTheDeath()
    {
        var room = new RobotRoom();
        room.Frames(1);
        Assert.True(BossHead.Boss3Ready);
        room.ScrewHits(15);
        room.Frames(1);

        Assert.False(BossHead.Boss3Ready);
        Assert.Equal(1, room.Store.GetInt(Keys.Crown));
        Assert.Equal(1, room.Played.Count(n => n == "BossExplode"));
        Assert.Equal("Dead", room.Head.GetComponent<Animator>()!.currentStateName);

        // The flag must rise between about 1.95 and 2.05 s, and the head must outlast it, going by
        // about 2.25 s.
        room.Seconds(1.95f);
        Assert.False(BossHead.BossHeadisDead);
        room.Seconds(0.1f);
        Assert.True(BossHead.BossHeadisDead);
        Assert.False(room.Head.IsMissing());
        room.Seconds(0.2f);
        Assert.True(room.Head.IsMissing());

        // Counting writes catches a reward repeated on later frames, which the stored value of 1
        // would hide.
        Assert.Equal(1, room.Store.Writes.Count(k => k == Keys.Crown));
        Assert.Equal(new[] { GPS.achievement_goodbye_my_bruddah }, room.Services.Unlocked);
        Assert.Equal(1, room.Played.Count(n => n == "BossExplode"));
    }

    [Fact]
    public void HitsAfterTheDeathNeitherRewardAgainNorBringTheRobotBack()
    {
        var room = new RobotRoom();
        room.Frames(1);
        room.ScrewHits(15);
        room.Frames(1);
        room.ScrewHits(2);
        room.Seconds(3f);

        // The handler goes on subtracting after death: 15 - 17 = -2.
        Assert.Equal(-2, BossHead.Hp);
        Assert.Equal(1, room.Store.Writes.Count(k => k == Keys.Crown));
        Assert.True(BossHead.BossHeadisDead);
        Assert.False(BossHead.Boss3Ready);
    }

    [Fact]
    public void ARobotKilledInTheFrameTheCatDiesStillEndsCleanly()
    {
        var room = new RobotRoom();
        room.Seconds(8.5f);
        // Fists must be out beforehand, or the zero count at the end would prove nothing.
        Assert.True(room.Live("LeftFist") + room.Live("RightFist") > 0);

        room.ScrewHits(15);
        // Set with no frame since the last hit, so the next frame meets both deaths together.
        PlayerScript.dead = true;
        room.Seconds(2.5f);

        Assert.True(room.Head.IsMissing());
        Assert.True(BossHead.BossHeadisDead);
        Assert.False(BossHead.Boss3Ready);
        Assert.Equal(0, room.Live("LeftFist") + room.Live("RightFist") + room.Live("KioTank"));
        Assert.Equal(1, room.Store.Writes.Count(k => k == Keys.Crown));
    }

    [Fact]
    public void ASecondRobotInTheSameProgramFindsTheFlagAlreadyUp()
    {
        var room = new RobotRoom();
        room.Frames(1);
        room.ScrewHits(15);
        room.Seconds(2.5f);
        var second = room.Copy("BossHead", new Vector3(0f, 20f, 0f));
        room.Frames(1);

        // The static flag and Hp still hold the first robot's end, while the second has its own 15
        // points and raises Boss3Ready again.
        Assert.True(BossHead.BossHeadisDead);
        Assert.True(BossHead.Boss3Ready);
        Assert.Equal(15, second.GetComponent<BossHead>()!.BossHp);
        Assert.Equal(0, BossHead.Hp);
    }
}
