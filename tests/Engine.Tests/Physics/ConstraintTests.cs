/*
 * Checks how a dynamic body behaves while some or all of its axes are frozen, and what happens
 * once they are freed. A test makes a fresh world, builds a unit box through PhysicsScene, sets
 * constraints on its Rigidbody2D, runs fixed steps and reads the pose back. Three of the tests
 * first send the body through Shaken, which pushes and spins it for 25 steps. Frozen axes are
 * compared exactly, without tolerance, so even a tiny drift fails.
 */
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Physics;

public class ConstraintTests
{
    /// <summary>A body pushed sideways and up, spun, and pulled by gravity for half a second.</summary>
    static Rigidbody2D Shaken(Runtime rt, RigidbodyConstraints2D constraints)
    {
        // The tests that check held axes compare with this start of x 1 and y 2, so the two must
        // change together.
        var rb = PhysicsScene.Box("cat", new Vector2(1f, 2f), Vector2.One, RigidbodyType2D.Dynamic).Body();
        rb.constraints = constraints;
        rt.Run(1);
        // The pushes and the spin are given anew before each step, so the constraint has to cancel
        // fresh motion 25 times and not just once. The loop ends on a step, so what the caller
        // reads is the state a step leaves behind.
        for (int i = 0; i < 25; i++)
        {
            rb.AddForce(new Vector2(3f, 1f), ForceMode2D.Impulse);
            rb.AddForce(new Vector2(100f, 0f));
            rb.angularVelocity = 90f;
            rt.Run(1);
        }
        return rb;
    }

    [Theory]
    [InlineData(RigidbodyConstraints2D.None, false, false, false)]
    [InlineData(RigidbodyConstraints2D.FreezePositionX, true, false, false)]
    [InlineData(RigidbodyConstraints2D.FreezePositionY, false, true, false)]
    [InlineData(RigidbodyConstraints2D.FreezeRotation, false, false, true)]
    [InlineData(RigidbodyConstraints2D.FreezeAll, true, true, true)]
    public void AFrozenAxisKeepsItsPositionAndNoVelocityThroughEveryStep(
        RigidbodyConstraints2D constraints, bool xHeld, bool yHeld, bool turnHeld)
    {
        var rt = PhysicsScene.NewWorld();
        var rb = Shaken(rt, constraints);

        // The comparison works both ways: an axis that is not held must have moved, so the None
        // row fails if the shaking has no effect.
        Assert.Equal(xHeld, rb.position.X == 1f);
        Assert.Equal(xHeld, rb.velocity.X == 0f);
        Assert.Equal(yHeld, rb.position.Y == 2f);
        Assert.Equal(yHeld, rb.velocity.Y == 0f);
        Assert.Equal(turnHeld, rb.rotation == 0f);
        // The object's transform must show the same place as its body.
        Assert.Equal(new Vector2(rb.position.X, rb.position.Y), rb.gameObject.Place());
    }

    [Theory]
    [InlineData(RigidbodyConstraints2D.FreezePositionX, false)]
    [InlineData(RigidbodyConstraints2D.FreezeAll, true)]
    public void AFrozenAxisHoldsAgainstAHeavyBodyThatHitsIt(RigidbodyConstraints2D constraints, bool standsLikeAWall)
    {
        var rt = PhysicsScene.NewWorld(Vector2.Zero);
        var cat = PhysicsScene.Box("cat", Vector2.Zero, Vector2.One, RigidbodyType2D.Dynamic).Body();
        cat.constraints = constraints;
        var block = PhysicsScene.Box("block", new Vector2(-5f, 0f), Vector2.One, RigidbodyType2D.Dynamic).Body();
        block.mass = 10f;
        // At 20 units a second for 50 steps, one second, a free block would travel from -5 to 15,
        // so it surely reaches the cat.
        block.velocity = new Vector2(20f, 0f);

        rt.Run(50);

        Assert.Equal(0f, cat.position.X);
        // Two unit boxes touch when their centres are 1 apart, so a block stopped by a wall at 0
        // stays near -1. With only X frozen the cat can still turn or slide along y, and the block
        // is expected to get further than -0.9.
        Assert.Equal(standsLikeAWall, block.position.X < -0.9f);
    }

    [Fact]
    public void RemovingEveryConstraintFreesAFrozenBody()
    {
        var rt = PhysicsScene.NewWorld();
        var rb = Shaken(rt, RigidbodyConstraints2D.FreezeAll);

        rb.constraints = RigidbodyConstraints2D.None;
        rb.AddForce(new Vector2(3f, 0f), ForceMode2D.Impulse);
        rb.angularVelocity = 90f;
        // Ten steps are 0.2 seconds, so 90 degrees a second gives about 18 degrees, well over the
        // 10 asked for below.
        rt.Run(10);

        Assert.True(rb.position.X > 1.5f, $"x {rb.position.X}");
        Assert.True(rb.velocity.Y < -1f, $"vy {rb.velocity.Y}");
        Assert.True(rb.rotation > 10f, $"rotation {rb.rotation}");
    }

    [Fact]
    public void ABodyLeftFrozenInTheAirFallsWhenSetFree()
    {
        var rt = PhysicsScene.NewWorld();
        var rb = PhysicsScene.Box("cat", new Vector2(0f, 10f), Vector2.One, RigidbodyType2D.Dynamic).Body();
        rb.constraints = RigidbodyConstraints2D.FreezeAll;
        // The body hangs still for three seconds, long enough for a physics solver to put a
        // resting body to sleep; freeing it must set it moving again.
        rt.Run(150);

        rb.constraints = RigidbodyConstraints2D.None;
        rt.Run(25);

        Assert.True(rb.position.Y < 9f, $"y {rb.position.Y}");
    }

    [Fact]
    public void ABodyFrozenInPlaceMayStillBeMovedFromCodeAndStaysThere()
    {
        var rt = PhysicsScene.NewWorld();
        var rb = Shaken(rt, RigidbodyConstraints2D.FreezeAll);

        rb.transform.position = new Vector3(-4f, 7f, 0f);
        rt.Run(10);

        // Ten steps after the move the body is exactly at the new place: it is neither pulled back
        // to where it was frozen nor drawn down by gravity.
        Assert.Equal(new Vector2(-4f, 7f), rb.position);
        Assert.Equal(new Vector2(-4f, 7f), rb.gameObject.Place());
    }
}
