using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Clawhook.Engine;

// A pooled copy keeps its Aether objects while it waits: the next copy of the template takes back
// the bodies, shapes and joints, set as new, instead of making its own.
public sealed partial class PhysicsWorld
{
    /// <summary>Room made up front for the pooled copies of a busy scene (ropes, 2.5 screens of tower): pooling does not grow the tables.</summary>
    const int UsualSpares = 512;

    readonly Dictionary<Rigidbody2D, Body> spareBodies = new(UsualSpares);
    readonly Dictionary<Collider2D, (Fixture? fixture, Body? own)> spareShapes = new(UsualSpares);
    readonly Dictionary<HingeJoint2D, RevoluteJoint> spareJoints = new(UsualSpares);

    /// <summary>A copy joins its pool: the Aether objects its components had, now out of the world, are kept for its next life.</summary>
    internal void KeepBodies(GameObject copy)
    {
        var parts = copy.ComponentList;
        for (int i = 0; i < parts.Count; i++)
        {
            switch (parts[i])
            {
                case Rigidbody2D { Leftover: { } b } rb: spareBodies[rb] = b; break;
                case Collider2D c when c.spareFixture is not null || c.ownBody is not null: spareShapes[c] = (c.spareFixture, c.ownBody); break;
                case HingeJoint2D { spare: { } j } h: spareJoints[h] = j; break;
            }
        }
        var children = copy.transform.ChildList;
        for (int i = 0; i < children.Count; i++) KeepBodies(children[i].gameObject);
    }

    /// <summary>What a joint made to wait in a pool holds until it joins: never in the world.</summary>
    readonly Body placeholder = new();

    /// <summary>A copy made to wait in its pool: the Aether objects its components will want are made now, out of the world.</summary>
    internal void MakeSpares(GameObject copy)
    {
        var parts = copy.ComponentList;
        for (int i = 0; i < parts.Count; i++)
        {
            switch (parts[i])
            {
                case Rigidbody2D rb: spareBodies[rb] = new Body(); break;
                case Collider2D c: spareShapes[c] = c.MakeSpare(); break;
                // Its bodies and anchors are set when it joins, as for any spare joint.
                case HingeJoint2D h: spareJoints[h] = new RevoluteJoint(placeholder, placeholder, default, default); break;
            }
        }
        var children = copy.transform.ChildList;
        for (int i = 0; i < children.Count; i++) MakeSpares(children[i].gameObject);
    }

    /// <summary>A copy was written over a pooled one: its components take back what was kept for them.</summary>
    internal void ReturnBodies(GameObject copy)
    {
        var parts = copy.ComponentList;
        for (int i = 0; i < parts.Count; i++)
        {
            switch (parts[i])
            {
                case Rigidbody2D rb when spareBodies.Remove(rb, out var b): rb.Reuse(b); break;
                case Collider2D c when spareShapes.Remove(c, out var kept):
                    c.spareFixture = kept.fixture;
                    if (kept.own is not null) c.ReuseOwnBody(kept.own);
                    break;
                case HingeJoint2D h when spareJoints.Remove(h, out var j): h.spare = j; break;
            }
        }
        var children = copy.transform.ChildList;
        for (int i = 0; i < children.Count; i++) ReturnBodies(children[i].gameObject);
    }

    /// <summary>The pool dropped a copy: so are its Aether objects.</summary>
    internal void ForgetBodies(GameObject copy)
    {
        var parts = copy.ComponentList;
        for (int i = 0; i < parts.Count; i++)
        {
            switch (parts[i])
            {
                case Rigidbody2D rb: spareBodies.Remove(rb); break;
                case Collider2D c: spareShapes.Remove(c); break;
                case HingeJoint2D h: spareJoints.Remove(h); break;
            }
        }
        var children = copy.transform.ChildList;
        for (int i = 0; i < children.Count; i++) ForgetBodies(children[i].gameObject);
    }
}
