/*
 * Dresses the engineer cat in a vest, a belt with a wrench, a hard hat and goggles. Clothe handles
 * the torso alone and OverHead the head. Both work from the bottom layer up, so the belt crosses
 * the vest and its opening, and the goggles lie over the hat.
 */
using ArtGen.Raster;
using ArtGen.Sprites.Cat;
using ArtGen.Style;

namespace ArtGen.Sprites.Cats;

/// <summary>Cat Engineer: a blue-grey tabby in a yellow hard hat with goggles, an orange work vest and a wrench on the belt.</summary>
public sealed class EngineerDress : CatDress
{
    private static readonly Rgba HatYellow = Rgba.Hex("#ffc82a");
    private static readonly Rgba Vest = Rgba.Hex("#ff7a1f");
    private static readonly Rgba Belt = Rgba.Hex("#6b3f22");

    public static CatLook Look => new("engineer")
    {
        Fur = Rgba.Hex("#8a9bb0"), Stripe = Rgba.Hex("#66768b"), Belly = Rgba.Hex("#e4e9ef"), Muzzle = Rgba.Hex("#eef1f5"),
        Iris = Rgba.Hex("#f0b43c"), Dress = [new EngineerDress()],
    };

    public override void Clothe(CatRig r, CatPart part, Shape shape)
    {
        if (part != CatPart.Torso) return;
        var c = r.Canvas;
        r.T.Body(shape, Vest, details: m =>
        {
            var open = c.MaskOf(Shapes.Ellipse(new Vec(148, 178), 13, 30, -10).Transform(r.Body));
            c.Fill(Shapes.Rect(60, 176, 140, 9).Transform(r.Body), m, Rgba.Hex("#fff2a8"));
            // Filling the opening after the stripe breaks the stripe at the chest. The
            // intersection keeps the belly colour from spilling outside the vest.
            c.Fill(open.Intersect(m), r.Look.Belly);
        });
        c.Fill(Shapes.Rect(60, 200, 140, 10).Transform(r.Body), c.MaskOf(shape), Belt);
        r.Part(Shapes.RoundRect(138, 198, 14, 14, 3), r.Body, Palette.Steel, Lighting.Soft, 3);
        var wrench = Shape.Union(Shapes.Line(new Vec(96, 206), new Vec(90, 236), 8), Shapes.Circle(new Vec(97, 202), 9));
        // The dark circle makes the wrench's jaw: it reaches up to y = 191 while the head ends at
        // 193, so the notch opens through the top. The wrench's mask cuts off the excess.
        r.Part(wrench, r.Body, Palette.Steel, Lighting.Soft, DressKit.Thin, details: w =>
            c.Fill(Shapes.Circle(new Vec(97, 196), 5).Transform(r.Body), w, r.T.Ink));
    }

    public override void OverHead(CatRig r)
    {
        var h = r.Head;
        r.Part(new PathBuilder(78, 60).QuadTo(80, 4, 140, 4).QuadTo(200, 4, 202, 60).Close(), h, HatYellow);
        r.Canvas.Fill(Shapes.Line(new Vec(140, 8), new Vec(142, 50), 8).Transform(h), HatYellow.Light(0.4), 0.8);
        // The brim spans y = 52 to 64 and so hides the dome's base at 60.
        r.Part(Shapes.RoundRect(70, 52, 150, 12, 6), h, HatYellow.Shade(0.1), Lighting.Soft, DressKit.Thin);
        r.Canvas.Fill(Shapes.Line(new Vec(86, 38), new Vec(196, 36), 7).Transform(h), r.T.Ink);
        // Lenses of radius 12 stand 30 apart, leaving 6 of strap in view between them. The
        // highlight is set 4 up and left of the centre and mapped by hand, as Part does not map
        // paints.
        foreach (var x in new[] { 150.0, 180.0 })
            r.Part(Shapes.Circle(new Vec(x, 36), 12), h, new RadialPaint(h.Apply(new Vec(x - 4, 32)), 14, Rgba.Hex("#c9f4ff"), Rgba.Hex("#3fa9d8")), Lighting.Flat, DressKit.Thin);
    }
}
