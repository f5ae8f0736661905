/*
 * Adds the orc's arm bands, brows, tusks and bone necklace. Clothe puts a band on either arm, set
 * by the posed shoulder and hand. OverHead draws the face and necklace in the head's frame, with
 * the cord laid down before the bones that hang on it.
 */
using ArtGen.Raster;
using ArtGen.Sprites.Cat;
using ArtGen.Style;

namespace ArtGen.Sprites.Cats;

/// <summary>OrCat: a green orc cat with a heavy brow, two tusks and a necklace of bones.</summary>
public sealed class OrcDress : CatDress
{
    private static readonly Rgba Ivory = Rgba.Hex("#f4ead0");
    private static readonly Rgba Brow = Rgba.Hex("#4d6626");

    public static CatLook Look => new("orc")
    {
        Fur = Rgba.Hex("#7fa048"), Stripe = Rgba.Hex("#5b7a2f"), Belly = Rgba.Hex("#bcd08e"), Muzzle = Rgba.Hex("#c7d99c"),
        Iris = Rgba.Hex("#ff5a36"), InnerEar = Rgba.Hex("#a5694a"), Nose = Rgba.Hex("#6b4a36"), Dress = [new OrcDress()],
    };

    public override void Clothe(CatRig r, CatPart part, Shape shape)
    {
        if (part is not (CatPart.BackArm or CatPart.FrontArm)) return;
        var front = DressKit.IsFront(part);
        // The band sits at 55 percent of the arm and is 24 long, 12 to either side of its centre
        // line.
        var (a, b) = DressKit.Across(CatDrawer.Shoulder(r.Pose, front), DressKit.Hand(r.Pose, front), 0.55, 12);
        r.Part(Shapes.Line(a, b, 9), r.World, Rgba.Hex("#7a4e2c"), Lighting.Soft, 3);
    }

    public override void OverHead(CatRig r)
    {
        var h = r.Head;
        // The inner ends lie lower than the outer ones, at 84 and 82 against 78 and 76, which
        // makes the scowl.
        foreach (var (x0, y0, x1, y1) in new[] { (114.0, 78.0, 146.0, 84.0), (164.0, 82.0, 196.0, 76.0) })
            r.Part(Shapes.Line(new Vec(x0, y0), new Vec(x1, y1), 8), h, Brow, Lighting.Flat, 2.5);
        foreach (var (x, lean) in new[] { (150.0, -1.0), (176.0, 1.0) })
        {
            // The lean's sign parts the tips: one goes from x = 150 to 144, the other from 176 to
            // 182, narrowing from 10 to 2.
            var tusk = Stroker.Taper([new Vec(x, 140), new Vec(x + (lean * 2), 130), new Vec(x + (lean * 6), 118)], 10, 2);
            r.Part(tusk, h, Ivory, Lighting.Soft, 3);
        }
        var cord = new PathBuilder(92, 148).QuadTo(138, 184, 188, 146).Points();
        r.Canvas.Fill(Stroker.Stroke(cord, 3, closed: false).Transform(h), Rgba.Hex("#6b4a2a"));
        foreach (var k in new[] { 0.3, 0.5, 0.7 })
        {
            // With 21 points, 0.5 picks index 10. The cord needs at least five points, or 0.3
            // would give index 0 and the lookup of i - 1 below would fail.
            var i = (int)(k * (cord.Length - 1));
            var along = (cord[i + 1] - cord[i - 1]).Normalized().Perp() * 9;
            // The bone reaches 9 either way from a centre 8.1 off the cord, so one end just
            // overlaps the cord and the rest hangs clear.
            var at = cord[i] + (along * 0.9);
            // Paired circles 5.4 apart with radius 4 overlap into the knobbed ends; the union lets
            // the bone be drawn as one part.
            var bone = Shape.Union(Shapes.Line(at - along, at + along, 6),
                Shapes.Circle(at - along + (along.Perp() * 0.3), 4), Shapes.Circle(at - along - (along.Perp() * 0.3), 4),
                Shapes.Circle(at + along + (along.Perp() * 0.3), 4), Shapes.Circle(at + along - (along.Perp() * 0.3), 4));
            r.Part(bone, h, Ivory, Lighting.Soft, 3);
        }
    }
}
