using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherCollision = nkast.Aether.Physics2D.Collision.Collision;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Clawhook.Engine;

/// <summary>
/// Trigger entries between bodies that are not dynamic (kinematic with static or kinematic, or a
/// static rigid body with a plain collider), which Aether never pairs: a kinematic zone riding with
/// the camera must still see the static walls it passes. Aether's broad phase already finds every
/// pair of shapes whose boxes come to overlap, in one pass over the shapes that moved, and drops
/// these; they are kept here instead, while their boxes overlap, and after each step each kept pair
/// with a trigger is tested: an overlap that was not there after the previous step is an entry.
/// The kept pairs lie in one array, each with whether it overlapped after the previous step, so a
/// step walks them in order and writes nothing for a pair that stays as it was.
/// </summary>
internal sealed class TriggerOverlaps
{
    /// <summary>Two shapes whose boxes overlap; <c>self</c> rides on a rigid body and is told first.</summary>
    struct Pair
    {
        public Collider2D self;
        public Fixture mine;
        public Collider2D other;
        public Fixture theirs;
        public long key;
        /// <summary>The shapes overlapped after the previous step.</summary>
        public bool overlapping;
    }

    /// <summary>Room for this many kept pairs at first; the array doubles when full.</summary>
    const int FirstRoom = 64;

    readonly LayerMatrix layers;
    readonly ContactEvents events;
    readonly IBroadPhase broadPhase;
    readonly BroadphaseDelegate addContact;

    Pair[] pairs = new Pair[FirstRoom];
    int count;

    /// <summary>Where each kept pair lies in <see cref="pairs"/>, by its collider pair key.</summary>
    readonly Dictionary<long, int> slots = new();

    readonly List<(Collider2D self, Collider2D other)> entered = new();

    internal TriggerOverlaps(World aether, LayerMatrix layers, ContactEvents events)
    {
        this.layers = layers;
        this.events = events;
        var contacts = aether.ContactManager;
        broadPhase = contacts.BroadPhase;
        addContact = contacts.OnBroadphaseCollision;
        contacts.OnBroadphaseCollision = OnBoxesMet;
    }

    /// <summary>
    /// Aether's pair search calls this (inside its step, or when a shape was moved from code) for each
    /// new pair of overlapping boxes; the pair goes on to Aether's own contacts, and is kept here when
    /// Aether will drop it and a trigger could see it. A pair met again keeps whether it overlapped.
    /// </summary>
    void OnBoxesMet(int proxyA, int proxyB)
    {
        addContact(proxyA, proxyB);
        var a = broadPhase.GetProxy(proxyA).Fixture;
        var b = broadPhase.GetProxy(proxyB).Fixture;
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
    }

    /// <summary>A pair Aether drops, that a trigger can see: two shapes on different bodies, neither dynamic, one a trigger.</summary>
    static bool Kept(Fixture a, Fixture b) =>
        (a.IsSensor || b.IsSensor) && a.Body != b.Body && a.Body.BodyType != BodyType.Dynamic && b.Body.BodyType != BodyType.Dynamic;

    /// <summary>After a step: the kept pairs that overlap now; those that did not after the previous step have entered.</summary>
    internal void Scan()
    {
        int i = 0;
        while (i < count)
        {
            ref var pair = ref pairs[i];
            if (!StillKept(pair))
            {
                Forget(i);
                continue;
            }
            bool overlapping = layers.Collide(pair.self.gameObject.layer, pair.other.gameObject.layer) && ShapeOverlap.Test(pair.mine, pair.theirs);
            if (overlapping && !pair.overlapping) entered.Add((pair.self, pair.other));
            pair.overlapping = overlapping;
            i++;
        }
        // Told in the order the colliders were listed, whatever order the pairs lie in.
        entered.Sort(ByListing);
        foreach (var (self, other) in entered) events.Record(self, other, trigger: true);
        entered.Clear();
    }

    /// <summary>The pair is dropped: the last one takes its place, and is looked at next.</summary>
    void Forget(int i)
    {
        slots.Remove(pairs[i].key);
        int last = --count;
        if (i != last)
        {
            pairs[i] = pairs[last];
            slots[pairs[i].key] = i;
        }
        pairs[last] = default;
    }

    static readonly Comparison<(Collider2D self, Collider2D other)> ByListing = (x, y) =>
        x.self.id != y.self.id ? x.self.id.CompareTo(y.self.id) : x.other.id.CompareTo(y.other.id);

    /// <summary>Both shapes are still the ones paired (not rebuilt or gone), still a pair to keep, and their boxes still overlap.</summary>
    bool StillKept(in Pair pair) =>
        pair.self.fixture == pair.mine && pair.other.fixture == pair.theirs && pair.self.host is not null &&
        Kept(pair.mine, pair.theirs) && pair.mine.ProxyCount > 0 && pair.theirs.ProxyCount > 0 &&
        broadPhase.TestOverlap(pair.mine.Proxies[0].ProxyId, pair.theirs.Proxies[0].ProxyId);
}

/// <summary>
/// Whether two shapes touch as Aether's contacts count touching: its contact points, which take
/// shapes within their skins (0.01 units each) as touching. For most pairs the boxes around the
/// shapes already say so at a fraction of the cost; where they cannot, Aether's points decide.
/// </summary>
internal static class ShapeOverlap
{
    /// <summary>
    /// Boxes apart (or overlapping) by more than this are so for Aether's points too, whatever their
    /// rounding: an absolute part in units, and a part of the coordinates' size (some hundred
    /// floating-point steps).
    /// </summary>
    const float AbsoluteMargin = 1e-4f;
    const float RelativeMargin = 1e-5f;

    enum Boxes { Apart, Near, Deep }

    public static bool Test(Fixture a, Fixture b)
    {
        a.Body.GetTransform(out AetherTransform xa);
        b.Body.GetTransform(out AetherTransform xb);
        var m = new Manifold();
        switch (a.Shape, b.Shape)
        {
            case (PolygonShape pa, PolygonShape pb):
                bool uprightA = Upright(pa, xa), uprightB = Upright(pb, xb);
                if (uprightA || uprightB)
                {
                    var boxes = Compare(pa, ref xa, pb, ref xb);
                    if (boxes == Boxes.Apart) return false;
                    if (boxes == Boxes.Deep && uprightA && uprightB) return true;
                }
                AetherCollision.CollidePolygons(ref m, pa, ref xa, pb, ref xb);
                break;
            case (PolygonShape pa, CircleShape cb):
                if (Compare(pa, ref xa, cb, ref xb) == Boxes.Apart) return false;
                AetherCollision.CollidePolygonAndCircle(ref m, pa, ref xa, cb, ref xb);
                break;
            case (CircleShape ca, PolygonShape pb):
                if (Compare(ca, ref xa, pb, ref xb) == Boxes.Apart) return false;
                AetherCollision.CollidePolygonAndCircle(ref m, pb, ref xb, ca, ref xa);
                break;
            case (CircleShape ca, CircleShape cb):
                AetherCollision.CollideCircles(ref m, ca, ref xa, cb, ref xb);
                break;
        }
        return m.PointCount > 0;
    }

    /// <summary>
    /// How the boxes around the shapes (skins included) lie: apart along an axis, or overlapping
    /// along both, each by more than rounding; otherwise near, and only Aether's points can tell.
    /// <para>Apart boxes mean no points: a circle has points with a shape only within its radius and
    /// both skins of it; two polygons have none once a side of one stands further than both skins
    /// from every corner of the other, which Aether finds climbing from the side that faces the
    /// other's centre, and which it reaches when the polygon's sides run along the axes (so one of
    /// the two must be upright). Two turned polygons may have points tip to tip with their boxes
    /// apart, since their sides do not run along the gap: those always go to Aether.</para>
    /// <para>Deep boxes of two upright boxes mean points: the face Aether clips against and the
    /// face facing it run side by side, overlapping along their length, so both clipped corners
    /// stay within the skins.</para>
    /// </summary>
    static Boxes Compare(Shape sa, ref AetherTransform xa, Shape sb, ref AetherTransform xb)
    {
        sa.ComputeAABB(out var ba, ref xa, 0);
        sb.ComputeAABB(out var bb, ref xb, 0);
        float reach = MathF.Max(
            MathF.Max(MathF.Max(MathF.Abs(ba.LowerBound.X), MathF.Abs(ba.UpperBound.X)), MathF.Max(MathF.Abs(ba.LowerBound.Y), MathF.Abs(ba.UpperBound.Y))),
            MathF.Max(MathF.Max(MathF.Abs(bb.LowerBound.X), MathF.Abs(bb.UpperBound.X)), MathF.Max(MathF.Abs(bb.LowerBound.Y), MathF.Abs(bb.UpperBound.Y))));
        float margin = AbsoluteMargin + reach * RelativeMargin;
        // The widest gap between the boxes along either axis; below zero they overlap by that much.
        float gap = MathF.Max(
            MathF.Max(bb.LowerBound.X - ba.UpperBound.X, ba.LowerBound.X - bb.UpperBound.X),
            MathF.Max(bb.LowerBound.Y - ba.UpperBound.Y, ba.LowerBound.Y - bb.UpperBound.Y));
        return gap > margin ? Boxes.Apart : gap < -margin ? Boxes.Deep : Boxes.Near;
    }

    /// <summary>The polygon is a box whose sides run along the axes of the world: its body is unturned (or half turned) and so are its sides.</summary>
    static bool Upright(PolygonShape polygon, in AetherTransform xf)
    {
        if (xf.q.i != 0f || MathF.Abs(xf.q.R) != 1f) return false;
        var normals = polygon.Normals;
        if (normals.Count != 4) return false;
        for (int i = 0; i < normals.Count; i++)
            if (normals[i].X != 0f && normals[i].Y != 0f) return false;
        return true;
    }
}

/// <summary>
/// Aether's pair search only looks at shapes that moved (or whose body changed type). A shape turned
/// into a trigger may make pairs count that did not, so it is touched: the next search reports its pairs again.
/// </summary>
internal static class PairSearch
{
    public static void Touch(this Fixture fixture)
    {
        var broadPhase = fixture.Body.World?.ContactManager.BroadPhase;
        if (broadPhase is null) return;
        for (int i = 0; i < fixture.ProxyCount; i++) broadPhase.TouchProxy(fixture.Proxies[i].ProxyId);
    }
}
