using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Clawhook.Engine;

/// <summary>
/// Whether a circle touches a box whose sides run along the world's axes (a saw and a zone), as
/// Aether's contact points count touching, read off the boxes around the two: Aether finds points
/// once the circle's centre lies within both skins and the radius of the box's sides, which for such
/// a box is the distance from the centre to it, straight out along an axis or to a corner. Only
/// within rounding of touching are Aether's points asked.
/// </summary>
internal static class UprightCircleOverlap
{
    /// <summary>
    /// Closer to touching than this the boxes cannot tell: an absolute part in units, and a part of
    /// the coordinates' size (some hundred floating-point steps), as for the boxes of two shapes.
    /// </summary>
    const float AbsoluteMargin = 1e-4f;
    const float RelativeMargin = 1e-5f;

    /// <summary>The two shapes, each as looked at in this scan: Aether's points decide whatever the boxes do not.</summary>
    public static bool Test(Shape sa, ref ShapeView a, Shape sb, ref ShapeView b)
    {
        if (a.upright && sb is CircleShape ca) return Decided((PolygonShape)sa, a, ca, b) ?? ShapeOverlap.Test(sa, ref a, sb, ref b);
        if (b.upright && sa is CircleShape cb) return Decided((PolygonShape)sb, b, cb, a) ?? ShapeOverlap.Test(sa, ref a, sb, ref b);
        return ShapeOverlap.Test(sa, ref a, sb, ref b);
    }

    /// <summary>The two shapes where they stand now.</summary>
    public static bool Test(Fixture a, Fixture b)
    {
        ShapeView va = default, vb = default;
        va.Look(a, 1, reshaped: true);
        vb.Look(b, 1, reshaped: true);
        return Test(a.Shape, ref va, b.Shape, ref vb);
    }

    /// <summary>True or false where the boxes tell; null within rounding of touching.</summary>
    static bool? Decided(PolygonShape box, in ShapeView boxView, CircleShape circle, in ShapeView circleView)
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
}
