using nkast.Aether.Physics2D.Dynamics;

namespace Clawhook.Engine;

/// <summary>
/// A rigid body on the object. Every setting is a plain value kept here, so the scene loader or an
/// Awake may set it before the body exists: the body is made at the next physics step and takes them
/// all; after that a setting changes the live body at once. Units per second for velocity, degrees
/// for rotation and degrees per second for angular velocity.
/// </summary>
public sealed partial class Rigidbody2D : Component
{
    /// <summary>The lightest body handed to the solver, in mass units.</summary>
    const float MinimumMass = 0.0001f;

    RigidbodyType2D type = RigidbodyType2D.Dynamic;
    float massValue = 1f;
    float gravityScaleValue = 1f;
    float dragValue;
    float angularDragValue = 0.05f;
    RigidbodyConstraints2D constraintsValue;

    // Motion asked for before the body is made (a force: while it is out of the world); handed over when it joins.
    Vector2 velocityValue;
    float angularVelocityValue;
    Vector2 forceValue;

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
            body.FixedRotation = Frozen(RigidbodyConstraints2D.FreezeRotation);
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
        spare = null;
        queued = false;
        teleported = false;
    }

    /// <summary>A sleeping body would not notice a changed setting (a body floating without gravity, given it back, would stay up).</summary>
    void Wake()
    {
        if (InWorld) body!.Awake = true;
    }

    void Push(Vector2 force)
    {
        var f = PlaneMath.ToAether(force);
        var centre = body!.WorldCenter;
        body.ApplyForce(ref f, ref centre);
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
