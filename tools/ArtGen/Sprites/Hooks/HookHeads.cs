/*
 * Paints one hook head per method onto a canvas that HooksPage has already given a tying eye and
 * shank through HookKit.Tie. Coordinates are fixed pixels in the 80 x 64 hook frame, with y down
 * and the shank's centre line at y = 32. Heads start near x = 30, so they overlap the shank's end
 * at 34. Parts are painted back to front, so the order of calls decides what covers what, and the
 * detail callbacks use a mask that keeps their fills inside the part being drawn.
 */
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Hooks;

/// <summary>The heads of the cats' hooks; each leads along +x from the shank's end at x = 34.</summary>
public static class HookHeads
{
    private static readonly Rgba Red = Rgba.Hex("#e0383a");
    private static readonly Rgba White = Rgba.Hex("#fbf7f0");
    private static readonly Rgba Green = Rgba.Hex("#45a83a");

    public static void CandyCane(Toon t)
    {
        var cane = Stroker.Stroke(HookKit.Curve(new Vec(30, 32), new Vec(66, 32), new Vec(76, 8), new Vec(56, 10)), 11, closed: false);
        // The bands run across the whole frame and the mask cuts them to the cane; a step of 12
        // with a width of 5 leaves about 7 px of white between them.
        t.Part(cane, White, Lighting.Soft, details: m => HookKit.Bands(t.Canvas, m, Red, 12, 5, -10));
    }

    public static void Bell(Toon t)
    {
        t.Part(Shapes.Line(new Vec(30, 32), new Vec(44, 32), 7), Palette.GoldDeep, Lighting.Soft);
        var bell = new PathBuilder(44, 18).QuadTo(70, 14, 72, 32).QuadTo(70, 50, 44, 46).QuadTo(50, 32, 44, 18).Close();
        t.Part(bell, Palette.Gold, details: m => t.Canvas.Fill(Shapes.Line(new Vec(60, 24), new Vec(60, 40), 3), m, Palette.Ink));
        t.Part(Shapes.Circle(new Vec(74, 32), 4.5), Palette.GoldDeep, Lighting.Soft, 3);
    }

    public static void Biscuit(Toon t)
    {
        var hook = Stroker.Stroke(HookKit.Curve(new Vec(30, 32), new Vec(70, 32), new Vec(76, 6), new Vec(52, 12)), 13, closed: false);
        t.Part(hook, Rgba.Hex("#c4773a"), details: m =>
            t.Canvas.Fill(Stroker.Stroke(HookKit.Curve(new Vec(34, 32), new Vec(68, 32), new Vec(72, 8), new Vec(54, 12)), 2.5, closed: false), m, White));
        // These dots are filled without a mask, so only their coordinates keep them on the
        // biscuit.
        foreach (var (x, y) in new[] { (44.0, 32.0), (64.0, 26.0) }) t.Canvas.Fill(Shapes.Circle(new Vec(x, y), 2.5), Red);
    }

    public static void RainbowStar(Toon t)
    {
        var colours = new[] { "#ff9aa8", "#fff09a", "#9ccff7" };
        // Stripe centres at y = 27, 32 and 37 are one stripe width apart, so the bands meet
        // without gaps; the bound of 3 must match the number of colours.
        for (var i = 0; i < 3; i++)
            t.Part(Shapes.Line(new Vec(30, 27 + (i * 5)), new Vec(52, 27 + (i * 5)), 5), Rgba.Hex(colours[i]), Lighting.Flat, 2);
        t.Part(Shapes.Star(new Vec(62, 32), 5, 16, 7, 0), Palette.Gold, Lighting.Soft, sharp: true);
    }

    public static void Yarn(Toon t)
    {
        var wool = Rgba.Hex("#e86fa0");
        t.Part(Shapes.Line(new Vec(30, 32), new Vec(46, 32), 5), wool.Light(0.2), Lighting.Flat, 3);
        t.Part(Shapes.Circle(new Vec(60, 32), 15), wool, details: m =>
        {
            // Each strand's circle is centred 9 px behind the ball's centre and has a radius of
            // 14, so its middle passes 5 px from the centre in direction a.
            foreach (var a in new[] { -30.0, 20.0, 70.0 })
                t.Canvas.Fill(Shapes.Arc(new Vec(60, 32) + Vec.Polar(9, a + 180), 14, a - 60, a + 60, 2.2), m, wool.Shade(0.3));
        });
        t.Part(Stroker.Taper(HookKit.Curve(new Vec(68, 20), new Vec(78, 14), new Vec(76, 6), new Vec(70, 4)), 5, 2), Palette.Steel, Lighting.Flat, 3, sharp: true);
    }

    public static void Wrench(Toon t)
    {
        var steel = new LinearPaint(new Vec(0, 14), new Vec(0, 50), Palette.Steel.Light(0.3), Palette.SteelDark);
        t.Part(Shapes.RoundRect(30, 27, 30, 10, 4), steel, Lighting.Soft);
        // The slot runs to x = 84, past the jaw's edge at 77, and the mask trims it, so the jaw
        // reads as open at the front.
        t.Part(Shapes.Circle(new Vec(64, 32), 13), steel, details: m => t.Canvas.Fill(Shapes.Rect(64, 26, 20, 12), m, Palette.Ink));
    }

    public static void MeatHook(Toon t)
    {
        var hook = Stroker.Taper(HookKit.Curve(new Vec(30, 32), new Vec(80, 30), new Vec(80, 58), new Vec(56, 50)), 9, 2);
        t.Part(hook, new LinearPaint(new Vec(0, 20), new Vec(0, 58), Palette.Steel.Light(0.3), Palette.SteelDark), Lighting.Soft, sharp: true);
        t.Part(Shapes.Ellipse(new Vec(44, 32), 6, 9), Palette.SteelDark, Lighting.Soft, 3);
    }

    public static void Kunai(Toon t)
    {
        t.Part(Shapes.RoundRect(30, 28, 16, 8, 3), Red, Lighting.Soft);
        var blade = Shapes.Polygon(new Vec(44, 32), new Vec(54, 20), new Vec(78, 32), new Vec(54, 44));
        t.Part(blade, new LinearPaint(new Vec(0, 20), new Vec(0, 44), Rgba.Hex("#5a6270"), Rgba.Hex("#2c313a")), sharp: true,
            details: m => t.Canvas.Fill(Shapes.Line(new Vec(50, 32), new Vec(72, 32), 2), m, Palette.Steel));
    }

    public static void Spine(Toon t)
    {
        var spine = Stroker.Taper(HookKit.Curve(new Vec(30, 32), new Vec(56, 34), new Vec(70, 26), new Vec(78, 12)), 13, 1.5);
        t.Part(spine, Rgba.Hex("#f6ecc0"), sharp: true);
        // The green base goes on after the spine to hide its blunt 13 px start.
        t.Part(Shapes.Circle(new Vec(32, 32), 8), Green, Lighting.Soft);
    }

    public static void Syringe(Toon t)
    {
        t.Part(Shapes.RoundRect(30, 22, 6, 20, 2), Palette.Steel, Lighting.Soft, 3);
        t.Part(Shapes.RoundRect(36, 24, 28, 16, 4), Rgba.Hex("#e8f6fb"), details: m =>
            t.Canvas.Fill(Shapes.Rect(48, 24, 16, 16), m, Rgba.Hex("#7ccf52")));
        t.Part(Shapes.Polygon(new Vec(64, 30), new Vec(78, 32), new Vec(64, 34)), Palette.Steel, Lighting.Flat, 3, sharp: true);
    }

    public static void SunRay(Toon t)
    {
        t.Part(Shapes.Circle(new Vec(38, 32), 9), Rgba.Hex("#ff9f2e"), Lighting.Soft);
        // The fourth point notches the back in to x = 50, clear of the disc, whose edge is at 47.
        var ray = Shapes.Polygon(new Vec(42, 20), new Vec(78, 32), new Vec(42, 44), new Vec(50, 32));
        t.Part(ray, Rgba.Hex("#ffd84a"), sharp: true);
    }

    public static void FishBone(Toon t)
    {
        var bone = Rgba.Hex("#f4f0e4");
        // Tail, spine and ribs are merged first so that they share one outline, with no ink where
        // the ribs cross the spine.
        t.Part(Shape.Union(Shapes.Polygon(new Vec(30, 22), new Vec(38, 32), new Vec(30, 42)), Shapes.Line(new Vec(34, 32), new Vec(62, 32), 5),
            Shapes.Line(new Vec(42, 22), new Vec(46, 42), 3.5), Shapes.Line(new Vec(50, 21), new Vec(54, 43), 3.5), Shapes.Line(new Vec(58, 22), new Vec(61, 42), 3.5)), bone, Lighting.Flat, 3);
        t.Part(Shapes.Ellipse(new Vec(68, 32), 11, 9), bone, details: m => t.Canvas.Fill(Shapes.Circle(new Vec(70, 29), 2.5), m, Palette.Ink));
    }

    public static void Moon(Toon t)
    {
        t.Part(Shapes.Line(new Vec(30, 32), new Vec(48, 32), 6), Palette.Gold, Lighting.Flat, 3);
        // The outer edge reaches x = 80, while the inner curve with its control at 74 only gets to
        // 64, so the crescent is 16 px thick at y = 32.
        var crescent = new PathBuilder(54, 12).QuadTo(82, 18, 80, 32).QuadTo(82, 46, 54, 52).QuadTo(74, 32, 54, 12).Close();
        t.Part(crescent, Rgba.Hex("#fff0a0"), sharp: true);
    }

    public static void Pretzel(Toon t)
    {
        var dough = Rgba.Hex("#b8692e");
        // A figure of eight: y swings twice while x swings once, so the line crosses itself at
        // (58, 32) and its centre spans x = 44 to 72. Point 40 falls back on point 0.
        var loop = Stroker.Stroke([.. Enumerable.Range(0, 41).Select(i =>
        {
            var a = i * Math.PI * 2 / 40;
            return new Vec(58 + (14 * Math.Sin(a)), 32 + (12 * Math.Sin(2 * a)));
        })], 7, closed: true);
        t.Part(Shapes.Line(new Vec(30, 32), new Vec(46, 32), 7), dough, Lighting.Soft);
        t.Part(loop, dough, details: m =>
        {
            foreach (var (x, y) in new[] { (50.0, 24.0), (66.0, 40.0), (70.0, 22.0), (48.0, 40.0) })
                t.Canvas.Fill(Shapes.Circle(new Vec(x, y), 1.5), m, White);
        });
    }

    public static void Swirl(Toon t)
    {
        var wind = Rgba.Hex("#d6e8f4");
        // The angle runs from 180 to 720 degrees, one and a half turns, while the radius grows
        // from 0 to 16 and the centre moves from x = 30 to 60, so the tip ends at (76, 32).
        var spiral = Stroker.Taper([.. Enumerable.Range(0, 40).Select(i =>
        {
            var k = i / 39.0;
            return new Vec(30 + (30 * k), 32) + Vec.Polar(16 * k, 540 * k + 180);
        })], 8, 2.5);
        t.Part(spiral, wind, Lighting.Soft);
        t.Part(Stroker.Taper([new Vec(52, 22), new Vec(66, 20), new Vec(78, 24)], 5, 1.5), wind, Lighting.Flat, 3);
    }

    public static void Bone(Toon t)
    {
        var ivory = Rgba.Hex("#f4ead0");
        var shaft = Shape.Union(Shapes.Line(new Vec(32, 32), new Vec(60, 32), 8), Shapes.Circle(new Vec(32, 27), 6), Shapes.Circle(new Vec(32, 37), 6));
        t.Part(shaft, ivory, Lighting.Soft);
        t.Part(Stroker.Taper(HookKit.Curve(new Vec(58, 32), new Vec(76, 30), new Vec(78, 14), new Vec(66, 10)), 9, 2), ivory, sharp: true);
    }

    public static void Vine(Toon t)
    {
        // The first 60 percent is a wavy stem; the rest coils round (66, 26), its radius shrinking
        // from 8 to 4 over 280 degrees. At k = 0.6 the stem is near (66, 34.4) and the coil starts
        // at (66, 34), so the two join.
        var tendril = Stroker.Taper([.. Enumerable.Range(0, 40).Select(i =>
        {
            var k = i / 39.0;
            return k < 0.6 ? new Vec(30 + (60 * k), 32 + (3 * Math.Sin(k * 12))) : new Vec(66, 26) + Vec.Polar(10 * (1.4 - k), 90 + ((k - 0.6) * 700));
        })], 7, 2);
        t.Part(tendril, Green.Shade(0.1), Lighting.Soft);
        var leaf = new PathBuilder(44, 30).QuadTo(50, 12, 62, 14).QuadTo(56, 28, 44, 30).Close();
        t.Part(leaf, Green, Lighting.Soft, 3);
    }
}
