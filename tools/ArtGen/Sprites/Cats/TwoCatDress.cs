using ArtGen.Raster;
using ArtGen.Sprites.Cat;
using ArtGen.Style;

namespace ArtGen.Sprites.Cats;

/// <summary>2Cat: one black body with two heads, a white one looking ahead and a black one looking back.</summary>
public sealed class TwoCatDress : CatDress
{
    private static readonly Rgba Black = Rgba.Hex("#3a3442");
    private static readonly Rgba White = Rgba.Hex("#f6f2ec");
    private static readonly Vec Neck = new(132, 146);

    /// <summary>The second head's own colours.</summary>
    private static readonly CatLook BackHead = new("twocat")
    {
        Fur = Black, Stripe = null, Muzzle = Rgba.Hex("#5b5468"), Iris = Rgba.Hex("#f2c94c"), Whisker = Rgba.Hex("#d8d2e0"),
        InnerEar = Rgba.Hex("#d98aa0"),
    };

    public static CatLook Look => new("twocat")
    {
        Fur = Black, HeadColour = White, Stripe = null, Belly = White, Muzzle = Rgba.White,
        Iris = Rgba.Hex("#4fa3e0"), Beans = Rgba.Hex("#f4a6b4"), Dress = [new TwoCatDress()],
    };

    public override Shape? Silhouette(CatRig r) => CatHead.Silhouette(Second(r));

    public override void BehindTorso(CatRig r) => CatHead.Draw(r.T, r.Pose, Second(r), BackHead);

    public override void OverHead(CatRig r) =>
        r.Part(Shapes.Ellipse(new Vec(108, 150), 40, 9, -8), r.Head, Palette.Scarf, Lighting.Soft, DressKit.Thin);

    /// <summary>The second head: the first mirrored to look back, a little smaller, on the back of the neck.</summary>
    private static Affine Second(CatRig r) =>
        Affine.ScaleAbout(new Vec(138, 100), -1, 1)
            .Then(Affine.ScaleAbout(Neck, 0.84, 0.84))
            .Then(Affine.Translate(-62, -8))
            .Then(r.Head);
}
