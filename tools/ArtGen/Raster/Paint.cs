namespace ArtGen.Raster;

/// <summary>What colour a fill has at a pixel centre.</summary>
public abstract class Paint
{
    public abstract Rgba At(double x, double y);

    public static implicit operator Paint(Rgba c) => new SolidPaint(c);
}

public sealed class SolidPaint(Rgba colour) : Paint
{
    public override Rgba At(double x, double y) => colour;
}

/// <summary>Colour stops along a line from <c>from</c> (t = 0) to <c>to</c> (t = 1), clamped beyond.</summary>
public sealed class LinearPaint : Paint
{
    private readonly Vec _from;
    private readonly Vec _dir;
    private readonly double _lenSq;
    private readonly (double T, Rgba C)[] _stops;

    public LinearPaint(Vec from, Vec to, params (double T, Rgba C)[] stops)
    {
        _from = from;
        _dir = to - from;
        _lenSq = Math.Max(1e-9, (_dir.X * _dir.X) + (_dir.Y * _dir.Y));
        _stops = stops;
    }

    public LinearPaint(Vec from, Vec to, Rgba a, Rgba b) : this(from, to, (0, a), (1, b)) { }

    public override Rgba At(double x, double y)
    {
        var t = (((x - _from.X) * _dir.X) + ((y - _from.Y) * _dir.Y)) / _lenSq;
        return Stops.Sample(_stops, t);
    }
}

/// <summary>Colour stops by distance from a centre, t = 1 at the radius; ry may squash it to an ellipse.</summary>
public sealed class RadialPaint(Vec centre, double rx, double ry, params (double T, Rgba C)[] stops) : Paint
{
    public RadialPaint(Vec centre, double r, Rgba inner, Rgba outer) : this(centre, r, r, (0, inner), (1, outer)) { }

    public override Rgba At(double x, double y)
    {
        var dx = (x - centre.X) / rx;
        var dy = (y - centre.Y) / ry;
        return Stops.Sample(stops, Math.Sqrt((dx * dx) + (dy * dy)));
    }
}

internal static class Stops
{
    public static Rgba Sample((double T, Rgba C)[] stops, double t)
    {
        if (t <= stops[0].T) return stops[0].C;
        for (var i = 1; i < stops.Length; i++)
            if (t <= stops[i].T)
            {
                var (t0, c0) = stops[i - 1];
                var (t1, c1) = stops[i];
                return Rgba.Mix(c0, c1, (t - t0) / Math.Max(1e-9, t1 - t0));
            }
        return stops[^1].C;
    }
}
