using nkast.Aether.Physics2D.Dynamics;

namespace Clawhook.Engine;

// A pooled copy keeps its Aether bodies while it waits: the next copy of the template takes them
// back, set as new, instead of making its own.
public sealed partial class PhysicsWorld
{
    readonly Dictionary<Rigidbody2D, Body> spareBodies = new();

    /// <summary>A copy joins its pool: the bodies its rigid bodies had, now out of the world, are kept for its next life.</summary>
    internal void KeepBodies(GameObject copy)
    {
        var parts = copy.ComponentList;
        for (int i = 0; i < parts.Count; i++)
            if (parts[i] is Rigidbody2D { spare: { } b } rb) spareBodies[rb] = b;
        var children = copy.transform.ChildList;
        for (int i = 0; i < children.Count; i++) KeepBodies(children[i].gameObject);
    }

    /// <summary>A copy was written over a pooled one: its rigid bodies take back the bodies kept for them.</summary>
    internal void ReturnBodies(GameObject copy)
    {
        var parts = copy.ComponentList;
        for (int i = 0; i < parts.Count; i++)
            if (parts[i] is Rigidbody2D rb && spareBodies.Remove(rb, out var b)) rb.Reuse(b);
        var children = copy.transform.ChildList;
        for (int i = 0; i < children.Count; i++) ReturnBodies(children[i].gameObject);
    }

    /// <summary>The pool dropped a copy: so are its bodies.</summary>
    internal void ForgetBodies(GameObject copy)
    {
        var parts = copy.ComponentList;
        for (int i = 0; i < parts.Count; i++)
            if (parts[i] is Rigidbody2D rb) spareBodies.Remove(rb);
        var children = copy.transform.ChildList;
        for (int i = 0; i < children.Count; i++) ForgetBodies(children[i].gameObject);
    }
}
