using nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Clawhook.Engine;

// The Aether body behind the component: made and joined with every setting, given the object's
// moves from code before a step, and writing its place back to the object after it.
public sealed partial class Rigidbody2D
{
    /// <summary>Rotational inertia per unit of mass of a body without shapes (a disc one unit across), so a bare rope node still turns on its hinges.</summary>
    const float ShapelessInertiaPerMass = 0.125f;

    /// <summary>
    /// How much heavier a body frozen on every axis is to the solver: it cannot move anyway, and so
    /// it stands like a wall to whatever hits it instead of giving way until it is put back.
    /// </summary>
    const float FrozenMassFactor = 1000f;

    /// <summary>Closer than this (units, radians) an object is where its body already is, so no teleport.</summary>
    const float SamePlaceTolerance = 1e-4f;

    /// <summary>Made when the component first goes live; in the world only while it is live.</summary>
    internal Body? body;

    /// <summary>The body this destroyed component had, out of the world: a pooled copy keeps it for its next life.</summary>
    internal Body? spare;

    /// <summary>Waiting in the world's queue to join or leave.</summary>
    internal bool queued;

    /// <summary>Parents above the object: bodies write back parents first.</summary>
    internal int depth;

    /// <summary>Moved from code before the current step.</summary>
    internal bool teleported;

    Vector2 held;
    float planeZ;
    AetherVector writtenPosition;
    float writtenAngle;
    Quaternion writtenRotation = Quaternion.Identity;

    /// <summary>The last rotation pulled from the object and its turn about z: objects moved from code mostly keep their turn, and working it out takes an arc tangent.</summary>
    Quaternion pulledRotation;
    float pulledAngle;

    /// <summary>Enters the world at the object's place, with every setting and the motion asked for meanwhile.</summary>
    internal void Join(World world)
    {
        body ??= MakeBody();
        var t = transform;
        var p = t.position;
        body.Position = PlaneMath.ToAether(p);
        body.Rotation = PlaneMath.PlanarAngle(t.rotation);
        body.Tag = this;
        world.Add(body);
        Remember(p.Z, t.rotation);
        held = new Vector2(p.X, p.Y);
        depth = Depth();
        ApplyMass();
        if (forceValue != Vector2.Zero) { Push(forceValue); forceValue = Vector2.Zero; }
    }

    /// <summary>
    /// Has left the world. Aether keeps bodies it is done with in its solver's arrays until they are
    /// overwritten, so a body out of the world must not lead back to this object (and its scene).
    /// </summary>
    internal void Left()
    {
        body!.Tag = null;
        if (!destroyed) return;
        spare = body;
        body = null;
    }

    /// <summary>
    /// No body takes part in Aether's continuous collision, whose time-of-impact pass allocates on
    /// every step a body moves near a wall. Nothing can tunnel without it: Aether moves a body at most
    /// 2 units a step, and a body is seen hitting a shape unless one step carries it past both their
    /// widths; the narrowest solid pair is wider (a cat 1.77 units across and a 0.42-unit axe blade:
    /// 2.19; a 1.44-unit coin and a 1.02-unit floor: 2.46), and the cat at its fastest falls 0.53
    /// units a step. Bodies moved from code jump there with or without it.
    /// </summary>
    Body MakeBody() => Configure(new Body());

    /// <summary>
    /// The body a destroyed copy leaves for its next life: the one it kept when it left the world
    /// destroyed, or the one it still holds out of the world when it was switched off first (a rope
    /// whose cat died, then taken down).
    /// </summary>
    internal Body? Leftover => spare ?? (InWorld ? null : body);

    /// <summary>A body of an earlier copy, out of the world, set back to what a new one would be.</summary>
    internal void Reuse(Body b)
    {
        b.ResetDynamics();
        b.Awake = true;
        b.SleepingAllowed = true;
        b.IsBullet = false;
        b.Enabled = true;
        b.Position = default;
        b.Rotation = 0f;
        body = Configure(b);
    }

    Body Configure(Body b)
    {
        b.BodyType = ToAether(type);
        b.LinearDamping = dragValue;
        b.AngularDamping = angularDragValue;
        b.IgnoreGravity = gravityScaleValue != 1f;
        b.FixedRotation = Frozen(RigidbodyConstraints2D.FreezeRotation);
        b.IgnoreCCD = true;
        b.LinearVelocity = PlaneMath.ToAether(Unfrozen(velocityValue));
        b.AngularVelocity = Frozen(RigidbodyConstraints2D.FreezeRotation) ? 0f : angularVelocityValue * Mathf.Deg2Rad;
        return b;
    }

    /// <summary>
    /// Aether derives mass and inertia from the shapes whenever they change; the body's own mass
    /// replaces that, and the inertia is scaled to match so the shapes still decide how it turns.
    /// </summary>
    internal void ApplyMass()
    {
        if (body is null || type != RigidbodyType2D.Dynamic) return;
        body.ResetMassData();
        float shapeMass = body.Mass;
        float shapeInertia = body.Inertia;
        bool frozenAll = (constraintsValue & RigidbodyConstraints2D.FreezeAll) == RigidbodyConstraints2D.FreezeAll;
        body.Mass = frozenAll ? massValue * FrozenMassFactor : massValue;
        if (body.FixedRotation) return;
        body.Inertia = shapeInertia > 0f ? shapeInertia * (massValue / shapeMass) : massValue * ShapelessInertiaPerMass;
    }

    /// <summary>Before a step: if the object was moved from code, the body goes there (keeping its velocity).</summary>
    internal bool PullFromTransform()
    {
        var t = transform;
        var p = t.position;
        var r = t.rotation;
        depth = Depth();
        var target = PlaneMath.ToAether(p);
        float turn = PlaneMath.Turn(body!.Rotation, PlanarAngleOf(r));
        planeZ = p.Z;
        writtenRotation = r;
        if (PlaneMath.Near(body.Position, target, SamePlaceTolerance) && MathF.Abs(turn) <= SamePlaceTolerance) return false;
        float angle = body.Rotation + turn;
        body.WakeTouching();
        body.SetTransformIgnoreContacts(ref target, angle);
        Wake();
        held = new Vector2(p.X, p.Y);
        writtenPosition = target;
        writtenAngle = angle;
        teleported = true;
        return true;
    }

    float PlanarAngleOf(Quaternion r)
    {
        if (PlaneMath.SameBits(r, pulledRotation)) return pulledAngle;
        pulledRotation = r;
        pulledAngle = PlaneMath.PlanarAngle(r);
        return pulledAngle;
    }

    /// <summary>Before a step: frozen axes lose their velocity; a scaled gravity pulls as a force.</summary>
    internal void PrepareStep(AetherVector gravity)
    {
        if (type != RigidbodyType2D.Dynamic) return;
        if (FrozenPosition) body!.LinearVelocity = PlaneMath.ToAether(Unfrozen(PlaneMath.ToNumerics(body.LinearVelocity)));
        // A sleeping body feels no gravity, as under the world's own pull: applying it would wake the body every step.
        if (gravityScaleValue is 1f or 0f || !body!.Awake) return;
        var pull = gravity * (gravityScaleValue * massValue);
        var centre = body.WorldCenter;
        body.ApplyForce(ref pull, ref centre);
    }

    /// <summary>After a step: a frozen axis is put back where it was held, with no velocity along it.</summary>
    internal void HoldFrozenAxes()
    {
        if (!FrozenPosition || type != RigidbodyType2D.Dynamic) return;
        var p = body!.Position;
        var kept = p;
        if (Frozen(RigidbodyConstraints2D.FreezePositionX)) kept.X = held.X;
        if (Frozen(RigidbodyConstraints2D.FreezePositionY)) kept.Y = held.Y;
        if (kept != p) body.SetTransformIgnoreContacts(ref kept, body.Rotation);
        body.LinearVelocity = PlaneMath.ToAether(Unfrozen(PlaneMath.ToNumerics(body.LinearVelocity)));
    }

    /// <summary>
    /// After a step: the object takes the body's place and turn (its z, and its tilt while the body
    /// does not turn, stay as they were). A parent's write-back just now moved this object along, so
    /// it is put back even when its own body did not move.
    /// </summary>
    internal void WriteBack()
    {
        var t = transform;
        var p = body!.Position;
        float a = body.Rotation;
        if (!t.movedByCode && p == writtenPosition && a == writtenAngle) return;
        if (a != writtenAngle) writtenRotation = PlaneMath.AboutZ(a);
        writtenPosition = p;
        writtenAngle = a;
        t.SetFromPhysics(new Vector3(p.X, p.Y, planeZ), writtenRotation);
        t.movedByCode = false;
    }

    void Remember(float z, Quaternion rotation)
    {
        planeZ = z;
        writtenRotation = rotation;
        writtenPosition = body!.Position;
        writtenAngle = body.Rotation;
    }

    int Depth()
    {
        int d = 0;
        for (var p = transform.parent; p is not null; p = p.parent) d++;
        return d;
    }
}
