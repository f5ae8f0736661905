using Clawhook.Engine;

namespace Clawhook.Game.Tests.Hazards;

public class PatrolTests
{
    const float Wait = 0.5f;
    const float Dt = 1f / 60f;

    static (HazardRoom room, Patrol walker, Transform[] spots) Walker(params Vector3[] spots)
    {
        var room = new HazardRoom(seed: 5);
        var marks = spots.Select((p, i) =>
        {
            var spot = new GameObject("Spot" + i);
            spot.transform.position = p;
            return spot.transform;
        }).ToArray();
        var obj = new GameObject("Walker");
        obj.transform.position = new Vector3(0f, 0f, 3f);
        var walker = obj.AddComponent<Patrol>();
        walker.speed = 2f;
        walker.starWaitTime = Wait;
        walker.moveSpots = marks;
        return (room, walker, marks);
    }

    /// <summary>
    /// Two waypoints four units apart, two seconds' walk, and half a second's wait: were the wait
    /// counted on the way, the walker would turn back the moment it arrived.
    /// </summary>
    [Fact]
    public void TheWalkerWaitsAtEachWaypointAndTheWaitCountsOnlyThere()
    {
        var (room, walker, spots) = Walker(Vector3.Zero, new Vector3(4f, 0f, 0f));
        var stays = new List<float>();
        int? near = null;
        float since = 0f;
        for (int frame = 0; frame < 30 * 60; frame++)
        {
            room.Frames(1, Dt);
            var p = walker.transform.position;
            Assert.Equal(0f, p.Z);
            int? now = null;
            for (int i = 0; i < spots.Length; i++)
                if (Vector2.Distance(p.XY(), spots[i].position.XY()) < 0.2f) now = i;
            if (now != near)
            {
                if (near is not null) stays.Add(since);
                near = now;
                since = 0f;
            }
            if (near is not null) since += Dt;
        }

        // Each stay is one wait or more (a new draw may pick the same waypoint), plus the frames of coming within 0.2 and leaving it.
        Assert.True(stays.Count >= 6, $"it left a waypoint only {stays.Count} times");
        Assert.All(stays, s => Assert.True(s >= Wait, $"it stayed only {s} s"));
        Assert.Contains(stays, s => s < Wait + 0.25f);
    }

    [Fact]
    public void AWalkerWithNoWaypointsStaysWhereItIs()
    {
        var (room, walker, _) = Walker();
        room.Frames(30);
        Assert.Equal(new Vector3(0f, 0f, 3f), walker.transform.position);
    }
}
