using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Levels;

/// <summary>
/// The gate in front of the main menu: a tall double gate of oak planks bound in iron, with studs,
/// ring handles, a gold cat crest and a row of spikes along its foot, 8 x 14 units (the template
/// scales it up to cover the screen).
/// </summary>
public static class MenuGateArt
{
    private const int W = 512;
    private const int H = 896;
    private const double Outline = 8;

    public static SpriteImage Gate()
    {
        var c = new Canvas(W, H);
        var t = new Toon(c, Outline, Palette.Ink);
        var oak = new LinearPaint(new Vec(0, 0), new Vec(W, 0), Palette.Wood.Light(0.1), Palette.Wood.Shade(0.25));
        foreach (var x in new[] { 4.0, 260 })
            t.Part(Shapes.RoundRect(x, 4, 248, H - 40, 10), oak, Lighting.Soft, details: m => Planks(c, m, x));
        foreach (var y in new[] { 90.0, 430, 770 })
        {
            t.Part(Shapes.RoundRect(12, y, W - 24, 40, 8), Palette.SteelDark, Lighting.Soft);
            for (var x = 40.0; x < W - 20; x += 48)
                t.Part(Shapes.Circle(new Vec(x, y + 20), 7), Palette.Steel, Lighting.Flat, 3);
        }
        for (var x = 20.0; x < W; x += 40)
            t.Part(Shapes.Polygon(new Vec(x - 14, H - 40), new Vec(x + 14, H - 40), new Vec(x, H - 4)), Palette.Steel, Lighting.Soft, 4, sharp: true);
        foreach (var x in new[] { 206.0, 306 })
        {
            c.Fill(Stroker.Outline(Shapes.Circle(new Vec(x, 560), 26), 14), Palette.Ink);
            c.Fill(Stroker.Outline(Shapes.Circle(new Vec(x, 560), 26), 8), Palette.Steel.Shade(0.1));
            t.Part(Shapes.Circle(new Vec(x, 530), 12), Palette.SteelDark, Lighting.Flat, 4);
        }
        Crest(t, new Vec(W / 2.0, 260));
        return new SpriteImage("levels/menu_gate", c);
    }

    private static void Planks(Canvas c, Mask m, double x)
    {
        for (var k = 1; k < 4; k++)
            c.Fill(Shapes.Line(new Vec(x + (k * 62), 8), new Vec(x + (k * 62), H - 40), 5), m, Palette.Wood.Shade(0.5));
        var grain = new Output.Prng((ulong)(x + 7));
        for (var k = 0; k < 14; k++)
        {
            var gx = x + 12 + grain.Range(0, 220);
            var gy = grain.Range(30, H - 120);
            c.Fill(Shapes.Arc(new Vec(gx, gy), grain.Range(14, 30), 200, 320, 3), m, Palette.Wood.Shade(0.35), 0.6);
        }
    }

    /// <summary>A round gold shield with a cat's head, straddling the seam of the two leaves.</summary>
    private static void Crest(Toon t, Vec at)
    {
        var c = t.Canvas;
        t.Part(Shapes.Circle(at, 92), new LinearPaint(at + new Vec(-92, -92), at + new Vec(92, 92), Palette.KeepGold.Light(0.25), Palette.GoldDeep), Lighting.Default);
        c.Fill(Stroker.Outline(Shapes.Circle(at, 74), 6), Palette.GoldDeep.Shade(0.2));
        var head = Shape.Union(
            Shapes.Ellipse(at + new Vec(0, 10), 46, 38),
            Shapes.Polygon(at + new Vec(-44, -4), at + new Vec(-36, -52), at + new Vec(-10, -26)),
            Shapes.Polygon(at + new Vec(44, -4), at + new Vec(36, -52), at + new Vec(10, -26)));
        c.Fill(head, Palette.Ink);
        foreach (var side in new[] { -1.0, 1.0 })
            c.Fill(Shapes.Ellipse(at + new Vec(side * 18, 6), 8, 11), Palette.KeepGold.Light(0.4));
        c.Fill(Shapes.Polygon(at + new Vec(-6, 22), at + new Vec(6, 22), at + new Vec(0, 30)), Palette.Nose);
    }
}
