/*
 * Checks how forces, impulses and gravity turn into velocity. Most tests use a world without
 * gravity, so the expected speed follows from force, mass and step time alone; the others let
 * gravity act for a set number of steps. A plain force waits for the next step, whereas an impulse
 * changes the velocity as soon as it is added, and the tests read the velocity both before and
 * after a step to tell the two apart.
 */
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Physics;

public class ForceTests
{
    /// <summary>
    /// The speed is the summed force times the 0.02 second step over the mass: 200 * 0.02 / 1 = 4,
    /// with mass 2 it is 2, two pushes give 8, and opposite ones cancel to 0.
    /// </summary>
    [Theory]
    [InlineData(1f, new[] { 200f }, 4f)]
    [InlineData(2f, new[] { 200f }, 2f)]
    [InlineData(1f, new[] { 200f, 200f }, 8f)]
    [InlineData(1f, new[] { 200f, -200f }, 0f)]
    public void ForcesAddedBetweenTwoStepsAddUpAndActOverTheNextStep(float mass, float[] forces, float expected)
    {
        var rt = PhysicsScene.NewWorld(Vector2.Zero);
        var rb = PhysicsScene.Box("cat", Vector2.Zero, Vector2.One, RigidbodyType2D.Dynamic).Body();
        rb.mass = mass;
        rt.Run(1);

        foreach (var f in forces) rb.AddForce(new Vector2(f, 0f));
        Assert.Equal(0f, rb.velocity.X);
        rt.Run(1);
        Assert.Equal(expected, rb.velocity.X, 3);

        // A second step without a new force must leave the speed as it is, which shows the forces
        // were used up by the first.
        rt.Run(1);
        Assert.Equal(expected, rb.velocity.X, 3);
    }

    [Theory]
    [InlineData(1f, 10f)]
    [InlineData(5f, 2f)]
    public void AnImpulseChangesTheVelocityAtOnceByImpulseOverMass(float mass, float expected)
    {
        var rt = PhysicsScene.NewWorld(Vector2.Zero);
        var rb = PhysicsScene.Box("cat", Vector2.Zero, Vector2.One, RigidbodyType2D.Dynamic).Body();
        rb.mass = mass;
        rt.Run(1);

        rb.AddForce(new Vector2(0f, 10f), ForceMode2D.Impulse);

        Assert.Equal(expected, rb.velocity.Y, 4);
        // The step must not apply the impulse a second time.
        rt.Run(1);
        Assert.Equal(expected, rb.velocity.Y, 3);
    }

    [Fact]
    public void MotionAskedForBeforeTheBodyExistsIsKeptForIt()
    {
        var rt = PhysicsScene.NewWorld(Vector2.Zero);
        Rigidbody2D rb = null!;
        // Inside the deferred action the component can be set up before its physics body exists.
        // Velocity, mass, impulse and force must all outlast that gap.
        rt.Deferred(() =>
        {
            rb = PhysicsScene.Box("cat", Vector2.Zero, Vector2.One, RigidbodyType2D.Dynamic).Body();
            rb.mass = 2f;
            rb.velocity = new Vector2(3f, 0f);
            rb.AddForce(new Vector2(0f, 10f), ForceMode2D.Impulse);
            rb.AddForce(new Vector2(0f, 100f));
        });

        // The impulse adds 10 / 2 = 5 to y beside the x speed that was set; the plain force does
        // not show yet.
        Assert.Equal(new Vector2(3f, 5f), rb.velocity);
        rt.Run(1);
        Assert.Equal(3f, rb.velocity.X, 3);
        // The waiting force acts over the first step: 5 + 100 / 2 * 0.02 = 6.
        Assert.Equal(5f + 100f / 2f * PhysicsScene.Step, rb.velocity.Y, 3);
        Assert.Equal(3f * PhysicsScene.Step, rb.gameObject.transform.position.X, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void GravityScaleSetsHowMuchOfTheSceneGravityPulls(float scale)
    {
        var rt = PhysicsScene.NewWorld(new Vector2(0f, -10f));
        var rb = PhysicsScene.Box("cat", Vector2.Zero, Vector2.One, RigidbodyType2D.Dynamic).Body();
        rb.gravityScale = scale;

        rt.Run(50);

        // Fifty steps are one second, so a scale of 2.5 gives -25 and a scale of 0 leaves the body
        // at rest.
        Assert.Equal(-10f * scale * 50 * PhysicsScene.Step, rb.velocity.Y, 2);
    }

    [Fact]
    public void ABodyThatFloatedAtRestFallsOnceItsGravityIsGivenBack()
    {
        var rt = PhysicsScene.NewWorld();
        var rb = PhysicsScene.Box("head", new Vector2(0f, 10f), Vector2.One, RigidbodyType2D.Dynamic).Body();
        rb.gravityScale = 0f;
        // Three seconds of floating at rest could put the body to sleep, and a change of gravity
        // scale alone must then be enough to make it fall.
        rt.Run(150);

        rb.gravityScale = 1f;
        rt.Run(25);

        Assert.True(rb.position.Y < 9f, $"y {rb.position.Y}");
    }

    [Theory]
    [InlineData(RigidbodyType2D.Kinematic)]
    [InlineData(RigidbodyType2D.Static)]
    public void BodiesThatAreNotDynamicIgnoreGravityAndForces(RigidbodyType2D type)
    {
        var rt = PhysicsScene.NewWorld();
        var go = PhysicsScene.Box("platform", new Vector2(0f, 5f), Vector2.One, type);
        rt.Run(1);

        go.Body().AddForce(new Vector2(500f, 0f));
        go.Body().AddForce(new Vector2(50f, 0f), ForceMode2D.Impulse);
        rt.Run(20);

        // Compared exactly: gravity, the force and the impulse must not shift the platform at all.
        Assert.Equal(new Vector2(0f, 5f), go.Place());
    }
}
