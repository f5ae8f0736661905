using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Clawhook.Engine;

/// <summary>
/// A 2D shape on an object. It rides on the nearest rigid body at or above its object; with none it
/// is static, and moving its object from code moves it at the next step. Its size follows the
/// object's scale. A trigger reports entries instead of stopping bodies, and may be switched either
/// way at any time.
/// </summary>
public abstract partial class Collider2D : Component, ILayerListener
{
    /// <summary>Mass per square unit of every shape; the rigid body's own mass then replaces the total.</summary>
    const float Density = 1f;

    /// <summary>Sliding friction of every shape (a plain material).</summary>
    const float Friction = 0.4f;

    bool trigger;
    Vector2 offsetValue;

    internal PhysicsWorld? world;
    internal int id;
    internal bool listed;
    internal bool queued;

    /// <summary>The collider's place in its world's list of shapes, while it is listed.</summary>
    internal int slot;

    /// <summary>Waiting in its world's list of changed shapes.</summary>
    internal bool noted;

    bool unsyncedValue = true;

    /// <summary>A shape setting changed or the collider just went live: rebuild at the next step, which looks at the shapes that note themselves so.</summary>
    internal bool unsynced
    {
        get => unsyncedValue;
        set
        {
            unsyncedValue = value;
            if (value && !noted) world?.NoteChanged(this);
        }
    }

    /// <summary>The shape in Aether; it exists only on a body that is in the world.</summary>
    internal Fixture? fixture;

    /// <summary>The rigid body the shape rides on, or null when it sits on its own static body.</summary>
    internal Rigidbody2D? host;

    /// <summary>The shape last taken off a body: the next one is written into it instead of made anew.</summary>
    internal Fixture? spareFixture;

    internal Body? ownBody;
    ShapePlacement placed;

    /// <summary>
    /// What the other side of a solid contact with this collider is told. It only names this collider
    /// and its object, which never change, so one serves every contact and no contact allocates;
    /// a copy reused from a pool keeps it, as it still names the same two.
    /// </summary>
    [OwnState] internal Collision2D? asOtherSide;

    public bool isTrigger
    {
        get => trigger;
        set
        {
            trigger = value;
            if (fixture is null) return;
            fixture.IsSensor = value;
            PairSearch.Refilter(fixture);
            fixture.Body.WakeTouching();
        }
    }

    /// <summary>The shape's centre in the object's own axes, before its scale.</summary>
    public Vector2 offset
    {
        get => offsetValue;
        set { offsetValue = value; unsynced = true; }
    }

    /// <summary>The live rigid body this collider rides on, if any.</summary>
    public Rigidbody2D? attachedRigidbody => FindHost();

    /// <summary>The shape at the given placement, in the frame of the body that carries it.</summary>
    internal abstract Shape MakeShape(in ShapePlacement at, float density);

    internal override void OnBecameLive()
    {
        world = Runtime.Current.Physics;
        asOtherSide ??= new Collision2D(gameObject, this);
        world.Enqueue(this);
    }

    internal override void OnBecameDead() => world?.Enqueue(this);

    internal override void OnCopied()
    {
        world = null;
        fixture = null;
        spareFixture = null;
        host = null;
        ownBody = null;
        placed = default;
        scanView = default;
        reshaped = true;
        id = 0;
        listed = false;
        queued = false;
        noted = false;
        unsynced = true;
    }

    void ILayerListener.LayerChanged() => ApplyLayer();

    /// <summary>
    /// Before a step: puts the shape on the right body at the right place, rebuilding it only when
    /// something changed. Returns true when its own static body was moved.
    /// </summary>
    internal bool Sync(World aether)
    {
        var rb = FindHost();
        if (rb is { InWorld: false }) rb = null;
        var at = Place(rb);
        var carrier = rb?.body ?? OwnBody(aether);
        if (fixture is null || fixture.Body != carrier || unsynced) Rebuild(carrier, at);
        else if (!placed.Near(at)) Refit(carrier, at, rb is null);
        if (rb is not null && ownBody?.World is not null) aether.Remove(ownBody);
        host = rb;
        unsynced = false;
        return rb is null && MoveOwnBody();
    }

    /// <summary>Leaves the world: the shape and its own static body go.</summary>
    internal void Leave(World aether)
    {
        DropFixture();
        if (ownBody?.World is not null) aether.Remove(ownBody);
        host = null;
        unsynced = true;
    }

    /// <summary>Takes the shape off its body (the body is still in the world).</summary>
    internal void DropFixture()
    {
        if (fixture is null) return;
        var carrier = fixture.Body;
        carrier.WakeTouching();
        carrier.Remove(fixture);
        // Aether's broad phase keeps a freed slot's last shape: it must not lead back to this object.
        fixture.Tag = null;
        spareFixture = fixture;
        fixture = null;
        unsynced = true;
        (carrier.Tag as Rigidbody2D)?.ApplyMass();
    }

    /// <summary>
    /// The shape's placement changed (a picked coin shrinking as it flies). A trigger on its own body
    /// has its shape reshaped where it stands: it stops nothing and weighs nothing, so keeping the
    /// same shape and its contacts is the same as a new one, without the garbage of one every step.
    /// Anything else is rebuilt.
    /// </summary>
    void Refit(Body carrier, in ShapePlacement at, bool onOwnBody)
    {
        if (!(trigger && onOwnBody && Reshape(fixture!.Shape, at)))
        {
            Rebuild(carrier, at);
            return;
        }
        placed = at;
        reshaped = true;
        // Setting the body where it is moves its shapes' boxes in the broad phase to their new size.
        var p = carrier.Position;
        carrier.SetTransformIgnoreContacts(ref p, carrier.Rotation);
    }

    /// <summary>Gives the existing shape the placement in place, where the shape kind allows it.</summary>
    internal virtual bool Reshape(Shape shape, in ShapePlacement at) => false;

    /// <summary>Writes the shape at the placement into a shape of an earlier fixture, exactly as <see cref="MakeShape"/> would make it; false if the kind differs.</summary>
    internal abstract bool MakeShapeIn(Shape shape, in ShapePlacement at);

    internal void ApplyLayer()
    {
        if (fixture is null || world is null) return;
        int layer = gameObject.layer;
        fixture.CollisionCategories = (Category)(1 << layer);
        fixture.CollidesWith = unchecked((Category)world.layers.MaskOf(layer));
        fixture.Body.WakeTouching();
    }

    void Rebuild(Body carrier, in ShapePlacement at)
    {
        DropFixture();
        fixture = Reused(carrier, at) ?? carrier.CreateFixture(MakeShape(at, Density));
        fixture.Tag = this;
        fixture.IsSensor = trigger;
        fixture.Friction = Friction;
        ApplyLayer();
        placed = at;
        reshaped = true;
        (carrier.Tag as Rigidbody2D)?.ApplyMass();
    }

    /// <summary>The spare fixture, set as new with the shape at the placement and put on the carrier.</summary>
    Fixture? Reused(Body carrier, in ShapePlacement at)
    {
        var f = spareFixture;
        if (f is null || !MakeShapeIn(f.Shape, at)) return null;
        spareFixture = null;
        AetherReuse.AsNew(f);
        carrier.Add(f);
        return f;
    }

    Rigidbody2D? FindHost()
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var rb = BodyOn(t.gameObject);
            if (rb is not null) return rb.isActiveAndEnabled ? rb : null;
        }
        return null;
    }

    /// <summary>The object's rigid body as <c>GetComponent</c> finds it, without its generic type lookup: every moved shape asks this each step.</summary>
    static Rigidbody2D? BodyOn(GameObject obj)
    {
        var parts = obj.ComponentList;
        for (int i = 0; i < parts.Count; i++)
            if (parts[i] is Rigidbody2D { destroyed: false } rb) return rb;
        return null;
    }

    /// <summary>The shape's centre and turn in the frame of the carrying body (or of this object for its own body).</summary>
    ShapePlacement Place(Rigidbody2D? rb)
    {
        var t = transform;
        if (rb is null || rb.transform == t)
        {
            if (InOwnFrame(t, out var own)) return own;
        }
        var frame = rb?.transform ?? t;
        var origin = frame.position;
        float frameAngle = PlaneMath.PlanarAngle(frame.rotation);
        var centre = t.TransformPoint(new Vector3(offsetValue, 0f));
        var local = PlaneMath.Rotate(new Vector2(centre.X - origin.X, centre.Y - origin.Y), -frameAngle);
        float angle = rb is null ? 0f : PlaneMath.Turn(frameAngle, PlaneMath.PlanarAngle(t.rotation));
        var s = t.lossyScale;
        return new ShapePlacement(local, angle, new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y)));
    }

    /// <summary>
    /// A shape carried by its own object's frame sits at its offset times the object's scale, unturned.
    /// That is found without going through the world, whose rounding high up the tower (a few
    /// hundred-thousandths of a unit) would otherwise pass for a move and rebuild the shape every
    /// step. It holds exactly where the object turns only about z and either has no parent or the
    /// shape no offset; anywhere else the placement is measured through the world.
    /// </summary>
    bool InOwnFrame(Transform t, out ShapePlacement placement)
    {
        var r = t.rotation;
        bool exact = r.X == 0f && r.Y == 0f && (offsetValue == Vector2.Zero || t.parent is null);
        var s = t.lossyScale;
        var scale = new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        placement = exact ? new ShapePlacement(offsetValue * new Vector2(s.X, s.Y), 0f, scale) : default;
        return exact;
    }

    Body OwnBody(World aether)
    {
        // Aether asks the body that is not dynamic whether to run continuous collision: no (see Rigidbody2D's MakeBody).
        ownBody ??= new Body { IgnoreCCD = true };
        if (ownBody.World is null)
        {
            PlaceOwnBody();
            aether.Add(ownBody);
        }
        return ownBody;
    }

    /// <summary>A shape and an own body for a copy that waits in a pool, made as its first life would make them.</summary>
    internal (Fixture fixture, Body? own) MakeSpare()
    {
        asOtherSide ??= new Collision2D(gameObject, this);
        return (new Fixture(MakeShape(Place(null), Density)), CarriedByABody() ? null : new Body { IgnoreCCD = true });
    }

    bool CarriedByABody()
    {
        for (var t = transform; t is not null; t = t.parent)
            if (BodyOn(t.gameObject) is not null) return true;
        return false;
    }

    /// <summary>The own static body of an earlier copy, out of the world, set back to what a new one would be.</summary>
    internal void ReuseOwnBody(Body b)
    {
        b.ResetDynamics();
        b.Awake = true;
        b.SleepingAllowed = true;
        b.Enabled = true;
        b.Position = default;
        b.Rotation = 0f;
        ownBody = b;
    }

    void PlaceOwnBody()
    {
        var t = transform;
        ownBody!.Position = PlaneMath.ToAether(t.position);
        ownBody.Rotation = PlaneMath.PlanarAngle(t.rotation);
    }

    bool MoveOwnBody()
    {
        var t = transform;
        var target = PlaneMath.ToAether(t.position);
        float angle = PlaneMath.PlanarAngle(t.rotation);
        if (target == ownBody!.Position && angle == ownBody.Rotation) return false;
        ownBody.WakeTouching();
        ownBody.SetTransformIgnoreContacts(ref target, angle);
        return true;
    }
}
