/*
 * Draws the sick cat's props over the finished head, all placed in the r.Head frame so that they
 * follow it. Tired eyes come first, then bandage, thermometer and sweat drop, each covering what
 * it overlaps.
 */
using ArtGen.Raster;
using ArtGen.Sprites.Cat;
using ArtGen.Style;

namespace ArtGen.Sprites.Cats;

/// <summary>SickCat: a pale green cat with a bandage round its head, a thermometer in its mouth, tired eyes and a sweat drop.</summary>
public sealed class SickDress : CatDress
{
    private static readonly Rgba Bandage = Rgba.Hex("#f6f1e6");
    private static readonly Rgba Mercury = Rgba.Hex("#e8323c");
    private static readonly Rgba Sweat = Rgba.Hex("#7fc8f5");

    public static CatLook Look => new("sick")
    {
        Fur = Rgba.Hex("#c6e0a2"), Stripe = Rgba.Hex("#a5c57f"), Belly = Rgba.Hex("#eef6e0"), Muzzle = Rgba.Hex("#eef6e0"),
        Iris = Rgba.Hex("#8aa83a"), Nose = Rgba.Hex("#d98a9a"), InnerEar = Rgba.Hex("#e6b7c0"), Dress = [new SickDress()],
    };

    public override void OverHead(CatRig r)
    {
        var h = r.Head;
        var c = r.Canvas;
        // Filled straight on the canvas at 0.7 opacity, so the fur tints these arcs and they get
        // no outline of their own.
        foreach (var (x, y) in new[] { (130.0, 114.0), (178.0, 112.0) })
            c.Fill(Shapes.Arc(new Vec(x, y), 10, 20, 160, 3).Transform(h), Rgba.Hex("#8f76ad"), 0.7);
        var band = Stroker.Stroke(new PathBuilder(74, 74).QuadTo(130, 34, 204, 58).Points(), 20, closed: false);
        // The fold lines run past the band's lower edge, and the mask m trims them to the cloth.
        r.Part(band, h, Bandage, Lighting.Soft, details: m =>
        {
            foreach (var x in new[] { 100.0, 124.0, 148.0, 172.0 })
                c.Fill(Shapes.Line(new Vec(x, 40), new Vec(x + 6, 76), 2).Transform(h), m, Rgba.Hex("#d8d0bf"));
        });
        // The knot sits on the band's start at (74, 74) and hides the cut end.
        r.Part(Shape.Union(Shapes.Ellipse(new Vec(70, 78), 9, 14, 30), Shapes.Ellipse(new Vec(64, 92), 7, 12, -20)), h, Bandage, Lighting.Soft, DressKit.Thin);
        var tube = Shapes.Line(new Vec(168, 130), new Vec(214, 150), 8);
        // The mercury covers about 30 of the tube's 50 units, which leaves the far end empty. The
        // bulb is drawn afterwards to cover the joint.
        r.Part(tube, h, Rgba.Hex("#eef7fb"), Lighting.Soft, 3, details: m =>
            c.Fill(Shapes.Line(new Vec(170, 131), new Vec(198, 143), 3).Transform(h), m, Mercury));
        r.Part(Shapes.Circle(new Vec(166, 129), 6), h, Mercury, Lighting.Soft, 3);
        var drop = new PathBuilder(212, 60).QuadTo(224, 78, 220, 86).QuadTo(212, 94, 204, 86).QuadTo(200, 78, 212, 60).Close();
        r.Part(drop, h, Sweat, Lighting.Soft, 3, details: m => c.Fill(Shapes.Circle(new Vec(208, 80), 2.5).Transform(h), m, Rgba.White));
    }
}
