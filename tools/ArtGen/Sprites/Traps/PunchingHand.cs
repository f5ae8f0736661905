using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Traps;

/// <summary>
/// The punching hand: a red boxing glove on a long steel spring arm, knuckles to the right, and
/// the yellow "!" sign that warns of it. The arm is long enough to reach back through the wall
/// when the glove is fully out; the pivot is the glove's middle.
/// </summary>
public static class PunchingHand
{
    private const double Outline = 6;
    private static readonly Rgba Glove = Rgba.Hex("#e3342f");
    private static readonly Rgba Warning = Rgba.Hex("#ffd23f");

    public static SpriteImage Hand()
    {
        const int W = 640;
        const int H = 176;
        var glove = new Vec(556, 88);
        var c = new Canvas(W, H);
        var t = new Toon(c, Outline, Palette.Ink);
        Spring(t, 4, 470, 88);
        t.Part(Shapes.RoundRect(452, 58, 44, 60, 10), Rgba.White, Lighting.Soft, details: m =>
            c.Fill(Shapes.Rect(452, 82, 44, 10), m, Glove.Shade(0.1)));
        var fist = Shape.Union(
            Shapes.Ellipse(glove + new Vec(6, 0), 66, 70),
            Shapes.Ellipse(glove + new Vec(-34, -6), 36, 48));
        t.Part(fist, new LinearPaint(glove + new Vec(-60, -70), glove + new Vec(60, 70), Glove.Light(0.25), Glove.Shade(0.3)), Lighting.Default, details: m =>
        {
            foreach (var dy in new[] { -30.0, 0.0, 30.0 })
                c.Fill(Shapes.Arc(glove + new Vec(40, dy), 26, -60, 60, 4), m, Glove.Shade(0.45), 0.8);
            c.Fill(Shapes.Ellipse(glove + new Vec(-4, 50), 34, 12, -8), m, Glove.Shade(0.35));
        });
        var thumb = Shapes.Ellipse(glove + new Vec(-6, 54), 40, 20, -10);
        t.Part(thumb, Glove.Shade(0.05), Lighting.Soft);
        c.Fill(Shapes.Ellipse(glove + new Vec(-10, -44), 26, 10, -15), Rgba.White, 0.5);
        return new SpriteImage("trap/hand", c, glove.X / W, 0.5);
    }

    /// <summary>A zigzag spring from <paramref name="x0"/> to <paramref name="x1"/> about the line y.</summary>
    private static void Spring(Toon t, double x0, double x1, double y)
    {
        const int Coils = 14;
        var pts = new List<Vec>();
        for (var i = 0; i <= Coils * 2; i++)
            pts.Add(new Vec(x0 + ((x1 - x0) * i / (Coils * 2)), y + (i % 2 == 0 ? -26 : 26)));
        var coil = Stroker.Stroke(pts.ToArray(), 10, closed: false);
        t.Part(coil, new LinearPaint(new Vec(0, y - 30), new Vec(0, y + 30), Palette.Steel.Light(0.4), Palette.SteelDark), Lighting.Flat);
        t.Part(Shapes.RoundRect(x0, y - 8, x1 - x0, 16, 8), Palette.SteelDark.Shade(0.2), Lighting.Flat, 3);
    }

    /// <summary>A warning sign 1.75 units across: a yellow rounded triangle with a bold "!".</summary>
    public static SpriteImage Attention()
    {
        const int S = 112;
        var c = new Canvas(S, S);
        var t = new Toon(c, Outline, Palette.Ink);
        var sign = Rounded([new Vec(56, 10), new Vec(104, 98), new Vec(8, 98)], 12);
        t.Part(sign, new LinearPaint(new Vec(0, 10), new Vec(0, 100), Warning.Light(0.3), Warning.Shade(0.15)), Lighting.Default);
        c.Fill(Stroker.Outline(Rounded([new Vec(56, 24), new Vec(92, 90), new Vec(20, 90)], 8), 3), Palette.Ink, 0.5);
        c.Fill(Stroker.Taper([new Vec(56, 40), new Vec(56, 56), new Vec(56, 70)], 14, 8), Palette.Ink);
        c.Fill(Shapes.Circle(new Vec(56, 83), 6.5), Palette.Ink);
        return new SpriteImage("trap/attention", c);
    }

    /// <summary>A polygon with its corners rounded off by the given radius.</summary>
    private static Shape Rounded(Vec[] corners, double r)
    {
        var pts = new List<Vec>();
        for (var i = 0; i < corners.Length; i++)
        {
            var prev = corners[(i + corners.Length - 1) % corners.Length];
            var at = corners[i];
            var next = corners[(i + 1) % corners.Length];
            var a = at + ((prev - at).Normalized() * r);
            var b = at + ((next - at).Normalized() * r);
            for (var k = 0; k <= 6; k++)
            {
                var u = k / 6.0;
                pts.Add((a * ((1 - u) * (1 - u))) + (at * (2 * u * (1 - u))) + (b * (u * u)));
            }
        }
        return new Shape(pts);
    }
}
