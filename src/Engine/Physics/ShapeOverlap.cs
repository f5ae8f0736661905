using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherCollision = nkast.Aether.Physics2D.Collision.Collision;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Clawhook.Engine;

/// <summary>
/// A shape as the trigger scan sees it in one scan: its body's place, the box around it and whether
/// it stands upright. It is taken once per scan however many pairs the shape is in, and remembers
/// the scan in which it last changed, so a pair of shapes that both stayed as they were keeps its
/// answer.
/// </summary>
internal struct ShapeView
{
    public AetherTransform place;
    public AABB box;
    /// <summary>The largest coordinate of the box, in units: how much rounding its corners may carry.</summary>
    public float reach;
    public bool upright;
    /// <summary>The scan that last looked at the shape, and the one in which it was last found changed.</summary>
    public int seenIn;
    public int changedIn;

    /// <summary>Looks at the shape in this scan; <paramref name="reshaped"/> says its shape itself changed since the last look.</summary>
    public void Look(Fixture fixture, int scan, bool reshaped)
    {
        if (seenIn == scan) return;
        seenIn = scan;
        fixture.Body.GetTransform(out AetherTransform now);
        if (!reshaped && changedIn != 0 && SamePlace(now, place)) return;
        place = now;
        changedIn = scan;
        var shape = fixture.Shape;
        shape.ComputeAABB(out box, ref place, 0);
        reach = MathF.Max(MathF.Max(MathF.Abs(box.LowerBound.X), MathF.Abs(box.UpperBound.X)), MathF.Max(MathF.Abs(box.LowerBound.Y), MathF.Abs(box.UpperBound.Y)));
        upright = shape is PolygonShape polygon && Upright(polygon, place);
    }

    /// <summary>Bit for bit, so that a place that changed only in the sign of a zero still counts as changed.</summary>
    static bool SamePlace(in AetherTransform a, in AetherTransform b) =>
        PlaneMath.SameBits(a.p.X, b.p.X) && PlaneMath.SameBits(a.p.Y, b.p.Y) && PlaneMath.SameBits(a.q.R, b.q.R) && PlaneMath.SameBits(a.q.i, b.q.i);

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

    /// <summary>The two shapes where they stand now.</summary>
    public static bool Test(Fixture a, Fixture b)
    {
        ShapeView va = default, vb = default;
        va.Look(a, 1, reshaped: true);
        vb.Look(b, 1, reshaped: true);
        return Test(a.Shape, ref va, b.Shape, ref vb);
    }

    /// <summary>The two shapes, each as looked at in this scan.</summary>
    public static bool Test(Shape sa, ref ShapeView a, Shape sb, ref ShapeView b)
    {
        if (sa is PolygonShape pa)
        {
            if (sb is PolygonShape pb)
            {
                if (a.upright || b.upright)
                {
                    var boxes = Compare(a, b);
                    if (boxes == Boxes.Apart) return false;
                    if (boxes == Boxes.Deep && a.upright && b.upright) return true;
                }
                return Points(pa, ref a.place, pb, ref b.place);
            }
            return PolygonAndCircle(pa, ref a, (CircleShape)sb, ref b);
        }
        if (sb is PolygonShape polygon) return PolygonAndCircle(polygon, ref b, (CircleShape)sa, ref a);
        return Points((CircleShape)sa, ref a.place, (CircleShape)sb, ref b.place);
    }

    static bool PolygonAndCircle(PolygonShape polygon, ref ShapeView p, CircleShape circle, ref ShapeView c)
    {
        if (p.upright && UprightAndCircle(polygon, p, circle, c) is { } decided) return decided;
        return Compare(p, c) != Boxes.Apart && Points(polygon, ref p.place, circle, ref c.place);
    }

    /// <summary>
    /// A box whose sides run along the world's axes (a zone) and a circle (a saw), read off the boxes
    /// around the two: Aether finds points once the circle's centre lies within both skins and the
    /// radius of the box's sides, which for such a box is the distance from the centre to it, straight
    /// out along an axis or to a corner. Null within rounding of touching, where Aether's points decide.
    /// </summary>
    static bool? UprightAndCircle(PolygonShape box, in ShapeView boxView, CircleShape circle, in ShapeView circleView)
    {
        ref readonly var bb = ref boxView.box;
        ref readonly var cb = ref circleView.box;
        // The boxes' gap along an axis is how far the centre lies out from the box's side, less both skins and the radius.
        float reach = box.Radius + circle.Radius;
        float outX = MathF.Max(0f, MathF.Max(cb.LowerBound.X - bb.UpperBound.X, bb.LowerBound.X - cb.UpperBound.X) + reach);
        float outY = MathF.Max(0f, MathF.Max(cb.LowerBound.Y - bb.UpperBound.Y, bb.LowerBound.Y - cb.UpperBound.Y) + reach);
        float gap = MathF.Sqrt(outX * outX + outY * outY) - reach;
        float margin = AbsoluteMargin + MathF.Max(boxView.reach, circleView.reach) * RelativeMargin;
        return gap > margin ? false : gap < -margin ? true : null;
    }

    // Aether's contact points, each in a call of its own so that only the pairs that reach them clear a manifold.
    static bool Points(PolygonShape a, ref AetherTransform xa, PolygonShape b, ref AetherTransform xb)
    {
        var m = new Manifold();
        AetherCollision.CollidePolygons(ref m, a, ref xa, b, ref xb);
        return m.PointCount > 0;
    }

    static bool Points(PolygonShape a, ref AetherTransform xa, CircleShape b, ref AetherTransform xb)
    {
        var m = new Manifold();
        AetherCollision.CollidePolygonAndCircle(ref m, a, ref xa, b, ref xb);
        return m.PointCount > 0;
    }

    static bool Points(CircleShape a, ref AetherTransform xa, CircleShape b, ref AetherTransform xb)
    {
        var m = new Manifold();
        AetherCollision.CollideCircles(ref m, a, ref xa, b, ref xb);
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
    static Boxes Compare(in ShapeView a, in ShapeView b)
    {
        ref readonly var ba = ref a.box;
        ref readonly var bb = ref b.box;
        float margin = AbsoluteMargin + MathF.Max(a.reach, b.reach) * RelativeMargin;
        // The widest gap between the boxes along either axis; below zero they overlap by that much.
        float gap = MathF.Max(
            MathF.Max(bb.LowerBound.X - ba.UpperBound.X, ba.LowerBound.X - bb.UpperBound.X),
            MathF.Max(bb.LowerBound.Y - ba.UpperBound.Y, ba.LowerBound.Y - bb.UpperBound.Y));
        return gap > margin ? Boxes.Apart : gap < -margin ? Boxes.Deep : Boxes.Near;
    }
}
