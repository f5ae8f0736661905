using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Hooks;

/// <summary>
/// What every cat's hook shares with the standard one: an 80 x 64 sprite pointing along +x with
/// its pivot at the eye at the back, where the rope is tied; only the head differs.
/// </summary>
public static class HookKit
{
    public const int W = 80;
    public const int H = 64;
    public const double Outline = 4.5;
    public static readonly Vec Eye = new(13, 32);

    /// <summary>The tying eye and a short steel shank up to where the head starts.</summary>
    public static void Tie(Toon t, double shankEnd)
    {
        var c = t.Canvas;
        var eye = Shapes.Circle(Eye, 9);
        var shank = Shapes.RoundRect(16, 28, shankEnd - 16, 8, 4);
        t.Ring(Shape.Union(eye, shank), Outline);
        var steel = new LinearPaint(new Vec(0, 22), new Vec(0, 42), Palette.Steel.Light(0.3), Palette.SteelDark);
        t.Body(shank, steel, Lighting.Soft);
        c.Fill(c.MaskOf(eye).Subtract(c.MaskOf(Shapes.Circle(Eye, 4))), steel);
        c.Fill(Stroker.Outline(Shapes.Circle(Eye, 4), 3), Palette.Ink);
    }

    /// <summary>A curve of points through the given control points, for stroked heads.</summary>
    public static Vec[] Curve(Vec from, Vec c1, Vec c2, Vec to) => new PathBuilder(from).CubicTo(c1, c2, to).Points();

    /// <summary>Bands of one colour across a shape (candy stripes, icing).</summary>
    public static void Bands(Canvas c, Mask m, Rgba colour, double spacing, double width, double slant)
    {
        for (var x = -40.0; x < W + 40; x += spacing)
            c.Fill(Shapes.Line(new Vec(x, -4), new Vec(x + slant, H + 4), width), m, colour);
    }
}
