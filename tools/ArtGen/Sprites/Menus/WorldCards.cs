/*
 * Paints the three world cards and the padlock. Card picks a row of colours from the worlds table
 * and then works strictly from back to front: frame, window, sky, stars, aurora, moon, hills,
 * tower and a last gloss on the frame. The mask of the window is passed to the scenery helpers,
 * which use it to keep loose shapes off the gold frame. Nothing is kept between calls, and the
 * stars come from a fixed seed, so a card comes out the same on each run.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Menus;

/// <summary>
/// The world chooser's cards: a gold frame round a window on the world's tower under its own sky
/// (the stone keep at dusk, the frozen tower under an aurora, the robot factory in neon), and the
/// padlock that hangs over a world not yet bought.
/// </summary>
public static class WorldCards
{
    const int W = 560;
    const int H = 800;
    const double Radius = 60;

    /// <summary>
    /// Rows are in world order, and worlds 2 and 3 also have drawing of their own in Card and
    /// Tower, so moving a row would part the colours from their scenery.
    /// </summary>
    static readonly (Rgba SkyTop, Rgba SkyLow, Rgba Dark, Rgba Mid, Rgba Light, Rgba Glow)[] worlds =
    [
        (Palette.NightMid, Palette.Dusk, Rgba.Hex("#3b2f2f"), Rgba.Hex("#6d5843"), Rgba.Hex("#a88b5f"), Rgba.Hex("#ff9a3c")),
        (Rgba.Hex("#1d2b4f"), Rgba.Hex("#3e6c9e"), Rgba.Hex("#3e6c9e"), Rgba.Hex("#9fd3f2"), Rgba.Hex("#f2fbff"), Rgba.Hex("#b57cff")),
        (Rgba.Hex("#1f2326"), Rgba.Hex("#4a5358"), Rgba.Hex("#1f2326"), Rgba.Hex("#4a5358"), Rgba.Hex("#8d9aa0"), Rgba.Hex("#29f0c0")),
    ];

    public static SpriteImage Card(int world)
    {
        // Worlds count from 1 and the table from 0; a number outside 1 to 3 throws an index error.
        var (skyTop, skyLow, dark, mid, light, glow) = worlds[world - 1];
        var c = new Canvas(W, H);
        var outer = Shapes.RoundRect(8, 8, W - 16, H - 16, Radius);
        c.Fill(Shape.Union(outer, Stroker.Outline(outer, 14)), Palette.UiInk);
        c.Fill(outer, new LinearPaint(new Vec(0, 8), new Vec(0, H - 8), Palette.KeepGold.Light(0.3), Palette.GoldDeep));
        // The window is inset 34 - 8 = 26 pixels from the frame's edge, and its radius shrinks by
        // the same 26, so the gold band keeps its width round the corners.
        var window = Shapes.RoundRect(34, 34, W - 68, H - 68, Radius - 26);
        c.Fill(Shape.Union(window, Stroker.Outline(window, 10)), Palette.UiInk);
        var inside = c.MaskOf(window);
        c.Fill(inside, new LinearPaint(new Vec(0, 34), new Vec(0, H - 34), skyTop, skyLow));
        Stars(c, inside, world);
        if (world == 2) Aurora(c, inside, glow);
        c.Fill(Shapes.Circle(new Vec(W * 0.74, H * 0.17), 46), inside, Rgba.Hex("#fff3c8"), world == 3 ? 0.35 : 0.95);
        Hills(c, inside, dark);
        Tower(c, inside, world, dark, mid, light, glow);
        // The frame less a copy of itself moved 8 pixels down leaves a thin strip of light along
        // the top edge.
        var gloss = c.MaskOf(outer).Subtract(c.MaskOf(outer.Translate(0, 8)));
        c.Fill(gloss, Rgba.White, 0.45);
        return new SpriteImage($"menus/world_{world}", c);
    }

    static void Stars(Canvas c, Mask inside, int world)
    {
        // The seed depends only on the world, which gives each card its own fixed sky. Each star
        // takes four draws, for x, y, size and opacity; adding or reordering draws moves the stars
        // that follow.
        var rng = new Prng((ulong)(17 + world));
        for (int i = 0; i < 26; i++)
        {
            // Draws of 0.5 and 0.5 give x 40 + 240 = 280 and y 40 + 180 = 220, in the upper part
            // of the card.
            var at = new Vec(40 + rng.Next() * (W - 80), 40 + rng.Next() * H * 0.45);
            double r = 2 + rng.Next() * 4;
            c.Fill(Shapes.Star(at, 4, r * 1.8, r * 0.5), inside, Rgba.Hex("#fff1c4"), 0.5 + rng.Next() * 0.4);
        }
    }

    static void Aurora(Canvas c, Mask inside, Rgba magic)
    {
        for (int band = 0; band < 3; band++)
        {
            // The 15 points run from x 20 to 580, past the card's edge, so the mask must cut the
            // ribbon off. Lower bands are thinner, 26, 20 and 14, and the band number shifts the
            // wave so they don't run parallel.
            var wave = Stroker.Stroke(
                Enumerable.Range(0, 15).Select(i => new Vec(20 + i * 40, 150 + band * 46 + 34 * Math.Sin(i * 0.7 + band))).ToArray(),
                26 - band * 6, closed: false);
            c.Fill(wave, inside, band == 1 ? Rgba.Hex("#7dffc8") : magic, 0.35);
        }
    }

    static void Hills(Canvas c, Mask inside, Rgba dark)
    {
        // Both ellipses are centred near the window's lower edge at 766, so only their upper
        // halves show as hills.
        var hills = Shape.Union(Shapes.Ellipse(new Vec(W * 0.2, H - 40), 220, 120), Shapes.Ellipse(new Vec(W * 0.85, H - 30), 240, 110));
        c.Fill(hills, inside, dark.Shade(0.35));
    }

    /// <summary>The world's tower: a column of blocks with its battlements, snow caps or hazard stripes, and lit windows.</summary>
    static void Tower(Canvas c, Mask inside, int world, Rgba dark, Rgba mid, Rgba light, Rgba glow)
    {
        var toon = new Toon(c, 8, Palette.UiInk);
        // In pixels: x0 168, width 224, top 240, bottom 766. The bottom is the window's lower
        // edge, which matters because the tower's body is drawn without the window mask.
        double x0 = W * 0.3, width = W * 0.4, top = H * 0.3, bottom = H - 34;
        var body = Shapes.Rect(x0, top, width, bottom - top);
        // Four battlements and three gaps share 252 pixels as seven equal parts of 36, so they
        // start 72 apart, at 154, 226, 298 and 370. They reach 10 pixels into the cap to join it.
        var crown = Shape.Union(Enumerable.Range(0, 4).Select(i => Shapes.Rect(x0 - 14 + i * (width + 28) / 3.5, top - 46, (width + 28) / 7, 50)).ToArray());
        var cap = Shapes.Rect(x0 - 14, top - 6, width + 28, 30);
        toon.Part(Shape.Union(body, cap, crown), new LinearPaint(new Vec(x0, 0), new Vec(x0 + width, 0), light, mid));
        for (double y = top + 40; y < bottom; y += 44)
            c.Fill(Shapes.Rect(x0, y, width, 4), inside, dark, 0.55);
        if (world == 2)
            foreach (var i in Enumerable.Range(0, 4))
                c.Fill(Shapes.Ellipse(new Vec(x0 - 14 + (i + 0.5) * (width + 28) / 3.5 - (width + 28) / 14 + (width + 28) / 14, top - 46), 30, 14), Rgba.White);
        if (world == 3)
            for (int i = 0; i < 7; i++)
                c.Fill(Shapes.Polygon(new Vec(x0 + i * 36, top + 60), new Vec(x0 + i * 36 + 18, top + 60), new Vec(x0 + i * 36 - 2, top + 90), new Vec(x0 + i * 36 - 20, top + 90)),
                    c.MaskOf(body), Rgba.Hex("#ff4b3e"), 0.9);
        foreach (var (wx, wy) in new[] { (0.5, 0.45), (0.5, 0.62), (0.5, 0.79) })
        {
            var win = Shapes.RoundRect(W * wx - 24, H * wy, 48, 64, 22);
            // The halo goes down before the ink and the pane, which stay crisp on top. Its radius
            // of 70 keeps it within the tower's walls, so it needs no mask.
            c.Fill(Shapes.Circle(new Vec(W * wx, H * wy + 30), 70), new RadialPaint(new Vec(W * wx, H * wy + 30), 70, glow.WithAlpha(0.5), glow.WithAlpha(0)));
            c.Fill(Shape.Union(win, Stroker.Outline(win, 10)), Palette.UiInk);
            c.Fill(win, new LinearPaint(new Vec(0, H * wy), new Vec(0, H * wy + 64), glow.Light(0.5), glow));
        }
    }

    public static SpriteImage Padlock()
    {
        var c = new Canvas(220, 260);
        var toon = new Toon(c, 9, Palette.UiInk);
        // As on the locked badge, the shackle comes first so that the body, from y 108, covers its
        // ends at 110.
        toon.Ring(Shapes.Arc(new Vec(110, 110), 58, 180, 360, 26), 9);
        c.Fill(Shapes.Arc(new Vec(110, 110), 58, 180, 360, 26), new LinearPaint(new Vec(50, 0), new Vec(170, 0), Palette.Steel.Light(0.3), Palette.SteelDark));
        var body = Shapes.RoundRect(30, 108, 160, 130, 28);
        toon.Part(body, new LinearPaint(new Vec(0, 108), new Vec(0, 238), Palette.Gold.Light(0.3), Palette.GoldDeep));
        var hole = Shape.Union(Shapes.Circle(new Vec(110, 160), 17), Shapes.Polygon(new Vec(100, 165), new Vec(120, 165), new Vec(126, 210), new Vec(94, 210)));
        c.Fill(hole, Palette.UiInk);
        return new SpriteImage("menus/padlock", c);
    }
}
