using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Levels;

/// <summary>
/// The level exit: a stone archway at the top of the tower with golden light pouring out of it,
/// 4 x 5 units, in two frames of a slow glow.
/// </summary>
public static class ExitArt
{
    private const int W = 256;
    private const int H = 320;
    private const double Outline = 6;

    public static IEnumerable<SpriteImage> Exit()
    {
        for (var i = 0; i < 2; i++) yield return new SpriteImage($"levels/exit_{i}", Draw(i));
    }

    /// <summary>An arch of the given half width standing on the bottom line, its crown at the top.</summary>
    private static Shape Arch(double cx, double bottom, double halfWidth, double top)
    {
        var spring = top + halfWidth;
        return new PathBuilder(cx - halfWidth, bottom)
            .LineTo(cx - halfWidth, spring)
            .CubicTo(cx - halfWidth, top + (halfWidth * 0.45), cx - (halfWidth * 0.55), top, cx, top)
            .CubicTo(cx + (halfWidth * 0.55), top, cx + halfWidth, top + (halfWidth * 0.45), cx + halfWidth, spring)
            .LineTo(cx + halfWidth, bottom)
            .Close();
    }

    private static Canvas Draw(int frame)
    {
        var c = new Canvas(W, H);
        var t = new Toon(c, Outline, Palette.Ink);
        var centre = new Vec(W / 2.0, H * 0.52);
        var glow = 0.5 + (frame * 0.15);
        c.Fill(Shapes.Ellipse(centre, 124, 150), new RadialPaint(centre, 124, 150, (0, Palette.KeepGold.WithAlpha(glow)), (0.7, Palette.Torch.WithAlpha(glow * 0.35)), (1, Palette.Torch.WithAlpha(0))));
        t.Part(Arch(128, 300, 92, 24), Palette.KeepMid, Lighting.Soft, details: m =>
        {
            // Voussoirs: the stones of the arch, each outlined in mortar.
            for (var k = 0; k <= 8; k++)
            {
                var a = 180 + (k * 22.5);
                var p0 = new Vec(128, 116) + Vec.Polar(64, a);
                var p1 = new Vec(128, 116) + Vec.Polar(96, a);
                c.Fill(Shapes.Line(p0, p1, 4), m, Palette.KeepDark);
            }
            foreach (var y in new[] { 150.0, 196, 242 })
            {
                c.Fill(Shapes.Line(new Vec(36, y), new Vec(64, y), 4), m, Palette.KeepDark);
                c.Fill(Shapes.Line(new Vec(192, y), new Vec(220, y), 4), m, Palette.KeepDark);
            }
            c.Fill(Shapes.Polygon(new Vec(114, 22), new Vec(142, 22), new Vec(138, 56), new Vec(118, 56)), m, Palette.KeepLight);
        });
        var opening = Arch(128, 300, 62, 56);
        c.Fill(opening, new LinearPaint(new Vec(0, 56), new Vec(0, 300), Rgba.Hex("#fffbe0"), Palette.KeepGold.Light(0.2 + (frame * 0.1))));
        c.Fill(Stroker.Outline(opening, 5), Palette.Ink);
        // Rays fanning out of the doorway, brighter on the glowing frame.
        for (var k = 0; k < 5; k++)
        {
            var x = 84 + (k * 22);
            c.Fill(Shapes.Polygon(new Vec(x, 90), new Vec(x + 10, 90), new Vec(x + 18 + ((k - 2) * 10), 298), new Vec(x - 8 + ((k - 2) * 10), 298)), Rgba.White, 0.18 + (frame * 0.08));
        }
        // Steps up into the light.
        t.Part(Shapes.RoundRect(40, 292, 176, 22, 6), Palette.KeepLight, Lighting.Soft);
        t.Part(Shapes.RoundRect(62, 276, 132, 18, 5), Palette.KeepLight.Light(0.15), Lighting.Soft);
        foreach (var i in Enumerable.Range(0, 4))
            c.Fill(Shapes.Star(new Vec(96 + (i * 22), 150 + ((i % 2) * 50) - (frame * 8)), 4, 7, 2.5), Rgba.White, 0.85);
        return c;
    }
}
