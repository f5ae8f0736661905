namespace ArtGen.Raster;

/// <summary>
/// A filled region: the union of closed contours. Every contour is stored in one winding
/// direction so that overlapping pieces add up instead of cancelling; holes are made by
/// subtracting masks, never by reversed contours.
/// </summary>
public sealed class Shape
{
    private readonly List<Vec[]> _contours = [];

    public IReadOnlyList<Vec[]> Contours => _contours;

    public Shape() { }

    public Shape(IEnumerable<Vec> contour) => Add(contour);

    public Shape Add(IEnumerable<Vec> contour)
    {
        var pts = contour.ToArray();
        if (pts.Length < 3) return this;
        if (SignedArea(pts) < 0) Array.Reverse(pts);
        _contours.Add(pts);
        return this;
    }

    public Shape Add(Shape other)
    {
        _contours.AddRange(other._contours);
        return this;
    }

    public static Shape Union(params Shape[] parts)
    {
        var s = new Shape();
        foreach (var p in parts) s.Add(p);
        return s;
    }

    public Shape Transform(Affine m)
    {
        var s = new Shape();
        foreach (var c in _contours) s.Add(c.Select(m.Apply));
        return s;
    }

    public Shape Translate(double dx, double dy) => Transform(Affine.Translate(dx, dy));

    public (double X0, double Y0, double X1, double Y1) Bounds()
    {
        double x0 = double.MaxValue, y0 = double.MaxValue, x1 = double.MinValue, y1 = double.MinValue;
        foreach (var c in _contours)
        foreach (var p in c)
        {
            x0 = Math.Min(x0, p.X); y0 = Math.Min(y0, p.Y);
            x1 = Math.Max(x1, p.X); y1 = Math.Max(y1, p.Y);
        }
        return (x0, y0, x1, y1);
    }

    private static double SignedArea(Vec[] pts)
    {
        double a = 0;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
            a += (pts[j].X * pts[i].Y) - (pts[i].X * pts[j].Y);
        return a / 2;
    }
}
