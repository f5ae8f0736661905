using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherCollision = nkast.Aether.Physics2D.Collision.Collision;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Clawhook.Engine;

/// <summary>
/// Trigger entries between bodies that are not dynamic (kinematic with static or kinematic, or a
/// static rigid body with a plain collider), which Aether never pairs: a kinematic zone riding with
/// the camera must still see the static walls it passes. After each step every shape on such a rigid
/// body asks the broad phase what it overlaps; an overlap with a trigger on either side that was not
/// there after the previous step is an entry.
/// </summary>
internal sealed class TriggerOverlaps
{
    readonly World aether;
    readonly LayerMatrix layers;
    readonly ContactEvents events;
    readonly QueryReportFixtureDelegate report;
    HashSet<long> before = new();
    HashSet<long> now = new();
    Collider2D? probe;

    internal TriggerOverlaps(World aether, LayerMatrix layers, ContactEvents events)
    {
        this.aether = aether;
        this.layers = layers;
        this.events = events;
        report = Report;
    }

    internal void Scan(List<Collider2D> colliders)
    {
        (before, now) = (now, before);
        now.Clear();
        foreach (var c in colliders)
        {
            if (c.fixture is null || c.host is null || c.host.bodyType == RigidbodyType2D.Dynamic) continue;
            probe = c;
            // The fixture's own box is the one from when it was made; the shape's is current.
            c.fixture.Body.GetTransform(out AetherTransform at);
            c.fixture.Shape.ComputeAABB(out var box, ref at, 0);
            aether.QueryAABB(report, ref box);
        }
        probe = null;
    }

    bool Report(Fixture found)
    {
        var self = probe!;
        var mine = self.fixture!;
        if (found.Tag is not Collider2D other || found.Body == mine.Body || found.Body.BodyType == BodyType.Dynamic) return true;
        if (!self.isTrigger && !other.isTrigger) return true;
        if (!layers.Collide(self.gameObject.layer, other.gameObject.layer) || !Overlap(mine, found)) return true;
        // Two rigid bodies find each other twice; the set keeps one.
        long pair = ContactEvents.PairOf(self, other);
        if (now.Add(pair) && !before.Contains(pair)) events.Record(self, other, trigger: true);
        return true;
    }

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
