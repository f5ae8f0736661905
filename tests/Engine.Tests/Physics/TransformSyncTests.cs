/*
 * Checks that transforms and physics bodies agree in both directions: what code writes to a
 * transform, collider or parent must reach the simulation, and what the simulation moves must come
 * back as world and local positions. Each test builds a new world, lets it run, in most cases
 * changes something from code, and runs again, since the change is looked for only after further
 * steps. Expected places follow from the sizes: a box at rest has its centre half its height above
 * the surface under it.
 */
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Physics;

public class TransformSyncTests
{
    [Fact]
    public void MovingAnObjectFromCodeMovesItsBodyAndKeepsItsVelocity()
    {
        var rt = PhysicsScene.NewWorld(Vector2.Zero);
        var cat = PhysicsScene.Box("cat", Vector2.Zero, Vector2.One, RigidbodyType2D.Dynamic);
        cat.Body().velocity = new Vector2(5f, 0f);
        rt.Run(1);

        cat.transform.position = new Vector3(-20f, 3f, 2f);
        rt.Run(1);

        // The written position is taken in before the step moves the body, so one step of 0.02 at
        // speed 5 gives -19.9. Z plays no part in the simulation and must come back exactly as
        // written.
        Assert.Equal(-20f + 5f * PhysicsScene.Step, cat.transform.position.X, 4);
        Assert.Equal(3f, cat.transform.position.Y, 4);
        Assert.Equal(2f, cat.transform.position.Z);
        Assert.Equal(5f, cat.Body().velocity.X, 4);
    }

    [Fact]
    public void MovingAParentCarriesTheDynamicBodiesOfItsChildren()
    {
        var rt = PhysicsScene.NewWorld();
        var hook = new GameObject("hook");
        var node = PhysicsScene.Box("node", new Vector2(0f, 5f), Vector2.One, RigidbodyType2D.Dynamic);
        node.Body().gravityScale = 0f;
        node.transform.SetParent(hook.transform);
        rt.Run(1);

        hook.transform.position = new Vector3(10f, 0f, 0f);
        rt.Run(1);

        // Both checks are exact: the node is carried 10 along with the hook, and writing its body
        // back must not disturb the local position it had.
        Assert.Equal(new Vector2(10f, 5f), node.Place());
        Assert.Equal(new Vector3(0f, 5f, 0f), node.transform.localPosition);
    }

    [Fact]
    public void ADynamicBodyUnderAMovingDynamicParentKeepsItsOwnMotion()
    {
        var rt = PhysicsScene.NewWorld(Vector2.Zero);
        // The child's body is made first, so its write-back must wait for its parent's.
        var rider = PhysicsScene.Box("rider", new Vector2(0f, 5f), Vector2.One, RigidbodyType2D.Dynamic);
        var cart = PhysicsScene.Box("cart", Vector2.Zero, Vector2.One, RigidbodyType2D.Dynamic);
        rider.transform.SetParent(cart.transform);
        cart.Body().velocity = new Vector2(5f, 0f);

        rt.Run(50);

        // Fifty steps of 0.02 at speed 5 take the cart to 5. The rider has no velocity, so it
        // stays at world X 0, which under the moved cart is local X -5.
        Assert.Equal(5f, cart.transform.position.X, 3);
        Assert.Equal(new Vector2(0f, 5f), rider.Place());
        Assert.Equal(-5f, rider.transform.localPosition.X, 3);
    }

    [Fact]
    public void AStaticColliderMovedFromCodeIsMetWhereItNowIs()
    {
        var rt = PhysicsScene.NewWorld();
        var floor = PhysicsScene.Box("floor", new Vector2(30f, 0f), new Vector2(10f, 1f));
        var cat = PhysicsScene.Box("cat", new Vector2(0f, 3f), Vector2.One, RigidbodyType2D.Dynamic);
        rt.Run(1);

        // At X 30 the floor spans 25 to 35 and the cat would fall past it. Moved here its top is
        // at -1.5, so the cat comes to rest at -1.
        floor.transform.position = new Vector3(0f, -2f, 0f);
        rt.Run(100);

        Assert.Equal(-1f, cat.transform.position.Y, 1);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(3f, 2f)]
    public void AColliderFollowsItsObjectsScaleAndItsParents(float parentScale, float ownScale)
    {
        var rt = PhysicsScene.NewWorld();
        var tower = new GameObject("tower");
        tower.transform.localScale = new Vector3(parentScale, parentScale, 1f);
        var floor = PhysicsScene.Box("floor", Vector2.Zero, new Vector2(4f, 1f));
        floor.transform.SetParent(tower.transform, worldPositionStays: false);
        floor.transform.localScale = new Vector3(ownScale, ownScale, 1f);
        var cat = PhysicsScene.Box("cat", new Vector2(0f, 10f), Vector2.One, RigidbodyType2D.Dynamic);

        rt.Run(150);

        // Scales multiply down the hierarchy: 3 and 2 make the floor 6 high, with its top at 3 and
        // the cat at 3.5.
        float floorTop = 0.5f * parentScale * ownScale;
        Assert.Equal(floorTop + 0.5f, cat.transform.position.Y, 1);
    }

    public enum Reshape { Size, Offset, Scale }

    [Theory]
    [InlineData(Reshape.Size)]
    [InlineData(Reshape.Offset)]
    [InlineData(Reshape.Scale)]
    public void ReshapingAColliderAtRunTimeMovesWhatRestsOnIt(Reshape change)
    {
        var rt = PhysicsScene.NewWorld();
        var floor = PhysicsScene.Box("floor", Vector2.Zero, new Vector2(10f, 1f));
        var cat = PhysicsScene.Box("cat", new Vector2(0f, 2f), Vector2.One, RigidbodyType2D.Dynamic);
        rt.Run(100);
        Assert.Equal(1f, cat.transform.position.Y, 1);

        // Each change lifts the floor's top from 0.5 to 1.5, by half of height 3, by offset 1 plus
        // 0.5, or by scale 3, so one expected height serves all three.
        var box = floor.GetComponent<BoxCollider2D>()!;
        switch (change)
        {
            case Reshape.Size: box.size = new Vector2(10f, 3f); break;
            case Reshape.Offset: box.offset = new Vector2(0f, 1f); break;
            case Reshape.Scale: floor.transform.localScale = new Vector3(1f, 3f, 1f); break;
        }
        rt.Run(100);

        Assert.Equal(2f, cat.transform.position.Y, 1);
    }

    [Fact]
    public void AColliderOnAChildRidesOnTheBodyAboveItAtItsPlace()
    {
        var rt = PhysicsScene.NewWorld();
        PhysicsScene.Box("floor", Vector2.Zero, new Vector2(20f, 1f));
        var cat = new GameObject("cat");
        cat.transform.position = new Vector3(0f, 5f, 0f);
        var rb = cat.AddComponent<Rigidbody2D>();
        rb.constraints = RigidbodyConstraints2D.FreezeRotation;
        var feet = PhysicsScene.Box("feet", new Vector2(0f, 3f), new Vector2(1f, 1f));
        // The feet keep their world place when parented, so they hang 2 below the cat, whose body
        // then carries their shape.
        feet.transform.SetParent(cat.transform);
        var catHears = cat.Listen();
        var feetHear = feet.Listen();

        rt.Run(150);

        Assert.Equal(1f, feet.transform.position.Y, 1);
        Assert.Equal(3f, cat.transform.position.Y, 1);
        Assert.Same(rb, feet.GetComponent<BoxCollider2D>()!.attachedRigidbody);
        // One landing must be heard once by the body's object and once by the collider's own
        // object.
        Assert.Equal(new[] { "contact floor" }, catHears.heard);
        Assert.Equal(new[] { "contact floor" }, feetHear.heard);
    }

    [Fact]
    public void RotatingABodyFromCodeTurnsItsShape()
    {
        var rt = PhysicsScene.NewWorld();
        PhysicsScene.Box("floor", Vector2.Zero, new Vector2(20f, 1f));
        var plank = PhysicsScene.Box("plank", new Vector2(0f, 10f), new Vector2(4f, 0.5f), RigidbodyType2D.Dynamic);
        plank.Body().constraints = RigidbodyConstraints2D.FreezeRotation;
        // Upright, the plank reaches 2 below its centre and rests at 2.5; a shape left lying flat
        // would rest at 0.75. Frozen rotation stops contacts from tipping it, yet must not block a
        // turn made from code.
        plank.transform.eulerAngles = new Vector3(0f, 0f, 90f);

        rt.Run(150);

        Assert.Equal(0.5f + 2f, plank.transform.position.Y, 1);
        Assert.Equal(90f, plank.Body().rotation, 1);
    }
}
