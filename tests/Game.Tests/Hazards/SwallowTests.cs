/*
 * Exercises the Swallow component on bare objects: its pull on the object tagged Player, the
 * flattening of that object's depth and its answer to a collision. The pull runs through the
 * room's frames, while the collision is handed to OnCollisionEnter2D directly with a contact built
 * by HazardRoom.
 */
using Clawhook.Engine;

namespace Clawhook.Game.Tests.Hazards;

public class SwallowTests
{
    /// <summary>
    /// The distance left is catDistance minus speed × frames × 0.1 s, floored at zero: 2 × 10 × 0.1
    /// leaves 4 of 6, while 100 × 0.1 = 10 would overshoot 6 and must stop on the trap.
    /// </summary>
    [Theory]
    [InlineData(1f, 6f, 1, 5.9f)]
    [InlineData(2f, 6f, 10, 4f)]
    [InlineData(100f, 6f, 1, 0f)]
    [InlineData(0f, 6f, 10, 6f)]
    [InlineData(3f, 0f, 10, 0f)]
    public void TheTrapDragsTheCatTowardsItselfAtItsSpeedWithoutOvershooting(float speed, float catDistance, int frames, float distanceAfter)
    {
        var room = new HazardRoom();
        var trapAt = new Vector3(-3f, 10f, 0f);
        // Normalises to (0.6, 0.8, 0), which is where the 0.8 checked at the end comes from.
        var direction = Vector3.Normalize(new Vector3(3f, 4f, 0f));
        var cat = HazardRoom.Cat(trapAt + direction * catDistance);
        var trap = new GameObject("Trap");
        trap.transform.position = trapAt;
        trap.AddComponent<Swallow>().speed = speed;

        room.Frames(frames, 0.1f);

        var p = cat.transform.position;
        Assert.Equal(distanceAfter, Vector3.Distance(p, trapAt), 4);
        Assert.Equal(trapAt, trap.transform.position);
        // Skipped at distance zero, where the offset has no direction to normalise.
        if (distanceAfter > 0f) Assert.Equal(0.8f, Vector3.Normalize(p - trapAt).Y, 4);
    }

    [Fact]
    public void TheCatsDepthBecomesNought()
    {
        var room = new HazardRoom();
        var cat = HazardRoom.Cat(new Vector3(5f, 0f, 2f));
        new GameObject("Trap").AddComponent<Swallow>();
        room.Frames(1);
        Assert.Equal(0f, cat.transform.position.Z);
    }

    [Theory]
    [InlineData("SnowFlake", RigidbodyConstraints2D.FreezePositionX)]
    [InlineData("Player", RigidbodyConstraints2D.FreezeAll)]
    [InlineData("Wall", RigidbodyConstraints2D.FreezeAll)]
    public void ASnowflakeReplacesTheTrapsConstraintsWithAFrozenHorizontalPosition(string tag, RigidbodyConstraints2D after)
    {
        var room = new HazardRoom();
        var trap = new GameObject("Trap");
        var body = trap.AddComponent<Rigidbody2D>();
        body.constraints = RigidbodyConstraints2D.FreezeAll;
        var swallow = trap.AddComponent<Swallow>();
        room.Frames(1);

        swallow.OnCollisionEnter2D(HazardRoom.ContactWith(tag));
        room.Frames(5);

        Assert.Equal(after, body.constraints);
    }
}
