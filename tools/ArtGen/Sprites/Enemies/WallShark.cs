/*
 * Draws the shark as three images from one routine: Build passes a tail sway of -1, 1 or 0 and a
 * dead flag, and Frame does the rest. Tail and fins go down first, then the body, then the jaw,
 * teeth and eye on top. The flag changes only the colours and the eye; body and jaw keep their
 * shape in all three images.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Enemies;

/// <summary>
/// The wall shark, drawn for the left wall: it swims straight down (nose at the bottom, it is
/// flipped to swim up), its back and fin against the wall on the left and its toothy jaw open
/// towards the tower on the right. Two swimming frames (the tail sways) and the dead shark.
/// </summary>
public static class WallShark
{
    private const int W = 176;
    private const int H = 320;
    private const double Outline = 6;
    private static readonly Rgba Hide = Rgba.Hex("#5f7c94");
    private static readonly Rgba Belly = Rgba.Hex("#e8eef0");
    private static readonly Rgba Gum = Rgba.Hex("#a3283c");

    public static IEnumerable<SpriteImage> Build()
    {
        yield return new SpriteImage("enemy/shark_0", Frame(sway: -1, dead: false));
        yield return new SpriteImage("enemy/shark_1", Frame(sway: 1, dead: false));
        yield return new SpriteImage("enemy/shark_dead", Frame(sway: 0, dead: true));
    }

    private static Canvas Frame(double sway, bool dead)
    {
        var c = new Canvas(W, H);
        var t = new Toon(c, Outline, Palette.Ink);
        // Tail, fins, body and gills all take their shades from this one colour, so the dead
        // shark's skin pales as a whole.
        var hide = dead ? Rgba.Mix(Hide, Belly, 0.35) : Hide;
        // Sway moves just the two tips, 14 pixels either way. The notch and root stay fixed, and
        // the root runs 6 pixels into the body, which starts at y 64 and covers it.
        var tail = Shapes.Polygon(new Vec(70, 70), new Vec(30 + (sway * 14), 8), new Vec(84, 40), new Vec(132 + (sway * 14), 6), new Vec(104, 70));
        t.Part(tail, hide.Shade(0.15), Lighting.Flat, sharp: true);
        var fin = Shapes.Polygon(new Vec(40, 120), new Vec(8, 150), new Vec(44, 178));
        t.Part(fin, hide.Shade(0.2), Lighting.Flat, sharp: true);
        var side = Shapes.Polygon(new Vec(120, 190), new Vec(166, 206), new Vec(124, 222));
        t.Part(side, hide.Shade(0.2), Lighting.Flat, sharp: true);
        var body = new PathBuilder(new Vec(72, 64))
            .CubicTo(new Vec(30, 140), new Vec(34, 260), new Vec(70, 312))
            .LineTo(new Vec(120, 262))
            .CubicTo(new Vec(138, 200), new Vec(130, 120), new Vec(104, 64))
            .Close();
        t.Part(body, new LinearPaint(new Vec(30, 0), new Vec(140, 0), hide.Light(0.2), hide.Shade(0.25)), Lighting.Default, sharp: true, details: m =>
        {
            c.Fill(Shapes.Ellipse(new Vec(118, 180), 20, 80), m, Belly);
            foreach (var y in new[] { 196.0, 210.0, 224.0 }) c.Fill(Shapes.Line(new Vec(64, y), new Vec(74, y - 8), 3), m, hide.Shade(0.5));
        });
        // The rows of teeth repeat these corners as their end points, so change both together.
        var jaw = Shapes.Polygon(new Vec(84, 250), new Vec(150, 262), new Vec(120, 300), new Vec(72, 312));
        c.Fill(Shape.Union(jaw, Stroker.MiterGrow(jaw, 5)), Palette.Ink);
        c.Fill(jaw, dead ? Gum.Shade(0.4) : Gum);
        for (var i = 0; i < 4; i++)
        {
            // The teeth stand end to end, each one's b being the next one's a. For i = 0, a is
            // (84, 250), b is (100.5, 253) and the tip is (90.25, 267.5), pointing down into the
            // mouth.
            var a = Vec.Lerp(new Vec(84, 250), new Vec(150, 262), i / 4.0);
            var b = Vec.Lerp(new Vec(84, 250), new Vec(150, 262), (i + 1) / 4.0);
            c.Fill(Shapes.Polygon(a, b, Vec.Lerp(a, b, 0.5) + new Vec(-2, 16)), Rgba.White);
            // The opposite row is built the same way along the jaw's lower edge, with its tips 14
            // pixels up.
            var d = Vec.Lerp(new Vec(72, 312), new Vec(120, 300), i / 4.0);
            var e = Vec.Lerp(new Vec(72, 312), new Vec(120, 300), (i + 1) / 4.0);
            c.Fill(Shapes.Polygon(d, e, Vec.Lerp(d, e, 0.5) + new Vec(2, -14)), Rgba.White);
        }
        var eye = new Vec(96, 226);
        if (dead)
        {
            c.Fill(Shapes.Line(eye + new Vec(-8, -8), eye + new Vec(8, 8), 5), Palette.Ink);
            c.Fill(Shapes.Line(eye + new Vec(-8, 8), eye + new Vec(8, -8), 5), Palette.Ink);
        }
        else
        {
            c.Fill(Shapes.Circle(eye, 10), Palette.Ink);
            c.Fill(Shapes.Circle(eye + new Vec(2, 2), 5), EnemyEyes.Venom);
            c.Fill(Shapes.Polygon(eye + new Vec(-14, -18), eye + new Vec(14, -4), eye + new Vec(14, -12)), Palette.Ink);
        }
        return c;
    }
}
