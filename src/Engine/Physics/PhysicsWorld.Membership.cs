namespace Clawhook.Engine;

// Which bodies, shapes and hinges are in Aether. Components only queue themselves when they go
// live or dead; the queue is applied before the next step, the one point where Aether changes.
public sealed partial class PhysicsWorld
{
    /// <summary>Members of a busy scene (a 20-node rope, 2.5 screens of tower): joining and leaving does not grow the lists.</summary>
    const int UsualMembers = 512;

    readonly List<Rigidbody2D> queuedBodies = new(UsualMembers);
    readonly List<Collider2D> queuedColliders = new(UsualMembers);
    readonly List<HingeJoint2D> queuedHinges = new(UsualMembers);

    readonly List<Rigidbody2D> bodies = new(UsualMembers);
    readonly List<Collider2D> colliders = new(UsualMembers);
    readonly List<HingeJoint2D> hinges = new(UsualMembers);

    int lastColliderId;

    internal void Enqueue(Rigidbody2D rb)
    {
        if (rb.queued) return;
        rb.queued = true;
        queuedBodies.Add(rb);
    }

    internal void Enqueue(Collider2D c)
    {
        if (c.queued) return;
        c.queued = true;
        queuedColliders.Add(c);
    }

    internal void Enqueue(HingeJoint2D h)
    {
        if (h.queued) return;
        h.queued = true;
        queuedHinges.Add(h);
    }

    void ApplyQueued()
    {
        foreach (var rb in queuedBodies) JoinOrLeave(rb);
        queuedBodies.Clear();
        foreach (var c in queuedColliders) JoinOrLeave(c);
        queuedColliders.Clear();
        foreach (var h in queuedHinges) JoinOrLeave(h);
        queuedHinges.Clear();
    }

    void JoinOrLeave(Rigidbody2D rb)
    {
        rb.queued = false;
        if (rb.isActiveAndEnabled == rb.InWorld) return;
        if (rb.isActiveAndEnabled)
        {
            rb.Join(aether);
            bodies.Add(rb);
            Unsync(rb.transform);
            return;
        }
        // The shapes come off first (so their colliders look for another carrier); removing the body drops its joints.
        var body = rb.body!;
        for (int i = body.FixtureList.Count - 1; i >= 0; i--) ((Collider2D)body.FixtureList[i].Tag).DropFixture();
        aether.Remove(body);
        bodies.Remove(rb);
        rb.Left();
    }

    /// <summary>The colliders at and below a body that just joined may now ride on it.</summary>
    static void Unsync(Transform t)
    {
        var parts = t.gameObject.Components;
        for (int i = 0; i < parts.Count; i++)
            if (parts[i] is Collider2D c) c.unsynced = true;
        for (int i = 0; i < t.childCount; i++) Unsync(t.GetChild(i));
    }

    void JoinOrLeave(Collider2D c)
    {
        c.queued = false;
        if (c.isActiveAndEnabled == c.listed) return;
        c.listed = c.isActiveAndEnabled;
        if (c.listed)
        {
            if (c.id == 0) c.id = ++lastColliderId;
            c.slot = colliders.Count;
            colliders.Add(c);
            c.transform.movesNotedBy = this;
            c.unsynced = true;
            return;
        }
        c.Leave(aether);
        Unlist(c);
    }

    /// <summary>The shapes after it move up a place, keeping their order.</summary>
    void Unlist(Collider2D c)
    {
        colliders.RemoveAt(c.slot);
        for (int i = c.slot; i < colliders.Count; i++) colliders[i].slot = i;
    }

    void JoinOrLeave(HingeJoint2D h)
    {
        h.queued = false;
        if (h.isActiveAndEnabled == h.listed) return;
        h.listed = h.isActiveAndEnabled;
        if (h.listed)
        {
            h.reconnect = true;
            hinges.Add(h);
            return;
        }
        h.Disconnect(aether);
        hinges.Remove(h);
    }
}
