using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Clawhook.Engine;

/// <summary>
/// Trigger contacts with a dynamic body (the cat passing a coin, a floor line or a gate; a rope
/// node in a saw's zone), kept here instead of in Aether: Aether tests such a pair at every step
/// through a distance query that copies both shapes into new arrays, garbage in every step of play.
/// Aether is told to make no contact of such a pair, and each pair is kept here as Aether would keep
/// its contact: made when the pair search meets the two boxes and the filters let it, tested at the
/// start of each step (where Aether tests its contacts) by Aether's own distance query over arrays
/// kept for it, left as it was while both bodies sleep or one is switched off, dropped when the
/// boxes part, a filter forbids the pair or a shape leaves its body. A pair that begins to overlap
/// is an entry, told newest pair first as Aether walks its contacts, before the solid contacts of
/// the step.
/// </summary>
internal sealed class TriggerContacts
{
    /// <summary>Two shapes whose boxes overlap, in the order Aether's contact would hold them.</summary>
    struct Pair : IKeptPair
    {
        public Fixture a;
        public Fixture b;
        public Collider2D ca;
        public Collider2D cb;
        public long key;
        public readonly long Key => key;
        /// <summary>When the pair was made: Aether walks its newest contacts first.</summary>
        public long born;
        public bool touching;
    }

    /// <summary>Pairs kept at once in a busy climb (a 20-node rope and the cat among coins, floor lines and zones); the array doubles when full.</summary>
    const int FirstRoom = 256;

    readonly ContactEvents events;
    readonly IBroadPhase broadPhase;
    readonly DistanceOverlap overlap = new();

    Pair[] pairs = new Pair[FirstRoom];
    int count;
    long births;

    /// <summary>Where each kept pair lies in <see cref="pairs"/>, by its collider pair key.</summary>
    readonly Dictionary<long, int> slots = new(FirstRoom);

    readonly List<(long born, Collider2D a, Collider2D b)> began = new(FirstRoom);

    internal TriggerContacts(World aether, ContactEvents events)
    {
        this.events = events;
        broadPhase = aether.ContactManager.BroadPhase;
        aether.ContactManager.ContactFilter = LeftToAether;
    }

    /// <summary>A pair kept here: a trigger and a dynamic body, on two bodies.</summary>
    internal static bool Takes(Fixture a, Fixture b) =>
        (a.IsSensor || b.IsSensor) && a.Body != b.Body &&
        (a.Body.BodyType == BodyType.Dynamic || b.Body.BodyType == BodyType.Dynamic);

    static readonly CollisionFilterDelegate LeftToAether = (a, b) => !Takes(a, b);

    /// <summary>The pair search met the boxes of two shapes, the pair kept here: a contact is made as Aether would make it.</summary>
    internal void Meet(Fixture x, Fixture y)
    {
        if (x.Tag is not Collider2D cx || y.Tag is not Collider2D cy) return;
        long key = ContactEvents.PairOf(cx, cy);
        if (slots.TryGetValue(key, out int slot))
        {
            ref var had = ref pairs[slot];
            if ((had.a == x && had.b == y) || (had.a == y && had.b == x)) return;
            // One of its shapes was made again: its old contact went with the old shape.
            Forget(slot);
        }
        if (!Collides(x, y)) return;
        // Aether's contact holds the shape of the higher kind first (a box before a circle).
        bool keep = x.Shape.ShapeType >= y.Shape.ShapeType;
        slots[key] = Append(new Pair
        {
            a = keep ? x : y,
            b = keep ? y : x,
            ca = keep ? cx : cy,
            cb = keep ? cy : cx,
            key = key,
            born = ++births,
        });
    }

    int Append(in Pair pair)
    {
        if (count == pairs.Length) Array.Resize(ref pairs, pairs.Length * 2);
        pairs[count] = pair;
        return count++;
    }

    /// <summary>
    /// Aether's filters for a pair (at least one body dynamic, which every kept pair has): no hinge
    /// between the bodies that keeps them apart, and the shapes' groups and layers let them meet.
    /// </summary>
    static bool Collides(Fixture a, Fixture b)
    {
        for (var j = b.Body.JointList; j is not null; j = j.Next)
            if (j.Other == a.Body && !j.Joint.CollideConnected) return false;
        if (a.CollisionGroup != 0 && a.CollisionGroup == b.CollisionGroup) return a.CollisionGroup > 0;
        return (a.CollidesWith & b.CollisionCategories) != Category.None && (b.CollidesWith & a.CollisionCategories) != Category.None;
    }

    /// <summary>Before a step, where Aether tests its own contacts: each kept pair is tested, and those that began to overlap have entered.</summary>
    internal void Update()
    {
        int i = 0;
        while (i < count)
        {
            ref var pair = ref pairs[i];
            if (!Standing(pair))
            {
                Forget(i);
                continue;
            }
            var bodyA = pair.a.Body;
            var bodyB = pair.b.Body;
            if (bodyA.Enabled && bodyB.Enabled)
            {
                if (!Takes(pair.a, pair.b) || !Collides(pair.a, pair.b) ||
                    ((Moving(bodyA) || Moving(bodyB)) && !Test(ref pair)))
                {
                    Forget(i);
                    continue;
                }
            }
            i++;
        }
        began.Sort(NewestFirst);
        foreach (var (_, a, b) in began) events.Begin(a, b, trigger: true);
        began.Clear();
    }

    /// <summary>Both shapes are still their colliders' and on bodies in the world.</summary>
    static bool Standing(in Pair pair) =>
        pair.ca.fixture == pair.a && pair.cb.fixture == pair.b && pair.a.ProxyCount > 0 && pair.b.ProxyCount > 0;

    /// <summary>Aether leaves a contact alone while neither body is awake and free to move.</summary>
    static bool Moving(Body body) => body.Awake && body.BodyType != BodyType.Static;

    /// <summary>False when the boxes have parted (the pair goes); otherwise the shapes are tested and an overlap that was not there is an entry.</summary>
    bool Test(ref Pair pair)
    {
        if (!broadPhase.TestOverlap(pair.a.Proxies[0].ProxyId, pair.b.Proxies[0].ProxyId)) return false;
        bool now = overlap.Test(pair.a, pair.b);
        if (now && !pair.touching) began.Add((pair.born, pair.ca, pair.cb));
        pair.touching = now;
        return true;
    }

    static readonly Comparison<(long born, Collider2D a, Collider2D b)> NewestFirst = (x, y) => y.born.CompareTo(x.born);

    void Forget(int i) => KeptPairs.Forget(pairs, ref count, slots, i);

    /// <summary>After a step: the kept pairs that overlap count among the pairs touching, as Aether's touching contacts do.</summary>
    internal void NoteTouching()
    {
        for (int i = 0; i < count; i++)
            if (pairs[i].touching) events.NoteTouching(pairs[i].ca, pairs[i].cb);
    }

    /// <summary>Wakes the other body of every pair the body is in, as waking the bodies of its contacts does.</summary>
    internal void WakeOthers(Body body)
    {
        for (int i = 0; i < count; i++)
        {
            ref var pair = ref pairs[i];
            // A pair whose shape has left its body went with it, as its contact would have.
            if (!Standing(pair)) continue;
            if (pair.a.Body == body) pair.b.Body.Awake = true;
            else if (pair.b.Body == body) pair.a.Body.Awake = true;
        }
    }
}
