namespace Clawhook.Engine;

/// <summary>
/// Placement of an object: local position, rotation and scale under an optional parent.
/// World values are derived and cached until this transform or an ancestor changes.
/// </summary>
public sealed class Transform : Component
{
    Vector3 localPos;
    Quaternion localRot = Quaternion.Identity;
    Vector3 localScl = Vector3.One;
    Transform? parentTransform;
    readonly List<Transform> children = new();

    Matrix4x4 worldMatrix = Matrix4x4.Identity;
    Quaternion worldRotation = Quaternion.Identity;
    bool worldDirty = true;

    // A write of the same value is no move: bodies under a parent pinned in place every frame stay undisturbed.

    /// <summary>Raised on every move made from code (and by a parent's move); bodies read and clear it before a step.</summary>
    internal bool movedByCode;

    /// <summary>The physics world told when the flag goes up, once a shape on this object is in it: it syncs only the shapes so noted.</summary>
    internal PhysicsWorld? movesNotedBy;

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public Transform root => parentTransform is null ? this : parentTransform.root;
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    internal IReadOnlyList<Transform> Children => children;
    internal List<Transform> ChildList => children;

    public Vector3 localPosition
    {
        get => localPos;
        set { if (localPos == value) return; localPos = value; Changed(); }
    }

    public Quaternion localRotation
    {
        get => localRot;
        set { var q = Quaternion.Normalize(value); if (localRot == q) return; localRot = q; Changed(); }
    }

    public Vector3 localScale
    {
        get => localScl;
        set { if (localScl == value) return; localScl = value; Changed(); }
    }

    public Vector3 position
    {
        get { Refresh(); return worldMatrix.Translation; }
        set => localPosition = parentTransform is null ? value : parentTransform.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get { Refresh(); return worldRotation; }
        set => localRotation = parentTransform is null ? value : Quaternion.Inverse(parentTransform.rotation) * value;
    }

    /// <summary>Euler angles in degrees (x, y, z), z being the turn in the screen's plane.</summary>
    public Vector3 eulerAngles
    {
        get => MathfEuler.ToEuler(rotation);
        set => rotation = MathfEuler.FromEuler(value);
    }

    public Vector3 localEulerAngles
    {
        get => MathfEuler.ToEuler(localRot);
        set => localRotation = MathfEuler.FromEuler(value);
    }

    public Vector3 lossyScale
    {
        get
        {
            var s = localScl;
            for (var p = parentTransform; p is not null; p = p.parentTransform) s *= p.localScl;
            return s;
        }
    }

    public Matrix4x4 localToWorldMatrix { get { Refresh(); return worldMatrix; } }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);
    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    /// <summary>Moves along the object's own axes (its rotation, not its scale).</summary>
    public void Translate(Vector3 offset) => position += Vector3.Transform(offset, rotation);

    public void Translate(float x, float y, float z) => Translate(new Vector3(x, y, z));

    /// <summary>Turns about one of the object's own axes.</summary>
    public void Rotate(Vector3 axis, float degrees) =>
        localRotation = localRot * Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathf.Deg2Rad);

    /// <summary>Turns by Euler degrees about the own axes (z first, as a flat game mostly wants).</summary>
    public void Rotate(float x, float y, float z) => localRotation = localRot * MathfEuler.FromEuler(new Vector3(x, y, z));

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(localToWorldMatrix, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentTransform) return;
        for (var p = newParent; p is not null; p = p.parentTransform)
            if (p == this) throw new InvalidOperationException("an object cannot be its own ancestor");
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        parentTransform?.children.Remove(this);
        parentTransform = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            localPos = newParent is null ? worldPos : newParent.InverseTransformPoint(worldPos);
            localRot = newParent is null ? worldRot : Quaternion.Inverse(newParent.rotation) * worldRot;
            var ps = newParent?.lossyScale ?? Vector3.One;
            localScl = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        Changed();
        gameObject.RefreshLiveTree();
    }

    static float Div(float a, float b) => b == 0 ? a : a / b;

    /// <summary>A child by name, or a path of names separated by "/".</summary>
    public Transform? Find(string childPath) => Find(childPath.AsSpan());

    internal Transform? Find(ReadOnlySpan<char> childPath)
    {
        var t = this;
        foreach (var part in new PathNames(childPath))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (part.SequenceEqual(c.gameObject.name)) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Written back by the physics step: moves without raising the moved-by-code flag on this transform.</summary>
    internal void SetFromPhysics(Vector3 worldPos, Quaternion worldRot)
    {
        if (parentTransform is null) { localPos = worldPos; localRot = worldRot; }
        else
        {
            localPos = parentTransform.InverseTransformPoint(worldPos);
            localRot = Quaternion.Inverse(parentTransform.rotation) * worldRot;
        }
        MarkDirty(raiseMoved: false);
    }

    void Changed() => MarkDirty(raiseMoved: true);

    void MarkDirty(bool raiseMoved)
    {
        worldDirty = true;
        if (raiseMoved && !movedByCode)
        {
            movedByCode = true;
            movesNotedBy?.NoteMove(this);
        }
        foreach (var c in children) c.MarkDirty(true);
    }

    void Refresh()
    {
        if (!worldDirty) return;
        var local = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot) * Matrix4x4.CreateTranslation(localPos);
        if (parentTransform is null)
        {
            worldMatrix = local;
            worldRotation = localRot;
        }
        else
        {
            worldMatrix = local * parentTransform.localToWorldMatrix;
            worldRotation = Quaternion.Normalize(parentTransform.rotation * localRot);
        }
        worldDirty = false;
    }

    /// <summary>Room for that many children, made ahead so that adopting them in play makes no garbage.</summary>
    public void ReserveChildren(int room) => children.EnsureCapacity(room);

    internal void ClearLinks()
    {
        parentTransform?.children.Remove(this);
        parentTransform = null;
    }

    /// <summary>Used while copying a tree: links without recomputing placement (a child copied over is linked already).</summary>
    internal void AdoptCopy(Transform child)
    {
        if (child.parentTransform != this)
        {
            child.parentTransform = this;
            children.Add(child);
        }
        child.MarkDirty(true);
    }

    /// <summary>The placement and flags of a new transform; the links to parent and children stay (the copy over them keeps the tree's shape).</summary>
    internal void Reclaim()
    {
        localPos = Vector3.Zero;
        localRot = Quaternion.Identity;
        localScl = Vector3.One;
        worldMatrix = Matrix4x4.Identity;
        worldRotation = Quaternion.Identity;
        worldDirty = true;
        movedByCode = false;
        ResetAsNew();
    }
}
