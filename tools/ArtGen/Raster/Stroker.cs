namespace ArtGen.Raster;

/// <summary>
/// Turns a polyline into a filled shape: one quad per segment plus round joins and caps.
/// The pieces overlap, and the union fill rule of <see cref="Shape"/> merges them.
/// </summary>
public static class Stroker
{
    public static Shape Stroke(Vec[] pts, double width, bool closed)
    {
        var s = new Shape();
        var half = width / 2;
        if (pts.Length == 0 || half <= 0) return s;
        var joint = Math.Max(12, Math.Min(64, (int)(half * 1.5)));
        var count = closed ? pts.Length : pts.Length - 1;
        for (var i = 0; i < count; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % pts.Length];
            var n = (b - a).Normalized().Perp() * half;
            if (n.Length == 0) continue;
            s.Add([a + n, b + n, b - n, a - n]);
        }
        for (var i = 0; i < pts.Length; i++)
        {
            if (!closed && i > 0 && i < pts.Length - 1 && IsGentleTurn(pts[i - 1], pts[i], pts[i + 1]))
            {
                s.Add(JoinWedge(pts[i - 1], pts[i], pts[i + 1], half));
                continue;
            }
            if (closed && IsGentleTurn(pts[(i + pts.Length - 1) % pts.Length], pts[i], pts[(i + 1) % pts.Length]))
            {
                s.Add(JoinWedge(pts[(i + pts.Length - 1) % pts.Length], pts[i], pts[(i + 1) % pts.Length], half));
                continue;
            }
            s.Add(RoundCap(pts[i], half, joint));
        }
        return s;
    }

    /// <summary>A stroke whose width runs from <paramref name="startWidth"/> to <paramref name="endWidth"/>, for claws, flames and fur.</summary>
    public static Shape Taper(Vec[] pts, double startWidth, double endWidth)
    {
        var left = new List<Vec>();
        var right = new List<Vec>();
        for (var i = 0; i < pts.Length; i++)
        {
            var k = pts.Length == 1 ? 0 : (double)i / (pts.Length - 1);
            var tangent = (pts[Math.Min(i + 1, pts.Length - 1)] - pts[Math.Max(i - 1, 0)]).Normalized();
            var half = (startWidth + ((endWidth - startWidth) * k)) / 2;
            left.Add(pts[i] + (tangent.Perp() * half));
            right.Add(pts[i] - (tangent.Perp() * half));
        }
        right.Reverse();
        return Shape.Union(new Shape(left.Concat(right)), Shapes.Circle(pts[0], startWidth / 2));
    }

    /// <summary>A closed outline ring around every contour of a shape, centred on its edge.</summary>
    public static Shape Outline(Shape shape, double width)
    {
        var s = new Shape();
        foreach (var c in shape.Contours) s.Add(Stroke(c, width, closed: true));
        return s;
    }

    /// <summary>
    /// The shape grown outwards by <paramref name="distance"/> with mitred corners, so spikes
    /// and blades keep sharp points in their outline; very sharp tips are capped at four times
    /// the distance.
    /// </summary>
    public static Shape MiterGrow(Shape shape, double distance)
    {
        const double MiterLimit = 4;
        var s = new Shape();
        foreach (var c in shape.Contours)
        {
            var pts = new List<Vec>();
            for (var i = 0; i < c.Length; i++)
            {
                var prev = c[(i + c.Length - 1) % c.Length];
                var next = c[(i + 1) % c.Length];
                var n0 = (c[i] - prev).Normalized().Perp() * -1;
                var n1 = (next - c[i]).Normalized().Perp() * -1;
                var dot = (n0.X * n1.X) + (n0.Y * n1.Y);
                var miter = (n0 + n1) * (1 / Math.Max(1e-6, 1 + dot));
                if (miter.Length > MiterLimit)
                {
                    var tip = miter.Normalized() * MiterLimit;
                    pts.Add(c[i] + (tip * distance));
                }
                else pts.Add(c[i] + (miter * distance));
            }
            s.Add(pts);
        }
        return s;
    }

    private static bool IsGentleTurn(Vec prev, Vec p, Vec next)
    {
        var d0 = (p - prev).Normalized();
        var d1 = (next - p).Normalized();
        return (d0.X * d1.X) + (d0.Y * d1.Y) > 0.9;
    }

    /// <summary>Fills the small gaps on both sides of a slight bend with a hexagon around the vertex.</summary>
    private static Vec[] JoinWedge(Vec prev, Vec p, Vec next, double half)
    {
        var n0 = (p - prev).Normalized().Perp() * half;
        var n1 = (next - p).Normalized().Perp() * half;
        var mid = (n0 + n1).Normalized() * (half / Math.Max(0.5, Math.Cos(Angle(n0, n1) / 2)));
        return [p + n0, p + mid, p + n1, p - n0, p - mid, p - n1];
    }

    private static double Angle(Vec a, Vec b) =>
        Math.Acos(Math.Clamp(((a.X * b.X) + (a.Y * b.Y)) / (a.Length * b.Length), -1, 1));

    private static Vec[] RoundCap(Vec c, double r, int n)
    {
        var pts = new Vec[n];
        for (var i = 0; i < n; i++) pts[i] = c + Vec.Polar(r, 360.0 * i / n);
        return pts;
    }
}
