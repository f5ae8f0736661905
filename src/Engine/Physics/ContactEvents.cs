using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Clawhook.Engine;

/// <summary>
/// The contact begins and trigger entries met during a step, told after it to every behaviour of
/// both objects (the collider's object, and its rigid body's object when that is another one), each
/// with the other side, once per beginning. A side that has been deactivated or destroyed meanwhile
/// hears nothing more and is not heard of. Disabled behaviours hear them too, so that a contact can
/// switch a behaviour back on.
/// A shape rebuilt under a body it touches (a coin shrinking, a collider resized or moved onto
/// another carrier) is a new shape to Aether, which then reports a begin although nothing entered:
/// a pair that touched after the previous step has not begun, so only a real exit and re-entry counts.
/// </summary>
internal sealed class ContactEvents
{
    readonly record struct Meeting(Collider2D first, Collider2D second, bool trigger);

    /// <summary>Meetings of a busy step, and pairs touching at once (a 20-node rope, 2.5 screens of tower): a step of play grows neither table.</summary>
    const int UsualMeetings = 256;
    const int UsualTouching = 1024;

    readonly Runtime runtime;
    readonly List<Meeting> met = new(UsualMeetings);
    readonly Action<Behaviour> enterTrigger;
    readonly Action<Behaviour> enterCollision;

    /// <summary>The collider pairs whose shapes touched in Aether after the last step.</summary>
    readonly HashSet<long> touching = new(UsualTouching);

    // What the cached calls above hand over; set just before each round of calls.
    Collider2D? otherCollider;
    Collision2D? collision;

    internal ContactEvents(Runtime runtime)
    {
        this.runtime = runtime;
        enterTrigger = b => b.OnTriggerEnter2D(otherCollider!);
        enterCollision = b => b.OnCollisionEnter2D(collision!);
    }

    /// <summary>Aether calls this inside its step, with its world locked: the pair is only noted.</summary>
    internal bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is Collider2D a && contact.FixtureB.Tag is Collider2D b)
            Begin(a, b, contact.FixtureA.IsSensor || contact.FixtureB.IsSensor);
        return true;
    }

    /// <summary>A contact of the two began in this step: it counts unless the pair touched after the last one.</summary>
    internal void Begin(Collider2D a, Collider2D b, bool trigger)
    {
        if (!touching.Contains(PairOf(a, b))) Record(a, b, trigger);
    }

    /// <summary>After a step: which pairs touch now, for the begins of the next one.</summary>
    internal void NoteTouching(ContactListHead contacts)
    {
        touching.Clear();
        // The list is a ring through its head; walking it by hand allocates nothing.
        for (var c = contacts.Next; c is not null && c != contacts; c = c.Next)
            if (c.IsTouching && c.FixtureA.Tag is Collider2D a && c.FixtureB.Tag is Collider2D b) touching.Add(PairOf(a, b));
    }

    /// <summary>After a step: a pair touching outside Aether's list of contacts.</summary>
    internal void NoteTouching(Collider2D a, Collider2D b) => touching.Add(PairOf(a, b));

    /// <summary>One key for two colliders, whichever comes first.</summary>
    internal static long PairOf(Collider2D a, Collider2D b) =>
        a.id < b.id ? ((long)a.id << 32) | (uint)b.id : ((long)b.id << 32) | (uint)a.id;

    internal void Record(Collider2D a, Collider2D b, bool trigger)
    {
        foreach (var m in met)
            if ((m.first == a && m.second == b) || (m.first == b && m.second == a)) return;
        met.Add(new Meeting(a, b, trigger));
    }

    internal void Deliver()
    {
        // Handlers cannot add meetings (no step runs inside one), so the list holds still.
        for (int i = 0; i < met.Count; i++)
        {
            var m = met[i];
            Tell(m.first, m.second, m.trigger);
            Tell(m.second, m.first, m.trigger);
        }
        met.Clear();
        otherCollider = null;
        collision = null;
    }

    void Tell(Collider2D self, Collider2D other, bool trigger)
    {
        if (trigger) otherCollider = other;
        else collision = other.asOtherSide;
        var own = self.gameObject;
        TellObject(own, self, other, trigger);
        var rb = self.attachedRigidbody;
        if (rb is not null && rb.gameObject != own) TellObject(rb.gameObject, self, other, trigger);
    }

    void TellObject(GameObject obj, Collider2D self, Collider2D other, bool trigger)
    {
        var parts = obj.Components;
        int count = parts.Count;
        for (int i = 0; i < count; i++)
        {
            if (!BothLive(self, other)) return;
            if (parts[i] is Behaviour { awoken: true, destroyed: false } b)
                runtime.Call(b, trigger ? enterTrigger : enterCollision);
        }
    }

    static bool BothLive(Collider2D self, Collider2D other) => self.isActiveAndEnabled && other.isActiveAndEnabled;
}
