/*
 * Draws the robot's head in three stages of wear, plus a white version for the hit flash. Draw
 * runs the same painters for each stage and hands the wear number, 0 to 2, to those that change
 * with it. The order of the calls is the stacking order: antenna and ears go behind the skull, the
 * face goes over it, and the loose wires come last. Shared colours, steel gradients, rivets,
 * stripes and glows come from RobotKit.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Robot;

/// <summary>
/// The robot's head, 8 x 7.5 units: a riveted steel dome with an antenna, two round screen eyes, a
/// grille mouth, ear bolts and a hatch under the chin that the screws drop from. Three stages of
/// wear (whole; dented with a flickering eye; cracked, one eye out, wires showing) and a white
/// silhouette for the hit flash.
/// </summary>
public static class RobotHead
{
    /// <summary>
    /// The canvas holds 64 pixels to a unit: 512 / 64 = 8 and 480 / 64 = 7.5.
    /// </summary>
    private const int W = 512;
    private const int H = 480;

    public static IEnumerable<SpriteImage> Build()
    {
        for (var wear = 0; wear < 3; wear++) yield return new SpriteImage($"robot/head_{wear}", Draw(wear));
        // The flash is the undamaged head tinted fully white, so a single sprite serves all
        // stages, and it has the straight antenna.
        yield return new SpriteImage("robot/head_flash", Draw(0).Tinted(Rgba.White, 1));
    }

    private static Canvas Draw(int wear)
    {
        var c = new Canvas(W, H);
        var t = new Toon(c, RobotKit.Outline, Palette.Ink);
        Antenna(c, t, wear);
        Ears(t);
        // Traced clockwise from the lower left: up the side, over the dome in two curves that meet
        // at the crown, 256, 66, then down and round the jaw. The left and right halves mirror
        // each other about x 256.
        var skull = new PathBuilder(80, 400).LineTo(80, 190)
            .CubicTo(80, 100, 170, 66, 256, 66).CubicTo(342, 66, 432, 100, 432, 190)
            .LineTo(432, 400).CubicTo(432, 430, 410, 440, 380, 440).LineTo(132, 440).CubicTo(102, 440, 80, 430, 80, 400).Close();
        // Seam, rivets, stripes and dents are drawn in the callback so that the skull's mask clips
        // them, and so that the brow and eyes, painted later, lie over them.
        t.Part(skull, RobotKit.Steel(66, 440, wear * 0.5), Lighting.Default, details: m =>
        {
            c.Fill(Shapes.Rect(80, 150, 352, 10), m, RobotKit.SteelDeep, 0.5);
            RobotKit.Rivets(c, m, Enumerable.Range(0, 8).Select(i => new Vec(110 + (i * 41.5), 170)));
            RobotKit.Stripes(c, m, 80, 384, 352, 26);
            if (wear >= 1) Dents(c, m, wear);
        });
        Brow(t, wear);
        // The eyes fail separately: the left one goes dead at wear 2, while the right one is
        // dimmed to 0.45 at wear 1 only.
        Eye(c, t, new Vec(182, 250), wear >= 2 ? 0 : 1);
        Eye(c, t, new Vec(330, 250), wear == 1 ? 0.45 : 1);
        Mouth(c, t, wear);
        Hatch(t);
        if (wear >= 2) Wires(c);
        return c;
    }

    private static void Antenna(Canvas c, Toon t, int wear)
    {
        // At wear 2 the tip moves 36 pixels to the right, which bends the antenna, and the bulb
        // takes the warning colour.
        var tip = wear >= 2 ? new Vec(292, 22) : new Vec(256, 24);
        t.Part(Shapes.Line(new Vec(256, 72), tip, 12), RobotKit.SteelPale, Lighting.Flat, 5);
        t.Part(Shapes.RoundRect(226, 58, 60, 22, 8), RobotKit.SteelMid, Lighting.Soft, 5);
        var bulb = wear >= 2 ? RobotKit.Warn : RobotKit.Neon;
        // The glow is laid over the rod but under the bulb, so the bulb keeps a clean edge.
        RobotKit.Glow(c, tip, 30, bulb);
        t.Part(Shapes.Circle(tip, 14), bulb, Lighting.Default, 5);
    }

    private static void Ears(Toon t)
    {
        // Each ear runs 2 pixels under the skull, whose sides are at x 80 and 432, so no gap opens
        // between them.
        foreach (var x in new[] { 40.0, 430 })
        {
            t.Part(Shapes.RoundRect(x, 210, 42, 120, 14), RobotKit.Steel(210, 330), Lighting.Soft);
            t.Part(Shapes.Circle(new Vec(x + 21, 270), 14), RobotKit.SteelWhite, Lighting.Default, 5);
        }
    }

    private static void Brow(Toon t, int wear)
    {
        // An angry steel brow: the robot looks cross, and crosser as it breaks.
        var dip = 14 + (wear * 8);
        // Only the inner end drops with wear: dip is 14, 22, then 30, against an outer corner
        // fixed at y 186, so the slant gets steeper. The second polygon is the mirror image about
        // x 256.
        t.Part(Shapes.Polygon(new Vec(118, 186), new Vec(240, 196 + dip), new Vec(240, 214 + dip), new Vec(118, 208)), RobotKit.SteelDeep, Lighting.Flat, 5);
        t.Part(Shapes.Polygon(new Vec(394, 186), new Vec(272, 196 + dip), new Vec(272, 214 + dip), new Vec(394, 208)), RobotKit.SteelDeep, Lighting.Flat, 5);
    }

    /// <summary>A round screen eye; light 0 is dead and dark, 1 is a full neon glow.</summary>
    private static void Eye(Canvas c, Toon t, Vec at, double light)
    {
        t.Part(Shapes.Circle(at, 50), RobotKit.SteelPale, Lighting.Soft);
        c.Fill(Shapes.Circle(at, 38), RobotKit.SteelDeep);
        // A dead eye gets a cross and stops here, before the glow, the lit pupil and the
        // highlight.
        if (light <= 0)
        {
            c.Fill(Shapes.Line(at + new Vec(-22, -22), at + new Vec(22, 22), 8), Palette.Ink);
            c.Fill(Shapes.Line(at + new Vec(22, -22), at + new Vec(-22, 22), 8), Palette.Ink);
            return;
        }
        // The same light value sets the colour mix, the glow and the highlight, so they dim
        // together; at 0.45 the highlight's opacity is 0.85 x 0.45, about 0.38.
        var glow = Rgba.Mix(RobotKit.SteelDeep, RobotKit.Warn, light);
        RobotKit.Glow(c, at, 44, RobotKit.Warn, 0.5 * light);
        c.Fill(Shapes.Circle(at, 26), new RadialPaint(at, 26, glow.Light(0.5), glow));
        c.Fill(Shapes.Circle(at + new Vec(-10, -10), 8), Rgba.White, 0.85 * light);
    }

    private static void Mouth(Canvas c, Toon t, int wear)
    {
        t.Part(Shapes.RoundRect(170, 318, 172, 54, 12), RobotKit.SteelDeep, Lighting.Flat, 6);
        for (var i = 0; i < 7; i++)
        {
            var x = 186 + (i * 23);
            // At wear 2 bars 1 and 4 fall to a quarter of their brightness, an opacity of about
            // 0.21, and the other five stay lit.
            var lit = wear >= 2 && i % 3 == 1 ? 0.25 : 1;
            c.Fill(Shapes.RoundRect(x, 328, 14, 34, 4), RobotKit.Neon, 0.85 * lit);
        }
    }

    private static void Hatch(Toon t)
    {
        // Painted after the skull, whose jaw ends at y 440, so the hatch overlaps it by 4 pixels
        // and hangs below the chin.
        t.Part(Shapes.RoundRect(212, 436, 88, 34, 8), RobotKit.SteelMid, Lighting.Soft, 5);
        t.Part(Shapes.RoundRect(238, 448, 36, 14, 4), RobotKit.SteelDeep, Lighting.Flat, 3);
    }

    private static void Dents(Canvas c, Mask m, int wear)
    {
        c.Fill(Shapes.Ellipse(new Vec(140, 120), 30, 18, -20), m, RobotKit.SteelDeep, 0.45);
        c.Fill(Shapes.Arc(new Vec(140, 120), 24, 200, 320, 4), m, RobotKit.SteelWhite, 0.7);
        c.Fill(Shapes.Ellipse(new Vec(396, 318), 22, 14, 30), m, RobotKit.SteelDeep, 0.4);
        // Damage adds up: wear 2 keeps the two dents above and adds the crack and scorch marks
        // below.
        if (wear < 2) return;
        // A crack across the dome, with a scorch mark.
        c.Fill(Stroker.Taper([new Vec(300, 70), new Vec(320, 110), new Vec(306, 140), new Vec(336, 180), new Vec(328, 214)], 9, 2), m, Palette.Ink);
        c.Fill(Shapes.Ellipse(new Vec(372, 120), 46, 30), m, Palette.Ink, 0.35);
        c.Fill(Shapes.Ellipse(new Vec(110, 300), 30, 40), m, Palette.Ink, 0.3);
    }

    private static void Wires(Canvas c)
    {
        // Both wires start on the jaw line at y 440 and hang below it, one on each side of the
        // hatch.
        c.Fill(Stroker.Taper([new Vec(120, 440), new Vec(112, 462), new Vec(124, 476)], 8, 5), RobotKit.Warn);
        c.Fill(Stroker.Taper([new Vec(380, 440), new Vec(392, 460), new Vec(382, 476)], 8, 5), RobotKit.Hazard);
        RobotKit.Glow(c, new Vec(330, 250), 40, RobotKit.Hazard, 0.3);
    }
}
