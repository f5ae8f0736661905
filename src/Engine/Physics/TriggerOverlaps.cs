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
/// </summary>
internal sealed class TriggerOverlaps
{
    /// <summary>Two shapes whose boxes overlap; <c>self</c> rides on a rigid body and is told first.</summary>
    readonly record struct Pair(Collider2D self, Fixture mine, Collider2D other, Fixture theirs);

    readonly World aether;
    readonly LayerMatrix layers;
    readonly ContactEvents events;
    readonly BroadphaseDelegate addContact;
    readonly Dictionary<long, Pair> pairs = new();
    readonly List<Pair> entered = new();
    HashSet<long> before = new();
    HashSet<long> now = new();

    internal TriggerOverlaps(World aether, LayerMatrix layers, ContactEvents events)
    {
        this.aether = aether;
        this.layers = layers;
        this.events = events;
        var contacts = aether.ContactManager;
        addContact = contacts.OnBroadphaseCollision;
        contacts.OnBroadphaseCollision = OnBoxesMet;
    }

    /// <summary>
    /// Aether's pair search calls this (inside its step, or when a shape was moved from code) for each
    /// new pair of overlapping boxes; the pair goes on to Aether's own contacts, and is kept here when
    /// Aether will drop it and a trigger could see it.
    /// </summary>
    void OnBoxesMet(int proxyA, int proxyB)
    {
        addContact(proxyA, proxyB);
        var broadPhase = aether.ContactManager.BroadPhase;
        var a = broadPhase.GetProxy(proxyA).Fixture;
        var b = broadPhase.GetProxy(proxyB).Fixture;
        if (!Kept(a, b) || a.Tag is not Collider2D ca || b.Tag is not Collider2D cb || (ca.host is null && cb.host is null)) return;
        // The collider on a rigid body asks; of two such, the one listed first.
        bool aAsks = ca.host is not null && (cb.host is null || ca.id < cb.id);
        pairs[ContactEvents.PairOf(ca, cb)] = aAsks ? new Pair(ca, a, cb, b) : new Pair(cb, b, ca, a);
    }

    /// <summary>A pair Aether drops, that a trigger can see: two shapes on different bodies, neither dynamic, one a trigger.</summary>
    static bool Kept(Fixture a, Fixture b) =>
        a.Body != b.Body && a.Body.BodyType != BodyType.Dynamic && b.Body.BodyType != BodyType.Dynamic && (a.IsSensor || b.IsSensor);

    /// <summary>After a step: the kept pairs that overlap now; those that did not after the previous step have entered.</summary>
    internal void Scan()
    {
        (before, now) = (now, before);
        now.Clear();
        // Removing the entry just read is allowed while walking a dictionary.
        foreach (var (key, pair) in pairs)
        {
            if (!StillKept(pair)) { pairs.Remove(key); continue; }
            if (!layers.Collide(pair.self.gameObject.layer, pair.other.gameObject.layer) || !Overlap(pair.mine, pair.theirs)) continue;
            if (now.Add(key) && !before.Contains(key)) entered.Add(pair);
        }
        // Told in the order the colliders were listed, whatever order the dictionary keeps.
        entered.Sort(ByListing);
        foreach (var pair in entered) events.Record(pair.self, pair.other, trigger: true);
        entered.Clear();
    }

    static readonly Comparison<Pair> ByListing = (x, y) =>
        x.self.id != y.self.id ? x.self.id.CompareTo(y.self.id) : x.other.id.CompareTo(y.other.id);

    /// <summary>Both shapes are still the ones paired (not rebuilt or gone), still a pair to keep, and their boxes still overlap.</summary>
    bool StillKept(in Pair pair) =>
        pair.self.fixture == pair.mine && pair.other.fixture == pair.theirs && pair.self.host is not null &&
        Kept(pair.mine, pair.theirs) && pair.mine.ProxyCount > 0 && pair.theirs.ProxyCount > 0 &&
        aether.ContactManager.BroadPhase.TestOverlap(pair.mine.Proxies[0].ProxyId, pair.theirs.Proxies[0].ProxyId);

    static bool Overlap(Fixture a, Fixture b)
    {
        a.Body.GetTransform(out AetherTransform xa);
        b.Body.GetTransform(out AetherTransform xb);
        var m = new Manifold();
        switch (a.Shape, b.Shape)
        {
            case (PolygonShape pa, PolygonShape pb): AetherCollision.CollidePolygons(ref m, pa, ref xa, pb, ref xb); break;
            case (PolygonShape pa, CircleShape cb): AetherCollision.CollidePolygonAndCircle(ref m, pa, ref xa, cb, ref xb); break;
            case (CircleShape ca, PolygonShape pb): AetherCollision.CollidePolygonAndCircle(ref m, pb, ref xb, ca, ref xa); break;
            case (CircleShape ca, CircleShape cb): AetherCollision.CollideCircles(ref m, ca, ref xa, cb, ref xb); break;
        }
        return m.PointCount > 0;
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
