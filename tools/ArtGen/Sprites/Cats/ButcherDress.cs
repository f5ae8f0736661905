/*
 * Dresses the butcher cat in an apron, a cleaver and a bandana. Clothe answers two parts: the
 * front leg brings the apron and the front arm the cleaver. OverHead adds the bandana. Within each
 * piece the painting order matters, since later shapes hide the joins of earlier ones.
 */
using ArtGen.Raster;
using ArtGen.Sprites.Cat;
using ArtGen.Style;

namespace ArtGen.Sprites.Cats;

/// <summary>Butcher: a brown tabby in a red spotted bandana and a stained white apron, a cleaver in the paw.</summary>
public sealed class ButcherDress : CatDress
{
    private static readonly Rgba Bandana = Rgba.Hex("#c8303a");
    private static readonly Rgba Apron = Rgba.Hex("#f7f5f0");
    private static readonly Rgba Stain = Rgba.Hex("#b0303a");

    public static CatLook Look => new("butcher")
    {
        Fur = Rgba.Hex("#8a5a3c"), Stripe = Rgba.Hex("#5e3a24"), Belly = Rgba.Hex("#e8c9a8"), Muzzle = Rgba.Hex("#f1dcc2"),
        Dress = [new ButcherDress()],
    };

    public override void Clothe(CatRig r, CatPart part, Shape shape)
    {
        // The apron is tied to the front leg's turn but placed by r.Body, so it does not swing
        // with the leg.
        if (part == CatPart.FrontLeg) ApronOn(r);
        if (part == CatPart.FrontArm) Cleaver(r);
    }

    private static void ApronOn(CatRig r)
    {
        var apron = new PathBuilder(118, 146).LineTo(164, 144).QuadTo(176, 190, 176, 226).QuadTo(142, 234, 108, 226).QuadTo(108, 186, 118, 146).Close();
        r.Part(apron, r.Body, Apron, details: m =>
        {
            // The first tuple's doubles set the array's element type, and the whole numbers after
            // it convert. The mask trims any stain that crosses the apron's edge.
            foreach (var (x, y, rx, ry) in new[] { (150.0, 186.0, 9.0, 6.0), (128, 208, 6, 5), (160, 214, 4, 3.5), (136, 168, 3.5, 3) })
                r.Canvas.Fill(Shapes.Ellipse(new Vec(x, y), rx, ry, 20).Transform(r.Body), m, Stain, 0.85);
            r.Canvas.Fill(Shapes.Line(new Vec(110, 198), new Vec(178, 196), 4).Transform(r.Body), m, Rgba.Hex("#d5d0c6"));
        });
    }

    /// <summary>The handle in the fist and the broad blade beyond it, then the paw again over the handle.</summary>
    private static void Cleaver(CatRig r)
    {
        // In this frame the hand is the origin and x points away from the shoulder, so the cleaver
        // turns with the arm.
        var hand = DressKit.HandFrame(r, front: true);
        r.Part(Shapes.Line(new Vec(-6, 0), new Vec(22, 0), 9), hand, Palette.Wood, Lighting.Soft, DressKit.Thin);
        // The blade starts at x = 20 and the handle ends at 22, so the overlap leaves no gap.
        var blade = Shapes.Polygon(new Vec(20, -8), new Vec(60, -10), new Vec(62, 24), new Vec(20, 20));
        // Part maps the shape but not the paint, so the gradient's ends are mapped by hand; -10 to
        // 24 is the blade's full height.
        r.Part(blade, hand, new LinearPaint(hand.Apply(new Vec(0, -10)), hand.Apply(new Vec(0, 24)), Palette.Steel.Light(0.35), Palette.SteelDark), Lighting.Soft, DressKit.Thin, sharp: true);
        r.Canvas.Fill(Shapes.Circle(new Vec(30, -2), 3.5).Transform(hand), r.T.Ink);
        r.Canvas.Fill(Shapes.Line(new Vec(24, 17), new Vec(58, 20), 3).Transform(hand), Rgba.White, 0.7);
        // The paw goes last, so the fist closes over the handle out to 12.5 from the hand.
        r.Part(Shapes.Circle(r.Pose.FrontHand, 12.5), r.World, r.Look.Fur);
    }

    public override void OverHead(CatRig r)
    {
        var h = r.Head;
        // Both tails take the same droop, which keeps them 25 degrees apart: a droop of 20 gives
        // 148 and 173. The phase offset stops them waving in step.
        var tails = Shape.Union(
            DressKit.Ribbon(new Vec(80, 66), 160 - (r.Pose.ScarfDroop * 0.6), 34, 16, r.Pose.ScarfWave * 0.6, r.Pose.ScarfPhase),
            DressKit.Ribbon(new Vec(80, 66), 185 - (r.Pose.ScarfDroop * 0.6), 30, 14, r.Pose.ScarfWave * 0.6, r.Pose.ScarfPhase + 1.6));
        r.Part(tails, h, Bandana.Shade(0.1), Lighting.Soft, DressKit.Thin);
        var cap = new PathBuilder(74, 70).QuadTo(76, 16, 140, 14).QuadTo(202, 16, 206, 70).QuadTo(140, 50, 74, 70).Close();
        r.Part(cap, h, Bandana, details: m =>
        {
            foreach (var (x, y) in new[] { (104.0, 40.0), (132, 28), (160, 30), (184, 46), (120, 54), (152, 50), (90, 60) })
                r.Canvas.Fill(Shapes.Circle(new Vec(x, y), 4).Transform(h), m, Rgba.White, 0.95);
        });
        // The knot is centred on the point where both tails start, and covers their roots and the
        // cap's corner.
        r.Part(Shapes.Circle(new Vec(80, 66), 10), h, Bandana, Lighting.Soft, DressKit.Thin);
    }
}
