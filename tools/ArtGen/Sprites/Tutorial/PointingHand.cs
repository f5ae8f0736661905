using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Tutorial;

/// <summary>
/// The tutorial's pointing hand: a white cartoon glove with the index finger out along +x, the way
/// the hand turns to point. Its pivot is the fingertip, so the tip sits on what it shows. The press
/// frame pushes the hand on and bends the finger a little, with a small tap burst at the tip.
/// </summary>
public static class PointingHand
{
    private const int W = 200;
    private const int H = 140;
    private const double Outline = 6;
    private static readonly Vec Tip = new(190, 62);
    private static readonly Rgba Glove = Rgba.Hex("#fbf7ef");
    private static readonly Rgba Cuff = Rgba.Hex("#f2c14e");

    public static IEnumerable<SpriteImage> Build()
    {
        yield return Frame("tutorial/hand_0", pressed: false);
        yield return Frame("tutorial/hand_1", pressed: true);
    }

    private static SpriteImage Frame(string name, bool pressed)
    {
        var c = new Canvas(W, H);
        var t = new Toon(c, Outline, Palette.Ink);
        var push = pressed ? 10.0 : 0.0;
        var hand = Affine.Translate(push, pressed ? 2 : 0);
        t.Part(Shapes.RoundRect(8, 46, 34, 58, 10).Transform(hand), Cuff, Lighting.Soft);
        var palm = Shape.Union(
            Shapes.RoundRect(36, 40, 82, 70, 30),
            Shapes.Ellipse(new Vec(80, 112), 26, 14, -10));
        var fingerEnd = pressed ? new Vec(172, 66) : new Vec(182, 62);
        var finger = Stroker.Stroke([new Vec(104, 56), new Vec(150, 58), fingerEnd - new Vec(push, 0)], 22, closed: false);
        var knuckles = Shape.Union(
            Shapes.Ellipse(new Vec(112, 82), 16, 12),
            Shapes.Ellipse(new Vec(110, 100), 15, 11));
        var glove = Shape.Union(palm, finger, knuckles).Transform(hand);
        t.Part(glove, Glove, Lighting.Soft, details: m =>
        {
            foreach (var y in new[] { 90.0, 106.0 })
                c.Fill(Shapes.Arc(new Vec(104, y).Offset(push), 10, -70, 60, 3), m, Palette.Ink, 0.55);
            c.Fill(Shapes.Line(new Vec(60, 60).Offset(push), new Vec(60, 90).Offset(push), 3), m, Palette.Ink, 0.3);
        });
        if (pressed) Burst(c);
        return new SpriteImage(name, c, Tip.X / W, 1 - (Tip.Y / H));
    }

    /// <summary>Three short strokes round the fingertip: the tap lands.</summary>
    private static void Burst(Canvas c)
    {
        foreach (var angle in new[] { -60.0, 0.0, 60.0 })
        {
            var from = Tip + Vec.Polar(8, angle) - new Vec(4, 0);
            var to = Tip + Vec.Polar(16, angle) - new Vec(4, 0);
            c.Fill(Shapes.Line(from, to, 4), Rgba.White);
        }
    }

    private static Vec Offset(this Vec v, double dx) => v + new Vec(dx, 0);
}
