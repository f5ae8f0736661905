/*
 * Adds the ninja's sash, leg coils and headband. Clothe paints the sash on the torso and a coil on
 * either leg, and OverHead builds the headband from the ties upwards. The ties read the pose's
 * scarf values, so they flutter with the animation, while the coils are rebuilt from the posed hip
 * and foot and follow the stride.
 */
using ArtGen.Raster;
using ArtGen.Sprites.Cat;
using ArtGen.Style;

namespace ArtGen.Sprites.Cats;

/// <summary>Canji: a black ninja cat with a red headband, a red sash and steel coils round its springy legs.</summary>
public sealed class CanjiDress : CatDress
{
    private static readonly Rgba Red = Rgba.Hex("#e02b3a");
    private static readonly Rgba Coil = Rgba.Hex("#cfd6de");

    public static CatLook Look => new("canji")
    {
        Fur = Rgba.Hex("#2f2a3a"), Stripe = null, Belly = Rgba.Hex("#4a4458"), Muzzle = Rgba.Hex("#4d475b"),
        Iris = Rgba.Hex("#ffd34d"), Whisker = Rgba.Hex("#cfc8dc"), InnerEar = Rgba.Hex("#8a5a8a"), Beans = Rgba.Hex("#8a7f98"),
        Dress = [new CanjiDress()],
    };

    public override void Clothe(CatRig r, CatPart part, Shape shape)
    {
        switch (part)
        {
            case CatPart.Torso:
                // The bar is drawn wide and the torso's mask trims it to the body's outline.
                r.Canvas.Fill(Shapes.Rect(60, 194, 140, 12).Transform(r.Body), r.Canvas.MaskOf(shape), Red);
                r.Part(Shapes.Circle(new Vec(100, 200), 8), r.Body, Red, Lighting.Soft, DressKit.Thin);
                break;
            case CatPart.BackLeg or CatPart.FrontLeg:
                var front = DressKit.IsFront(part);
                var hip = CatDrawer.HipOf(front);
                var foot = DressKit.Foot(r.Pose, front);
                var n = (foot - hip).Normalized().Perp();
                // Nine points run from 20 to 90 percent of the leg, stepping 16 to one side and
                // then the other. Point 4 lies at 55 percent, on the -16 side.
                var pts = Enumerable.Range(0, 9).Select(i => Vec.Lerp(hip, foot, 0.2 + (0.7 * i / 8)) + (n * (i % 2 == 0 ? -16 : 16))).ToArray();
                var coil = Stroker.Stroke(pts, 5, closed: false).Transform(r.World);
                // The coil is already in canvas coordinates, so it goes to r.T.Part; r.Part would
                // map it a second time.
                r.T.Part(coil, front ? Coil : Coil.Shade(0.15), Lighting.Flat, 2.5);
                break;
        }
    }

    public override void OverHead(CatRig r)
    {
        var h = r.Head;
        var p = r.Pose;
        // The lower wave and shifted phase of one tie against the other keep the pair from moving
        // as one band.
        var ties = Shape.Union(
            DressKit.Ribbon(new Vec(78, 64), 180 - p.ScarfDroop, 70, 15, p.ScarfWave, p.ScarfPhase),
            DressKit.Ribbon(new Vec(78, 64), 194 - p.ScarfDroop, 56, 13, p.ScarfWave * 1.2, p.ScarfPhase + 1.9));
        r.Part(ties, h, Red.Shade(0.1), Lighting.Soft, DressKit.Thin);
        r.Part(Stroker.Stroke(new PathBuilder(72, 70).QuadTo(138, 40, 206, 64).Points(), 17, closed: false), h, Red, Lighting.Soft);
        r.Part(Shapes.RoundRect(158, 46, 26, 14, 3), h, Palette.Steel, Lighting.Soft, 3);
        // The knot comes after ties and band because it covers the place where they meet.
        r.Part(Shapes.Circle(new Vec(78, 66), 10), h, Red, Lighting.Soft, DressKit.Thin);
    }
}
