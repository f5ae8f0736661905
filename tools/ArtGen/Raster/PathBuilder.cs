/*
 * Collects points in drawing order, each call continuing from the last point and returning the
 * builder for chaining. Curves are sampled into straight pieces at once, so the result is a plain
 * point list: Points copies it for open strokes, and Close passes it to a Shape, whose contours
 * count as closed.
 */
namespace ArtGen.Raster;

/// <summary>Builds one contour from lines and Bezier curves, flattened into points.</summary>
public sealed class PathBuilder
{
    private const int CurveSteps = 24;
    private readonly List<Vec> _pts = [];

    public PathBuilder(Vec start) => _pts.Add(start);

    public PathBuilder(double x, double y) : this(new Vec(x, y)) { }

    private Vec Last => _pts[^1];

    public PathBuilder LineTo(double x, double y) => LineTo(new Vec(x, y));

    public PathBuilder LineTo(Vec p)
    {
        _pts.Add(p);
        return this;
    }

    public PathBuilder QuadTo(Vec c, Vec p)
    {
        // Read before the loop, because Last moves as soon as a point is added.
        var p0 = Last;
        // Starting at 1 avoids repeating the current point, and the final step has t = 1, which
        // lands exactly on p.
        for (var i = 1; i <= CurveSteps; i++)
        {
            var t = (double)i / CurveSteps;
            var u = 1 - t;
            _pts.Add((u * u * p0) + (2 * u * t * c) + (t * t * p));
        }
        return this;
    }

    public PathBuilder QuadTo(double cx, double cy, double x, double y) => QuadTo(new Vec(cx, cy), new Vec(x, y));

    public PathBuilder CubicTo(Vec c1, Vec c2, Vec p)
    {
        var p0 = Last;
        for (var i = 1; i <= CurveSteps; i++)
        {
            var t = (double)i / CurveSteps;
            var u = 1 - t;
            _pts.Add((u * u * u * p0) + (3 * u * u * t * c1) + (3 * u * t * t * c2) + (t * t * t * p));
        }
        return this;
    }

    public PathBuilder CubicTo(double c1x, double c1y, double c2x, double c2y, double x, double y) =>
        CubicTo(new Vec(c1x, c1y), new Vec(c2x, c2y), new Vec(x, y));

    /// <summary>The points so far, for a stroke along an open path.</summary>
    public Vec[] Points() => _pts.ToArray();

    /// <summary>The closed region the path outlines.</summary>
    public Shape Close() => new(_pts);
}
