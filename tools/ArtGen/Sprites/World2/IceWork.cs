using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.World2;

/// <summary>
/// Courses of ice bricks in dark frozen mortar: each brick is a rounded block with a glint and a
/// few frost specks. Bricks wrap round the panel's width and every course ends on mortar, so
/// panels tile both ways.
/// </summary>
public static class IceWork
{
    public static void Courses(Canvas c, int courseHeight, double[] brickWidths, Rgba[] tones, Prng rng, double gap)
    {
        c.Fill(Shapes.Rect(0, 0, c.W, c.H), Frost.Night);
        for (var row = 0; row < c.H / courseHeight; row++)
        {
            var x = rng.Range(0, brickWidths[0]);
            var y = row * courseHeight;
            var start = x;
            while (x < start + c.W)
            {
                var w = brickWidths[rng.Int(0, brickWidths.Length)];
                if (x + w > start + c.W - (brickWidths[0] * 0.4)) w = start + c.W - x;
                var tone = tones[rng.Int(0, tones.Length)];
                var glint = rng.Next();
                foreach (var wrap in new[] { -c.W, 0 })
                    Brick(c, x + wrap + (gap / 2), y + (gap / 2), w - gap, courseHeight - gap, tone, glint, new Prng(rng.NextULong()));
                x += w;
            }
        }
    }

    /// <summary>One ice brick: a cool shade below, a bright rim above, a diagonal glint and specks of frost.</summary>
    static void Brick(Canvas c, double x, double y, double w, double h, Rgba tone, double glint, Prng rng)
    {
        var t = new Toon(c, 0, Frost.Night);
        var brick = Shapes.RoundRect(x, y, w, h, Math.Min(w, h) * 0.2);
        t.Body(brick, new LinearPaint(new Vec(x, y), new Vec(x + (w * 0.3), y + h), tone.Light(0.18), tone), Lighting.Default with { ShadeDepth = 0.25, HighlightAmount = 0.6, HighlightWidth = 0.12 }, m =>
        {
            var gx = x + (w * (0.2 + (glint * 0.5)));
            c.Fill(Shapes.Line(new Vec(gx, y + (h * 0.25)), new Vec(gx + (h * 0.35), y + (h * 0.7)), Math.Max(2, h * 0.07)), m, Frost.Snow, 0.55);
            for (var k = 0; k < 4; k++)
                c.Fill(Shapes.Circle(new Vec(x + rng.Range(5, w - 5), y + rng.Range(5, h - 5)), rng.Range(1, 2.2)), m, Frost.Snow, 0.5);
        });
    }

    /// <summary>A drift of snow across the top of a ledge, lumpy on top, flat below.</summary>
    public static Shape SnowCap(double x0, double x1, double y, double depth, Prng rng)
    {
        var p = new PathBuilder(x0, y + depth);
        var lumps = Math.Max(2, (int)((x1 - x0) / 40));
        p.LineTo(x0, y + (depth * 0.4));
        for (var i = 0; i < lumps; i++)
        {
            var a = x0 + ((x1 - x0) * i / lumps);
            var b = x0 + ((x1 - x0) * (i + 1) / lumps);
            p.QuadTo((a + b) / 2, y - rng.Range(depth * 0.2, depth * 0.6), b, y + (depth * 0.35));
        }
        p.LineTo(x1, y + depth);
        return p.Close();
    }

    /// <summary>Icicles hanging from a line: sharp, since an icicle is a point.</summary>
    public static void Icicles(Toon t, double x0, double x1, double y, double longest, Prng rng)
    {
        var x = x0 + rng.Range(4, 12);
        while (x < x1 - 10)
        {
            var w = rng.Range(10, 18);
            var len = rng.Range(longest * 0.35, longest);
            var icicle = Shapes.Polygon(new Vec(x, y - 2), new Vec(x + w, y - 2), new Vec(x + (w * 0.55), y + len));
            t.Part(icicle, new LinearPaint(new Vec(x, 0), new Vec(x + w, 0), Frost.Snow, Frost.Pale), Lighting.Soft, 3, sharp: true);
            x += w + rng.Range(2, 14);
        }
    }

    /// <summary>A glowing rune: a ring of violet light with an angular sign inside.</summary>
    public static void Rune(Canvas c, Vec at, double r, int kind)
    {
        c.Fill(Shapes.Circle(at, r * 1.9), new RadialPaint(at, r * 1.9, Frost.Magic.WithAlpha(0.55), Frost.Magic.WithAlpha(0)));
        c.Fill(Shapes.Arc(at, r, 0, 360, r * 0.14), Frost.Magic.Light(0.2));
        Vec P(double dx, double dy) => at + new Vec(dx * r, dy * r);
        Vec[][] strokes = (kind % 3) switch
        {
            0 => [[P(0, -0.7), P(0, 0.7)], [P(-0.45, -0.25), P(0, 0.1), P(0.45, -0.25)]],
            1 => [[P(-0.4, 0.6), P(-0.4, -0.6), P(0.4, -0.15), P(-0.4, 0.2)], [P(0.1, 0.05), P(0.45, 0.6)]],
            _ => [[P(-0.5, -0.5), P(0.5, 0.5)], [P(0.5, -0.5), P(-0.5, 0.5)], [P(0, -0.7), P(0, -0.35)]],
        };
        foreach (var s in strokes)
        {
            c.Fill(Stroker.Stroke(s, r * 0.3, closed: false), Frost.Magic.WithAlpha(0.45));
            c.Fill(Stroker.Stroke(s, r * 0.14, closed: false), Frost.Snow);
        }
    }
}
