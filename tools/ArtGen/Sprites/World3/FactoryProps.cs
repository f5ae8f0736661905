/*
 * Builds the factory's separate props, each on its own canvas, and yields them by sprite name. The
 * methods share only the outline width and draw mainly with SteelWork's pipes, screens, stripes
 * and rivets. Parts are layered from back to front, so supports go down before the boards that
 * hide their ends, and rivets and markings go on top. Nothing here is random in its own right:
 * variants come from the arguments, a screen kind or a striped flag.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.World3;

/// <summary>
/// The factory's furnishings: wall screens, a pipe with its pressure gauge, a steam vent, a warning
/// sign, the steel bracket under a spring, the floor sign and the grating of the starting floor.
/// </summary>
public static class FactoryProps
{
    private const double Outline = 5;

    public static IEnumerable<SpriteImage> Build()
    {
        yield return new SpriteImage("world3/screen_0", ScreenArt(0));
        yield return new SpriteImage("world3/screen_1", ScreenArt(1));
        yield return new SpriteImage("world3/pipe", PipeArt());
        yield return new SpriteImage("world3/vent", Vent());
        yield return new SpriteImage("world3/warning", Warning());
        yield return new SpriteImage("world3/ledge", Ledge());
        yield return new SpriteImage("world3/floor_sign", FloorSign());
        yield return new SpriteImage("world3/brick_0", Grating(false));
        yield return new SpriteImage("world3/brick_1", Grating(true));
    }

    private static Canvas ScreenArt(int kind)
    {
        var c = new Canvas(192, 160);
        // A faint neon glow that reaches 10 px past the screen at the top and sides and 18 px
        // below it, where the rivets sit.
        c.Fill(Shapes.RoundRect(4, 4, 184, 152, 20), Factory.Neon, 0.12);
        SteelWork.Screen(c, 14, 14, 164, 124, kind);
        foreach (var x in new[] { 40.0, 152.0 }) SteelWork.Rivet(c, new Vec(x, 146), 5);
        return c;
    }

    private static Canvas PipeArt()
    {
        var c = new Canvas(192, 224);
        // Both ends lie 10 px outside the canvas, so the pipe seems to run on past the top and
        // right edges.
        SteelWork.Pipe(c, [new Vec(40, -10), new Vec(40, 150), new Vec(202, 150)], 30, Factory.Steel, [new Vec(40, 40), new Vec(150, 150)]);
        var t = new Toon(c, Outline, Factory.Ink);
        var gauge = new Vec(110, 74);
        // Runs to the middle of the gauge and is drawn before the dial, which hides its end.
        t.Part(Shapes.Line(new Vec(60, 110), gauge, 10), Factory.Gunmetal, Lighting.Flat, 3);
        t.Part(Shapes.Circle(gauge, 34), Factory.Bright, Lighting.Soft);
        // Angles go past 360 to keep the sweep in one piece: 140 to 400 is a scale of 260 degrees.
        c.Fill(Shapes.Arc(gauge, 24, 140, 400, 5), Factory.Gunmetal);
        // Repaints the last 70 degrees of the scale in red; the needle's 350 falls between 330 and
        // 400, so it reads as high pressure.
        c.Fill(Shapes.Arc(gauge, 24, 330, 400, 5), Factory.Warn);
        c.Fill(Shapes.Line(gauge, gauge + Vec.Polar(24, 350), 4), Factory.Ink);
        c.Fill(Shapes.Circle(gauge, 5), Factory.Ink);
        return c;
    }

    private static Canvas Vent()
    {
        var c = new Canvas(160, 96);
        var t = new Toon(c, Outline, Factory.Ink);
        t.Part(Shapes.RoundRect(10, 30, 140, 56, 10), Factory.Gunmetal, Lighting.Default);
        // Slots are 10 wide at a step of 22, which leaves 12 px of metal between them.
        for (var x = 26.0; x < 140; x += 22) t.Part(Shapes.RoundRect(x, 42, 10, 34, 4), Factory.Soot, Lighting.Flat, 2);
        // Drawn last so that it covers the body's top edge by 4 px; it ends at y 34, clear of the
        // slots that start at 42.
        t.Part(Shapes.RoundRect(40, 12, 80, 22, 6), Factory.Steel, Lighting.Soft);
        return c;
    }

    private static Canvas Warning()
    {
        var c = new Canvas(144, 128);
        var t = new Toon(c, 6, Factory.Ink);
        var sign = Shapes.Polygon(new Vec(72, 10), new Vec(136, 118), new Vec(8, 118));
        t.Part(sign, Factory.Stripe, Lighting.Default, sharp: true);
        c.Fill(Shapes.RoundRect(64, 44, 16, 46, 6), Factory.Ink);
        // Spans y 94 to 110, which leaves a 4 px gap under the bar so the two read as an
        // exclamation mark.
        c.Fill(Shapes.Circle(new Vec(72, 102), 8), Factory.Ink);
        return c;
    }

    /// <summary>A steel bracket the spring stands on, striped at the front.</summary>
    private static Canvas Ledge()
    {
        var c = new Canvas(128, 80);
        var t = new Toon(c, Outline, Factory.Ink);
        // The brace goes first: the shelf reaches down to y 42 and covers its top edge at 40.
        t.Part(Shapes.Polygon(new Vec(10, 40), new Vec(40, 40), new Vec(10, 74)), Factory.Gunmetal, Lighting.Soft, sharp: true);
        t.Part(Shapes.RoundRect(6, 10, 116, 32, 5), Factory.Steel, Lighting.Default);
        // Fills y 28 to 38, inside the shelf and below the rivets, which end at y 22.
        SteelWork.Stripes(c, 12, 116, 28, 10);
        foreach (var x in new[] { 20.0, 108.0 }) SteelWork.Rivet(c, new Vec(x, 18), 4);
        return c;
    }

    /// <summary>A neon board on a steel frame with an arrow up.</summary>
    private static Canvas FloorSign()
    {
        var c = new Canvas(192, 144);
        var t = new Toon(c, Outline, Factory.Ink);
        // The hangers run to y 46, 6 px behind the board's top edge, so no gap shows where they
        // meet.
        foreach (var x in new[] { 44.0, 148.0 })
            t.Part(Shapes.Line(new Vec(x, 8), new Vec(x, 46), 8), Factory.Gunmetal, Lighting.Flat, 3);
        t.Part(Shapes.RoundRect(14, 40, 164, 90, 12), Factory.Gunmetal, details: m =>
            c.Fill(Shapes.RoundRect(24, 50, 144, 70, 8), m, Rgba.Hex("#06100f")));
        var at = new Vec(96, 84);
        c.Fill(Shapes.Circle(at, 40), new RadialPaint(at, 40, Factory.Neon.WithAlpha(0.45), Factory.Neon.WithAlpha(0)));
        var arrow = Shapes.Polygon(new Vec(96, 56), new Vec(124, 84), new Vec(108, 84), new Vec(108, 112), new Vec(84, 112), new Vec(84, 84), new Vec(68, 84));
        // A half-transparent border under the solid arrow, which makes its edge look lit.
        c.Fill(Shape.Union(arrow, Stroker.Outline(arrow, 6)), Factory.Neon.WithAlpha(0.5));
        c.Fill(arrow, Factory.Neon.Light(0.3));
        // These are the corners of the dark face, 24 to 168 across and 50 to 120 down, so they
        // must move with it.
        foreach (var (x, y) in new[] { (24.0, 50.0), (168.0, 50.0), (24.0, 120.0), (168.0, 120.0) }) SteelWork.Rivet(c, new Vec(x, y), 4);
        return c;
    }

    /// <summary>A floor tile of steel grating; the second has a stripe at its front edge.</summary>
    private static Canvas Grating(bool striped)
    {
        var c = new Canvas(128, 64);
        var t = new Toon(c, 4, Factory.Ink);
        t.Part(Shapes.Rect(2, 4, 124, 56), Factory.Gunmetal, Lighting.Soft);
        // Limits the bars to the opening. They are drawn from y 8 to 56, longer than the opening's
        // 12 to 52, so their ends are cut off cleanly.
        var m = c.MaskOf(Shapes.Rect(10, 12, 108, 40));
        c.Fill(m, Factory.Soot);
        for (var x = 4.0; x < 128; x += 14) c.Fill(Shapes.Line(new Vec(x, 8), new Vec(x + 20, 56), 4), m, Factory.Steel);
        // Comes after the bars because the band covers y 4 to 14 and overlaps the top 2 px of the
        // opening.
        if (striped) SteelWork.Stripes(c, 2, 126, 4, 10);
        foreach (var x in new[] { 8.0, 120.0 }) SteelWork.Rivet(c, new Vec(x, 32), 3.5);
        return c;
    }
}
