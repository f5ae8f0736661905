/*
 * Steps a chasing boss and a follower frame by frame in a HazardRoom and compares their positions
 * and speed with arithmetic done in the tests. The boss is copied from its template, while the
 * follower is a bare object given its component here. Each test places the cat before the object
 * that tracks it.
 */
using Clawhook.Engine;
using Clawhook.Game.Tests.Hazards;

namespace Clawhook.Game.Tests.Bosses;

/// <summary>The climbing mini boss and the follower that rides above the cat.</summary>
public class MiniBossTests
{
    [Fact]
    public void TheMiniBossClimbsUpTheMiddleFasterEveryFrame()
    {
        var room = new HazardRoom();
        var cat = HazardRoom.Cat(new Vector3(7f, 1000f, 0f));
        var boss = room.Runtime.Instantiate(room.Runtime.Assets.Templates.Get("MiniBoss"), new Vector3(-0.27f, 0f, 0f), Quaternion.Identity, null);
        var chaser = boss.GetComponent<MiniBossForward>()!;

        // The cat stays 7.27 to the side because x is held near -0.27, so each step adds only its
        // upward share to y. Growing by 0.001 before each of 600 steps takes the speed from 5 to
        // 5.6.
        float y = 0f, speed = 5f;
        for (int frame = 1; frame <= 600; frame++)
        {
            room.Frames(1);
            speed += 0.001f;
            y += speed / 60f * (1000f - y) / MathF.Sqrt(7.27f * 7.27f + (1000f - y) * (1000f - y));
            Assert.InRange(boss.transform.position.X, -0.27f, -0.27f + speed / 60f);
        }
        Assert.Equal(5.6f, chaser.speed, 3);
        Assert.Equal(y, boss.transform.position.Y, 1);
        Assert.Same(cat.transform, chaser.target);
    }

    [Fact]
    public void TheMiniBossStopsAtTheCatWithoutOvershootingAndWaitsWithoutOne()
    {
        var room = new HazardRoom();
        var cat = HazardRoom.Cat(new Vector3(-0.27f, 3f, 0f));
        var boss = room.Runtime.Instantiate(room.Runtime.Assets.Templates.Get("MiniBoss"), new Vector3(-0.27f, 0f, 0f), Quaternion.Identity, null);
        // At 5 units a second the 3 units take about 36 frames, so the remaining 84 would expose
        // an overshoot.
        room.Frames(120);
        Assert.Equal(3f, boss.transform.position.Y, 4);

        room.Runtime.Destroy(cat, 0f);
        room.Frames(1);
        float speed = boss.GetComponent<MiniBossForward>()!.speed;
        room.Frames(60);
        Assert.Equal(speed, boss.GetComponent<MiniBossForward>()!.speed);
    }

    [Fact]
    public void TheFollowerRisesWithTheCatAndSinksATenthAFrameWhenItFalls()
    {
        var room = new HazardRoom();
        var cat = HazardRoom.Cat(new Vector3(0f, 0f, 0f));
        var beacon = new GameObject("Beacon");
        beacon.transform.position = new Vector3(3f, 30f, 5f);
        beacon.AddComponent<RightFistFollow>();
        room.Frames(1);

        cat.transform.position = new Vector3(0f, 50f, 0f);
        room.Frames(1);
        // This is 0.1 below 50 + 30; x is kept and z drops from 5 to 0.
        Assert.Equal(new Vector3(3f, 79.9f, 0f), beacon.transform.position);

        cat.transform.position = new Vector3(0f, 0f, 0f);
        room.Frames(10);
        Assert.Equal(78.9f, beacon.transform.position.Y, 3);
    }
}
