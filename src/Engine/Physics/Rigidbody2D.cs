using nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Clawhook.Engine;

/// <summary>
/// A rigid body on the object. Every setting is a plain value kept here, so the scene loader or an
/// Awake may set it before the body exists: the body is made at the next physics step and takes them
/// all; after that a setting changes the live body at once. Units per second for velocity, degrees
/// for rotation and degrees per second for angular velocity.
/// </summary>
public sealed class Rigidbody2D : Component
{
    /// <summary>Rotational inertia per unit of mass of a body without shapes (a disc one unit across), so a bare rope node still turns on its hinges.</summary>
    const float ShapelessInertiaPerMass = 0.125f;

    /// <summary>The lightest body handed to the solver, in mass units.</summary>
    const float MinimumMass = 0.0001f;

    /// <summary>Closer than this (units, radians) an object is where its body already is, so no teleport.</summary>
    const float SamePlaceTolerance = 1e-4f;

    RigidbodyType2D type = RigidbodyType2D.Dynamic;
    float massValue = 1f;
    float gravityScaleValue = 1f;
    float dragValue;
    float angularDragValue = 0.05f;
    RigidbodyConstraints2D constraintsValue;

    // Motion asked for while there is no body in the world; handed over when it joins.
    Vector2 velocityValue;
    float angularVelocityValue;
    Vector2 forceValue;

    /// <summary>Made when the component first goes live; in the world only while it is live.</summary>
    internal Body? body;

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

    internal bool InWorld => body?.World is not null;

    public RigidbodyType2D bodyType
    {
        get => type;
        set
        {
            if (type == value) return;
            type = value;
            if (body is null) return;
            body.WakeTouching();
            body.BodyType = ToAether(value);
            ApplyMass();
        }
    }

    public float mass
    {
        get => massValue;
        set { massValue = MathF.Max(value, MinimumMass); ApplyMass(); Wake(); }
    }

    /// <summary>How much of the world's gravity pulls this body (0: none).</summary>
    public float gravityScale
    {
        get => gravityScaleValue;
        set
        {
            gravityScaleValue = value;
            if (body is null) return;
            body.IgnoreGravity = value != 1f;
            Wake();
        }
    }

    /// <summary>Linear damping, per second.</summary>
    public float drag
    {
        get => dragValue;
        set { dragValue = value; if (body is not null) body.LinearDamping = value; }
    }

    /// <summary>Angular damping, per second.</summary>
    public float angularDrag
    {
        get => angularDragValue;
        set { angularDragValue = value; if (body is not null) body.AngularDamping = value; }
    }

    public Vector2 velocity
    {
        get => body is null ? velocityValue : PlaneMath.ToNumerics(body.LinearVelocity);
        set
        {
            var v = Unfrozen(value);
            if (body is null) velocityValue = v;
            else body.LinearVelocity = PlaneMath.ToAether(v);
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float angularVelocity
    {
        get => body is null ? angularVelocityValue : body.AngularVelocity * Mathf.Rad2Deg;
        set
        {
            float w = Frozen(RigidbodyConstraints2D.FreezeRotation) ? 0f : value;
            if (body is null) angularVelocityValue = w;
            else body.AngularVelocity = w * Mathf.Deg2Rad;
        }
    }

    public RigidbodyConstraints2D constraints
    {
        get => constraintsValue;
        set
        {
            constraintsValue = value;
            if (body is null) return;
            Wake();
            held = PlaneMath.ToNumerics(body.Position);
            body.LinearVelocity = PlaneMath.ToAether(Unfrozen(PlaneMath.ToNumerics(body.LinearVelocity)));
            bool fixedRotation = Frozen(RigidbodyConstraints2D.FreezeRotation);
            if (body.FixedRotation == fixedRotation) return;
            body.FixedRotation = fixedRotation;
            ApplyMass();
        }
    }

    /// <summary>The body's place; setting it moves the object and the body at once.</summary>
    public Vector2 position
    {
        get => InWorld ? PlaneMath.ToNumerics(body!.Position) : new Vector2(transform.position.X, transform.position.Y);
        set
        {
            transform.position = new Vector3(value, transform.position.Z);
            if (InWorld) PullFromTransform();
        }
    }

    /// <summary>The body's turn in degrees; setting it turns the object and the body at once.</summary>
    public float rotation
    {
        get => (InWorld ? body!.Rotation : PlaneMath.PlanarAngle(transform.rotation)) * Mathf.Rad2Deg;
        set
        {
            transform.rotation = PlaneMath.AboutZ(value * Mathf.Deg2Rad);
            if (InWorld) PullFromTransform();
        }
    }

    /// <summary>Pushes a dynamic body: a force acts over the next step (forces added before it add up), an impulse at once.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (type != RigidbodyType2D.Dynamic) return;
        var f = Unfrozen(force);
        if (mode == ForceMode2D.Impulse) { velocity += f / massValue; return; }
        if (InWorld) Push(f);
        else forceValue += f;
    }

    internal override void OnBecameLive() => Runtime.Current.Physics.Enqueue(this);
    internal override void OnBecameDead() => Runtime.Current.Physics.Enqueue(this);

    internal override void OnCopied()
    {
        // A copy of a live body starts at rest; a copy of a template keeps what the template asks for.
        if (body is not null) { velocityValue = Vector2.Zero; angularVelocityValue = 0f; forceValue = Vector2.Zero; }
        body = null;
        queued = false;
        teleported = false;
    }

    /// <summary>Enters the world at the object's place, with every setting and the motion asked for meanwhile.</summary>
    internal void Join(World world)
    {
        body ??= MakeBody();
        var t = transform;
        var p = t.position;
        body.Position = PlaneMath.ToAether(p);
        body.Rotation = PlaneMath.PlanarAngle(t.rotation);
        world.Add(body);
        Remember(p.Z, t.rotation);
        held = new Vector2(p.X, p.Y);
        depth = Depth();
        ApplyMass();
        if (forceValue != Vector2.Zero) { Push(forceValue); forceValue = Vector2.Zero; }
    }

    Body MakeBody()
    {
        var b = new Body
        {
            BodyType = ToAether(type),
            LinearDamping = dragValue,
            AngularDamping = angularDragValue,
            IgnoreGravity = gravityScaleValue != 1f,
            FixedRotation = Frozen(RigidbodyConstraints2D.FreezeRotation),
            Tag = this,
        };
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
        body.Mass = massValue;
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
        float turn = PlaneMath.Turn(body!.Rotation, PlaneMath.PlanarAngle(r));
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

    /// <summary>Before a step: frozen axes lose their velocity; a scaled gravity pulls as a force.</summary>
    internal void PrepareStep(AetherVector gravity)
    {
        if (type != RigidbodyType2D.Dynamic) return;
        if (FrozenPosition) body!.LinearVelocity = PlaneMath.ToAether(Unfrozen(PlaneMath.ToNumerics(body.LinearVelocity)));
        if (gravityScaleValue is 1f or 0f) return;
        var pull = gravity * (gravityScaleValue * massValue);
        var centre = body!.WorldCenter;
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

    /// <summary>A sleeping body would not notice a changed setting (a frozen cat set free would hang in the air).</summary>
    void Wake()
    {
        if (InWorld) body!.Awake = true;
    }

    void Remember(float z, Quaternion rotation)
    {
        planeZ = z;
        writtenRotation = rotation;
        writtenPosition = body!.Position;
        writtenAngle = body.Rotation;
    }

    void Push(Vector2 force)
    {
        var f = PlaneMath.ToAether(force);
        var centre = body!.WorldCenter;
        body.ApplyForce(ref f, ref centre);
    }

    int Depth()
    {
        int d = 0;
        for (var p = transform.parent; p is not null; p = p.parent) d++;
        return d;
    }

    bool Frozen(RigidbodyConstraints2D axis) => (constraintsValue & axis) != 0;

    bool FrozenPosition => Frozen(RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezePositionY);

    Vector2 Unfrozen(Vector2 v) => new(
        Frozen(RigidbodyConstraints2D.FreezePositionX) ? 0f : v.X,
        Frozen(RigidbodyConstraints2D.FreezePositionY) ? 0f : v.Y);

    static BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}
