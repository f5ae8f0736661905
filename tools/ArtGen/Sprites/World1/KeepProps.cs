/*
 * Draws the keep's torch, banner and window, offering each as a named sprite and also as a bare
 * canvas that BackPanels can place on its walls. Torch, BannerArt and WindowArt each start a new
 * canvas and build outlined parts with a Toon, adding finer details through masks. Flame is
 * separate from Torch and paints onto a canvas passed in, at a root point chosen by the caller.
 * Changing a canvas size here also shifts the picture inside the wall panels.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.World1;

/// <summary>The keep's furnishings: wall torch with three flame frames, banner and night window.</summary>
public static class KeepProps
{
    private const double Outline = 5;

    public static IEnumerable<SpriteImage> Torches()
    {
        for (var i = 0; i < 3; i++) yield return new SpriteImage($"world1/torch_{i}", Torch(i));
    }

    /// <summary>
    /// Expects a frame from 0 to 2: the flame shape wraps with frame % 3, but the glow keeps fading
    /// by 0.06 a frame, 0.55, 0.49, then 0.43.
    /// </summary>
    public static Canvas Torch(int frame)
    {
        var c = new Canvas(96, 160);
        var glowCentre = new Vec(48, 54);
        c.Fill(Shapes.Circle(glowCentre, 46), new RadialPaint(glowCentre, 46, 46, (0, Palette.Torch.WithAlpha(0.55 - (frame * 0.06))), (1, Palette.Torch.WithAlpha(0))));
        var t = new Toon(c, Outline, Palette.Ink);
        t.Part(Shapes.RoundRect(36, 130, 24, 22, 5), Palette.SteelDark);
        t.Part(Shapes.Line(new Vec(48, 140), new Vec(48, 92), 9), Palette.SteelDark, Lighting.Flat);
        t.Part(Shapes.Polygon(new Vec(28, 78), new Vec(68, 78), new Vec(60, 104), new Vec(36, 104)), Palette.Wood, Lighting.Default, sharp: true);
        c.Fill(Shapes.Rect(30, 84, 36, 4), Palette.SteelDark);
        // The flame goes last because its rounded bottom dips about 9 px below the root at y = 80,
        // in front of the bowl's rim.
        Flame(c, new Vec(48, 80), frame);
        return c;
    }

    /// <summary>Three nested teardrops whose tips sway and stretch from frame to frame.</summary>
    public static void Flame(Canvas c, Vec root, int frame)
    {
        var sway = new[] { -6.0, 5.0, -1.0 }[frame % 3];
        var stretch = new[] { 1.0, 1.12, 0.92 }[frame % 3];
        // Builds a closed teardrop from three curves: up the left side to the tip, down the right
        // side, and round under the root. Only the tip and the upper control points follow
        // tipShift, so the base stays still while the flame leans.
        Shape Drop(double w, double h, double tipShift) =>
            new PathBuilder(root + new Vec(-w, 0))
                .CubicTo(root + new Vec(-w, -h * 0.45), root + new Vec(tipShift * 0.4, -h * 0.7), root + new Vec(tipShift, -h))
                .CubicTo(root + new Vec(tipShift * 0.4 + (w * 0.6), -h * 0.6), root + new Vec(w, -h * 0.4), root + new Vec(w, 0))
                .CubicTo(root + new Vec(w * 0.6, w * 0.6), root + new Vec(-w * 0.6, w * 0.6), root + new Vec(-w, 0))
                .Close();
        // Outer layers lean further than inner ones: with sway -6 in frame 0 the tips shift by
        // -9.6, -6 and -3, so the flame bends instead of sliding sideways.
        var outer = Drop(20, 58 * stretch, sway * 1.6);
        c.Fill(Shape.Union(outer, Stroker.Outline(outer, 7)), Palette.Ink.WithAlpha(0.9));
        c.Fill(outer, Rgba.Hex("#ff6a2a"));
        c.Fill(Drop(14, 44 * stretch, sway), Palette.Torch);
        c.Fill(Drop(8, 28 * stretch, sway * 0.5).Translate(0, -2), Rgba.Hex("#ffe27a"));
        c.Fill(Shapes.Circle(root + new Vec(sway * 0.2, -6), 4), Rgba.Hex("#fffbe6"));
    }

    public static SpriteImage Banner() => new("world1/banner", BannerArt());

    public static Canvas BannerArt()
    {
        var c = new Canvas(128, 256);
        var t = new Toon(c, Outline, Palette.Ink);
        var cloth = Shapes.Polygon(new Vec(20, 24), new Vec(108, 24), new Vec(108, 236), new Vec(64, 206), new Vec(20, 236));
        t.Part(cloth, new LinearPaint(new Vec(20, 0), new Vec(108, 0), Palette.Scarf, Palette.Scarf.Shade(0.3)), Lighting.Soft, details: m =>
        {
            c.Fill(Shapes.Rect(20, 24, 88, 12), m, Palette.KeepGold);
            // The stroke is left open, but its last point repeats the first, so the gold border
            // still runs all the way round.
            c.Fill(Stroker.Stroke([new Vec(30, 44), new Vec(98, 44), new Vec(98, 214), new Vec(64, 190), new Vec(30, 214), new Vec(30, 44)], 4, closed: false), m, Palette.KeepGold, 0.95);
            // The disc's own mask is handed to Paw along with the canvas; it spans x = 34 to 94,
            // well within the cloth.
            var emblem = c.MaskOf(Shapes.Circle(new Vec(64, 112), 30));
            c.Fill(emblem, Palette.KeepGold);
            Common.CoinArt.Paw(c, new Vec(64, 114), 34, 1, emblem);
        }, sharp: true);
        // The rod follows the cloth so that it covers the top edge at y = 24 and the banner seems
        // to hang from it.
        t.Part(Shapes.RoundRect(8, 14, 112, 14, 7), Palette.Wood);
        foreach (var x in new[] { 10.0, 118.0 }) t.Part(Shapes.Circle(new Vec(x, 21), 8), Palette.KeepGold);
        return c;
    }

    public static SpriteImage Window() => new("world1/window", WindowArt());

    public static Canvas WindowArt()
    {
        var c = new Canvas(128, 192);
        var t = new Toon(c, Outline, Palette.Ink);
        // The inset pulls in the sides, the foot and the curve's control points, but the arch
        // still springs from y = 70. At 14 the sides move in by 14 px while the crown drops from y
        // = 28 to 38.5, so the frame is slightly thinner at the top.
        Shape Arch(double inset) => new PathBuilder(14 + inset, 180 - inset).LineTo(14 + inset, 70)
            .CubicTo(14 + inset, 14 + inset, 114 - inset, 14 + inset, 114 - inset, 70).LineTo(114 - inset, 180 - inset).Close();
        t.Part(Arch(0), Palette.KeepLight, Lighting.Default with { ShadeDepth = 0.1 });
        var glass = Arch(14);
        // The glass mask clips the sky, moon, stars and bars, which can therefore be drawn past
        // the arch without touching the frame.
        var sky = c.MaskOf(glass);
        c.Fill(Shape.Union(glass, Stroker.Outline(glass, 6)), Palette.Ink);
        c.Fill(sky, new LinearPaint(new Vec(0, 30), new Vec(0, 170), Palette.NightTop, Palette.NightMid.Light(0.1)));
        c.Fill(Shapes.Circle(new Vec(80, 62), 14), sky, Rgba.Hex("#fff4c9"));
        // A near-sky disc over the moon leaves a crescent. Its colour is matched to the upper part
        // of the gradient, so a lower moon would need another shade.
        c.Fill(Shapes.Circle(new Vec(87, 57), 12), sky, Palette.NightTop.Light(0.05));
        foreach (var (x, y) in new[] { (44.0, 56.0), (56.0, 96.0), (88.0, 112.0), (40.0, 136.0), (76.0, 150.0) })
            c.Fill(Shapes.Star(new Vec(x, y), 4, 4, 1.2), sky, Rgba.White, 0.9);
        foreach (var x in new[] { 50.0, 78.0 })
            c.Fill(Shapes.Rect(x - 2.5, 20, 5, 160), sky, Palette.Ink);
        c.Fill(Shapes.Rect(20, 114, 88, 5), sky, Palette.Ink);
        // The sill is drawn last to cover the foot of the frame at y = 180.
        t.Part(Shapes.RoundRect(6, 172, 116, 16, 5), Palette.KeepLight.Shade(0.1));
        return c;
    }
}
