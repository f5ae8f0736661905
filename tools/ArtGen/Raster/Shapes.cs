namespace ArtGen.Raster;

/// <summary>Builders of the basic shapes, flattened finely enough for smooth edges at sprite sizes.</summary>
public static class Shapes
{
    /// <summary>Points per full turn for a radius, so curves stay smooth on big and small shapes.</summary>
    private static int Segments(double radius) => Math.Clamp((int)(radius * 1.2), 24, 256);

    public static Shape Circle(Vec c, double r) => Ellipse(c, r, r);

    public static Shape Ellipse(Vec c, double rx, double ry, double rotationDegrees = 0)
    {
        var n = Segments(Math.Max(rx, ry));
        var pts = new Vec[n];
        var rot = Affine.Rotate(rotationDegrees);
        for (var i = 0; i < n; i++)
        {
            var a = 2 * Math.PI * i / n;
            pts[i] = c + rot.Apply(new Vec(Math.Cos(a) * rx, Math.Sin(a) * ry));
        }
        return new Shape(pts);
    }

    public static Shape Rect(double x, double y, double w, double h) =>
        new([new Vec(x, y), new Vec(x + w, y), new Vec(x + w, y + h), new Vec(x, y + h)]);

    public static Shape RoundRect(double x, double y, double w, double h, double r)
    {
        r = Math.Min(r, Math.Min(w, h) / 2);
        if (r <= 0) return Rect(x, y, w, h);
        var pts = new List<Vec>();
        var n = Math.Max(6, Segments(r) / 4);
        void Corner(double cx, double cy, double startDeg)
        {
            for (var i = 0; i <= n; i++)
                pts.Add(new Vec(cx, cy) + Vec.Polar(r, startDeg + 90.0 * i / n));
        }
        Corner(x + w - r, y + r, -90);
        Corner(x + w - r, y + h - r, 0);
        Corner(x + r, y + h - r, 90);
        Corner(x + r, y + r, 180);
        return new Shape(pts);
    }

    public static Shape Polygon(params Vec[] pts) => new(pts);

    /// <summary>A regular star or polygon; with inner == outer it is a plain polygon of n sides.</summary>
    public static Shape Star(Vec c, int points, double outer, double inner, double rotationDegrees = -90)
    {
        var pts = new Vec[points * 2];
        for (var i = 0; i < points * 2; i++)
            pts[i] = c + Vec.Polar(i % 2 == 0 ? outer : inner, rotationDegrees + 180.0 * i / points);
        return new Shape(pts);
    }

    /// <summary>A straight stroke of the given width with round ends.</summary>
    public static Shape Line(Vec a, Vec b, double width) => Stroker.Stroke([a, b], width, closed: false);

    /// <summary>An arc stroke (angles in degrees, clockwise on screen) with round ends.</summary>
    public static Shape Arc(Vec c, double r, double fromDeg, double toDeg, double width)
    {
        var n = Math.Max(4, (int)(Segments(r) * Math.Abs(toDeg - fromDeg) / 360));
        var pts = Enumerable.Range(0, n + 1).Select(i => c + Vec.Polar(r, fromDeg + (toDeg - fromDeg) * i / n));
        return Stroker.Stroke(pts.ToArray(), width, closed: false);
    }

    /// <summary>A pie slice, filled, from the centre.</summary>
    public static Shape Wedge(Vec c, double r, double fromDeg, double toDeg)
    {
        var n = Math.Max(4, (int)(Segments(r) * Math.Abs(toDeg - fromDeg) / 360));
        var pts = new List<Vec> { c };
        for (var i = 0; i <= n; i++) pts.Add(c + Vec.Polar(r, fromDeg + (toDeg - fromDeg) * i / n));
        return new Shape(pts);
    }
}
