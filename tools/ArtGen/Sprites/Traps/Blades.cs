/*
 * Draws the saw, the wheel and the axe, one still image each, with no turning frames. Each public
 * method builds its own canvas and Toon, then paints from back to front so that hubs, rims and
 * collars hide the ends of what they hold. Detail callbacks receive a mask that keeps marks within
 * their part. The axe alone sets its own pivot, and takes its two blades from Bit.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Traps;

/// <summary>The spinning steel: a toothed saw blade, a spiked cart wheel and a double-bitted axe hung from its pivot ring.</summary>
public static class Blades
{
    private const double Outline = 5;

    /// <summary>A saw 3 units across; its teeth lean the way it would spin, counter-clockwise on screen.</summary>
    public static SpriteImage Saw()
    {
        const int S = 192;
        var c = new Canvas(S, S);
        var t = new Toon(c, Outline, Palette.Ink);
        var centre = new Vec(S / 2.0, S / 2.0);
        const int Teeth = 16;
        var pts = new List<Vec>();
        // Each tooth fills 22.5 degrees with three points. The first goes from radius 70 at 0
        // degrees to 88 at 4, slopes back to 76 at 20.5, then drops to the next root at 22.5. The
        // short rise and long back give the lean.
        for (var i = 0; i < Teeth; i++)
        {
            var a = i * 360.0 / Teeth;
            pts.Add(centre + Vec.Polar(70, a));
            pts.Add(centre + Vec.Polar(88, a + 4));
            pts.Add(centre + Vec.Polar(76, a + (360.0 / Teeth) - 2));
        }
        var blade = new Shape(pts);
        t.Part(blade, new LinearPaint(new Vec(20, 20), new Vec(172, 172), Palette.Steel.Light(0.45), Palette.SteelDark), Lighting.Soft, details: m =>
        {
            c.Fill(Stroker.Outline(Shapes.Circle(centre, 58), 3), m, Palette.SteelDark, 0.7);
            for (var k = 0; k < 3; k++)
                c.Fill(Shapes.Arc(centre, 44, (k * 120) + 20, (k * 120) + 80, 4), m, Rgba.White, 0.5);
        }, sharp: true);
        t.Part(Shapes.Circle(centre, 26), Palette.SteelDark.Shade(0.15), Lighting.Soft);
        // The bolts cover radii 11.5 to 18.5, which keeps them between the cap's 8 and the hub's
        // 26.
        foreach (var k in Enumerable.Range(0, 5))
            c.Fill(Shapes.Circle(centre + Vec.Polar(15, k * 72), 3.5), Palette.Ink);
        t.Part(Shapes.Circle(centre, 8), Palette.Steel.Light(0.3), Lighting.Flat, 3);
        // Two points make a straight chord, not an arc: it starts and ends at radius 86 but dips
        // to about 79.5 midway. No mask confines it to the blade.
        c.Fill(Stroker.Stroke([centre + Vec.Polar(86, 200), centre + Vec.Polar(86, 245)], 3, closed: false), Rgba.White, 0.6);
        return new SpriteImage("trap/saw", c);
    }

    /// <summary>An iron-bound wheel 4 units across with twelve spikes round its rim.</summary>
    public static SpriteImage Wheel()
    {
        const int S = 256;
        var c = new Canvas(S, S);
        var t = new Toon(c, Outline, Palette.Ink);
        var centre = new Vec(S / 2.0, S / 2.0);
        // Spikes are placed at radius 92, inside the rim's 96, so the rim painted afterwards
        // covers their roots.
        for (var i = 0; i < 12; i++)
        {
            var dir = Vec.Polar(1, (i * 30) - 90);
            Common.SpikeSprites.Spike(t, centre + (dir * 92), dir, 26, 30);
        }
        var rim = Shapes.Circle(centre, 96);
        t.Part(rim, Palette.SteelDark, Lighting.Soft, details: m =>
        {
            // A second, smaller mask confines the floor and spokes to radius 82. That leaves a
            // steel band from 82 to 96, with the rivets at its middle, 89.
            var wood = c.MaskOf(Shapes.Circle(centre, 82));
            c.Fill(wood, new RadialPaint(centre, 82, Palette.KeepDark.Light(0.1), Palette.KeepDark.Shade(0.3)));
            // All the ink spokes go down before any wooden one. In a single loop, a later spoke's
            // ink would cut across the wood of earlier spokes where they meet.
            for (var i = 0; i < 8; i++)
                c.Fill(Shapes.Line(centre, centre + Vec.Polar(80, (i * 45) + 22.5), 20), wood, Palette.Ink);
            for (var i = 0; i < 8; i++)
                c.Fill(Shapes.Line(centre, centre + Vec.Polar(80, (i * 45) + 22.5), 12), wood, new LinearPaint(centre + new Vec(-80, -80), centre + new Vec(80, 80), Palette.Wood.Light(0.3), Palette.Wood.Shade(0.1)));
            foreach (var i in Enumerable.Range(0, 12))
                c.Fill(Shapes.Circle(centre + Vec.Polar(89, i * 30), 3.5), m, Palette.Steel.Light(0.4));
        });
        // Covers the seam between wood and steel, so it has to follow the whole rim part.
        c.Fill(Stroker.Outline(Shapes.Circle(centre, 82), 5), Palette.Ink);
        t.Part(Shapes.Circle(centre, 22), Palette.SteelDark, Lighting.Soft);
        t.Part(Shapes.Circle(centre, 9), Palette.Steel.Light(0.3), Lighting.Flat, 3);
        return new SpriteImage("trap/wheel", c);
    }

    /// <summary>
    /// A double-bitted axe on a long haft, 3.5 x 6 units, hanging from the ring it spins about:
    /// its pivot is the ring at the top, so the blade sweeps a wide circle.
    /// </summary>
    public static SpriteImage Axe()
    {
        const int W = 224;
        const int H = 384;
        var ring = new Vec(112, 28);
        var head = new Vec(112, 304);
        var c = new Canvas(W, H);
        var t = new Toon(c, Outline, Palette.Ink);
        t.Part(Shapes.RoundRect(101, 30, 22, 300, 10), new LinearPaint(new Vec(100, 0), new Vec(124, 0), Palette.Wood.Light(0.25), Palette.Wood.Shade(0.25)), Lighting.Flat);
        foreach (var y in new[] { 90.0, 170.0 })
            t.Part(Shapes.RoundRect(97, y, 30, 12, 4), Palette.SteelDark, Lighting.Flat, 3);
        // The white edge is the same bit shrunk to 0.16 of its width about a point 100 out from
        // the head: the inner side at 14 moves to about 86, leaving a sliver along the cutting
        // edge.
        foreach (var side in new[] { -1.0, 1.0 })
            t.Part(Bit(head, side), new LinearPaint(head, head + new Vec(side * 104, 0), Palette.Steel.Light(0.2), Palette.Steel.Light(0.55)), Lighting.Soft, details: m =>
                c.Fill(Bit(head, side).Transform(Affine.ScaleAbout(head + new Vec(side * 100, 0), 0.16, 0.9)), m, Rgba.White, 0.8), sharp: true);
        // The bits start 14 either side of the haft's middle and this block reaches 20, so it
        // hides where they join.
        t.Part(Shapes.RoundRect(92, 280, 40, 48, 8), Palette.SteelDark.Shade(0.1), Lighting.Soft);
        c.Fill(Shapes.Circle(head + new Vec(0, -6), 5), Palette.Ink);
        var eye = Shapes.Circle(ring, 22);
        t.Part(eye, Palette.SteelDark, Lighting.Soft);
        c.Fill(Shapes.Circle(ring, 10), Palette.Ink);
        c.Fill(Shapes.Circle(ring, 6), Palette.SteelDark.Shade(0.5));
        // The pivot's y counts from the bottom: 1 - 28 / 384 is about 0.93. It follows ring.Y, but
        // the 0.5 holds only while ring.X is half of W.
        return new SpriteImage("trap/axe", c, 0.5, 1 - (ring.Y / H));
    }

    /// <summary>One crescent bit of the axe head, on the given side of the haft.</summary>
    private static Shape Bit(Vec head, double side)
    {
        // Takes x as distance out from the haft, so a side of -1 mirrors the whole outline.
        Vec P(double x, double y) => head + new Vec(side * x, y);
        // The three curves run out along the top, down the cutting edge and back underneath. The
        // edge bulges to 107, short of its control points at 112.
        return new PathBuilder(P(14, -22))
            .CubicTo(P(50, -30), P(80, -70), P(92, -78))
            .CubicTo(P(112, -40), P(112, 40), P(92, 78))
            .CubicTo(P(80, 70), P(50, 30), P(14, 22))
            .Close();
    }
}
