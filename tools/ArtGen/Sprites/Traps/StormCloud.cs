/*
 * Draws all five cloud frames through Frame, which takes the blink, a flash strength from 0 to 1
 * and a list of bolts. Frame stacks the layers from back to front: bolts, cloud body, a glow when
 * flash is above 0, then the face. The body and face are placed relative to Centre, and Build
 * derives the pivot's height from it, so they line up from frame to frame. No state is kept
 * between calls.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Traps;

/// <summary>
/// The thunder cloud with a scowl: two idle frames (eyes open, a blink) and three attack frames
/// in which it lights up and lightning forks down from it. Every frame keeps the cloud in the
/// same place, with its pivot at the cloud's middle and the bolts below.
/// </summary>
public static class StormCloud
{
    private const int W = 288;
    private const int H = 288;
    private const double Outline = 6;
    private static readonly Vec Centre = new(144, 96);
    private static readonly Rgba Storm = Rgba.Hex("#5d6680");
    private static readonly Rgba Bolt = Rgba.Hex("#ffe14d");

    public static IEnumerable<SpriteImage> Build()
    {
        // The canvas counts y downwards and the pivot counts upwards as a fraction, so y 96 of 288
        // becomes 1 - 1/3, about 0.667. The 0.5 passed beside it matches Centre.X, 144 of 288, and
        // has to follow if that moves.
        var pivotY = 1 - (Centre.Y / H);
        yield return new SpriteImage("trap/cloud_0", Frame(blink: false, flash: 0, bolts: []), 0.5, pivotY);
        yield return new SpriteImage("trap/cloud_1", Frame(blink: true, flash: 0, bolts: []), 0.5, pivotY);
        yield return new SpriteImage("trap/cloud_attack_0", Frame(false, 0.5, [(-40, 0), (46, 1)]), 0.5, pivotY);
        yield return new SpriteImage("trap/cloud_attack_1", Frame(false, 1, [(-70, 2), (6, 3), (70, 0)]), 0.5, pivotY);
        yield return new SpriteImage("trap/cloud_attack_2", Frame(false, 0.4, [(-20, 1), (40, 2)]), 0.5, pivotY);
    }

    private static Canvas Frame(bool blink, double flash, (double X, int Seed)[] bolts)
    {
        var c = new Canvas(W, H);
        // Bolts go down first so that the body hides their blunt tops, which start at y 136 while
        // the body reaches y 158.
        foreach (var (x, seed) in bolts) Lightning(c, Centre.X + x, seed);
        var t = new Toon(c, Outline, Palette.Ink);
        var body = Shape.Union(
            Shapes.Circle(Centre + new Vec(-78, 18), 44),
            Shapes.Circle(Centre + new Vec(-30, -22), 58),
            Shapes.Circle(Centre + new Vec(34, -30), 54),
            Shapes.Circle(Centre + new Vec(84, 12), 46),
            Shapes.RoundRect(Centre.X - 110, Centre.Y - 4, 220, 66, 33));
        var fill = Rgba.Mix(Storm, Rgba.Hex("#c9cfe6"), flash * 0.6);
        t.Part(body, new LinearPaint(Centre + new Vec(0, -90), Centre + new Vec(0, 64), fill.Light(0.3), fill.Shade(0.3)), Lighting.Soft, details: m =>
            c.Fill(Shapes.RoundRect(Centre.X - 100, Centre.Y + 40, 200, 22, 11), m, fill.Shade(0.4), 0.7));
        if (flash > 0)
        {
            // An outline straddles the edge, so widths 26 and 12 reach 13 and 6 px outwards. The
            // subtraction leaves a ring between those distances instead of a wash over the cloud.
            var glow = c.MaskOf(Shape.Union(body, Stroker.Outline(body, 26))).Subtract(c.MaskOf(Shape.Union(body, Stroker.Outline(body, 12))));
            c.Fill(glow.Blurred(3), Bolt, flash * 0.7);
        }
        Face(c, blink);
        return c;
    }

    /// <summary>Angry brows slanting to the middle, round eyes (or a blink) and a jagged frown.</summary>
    private static void Face(Canvas c, bool blink)
    {
        foreach (var side in new[] { -1.0, 1.0 })
        {
            var eye = Centre + new Vec(side * 34, 6);
            if (blink) c.Fill(Shapes.Line(eye + new Vec(-14, 2), eye + new Vec(14, 2), 6), Palette.Ink);
            else
            {
                c.Fill(Shapes.Ellipse(eye, 17, 19), Palette.Ink);
                c.Fill(Shapes.Ellipse(eye, 13, 15), Rgba.White);
                c.Fill(Shapes.Circle(eye + new Vec(-side * 4, 3), 7), Palette.Ink);
                c.Fill(Shapes.Circle(eye + new Vec(-side * 4 - 2, 0), 2.5), Rgba.White);
            }
            c.Fill(Shapes.Line(eye + new Vec(side * 22, -30), eye + new Vec(-side * 12, -18), 8), Palette.Ink);
        }
        var frown = new[] { Centre + new Vec(-22, 46), Centre + new Vec(-11, 38), Centre + new Vec(0, 44), Centre + new Vec(11, 38), Centre + new Vec(22, 46) };
        c.Fill(Stroker.Stroke(frown, 6, closed: false), Palette.Ink);
    }

    /// <summary>A forked zigzag bolt from under the cloud to the bottom of the frame.</summary>
    private static void Lightning(Canvas c, double x, int seed)
    {
        // The seed fixes the zigzag, so a bolt keeps its shape on each run; two bolts with the
        // same seed differ just in their x.
        var rng = new Prng(0xB017ul + (ulong)seed);
        var pts = new List<Vec> { new(x, Centre.Y + 40) };
        var lean = rng.Range(-1, 1) > 0 ? 1 : -1;
        for (var y = Centre.Y + 76; y < H - 8; y += 30)
        {
            lean = -lean;
            pts.Add(new Vec(x + (lean * rng.Range(12, 26)), y));
        }
        var bolt = Stroker.Taper(pts.ToArray(), 28, 8);
        // The loop adds corners at y 172, 202, 232 and 262 and flips lean four times, so lean is
        // back to its sign at pts[2]. The fork therefore swings out on the side where that corner
        // already sticks out. A change of step or frame height that makes the count odd would turn
        // it inwards.
        var fork = Stroker.Taper([pts[2], pts[2] + new Vec(lean * 40, 44)], 14, 4);
        var whole = Shape.Union(bolt, fork);
        c.Fill(c.MaskOf(Shape.Union(whole, Stroker.Outline(whole, 24))).Blurred(4), Bolt, 0.35);
        c.Fill(Shape.Union(whole, Stroker.Outline(whole, 8)), Palette.Ink);
        c.Fill(whole, Bolt);
        c.Fill(Stroker.Taper(pts.ToArray(), 10, 3), Rgba.White, 0.9);
    }
}
