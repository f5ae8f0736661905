namespace ArtGen.Raster;

/// <summary>A point or direction in sprite pixels; y grows downwards like the image rows.</summary>
public readonly record struct Vec(double X, double Y)
{
    public static Vec operator +(Vec a, Vec b) => new(a.X + b.X, a.Y + b.Y);
    public static Vec operator -(Vec a, Vec b) => new(a.X - b.X, a.Y - b.Y);
    public static Vec operator *(Vec a, double k) => new(a.X * k, a.Y * k);
    public static Vec operator *(double k, Vec a) => new(a.X * k, a.Y * k);

    public double Length => Math.Sqrt(X * X + Y * Y);

    public Vec Normalized()
    {
        var len = Length;
        return len > 1e-12 ? new Vec(X / len, Y / len) : new Vec(0, 0);
    }

    /// <summary>The direction turned a quarter to the left of this one in screen terms.</summary>
    public Vec Perp() => new(-Y, X);

    public static Vec Lerp(Vec a, Vec b, double t) => a + (b - a) * t;

    public static Vec Polar(double radius, double angleDegrees)
    {
        var a = angleDegrees * Math.PI / 180.0;
        return new Vec(Math.Cos(a) * radius, Math.Sin(a) * radius);
    }
}
