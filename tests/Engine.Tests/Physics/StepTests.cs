/*
 * Checks through whole runs that a time scale of 0 holds a falling body in place, and that gravity
 * changed mid-run reaches a body already lying still.
 */
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Physics;

public class StepTests
{
    [Fact]
    public void AtTimeScale0BodiesStandStillAndGoOnAfter()
    {
        var rt = PhysicsScene.NewWorld();
        var cat = PhysicsScene.Box("cat", new Vector2(0f, 10f), Vector2.One, RigidbodyType2D.Dynamic);
        rt.Run(10);
        var before = cat.Place();

        Time.timeScale = 0f;
        rt.Run(30);
        Assert.Equal(before, cat.Place());

        Time.timeScale = 1f;
        rt.Run(1);
        Assert.True(cat.transform.position.Y < before.Y);
    }

    [Fact]
    public void ANewGravityPullsBodiesThatHadComeToRest()
    {
        var rt = PhysicsScene.NewWorld();
        PhysicsScene.Box("floor", Vector2.Zero, new Vector2(10f, 1f));
        var cat = PhysicsScene.Box("cat", new Vector2(0f, 1f), Vector2.One, RigidbodyType2D.Dynamic);
        rt.Run(150);

        Physics2D.gravity = new Vector2(0f, 9.81f);
        // Fifty steps are one second, enough to lift the cat about 4.9 from its rest at 1; a body
        // left asleep would stay there and fail the check.
        rt.Run(50);

        Assert.True(cat.transform.position.Y > 3f, $"y {cat.transform.position.Y}");
    }
}
