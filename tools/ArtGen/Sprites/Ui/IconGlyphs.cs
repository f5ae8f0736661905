/*
 * Builds icon outlines as plain shapes and paints nothing; colour and canvas are left to the
 * caller. Offsets and thicknesses are fractions of s measured from c, so an icon scales as a
 * whole. Several icons pass their corners through Rounded, which softens them while roughly
 * keeping the polygon's size. HomeDoor and MapMarks belong with Home and Map and need the same c
 * and s to line up.
 */
using ArtGen.Raster;

namespace ArtGen.Sprites.Ui;

/// <summary>The pictures on the icon buttons, drawn in a box of the given size around a centre.</summary>
public static class IconGlyphs
{
    public static Shape Pause(Vec c, double s) => Shape.Union(
        Shapes.RoundRect(c.X - (s * 0.32), c.Y - (s * 0.36), s * 0.22, s * 0.72, s * 0.06),
        Shapes.RoundRect(c.X + (s * 0.1), c.Y - (s * 0.36), s * 0.22, s * 0.72, s * 0.06));

    public static Shape Play(Vec c, double s) => Rounded(
        [c + new Vec(-s * 0.26, -s * 0.38), c + new Vec(s * 0.4, 0), c + new Vec(-s * 0.26, s * 0.38)], s * 0.08);

    public static Shape Restart(Vec c, double s)
    {
        var r = s * 0.3;
        const double EndDeg = 235;
        var arc = Shapes.Arc(c, r, -20, EndDeg, s * 0.15);
        var end = c + Vec.Polar(r, EndDeg);
        // The direction of travel at the arc's end is 90 degrees on from its angle. The head's tip
        // lies 0.24 s along it, inside the 105 degree gap left between 235 and -20 degrees.
        var along = Vec.Polar(1, EndDeg + 90);
        var across = along.Perp();
        var head = Rounded([end + (along * (s * 0.24)), end - (across * (s * 0.2)), end + (across * (s * 0.2))], s * 0.03);
        return Shape.Union(arc, head);
    }

    public static Shape Home(Vec c, double s)
    {
        var roof = Rounded([c + new Vec(0, -s * 0.42), c + new Vec(s * 0.44, 0), c + new Vec(-s * 0.44, 0)], s * 0.05);
        // The wall starts 0.06 s above the roof's lower edge, so the two overlap without a seam.
        // It ends at 0.36 s, a little above the door's bottom at 0.38 s, so a cut with the door
        // leaves the doorway open below.
        var house = Shapes.RoundRect(c.X - (s * 0.28), c.Y - (s * 0.06), s * 0.56, s * 0.42, s * 0.05);
        return Shape.Union(roof, house);
    }

    /// <summary>The home's door, cut out of <see cref="Home"/>.</summary>
    public static Shape HomeDoor(Vec c, double s) => Shapes.RoundRect(c.X - (s * 0.08), c.Y + (s * 0.1), s * 0.16, s * 0.28, s * 0.05);

    public static Shape Map(Vec c, double s)
    {
        var w = s * 0.26;
        var h = s * 0.62;
        var x0 = c.X - (w * 1.5);
        var panels = new Shape();
        for (var i = 0; i < 3; i++)
        {
            // The sign flips from panel to panel, and each panel's right edge uses the opposite of
            // its left. Neighbours therefore share the same edge, and the map zigzags like folded
            // paper without gaps.
            var up = i % 2 == 0 ? -s * 0.05 : s * 0.05;
            var x = x0 + (i * w);
            panels.Add(Shapes.Polygon(new Vec(x, c.Y - (h / 2) + up), new Vec(x + w, c.Y - (h / 2) - up), new Vec(x + w, c.Y + (h / 2) - up), new Vec(x, c.Y + (h / 2) + up)));
        }
        return panels;
    }

    /// <summary>The dotted trail and the cross on the map.</summary>
    public static Shape MapMarks(Vec c, double s)
    {
        var marks = new Shape();
        foreach (var (dx, dy) in new[] { (-0.26, 0.18), (-0.14, 0.04), (-0.02, 0.12), (0.1, 0.0) })
            marks.Add(Shapes.Circle(c + new Vec(dx * s, dy * s), s * 0.035));
        // Here x is a point, the middle of the cross, not a coordinate.
        var x = c + new Vec(s * 0.22, -s * 0.12);
        marks.Add(Shapes.Line(x + new Vec(-s * 0.07, -s * 0.07), x + new Vec(s * 0.07, s * 0.07), s * 0.05));
        marks.Add(Shapes.Line(x + new Vec(-s * 0.07, s * 0.07), x + new Vec(s * 0.07, -s * 0.07), s * 0.05));
        return marks;
    }

    public static Shape Yes(Vec c, double s) =>
        Stroker.Stroke([c + new Vec(-s * 0.3, 0), c + new Vec(-s * 0.08, s * 0.24), c + new Vec(s * 0.32, -s * 0.26)], s * 0.2, closed: false);

    public static Shape No(Vec c, double s) => Shape.Union(
        Shapes.Line(c + new Vec(-s * 0.26, -s * 0.26), c + new Vec(s * 0.26, s * 0.26), s * 0.2),
        Shapes.Line(c + new Vec(-s * 0.26, s * 0.26), c + new Vec(s * 0.26, -s * 0.26), s * 0.2));

    public static Shape Arrow(Vec c, double s, bool right)
    {
        var k = right ? 1 : -1;
        var head = Rounded([c + new Vec(k * s * 0.38, 0), c + new Vec(-k * s * 0.02, -s * 0.36), c + new Vec(-k * s * 0.02, s * 0.36)], s * 0.06);
        // The box is placed by its left edge, so it cannot be mirrored with k. Shifting by 0.3 s
        // turns the span -0.34 to 0.04 into -0.04 to 0.34, and both overlap the head by 0.06 s.
        var shaft = Shapes.RoundRect(c.X - (s * 0.34) + (right ? 0 : s * 0.3), c.Y - (s * 0.12), s * 0.38, s * 0.24, s * 0.06);
        return Shape.Union(head, shaft);
    }

    /// <summary>A polygon with its corners rounded by the given radius.</summary>
    private static Shape Rounded(Vec[] corners, double radius)
    {
        var centre = corners.Aggregate(new Vec(0, 0), (a, b) => a + b) * (1.0 / corners.Length);
        // Each corner is pulled in by the radius towards the average of the corners, then an
        // outline twice as wide adds the radius back all round. The sides can end slightly outside
        // the original polygon.
        var s = new Shape(corners.Select(p => p + ((centre - p).Normalized() * radius)));
        return Shape.Union(s, Stroker.Outline(s, radius * 2));
    }
}
