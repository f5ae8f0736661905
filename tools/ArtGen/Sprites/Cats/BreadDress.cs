/*
 * Turns the plain cat into a loaf by laying a fading crust over the fur colour and adding score
 * marks and butter. Clothe treats the torso and tail as they are drawn, and OverHead does the
 * head. In both, the crust goes down before the scores, which would otherwise be tinted by it, and
 * a mask keeps both inside the part.
 */
using ArtGen.Raster;
using ArtGen.Sprites.Cat;
using ArtGen.Style;

namespace ArtGen.Sprites.Cats;

/// <summary>Bread: a cat-shaped loaf, golden crumb under a brown crust with baker's scores, a pat of butter on top.</summary>
public sealed class BreadDress : CatDress
{
    private static readonly Rgba Crust = Rgba.Hex("#a8622a");
    private static readonly Rgba Score = Rgba.Hex("#f5d49a");
    private static readonly Rgba Butter = Rgba.Hex("#ffe066");

    public static CatLook Look => new("bread")
    {
        Fur = Rgba.Hex("#e0a458"), Stripe = null, Belly = Rgba.Hex("#f6deaa"), Muzzle = Rgba.Hex("#f8e4b8"),
        Iris = Rgba.Hex("#6b4a2a"), InnerEar = Rgba.Hex("#c98a45"), Nose = Rgba.Hex("#e58a7a"), Beans = Rgba.Hex("#f6deaa"),
        Dress = [new BreadDress()],
    };

    public override void Clothe(CatRig r, CatPart part, Shape shape)
    {
        if (part != CatPart.Torso && part != CatPart.Tail) return;
        var m = r.Canvas.MaskOf(shape);
        var (_, y0, _, y1) = shape.Bounds();
        // The crust fades to nothing 60 percent of the way down the shape: bounds of 100 to 200
        // end the fade at 160. The bounds are canvas values, so the fade stays vertical when the
        // body tilts.
        r.Canvas.Fill(m, new LinearPaint(new Vec(0, y0), new Vec(0, Vec.Lerp(new Vec(0, y0), new Vec(0, y1), 0.6).Y), Crust, Crust.WithAlpha(0)));
        if (part == CatPart.Torso)
            foreach (var x in new[] { 96.0, 116.0 })
                r.Canvas.Fill(Shapes.Line(new Vec(x, 154), new Vec(x + 14, 146), 5).Transform(r.Body), m, Score);
    }

    public override void OverHead(CatRig r)
    {
        var h = r.Head;
        var c = r.Canvas;
        var top = c.MaskOf(CatHead.Silhouette(h));
        // Here the gradient's ends go through the head's map, so the crust tilts with the head.
        c.Fill(top, new LinearPaint(h.Apply(new Vec(0, 30)), h.Apply(new Vec(0, 84)), Crust, Crust.WithAlpha(0)));
        foreach (var (x0, y0, x1, y1) in new[] { (100.0, 64.0, 114.0, 52.0), (128, 58, 142, 46), (156, 58, 170, 48) })
            c.Fill(Shapes.Line(new Vec(x0, y0), new Vec(x1, y1), 6).Transform(h), top, Score);
        // The pivot (145, 34) is the pat's own centre, so the turn tilts it without moving it.
        r.Part(Shapes.RoundRect(128, 24, 34, 20, 5).Transform(Affine.RotateAbout(new Vec(145, 34), -8)), h, Butter, Lighting.Soft, DressKit.Thin);
        r.Part(Shapes.Ellipse(new Vec(160, 46), 5, 8), h, Butter, Lighting.Flat, 3);
    }
}
