namespace ArtGen.Raster;

/// <summary>A 2D affine map x' = A x + C y + E, y' = B x + D y + F, used to pose and place shapes.</summary>
public readonly record struct Affine(double A, double B, double C, double D, double E, double F)
{
    public static readonly Affine Identity = new(1, 0, 0, 1, 0, 0);

    public static Affine Translate(double x, double y) => new(1, 0, 0, 1, x, y);

    public static Affine Scale(double sx, double sy) => new(sx, 0, 0, sy, 0, 0);

    public static Affine Rotate(double degrees)
    {
        var r = degrees * Math.PI / 180.0;
        var c = Math.Cos(r);
        var s = Math.Sin(r);
        return new Affine(c, s, -s, c, 0, 0);
    }

    /// <summary>Rotation by the given degrees (clockwise on screen, as y points down) about a pivot.</summary>
    public static Affine RotateAbout(Vec pivot, double degrees) =>
        Translate(-pivot.X, -pivot.Y).Then(Rotate(degrees)).Then(Translate(pivot.X, pivot.Y));

    public static Affine ScaleAbout(Vec pivot, double sx, double sy) =>
        Translate(-pivot.X, -pivot.Y).Then(Scale(sx, sy)).Then(Translate(pivot.X, pivot.Y));

    /// <summary>This map followed by <paramref name="next"/>.</summary>
    public Affine Then(Affine next) => new(
        next.A * A + next.C * B,
        next.B * A + next.D * B,
        next.A * C + next.C * D,
        next.B * C + next.D * D,
        next.A * E + next.C * F + next.E,
        next.B * E + next.D * F + next.F);

    public Vec Apply(Vec p) => new(A * p.X + C * p.Y + E, B * p.X + D * p.Y + F);
}
