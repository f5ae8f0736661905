/*
 * Adds gloss to the torso and head, and a stem, sepals and a leaf on top. The tomato colour itself
 * comes from Fur in Look, so Clothe has just a highlight to paint.
 */
using ArtGen.Raster;
using ArtGen.Sprites.Cat;
using ArtGen.Style;

namespace ArtGen.Sprites.Cats;

/// <summary>Tomato: a glossy round red tomato cat with a green star of sepals, a stem and a leaf on top.</summary>
public sealed class TomatoDress : CatDress
{
    private static readonly Rgba Leaf = Rgba.Hex("#45a83a");

    public static CatLook Look => new("tomato")
    {
        Fur = Rgba.Hex("#e63f2c"), Stripe = null, Belly = Rgba.Hex("#f26a4e"), Muzzle = Rgba.Hex("#f57b60"),
        Iris = Rgba.Hex("#6cc04a"), InnerEar = Rgba.Hex("#b62a20"), Nose = Rgba.Hex("#ffb0a0"), Beans = Rgba.Hex("#ff9a88"),
        Dress = [new TomatoDress()],
    };

    public override void Clothe(CatRig r, CatPart part, Shape shape)
    {
        // No mask clips this highlight, so its position and size alone decide where it ends.
        if (part == CatPart.Torso)
            r.Canvas.Fill(Shapes.Ellipse(new Vec(104, 160), 10, 6, -35).Transform(r.Body), Rgba.White, 0.55);
    }

    public override void OverHead(CatRig r)
    {
        var h = r.Head;
        r.Canvas.Fill(Shapes.Ellipse(new Vec(100, 68), 13, 7, -35).Transform(h), Rgba.White, 0.6);
        // Drawn before the sepals, whose centre covers the stem's foot.
        r.Part(Stroker.Stroke(new PathBuilder(140, 42).QuadTo(140, 26, 150, 16).Points(), 8, closed: false), h, Leaf.Shade(0.25), Lighting.Flat, DressKit.Thin);
        // Squashing the star to 0.42 about its own centre lays it flat without moving it: a reach
        // of 34 upwards becomes about 14.
        var sepals = Shapes.Star(new Vec(140, 44), 5, 34, 10, -90).Transform(Affine.ScaleAbout(new Vec(140, 44), 1, 0.42));
        r.Part(sepals, h, Leaf, Lighting.Soft, DressKit.Thin);
        // Starts near the stem's tip at (150, 16), so the two join.
        var leaf = new PathBuilder(150, 18).QuadTo(170, -2, 198, 12).QuadTo(176, 30, 150, 18).Close();
        r.Part(leaf, h, Leaf.Light(0.1), Lighting.Soft, DressKit.Thin, details: m =>
            r.Canvas.Fill(Shapes.Line(new Vec(154, 18), new Vec(190, 12), 2.5).Transform(h), m, Leaf.Shade(0.3)));
    }
}
