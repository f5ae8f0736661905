using System.Numerics;
using Clawhook.Engine;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Clawhook.Bench;

/// <summary>
/// The same rope world made directly in Aether, with the same bodies, shapes, masses, joints and
/// solver passes: what our layer's step is measured against.
/// </summary>
internal sealed class BareRopeWorld
{
    /// <summary>The engine's shape density, friction and angular damping, so both worlds move alike.</summary>
    const float Density = 1f;
    const float Friction = 0.4f;
    const float AngularDamping = 0.05f;
    /// <summary>A shapeless node turns like a disc one unit across, as the engine gives it.</summary>
    const float ShapelessInertiaPerMass = 0.125f;

    readonly World world = new(new AetherVector(0f, -9.81f));
    readonly Body cat;

    public BareRopeWorld()
    {
        var previous = Make(RopeLayout.Hook, BodyType.Kinematic);
        for (int i = 1; i <= RopeLayout.NodeCount; i++)
        {
            var node = Make(RopeLayout.Node(i), BodyType.Dynamic);
            node.Mass = RopeLayout.NodeMass;
            node.Inertia = RopeLayout.NodeMass * ShapelessInertiaPerMass;
            Hinge(previous, node);
            previous = node;
        }
        cat = Make(RopeLayout.Cat, BodyType.Dynamic);
        AddBox(cat, Vector2.One);
        float shapeInertia = cat.Inertia, shapeMass = cat.Mass;
        cat.Mass = RopeLayout.CatMass;
        cat.Inertia = shapeInertia * RopeLayout.CatMass / shapeMass;
        Hinge(previous, cat);

        foreach (var (at, size) in RopeLayout.Bricks()) AddBox(Make(at, BodyType.Static), size);
        foreach (var at in RopeLayout.Boxes()) AddBox(Make(at, BodyType.Dynamic), Vector2.One);
    }

    public void Step(int step)
    {
        var push = new AetherVector(RopeLayout.PushAt(step), 0f);
        var centre = cat.WorldCenter;
        cat.ApplyForce(ref push, ref centre);
        var iterations = PhysicsWorld.Iterations;
        world.Step(RopeLayout.StepSeconds, ref iterations);
    }

    Body Make(Vector2 at, BodyType type)
    {
        var body = world.CreateBody(new AetherVector(at.X, at.Y), 0f, type);
        body.AngularDamping = AngularDamping;
        // The engine steps without continuous collision (nothing in the game can tunnel), so the twin does too.
        body.IgnoreCCD = true;
        return body;
    }

    static void AddBox(Body body, Vector2 size)
    {
        var fixture = body.CreateRectangle(size.X, size.Y, Density, AetherVector.Zero);
        fixture.Friction = Friction;
    }

    void Hinge(Body owner, Body connected)
    {
        var offset = owner.Position - connected.Position;
        world.Add(new RevoluteJoint(owner, connected, AetherVector.Zero, offset));
    }
}
