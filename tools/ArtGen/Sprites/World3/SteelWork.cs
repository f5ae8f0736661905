/*
 * Draws the factory's metal surfaces and fittings onto a caller's canvas from back to front, so
 * the order of the fills decides what stays visible. Plates covers the whole canvas and therefore
 * has to come before the other pieces; Plate and Pipe both finish with Rivet. Scratches, stripes
 * and screen contents are clipped by a mask of the shape they lie on. Randomness comes only from
 * the generator given to Plates.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.World3;

/// <summary>
/// Riveted steel plates, hazard stripes, pipes and screens: the pieces the factory's panels and
/// props are made of. Plates sit on a dark seam grid, so panels built of them tile both ways.
/// </summary>
public static class SteelWork
{
    /// <summary>A grid of plates, each with its rivets, a brushed highlight and a few scratches.</summary>
    public static void Plates(Canvas c, int plateW, int plateH, Rgba[] tones, Prng rng, double gap)
    {
        // The soot left uncovered becomes the seams. With 128 px plates and a gap of 6, one plate
        // ends at 125 and the next starts at 131; the half gap at the canvas edge completes a seam
        // with the neighbouring panel.
        c.Fill(Shapes.Rect(0, 0, c.W, c.H), Factory.Soot);
        // Each plate takes two draws, its tone and then a seed for its own generator, so a change
        // to the scratches inside Plate leaves the tones of later plates alone.
        for (var y = 0; y < c.H; y += plateH)
            for (var x = 0; x < c.W; x += plateW)
                Plate(c, x + (gap / 2), y + (gap / 2), plateW - gap, plateH - gap, tones[rng.Int(0, tones.Length)], new Prng(rng.NextULong()));
    }

    static void Plate(Canvas c, double x, double y, double w, double h, Rgba tone, Prng rng)
    {
        var t = new Toon(c, 0, Factory.Soot);
        // Body draws no outline, as the seam already serves as one. The callback runs between the
        // fill and the shading, which puts the scratches under the light.
        t.Body(Shapes.RoundRect(x, y, w, h, 6), new LinearPaint(new Vec(x, y), new Vec(x + w, y + h), tone.Light(0.12), tone.Shade(0.12)), Lighting.Default with { ShadeDepth = 0.08, HighlightAmount = 0.35, HighlightWidth = 0.05 }, m =>
        {
            for (var k = 0; k < 3; k++)
            {
                // A scratch is at most 24 long and starts at least 30 before the right edge, so it
                // ends 6 or more inside; w has to exceed 42 for this range to hold.
                var sx = x + rng.Range(12, w - 30);
                var sy = y + rng.Range(12, h - 12);
                c.Fill(Shapes.Line(new Vec(sx, sy), new Vec(sx + rng.Range(8, 24), sy + rng.Range(-4, 4)), 1.4), m, Factory.Bright, 0.3);
            }
        });
        foreach (var rx in new[] { x + 10, x + w - 10 })
            foreach (var ry in new[] { y + 10, y + h - 10 })
                Rivet(c, new Vec(rx, ry), 5);
    }

    public static void Rivet(Canvas c, Vec at, double r)
    {
        c.Fill(Shapes.Circle(at + new Vec(1, 1.5), r), Factory.Ink, 0.6);
        // The gradient's centre sits up and left of the rivet's: for r = 5 it moves 1.75 each way
        // and fades over 7, reaching gunmetal just before the lower right rim.
        c.Fill(Shapes.Circle(at, r), new RadialPaint(at + new Vec(-r * 0.35, -r * 0.35), r * 1.4, Factory.Bright, Factory.Gunmetal));
    }

    /// <summary>A band of yellow and black warning stripes between two heights, outlined.</summary>
    public static void Stripes(Canvas c, double x0, double x1, double y, double h)
    {
        var band = Shapes.Rect(x0, y, x1 - x0, h);
        var m = c.MaskOf(band);
        c.Fill(Shape.Union(band, Stroker.Outline(band, 8)), Factory.Ink);
        c.Fill(m, Factory.Stripe);
        // Stripes are 20 wide, 40 apart, and lean right by h. Starting at x0 - h brings the first
        // one's top corner to x0, so the left end has no bare wedge; the mask cuts the overshoot.
        for (var sx = x0 - h; sx < x1 + h; sx += 40)
            c.Fill(Shapes.Polygon(new Vec(sx, y + h), new Vec(sx + 20, y + h), new Vec(sx + 20 + h, y), new Vec(sx + h, y)), m, Factory.Soot);
        c.Fill(Shapes.Rect(x0, y, x1 - x0, 4), m, Rgba.White, 0.3);
    }

    /// <summary>A pipe along a polyline: dark rim, steel body, a bright streak, flanges at the given points.</summary>
    public static void Pipe(Canvas c, Vec[] path, double width, Rgba tone, Vec[] flanges)
    {
        c.Fill(Stroker.Stroke(path, width + 8, closed: false), Factory.Ink);
        c.Fill(Stroker.Stroke(path, width, closed: false), tone);
        c.Fill(Stroker.Stroke(path.Select(p => p + new Vec(-width * 0.18, -width * 0.18)).ToArray(), width * 0.22, closed: false), tone.Light(0.45), 0.7);
        foreach (var f in flanges)
        {
            var t = new Toon(c, 4, Factory.Ink);
            t.Part(Shapes.RoundRect(f.X - (width * 0.7), f.Y - (width * 0.7), width * 1.4, width * 1.4, 4), tone.Shade(0.15), Lighting.Soft);
            Rivet(c, f, 4);
        }
    }

    /// <summary>A monitor in a steel bezel showing a neon trace (a wave, bars or a blinking cursor).</summary>
    public static void Screen(Canvas c, double x, double y, double w, double h, int kind)
    {
        var t = new Toon(c, 5, Factory.Ink);
        t.Part(Shapes.RoundRect(x, y, w, h, 10), Factory.Gunmetal, Lighting.Soft);
        var glass = Shapes.RoundRect(x + 12, y + 12, w - 24, h - 24, 6);
        var m = c.MaskOf(glass);
        c.Fill(m, new LinearPaint(new Vec(x, y), new Vec(x, y + h), Rgba.Hex("#0a2a26"), Rgba.Hex("#06100f")));
        for (var sy = y + 14; sy < y + h - 12; sy += 6) c.Fill(Shapes.Rect(x, sy, w, 1.5), m, Factory.Neon, 0.08);
        var gx = x + 20;
        var gw = w - 40;
        var mid = y + (h / 2);
        switch (kind % 3)
        {
            case 0:
                var wave = Enumerable.Range(0, 25).Select(i => new Vec(gx + (gw * i / 24), mid + (Math.Sin(i * 0.8) * h * 0.22))).ToArray();
                c.Fill(Stroker.Stroke(wave, 8, closed: false), m, Factory.Neon, 0.3);
                c.Fill(Stroker.Stroke(wave, 3, closed: false), m, Factory.Neon);
                break;
            case 1:
                for (var i = 0; i < 6; i++)
                {
                    // The remainders 0, 7, 4, 1, 8, 5 give fixed, uneven heights from 0.3 to 0.86
                    // of the room; the tallest, i = 4, is the one in the warning colour. Needs h
                    // above 40.
                    var bh = (h - 40) * (0.3 + (0.7 * ((i * 37 % 10) / 10.0)));
                    c.Fill(Shapes.Rect(gx + (i * gw / 6) + 3, y + h - 20 - bh, (gw / 6) - 6, bh), m, i == 4 ? Factory.Warn : Factory.Neon, 0.85);
                }
                break;
            default:
                c.Fill(Shapes.Rect(gx, mid - 10, gw * 0.5, 6), m, Factory.Neon);
                c.Fill(Shapes.Rect(gx, mid + 6, gw * 0.3, 6), m, Factory.Neon, 0.7);
                c.Fill(Shapes.Rect(gx + (gw * 0.34), mid + 4, 10, 10), m, Factory.Neon);
                break;
        }
        c.Fill(Shapes.Polygon(new Vec(x + 16, y + 16), new Vec(x + (w * 0.45), y + 16), new Vec(x + 16, y + (h * 0.5))), m, Rgba.White, 0.08);
    }
}
