using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.World1;

/// <summary>
/// Courses of dressed stone with dark mortar. Stones sit inside their course with half the
/// mortar gap at each edge, and wrap round the panel's width, so panels tile both ways.
/// </summary>
public static class StoneWork
{
    public static void Courses(Canvas c, int courseHeight, double[] stoneWidths, Rgba[] tones, Prng rng, double gap, double crackChance)
    {
        c.Fill(Shapes.Rect(0, 0, c.W, c.H), Palette.KeepDark);
        for (var row = 0; row < c.H / courseHeight; row++)
        {
            var x = rng.Range(0, stoneWidths[0]);
            var y = row * courseHeight;
            var start = x;
            while (x < start + c.W)
            {
                var w = stoneWidths[rng.Int(0, stoneWidths.Length)];
                if (x + w > start + c.W - (stoneWidths[0] * 0.4)) w = start + c.W - x;
                var tone = tones[rng.Int(0, tones.Length)];
                foreach (var wrap in new[] { -c.W, 0 })
                    Stone(c, x + wrap + (gap / 2), y + (gap / 2), w - gap, courseHeight - gap, tone, rng, crackChance);
                x += w;
            }
        }
    }

    /// <summary>One stone with its shade, highlight, a few pits and, by chance, a faint crack.</summary>
    public static void Stone(Canvas c, double x, double y, double w, double h, Rgba tone, Prng rng, double crackChance)
    {
        var t = new Toon(c, 0, Palette.KeepDark);
        var stone = Shapes.RoundRect(x, y, w, h, Math.Min(w, h) * 0.16);
        t.Body(stone, tone, Lighting.Default with { ShadeDepth = 0.22, HighlightAmount = 0.42, HighlightWidth = 0.1 }, m =>
        {
            if (rng.Next() < crackChance)
            {
                var px = x + rng.Range(w * 0.2, w * 0.8);
                var crack = new[] { new Vec(px, y + (h * 0.15)), new Vec(px + rng.Range(-6, 6), y + (h * 0.5)), new Vec(px + rng.Range(-10, 10), y + (h * 0.8)) };
                c.Fill(Stroker.Stroke(crack, 2.2, closed: false), m, tone.Shade(0.45), 0.8);
            }
            for (var k = 0; k < 3; k++)
                c.Fill(Shapes.Circle(new Vec(x + rng.Range(6, w - 6), y + rng.Range(6, h - 6)), rng.Range(1.2, 2.6)), m, tone.Shade(0.3), 0.5);
        });
    }
}
