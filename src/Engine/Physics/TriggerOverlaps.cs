using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Clawhook.Engine;

/// <summary>
/// Trigger entries between bodies that are not dynamic (kinematic with static or kinematic, or a
/// static rigid body with a plain collider), which Aether never pairs: a kinematic zone riding with
/// the camera must still see the static walls it passes. Aether's broad phase already finds every
/// pair of shapes whose boxes come to overlap, in one pass over the shapes that moved, and drops
/// these; they are kept here instead, while their boxes overlap, and after each step each kept pair
/// with a trigger is tested: an overlap that was not there after the previous step is an entry.
/// The kept pairs lie in one array, each with whether it overlapped after the previous step, so a
/// step walks them in order and writes nothing for a pair that stays as it was; a pair whose two
/// shapes stand as they stood when it was last tested keeps that answer.
/// </summary>
internal sealed class TriggerOverlaps
{
    /// <summary>Two shapes whose boxes overlap; <c>self</c> rides on a rigid body and is told first.</summary>
    struct Pair : IKeptPair
    {
        public Collider2D self;
        public Fixture mine;
        public Collider2D other;
        public Fixture theirs;
        public long key;
        public readonly long Key => key;
        /// <summary>The shapes overlapped after the previous step.</summary>
        public bool overlapping;
        /// <summary>Whether the shapes touched when last tested, and in which scan (0: never); while neither shape changes, that answer holds.</summary>
        public bool touching;
        public int testedIn;
    }

    /// <summary>Room for this many kept pairs at first (200 zones among 200 hazards keep some 650); the array doubles when full.</summary>
    const int FirstRoom = 1024;

    readonly LayerMatrix layers;
    readonly ContactEvents events;
    readonly IBroadPhase broadPhase;

    Pair[] pairs = new Pair[FirstRoom];
    int count;

    /// <summary>Scans run so far: the one running now is numbered this.</summary>
    int scan;

    /// <summary>Where each kept pair lies in <see cref="pairs"/>, by its collider pair key.</summary>
    readonly Dictionary<long, int> slots = new(FirstRoom);

    readonly List<(Collider2D self, Collider2D other)> entered = new(FirstRoom);

    internal TriggerOverlaps(World aether, LayerMatrix layers, ContactEvents events)
    {
        this.layers = layers;
        this.events = events;
        broadPhase = aether.ContactManager.BroadPhase;
    }

    /// <summary>
    /// The pair search met the boxes of two shapes (inside Aether's step, or when a shape was moved
    /// from code): the pair is kept when Aether drops it and a trigger could see it. A pair met again
    /// keeps whether it overlapped.
    /// </summary>
    internal void Meet(Fixture a, Fixture b)
    {
        if (!Kept(a, b) || a.Tag is not Collider2D ca || b.Tag is not Collider2D cb || (ca.host is null && cb.host is null)) return;
        // The collider on a rigid body asks; of two such, the one listed first.
        bool aAsks = ca.host is not null && (cb.host is null || ca.id < cb.id);
        long key = ContactEvents.PairOf(ca, cb);
        ref int slot = ref CollectionsMarshal.GetValueRefOrAddDefault(slots, key, out bool known);
        if (!known) slot = Append(key);
        ref var pair = ref pairs[slot];
        if (aAsks) Fill(ref pair, ca, a, cb, b);
        else Fill(ref pair, cb, b, ca, a);
    }

    int Append(long key)
    {
        if (count == pairs.Length) Array.Resize(ref pairs, pairs.Length * 2);
        pairs[count] = new Pair { key = key };
        return count++;
    }

    static void Fill(ref Pair pair, Collider2D self, Fixture mine, Collider2D other, Fixture theirs)
    {
        if (pair.mine == mine && pair.theirs == theirs && pair.self == self) return;
        pair.self = self;
        pair.mine = mine;
        pair.other = other;
        pair.theirs = theirs;
        pair.testedIn = 0;
    }

    /// <summary>A pair Aether drops, that a trigger can see: two shapes on different bodies, neither dynamic, one a trigger.</summary>
    static bool Kept(Fixture a, Fixture b) =>
        (a.IsSensor || b.IsSensor) && a.Body != b.Body && a.Body.BodyType != BodyType.Dynamic && b.Body.BodyType != BodyType.Dynamic;

    /// <summary>After a step: the kept pairs that overlap now; those that did not after the previous step have entered.</summary>
    internal void Scan()
    {
        scan++;
        int i = 0;
        while (i < count)
        {
            ref var pair = ref pairs[i];
            if (!StillKept(pair))
            {
                Forget(i);
                continue;
            }
            bool overlapping = layers.Collide(pair.self.gameObject.layer, pair.other.gameObject.layer) && Touching(ref pair);
            if (overlapping && !pair.overlapping) entered.Add((pair.self, pair.other));
            pair.overlapping = overlapping;
            i++;
        }
        // Told in the order the colliders were listed, whatever order the pairs lie in.
        entered.Sort(ByListing);
        foreach (var (self, other) in entered) events.Record(self, other, trigger: true);
        entered.Clear();
    }

    /// <summary>The shapes touch; tested again only when one of them changed since the pair was last tested.</summary>
    bool Touching(ref Pair pair)
    {
        ref var mine = ref pair.self.LookForScan(scan);
        ref var theirs = ref pair.other.LookForScan(scan);
        if (pair.testedIn != 0 && pair.testedIn >= mine.changedIn && pair.testedIn >= theirs.changedIn) return pair.touching;
        pair.touching = ShapeOverlap.Test(pair.mine.Shape, ref mine, pair.theirs.Shape, ref theirs);
        pair.testedIn = scan;
        return pair.touching;
    }

    void Forget(int i) => KeptPairs.Forget(pairs, ref count, slots, i);

    static readonly Comparison<(Collider2D self, Collider2D other)> ByListing = (x, y) =>
        x.self.id != y.self.id ? x.self.id.CompareTo(y.self.id) : x.other.id.CompareTo(y.other.id);

    /// <summary>Both shapes are still the ones paired (not rebuilt or gone), still a pair to keep, and their boxes still overlap.</summary>
    bool StillKept(in Pair pair) =>
        pair.self.fixture == pair.mine && pair.other.fixture == pair.theirs && pair.self.host is not null &&
        Kept(pair.mine, pair.theirs) && pair.mine.ProxyCount > 0 && pair.theirs.ProxyCount > 0 &&
        broadPhase.TestOverlap(pair.mine.Proxies[0].ProxyId, pair.theirs.Proxies[0].ProxyId);
}

/// <summary>
/// Aether's pair search only looks at shapes that moved (or whose body changed type). A shape turned
/// into a trigger or back may make pairs count that did not, and its contacts may now belong beside
/// Aether (a trigger with a dynamic body) or in it: its body's contacts look at their filters again
/// in the next step, and the next search reports its pairs again.
/// </summary>
internal static class PairSearch
{
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "Refilter")]
    public static extern void Refilter(Fixture fixture);
}
