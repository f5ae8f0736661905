/*
 * Dresses the elf cat in a belted tunic, curled shoes, a collar, long ears and a hat. Clothe
 * paints the tunic on the torso and a shoe on either leg; OverHead paints the rest in the head's
 * frame. There the order counts: the ears come before the hat, and the brim follows the hat to
 * cover its lower edge.
 */
using ArtGen.Raster;
using ArtGen.Sprites.Cat;
using ArtGen.Style;

namespace ArtGen.Sprites.Cats;

/// <summary>Elf Cat: a cream cat in a tall green hat with a bell, long pointed ears through it, a zigzag collar and curled shoes.</summary>
public sealed class ElfDress : CatDress
{
    private static readonly Rgba Green = Rgba.Hex("#2f9e4a");
    private static readonly Rgba Red = Rgba.Hex("#d8363e");

    public static CatLook Look => new("elf")
    {
        Fur = Rgba.Hex("#f6e3bd"), Stripe = Rgba.Hex("#e3bf86"), Belly = Rgba.Hex("#fffaf0"), Muzzle = Rgba.Hex("#fffaf0"),
        Iris = Rgba.Hex("#4fb8c9"), Dress = [new ElfDress()],
    };

    public override void Clothe(CatRig r, CatPart part, Shape shape)
    {
        switch (part)
        {
            case CatPart.Torso:
                // The belt and buckle are painted through the tunic's mask, so the belt's wide bar
                // ends at the body's outline.
                r.T.Body(shape, Green, details: m =>
                {
                    r.Canvas.Fill(Shapes.Rect(60, 196, 140, 11).Transform(r.Body), m, Rgba.Hex("#6b3f22"));
                    r.Canvas.Fill(Shapes.RoundRect(140, 193, 16, 17, 3).Transform(r.Body), m, Palette.Gold);
                });
                break;
            case CatPart.BackLeg or CatPart.FrontLeg:
                var front = DressKit.IsFront(part);
                // The shoe is drawn around the foot as origin, with the sole along x. The toe
                // curls up to (42, -28), the same point that centres the bell, so move both
                // together.
                var shoe = new PathBuilder(-16, -8).LineTo(16, -10).QuadTo(38, -10, 42, -28).QuadTo(46, -4, 24, 10).LineTo(-14, 10).QuadTo(-22, 0, -16, -8).Close();
                var frame = DressKit.FootFrame(r, front);
                r.Part(shoe, frame, front ? Green : Green.Shade(0.15), Lighting.Soft);
                r.Part(Shapes.Circle(new Vec(42, -28), 6), frame, Palette.Gold, Lighting.Soft, 3);
                break;
        }
    }

    public override void OverHead(CatRig r)
    {
        var h = r.Head;
        var collar = new PathBuilder(92, 146);
        // Each pass adds a point and a notch 15 further right. The drop is longest in the middle:
        // the first tip is at y = 162, the third and fourth at 170. LineTo's result is dropped, so
        // the loop relies on the builder adding to itself.
        for (var i = 0; i < 6; i++)
            collar.LineTo(100 + (i * 15), 172 - (4 * Math.Abs(i - 2.5))).LineTo(108 + (i * 15), 152);
        collar.QuadTo(140, 160, 92, 146);
        r.Part(collar.Close(), h, Red, Lighting.Soft, DressKit.Thin);
        Ear(r, new PathBuilder(84, 70).LineTo(30, 44).LineTo(92, 52), new PathBuilder(78, 64).LineTo(44, 48).LineTo(84, 56));
        Ear(r, new PathBuilder(192, 62).LineTo(240, 30).LineTo(200, 80), new PathBuilder(196, 64).LineTo(228, 40).LineTo(198, 74));
        var hat = new PathBuilder(80, 58).QuadTo(96, 20, 66, 6).QuadTo(150, 0, 200, 54).QuadTo(140, 40, 80, 58).Close();
        r.Part(hat, h, Green);
        r.Part(Stroker.Stroke(new PathBuilder(78, 56).QuadTo(140, 36, 202, 54).Points(), 14, closed: false), h, Red, Lighting.Soft, DressKit.Thin);
        r.Part(Shapes.Circle(new Vec(62, 12), 11), h, Palette.Gold, Lighting.Soft, DressKit.Thin);
        r.Canvas.Fill(Shapes.Line(new Vec(58, 15), new Vec(66, 15), 3).Transform(h), r.T.Ink);
    }

    /// <summary>
    /// Both paths arrive open and are closed here. The inner ear is clipped to the outer one's
    /// mask.
    /// </summary>
    private static void Ear(CatRig r, PathBuilder outer, PathBuilder inner) =>
        r.Part(outer.Close(), r.Head, r.Look.Fur, Lighting.Soft, details: m => r.Canvas.Fill(inner.Close().Transform(r.Head), m, r.Look.InnerEar));
}
