using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Clawhook.Engine;

/// <summary>
/// Pins the object's rigid body to another at the object's position (plus <see cref="anchor"/>), so
/// the two turn freely about that point. The connected body stays at the offset it had when it was
/// connected: a chain of nodes keeps its spacing, and a cat hinged 1.5 units below a node hangs
/// 1.5 units below it. Connected to nothing, the body is pinned to that point of the world (the pin
/// follows the object when code moves it). A connected body that is gone or inactive holds nothing.
/// </summary>
public sealed class HingeJoint2D : Component
{
    Rigidbody2D? connected;
    Vector2 anchorValue;
    Vector2 connectedAnchorValue;
    bool connectedAnchorMeasured;
    bool collide;
    bool limitsOn;
    JointAngleLimits2D limitsValue;

    internal bool listed;
    internal bool queued;

    /// <summary>The connection changed: the next step connects the Aether joint anew.</summary>
    internal bool reconnect = true;

    RevoluteJoint? joint;

    /// <summary>The joint last taken out of the world: the next connection sets it as new instead of making one.</summary>
    internal RevoluteJoint? spare;

    /// <summary>The rigid body on the hinge's own object (an object has at most one), looked up again only once it is gone.</summary>
    Rigidbody2D? ownerBody;

    public Rigidbody2D? connectedBody
    {
        get => connected;
        set
        {
            connected = value;
            connectedAnchorMeasured = false;
            if (isActiveAndEnabled) MeasureConnectedAnchor();
            reconnect = true;
        }
    }

    /// <summary>The joint point in the body's own frame (zero: the object's position).</summary>
    public Vector2 anchor
    {
        get => anchorValue;
        set { anchorValue = value; if (joint is not null) joint.LocalAnchorA = PlaneMath.ToAether(value); }
    }

    /// <summary>The joint point in the connected body's frame, or in the world when connected to nothing; measured when connected.</summary>
    public Vector2 connectedAnchor
    {
        get => connectedAnchorValue;
        set
        {
            connectedAnchorValue = value;
            connectedAnchorMeasured = true;
            if (joint is not null) joint.LocalAnchorB = PlaneMath.ToAether(value);
        }
    }

    /// <summary>Whether the two hinged bodies still collide with each other.</summary>
    public bool enableCollision
    {
        get => collide;
        set { collide = value; if (joint is not null) joint.CollideConnected = value; }
    }

    public bool useLimits
    {
        get => limitsOn;
        set { limitsOn = value; if (joint is not null) joint.LimitEnabled = value; }
    }

    /// <summary>How far this body may turn against the connected one (or the world), in degrees from where it stood when connected.</summary>
    public JointAngleLimits2D limits
    {
        get => limitsValue;
        set { limitsValue = value; if (joint is not null) ApplyLimits(joint); }
    }

    internal override void OnBecameLive() => Runtime.Current.Physics.Enqueue(this);
    internal override void OnBecameDead() => Runtime.Current.Physics.Enqueue(this);

    internal override void OnCopied()
    {
        joint = null;
        spare = null;
        ownerBody = null;
        listed = false;
        queued = false;
        reconnect = true;
    }

    /// <summary>
    /// Before a step (after the bodies have moved where code put them): keeps the Aether joint
    /// between the right two bodies, making it anew only when one of them changed.
    /// </summary>
    internal void Sync(World aether, Body ground)
    {
        if (ownerBody is null || ownerBody.destroyed) ownerBody = gameObject.GetComponent<Rigidbody2D>();
        var owner = ownerBody;
        var a = owner is { InWorld: true } ? owner.body : null;
        var b = connected is null ? ground : connected.isActiveAndEnabled && connected.InWorld ? connected.body : null;
        if (!reconnect && joint?.World is not null && joint.BodyA == a && joint.BodyB == b)
        {
            if (connected is null && owner!.teleported) connectedAnchor = JointPoint();
            return;
        }
        Disconnect(aether);
        reconnect = false;
        if (a is null || b is null || a == b) return;
        if (!connectedAnchorMeasured) MeasureConnectedAnchor();
        joint = Connect(a, b, PlaneMath.ToAether(anchorValue), PlaneMath.ToAether(connectedAnchorValue));
        joint.CollideConnected = collide;
        joint.LimitEnabled = limitsOn;
        ApplyLimits(joint);
        aether.Add(joint);
    }

    RevoluteJoint Connect(Body a, Body b, AetherVector anchorA, AetherVector anchorB)
    {
        if (spare is not { } j) return new RevoluteJoint(a, b, anchorA, anchorB);
        spare = null;
        AetherReuse.AsNew(j, a, b, anchorA, anchorB);
        return j;
    }

    /// <summary>Out of the world (a body it held may have taken it out already); kept as the spare.</summary>
    internal void Disconnect(World aether)
    {
        if (joint is null) return;
        if (joint.World is not null) aether.Remove(joint);
        spare = joint;
        joint = null;
    }

    /// <summary>Aether measures the connected body's turn against this one, the opposite way round.</summary>
    void ApplyLimits(RevoluteJoint j) => j.SetLimits(-limitsValue.max * Mathf.Deg2Rad, -limitsValue.min * Mathf.Deg2Rad);

    /// <summary>Where the joint point is now, measured on the object (whose body may not exist yet).</summary>
    void MeasureConnectedAnchor()
    {
        var point = JointPoint();
        if (connected is null) connectedAnchorValue = point;
        else
        {
            var t = connected.transform;
            var p = t.position;
            connectedAnchorValue = PlaneMath.Rotate(point - new Vector2(p.X, p.Y), -PlaneMath.PlanarAngle(t.rotation));
        }
        connectedAnchorMeasured = true;
    }

    Vector2 JointPoint()
    {
        var t = transform;
        var p = t.position;
        return new Vector2(p.X, p.Y) + PlaneMath.Rotate(anchorValue, PlaneMath.PlanarAngle(t.rotation));
    }
}
