/*
 * Pipes icing and gumdrops onto a biscuit-coloured cat. Clothe clips the icing to the part being
 * dressed, and OverHead draws a rippled arc and two cheek swirls on the head without a mask. Limb
 * icing is worked out from the posed joints, so it follows the arms and legs.
 */
using ArtGen.Raster;
using ArtGen.Sprites.Cat;
using ArtGen.Style;

namespace ArtGen.Sprites.Cats;

/// <summary>GBCat: a gingerbread biscuit cat with piped white icing at the head, wrists and ankles and gumdrop buttons.</summary>
public sealed class GingerbreadDress : CatDress
{
    private static readonly Rgba Icing = Rgba.Hex("#fdf8f0");
    private const double Piping = 5;

    public static CatLook Look => new("gingerbread")
    {
        Fur = Rgba.Hex("#c4773a"), Stripe = null, Belly = Rgba.Hex("#c4773a"), Muzzle = Rgba.Hex("#d69050"),
        InnerEar = Rgba.Hex("#a45d27"), Iris = Rgba.Hex("#3b2616"), Beans = Icing, Dress = [new GingerbreadDress()],
    };

    public override void Clothe(CatRig r, CatPart part, Shape shape)
    {
        var p = r.Pose;
        var m = r.Canvas.MaskOf(shape);
        switch (part)
        {
            case CatPart.Torso:
                var gum = new[] { Rgba.Hex("#e8384f"), Rgba.Hex("#4cbf6b"), Rgba.Hex("#3d9be9") };
                for (var i = 0; i < 3; i++)
                    r.Part(Shapes.Circle(new Vec(148 + (i % 2 * 3), 164 + (i * 19)), 7), r.Body, gum[i], Lighting.Soft, 3);
                r.Canvas.Fill(DressKit.Zigzag(new Vec(86, 212), new Vec(166, 212), 7, 3, Piping).Transform(r.Body), m, Icing);
                break;
            case CatPart.BackArm or CatPart.FrontArm:
                var front = DressKit.IsFront(part);
                // The band crosses the arm at 62 percent of its length and reaches 14 either side;
                // the mask trims what overhangs.
                var (a, b) = DressKit.Across(CatDrawer.Shoulder(p, front), DressKit.Hand(p, front), 0.62, 14);
                r.Canvas.Fill(DressKit.Zigzag(a, b, 3, 3, Piping).Transform(r.World), m, Icing);
                break;
            case CatPart.BackLeg or CatPart.FrontLeg:
                // The switch block is a single scope, so this case cannot reuse the names front, a
                // and b.
                var f = DressKit.IsFront(part);
                var (c, d) = DressKit.Across(CatDrawer.HipOf(f), DressKit.Foot(p, f), 0.45, 16);
                r.Canvas.Fill(DressKit.Zigzag(c, d, 3, 3, Piping).Transform(r.World), m, Icing);
                break;
            case CatPart.Tail:
                // OnBody gives a canvas point, so no Transform follows.
                r.Canvas.Fill(Shapes.Circle(r.OnBody(40, 104), 5), m, Icing);
                break;
        }
    }

    public override void OverHead(CatRig r)
    {
        // The 49 points sweep from 196 to 344 degrees, centred on the top of the head. The sine
        // repeats after 6 steps, which puts 8 ripples along the 48 steps.
        var arc = Enumerable.Range(0, 49).Select(i =>
        {
            var a = 196 + (148.0 * i / 48);
            var wave = 1 + (0.05 * Math.Sin(i * Math.PI / 3));
            return new Vec(138, 102) + new Vec(Math.Cos(a * Math.PI / 180) * 56 * wave, Math.Sin(a * Math.PI / 180) * 46 * wave);
        }).ToArray();
        r.Canvas.Fill(Stroker.Stroke(arc, Piping, closed: false).Transform(r.Head), Icing);
        foreach (var (x, y) in new[] { (112.0, 124.0), (196.0, 120.0) })
            r.Canvas.Fill(Shapes.Arc(new Vec(x, y), 6, 0, 300, 3.5).Transform(r.Head), Icing);
    }
}
