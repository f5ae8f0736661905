/*
 * Paints the Santa outfit as layers over the cat's rig. Look puts a SantaDress in its own Dress
 * list, which ties the colours to these overrides. Clothe works one body part at a time and
 * OverHead adds beard and hat. Later shapes cover earlier ones, so the order of the calls is part
 * of the drawing.
 */
using ArtGen.Raster;
using ArtGen.Sprites.Cat;
using ArtGen.Style;

namespace ArtGen.Sprites.Cats;

/// <summary>Santa-San: a white cat in a red hat and coat with white fur trim, black boots and a fluffy beard.</summary>
public sealed class SantaDress : CatDress
{
    private static readonly Rgba Red = Rgba.Hex("#d42a34");
    private static readonly Rgba Trim = Rgba.Hex("#fbf8f2");
    private static readonly Rgba Boot = Rgba.Hex("#2e2630");

    public static CatLook Look => new("santa")
    {
        Fur = Rgba.Hex("#f2ede6"), Stripe = null, Belly = Rgba.White, Muzzle = Rgba.White,
        Iris = Rgba.Hex("#58a6e0"), Dress = [new SantaDress()],
    };

    public override void Clothe(CatRig r, CatPart part, Shape shape)
    {
        var p = r.Pose;
        switch (part)
        {
            // Coat details are clipped to the mask m of the torso. The white front strip goes over
            // the belt, and the hem then covers the strip's lower end.
            case CatPart.Torso:
                r.T.Body(shape, Red, details: m =>
                {
                    r.Canvas.Fill(Shapes.Rect(60, 192, 140, 12).Transform(r.Body), m, Boot);
                    r.Canvas.Fill(Shapes.Line(new Vec(150, 140), new Vec(156, 224), 14).Transform(r.Body), m, Trim);
                    r.Canvas.Fill(Shapes.Rect(60, 212, 140, 14).Transform(r.Body), m, Trim);
                });
                // Drawn after the coat, so the buckle hides the place where the white strip
                // crosses the belt.
                r.Part(Shapes.RoundRect(144, 190, 16, 16, 3), r.Body, Palette.Gold, Lighting.Soft, DressKit.Thin);
                break;
            case CatPart.BackArm or CatPart.FrontArm:
                var front = DressKit.IsFront(part);
                var colour = front ? Red : Red.Shade(0.12);
                var shoulder = CatDrawer.Shoulder(p, front);
                // The sleeve ends 0.62 of the way along the arm. Its half width is 11 and the
                // cuff's radius is 12, so the cuff covers the sleeve's end.
                var cuff = DressKit.AlongArm(p, front, 0.62);
                r.Part(Shapes.Line(shoulder, cuff, 22), r.World, colour, Lighting.Soft);
                r.Part(Shapes.Circle(cuff, 12), r.World, Trim, Lighting.Soft, DressKit.Thin);
                break;
            case CatPart.BackLeg or CatPart.FrontLeg:
                // Switch sections share one scope, so this cannot be called front again.
                var f = DressKit.IsFront(part);
                r.Part(Shapes.Ellipse(new Vec(8, -2), 21, 14), DressKit.FootFrame(r, f), f ? Boot : Boot.Light(0.08), Lighting.Soft);
                // Spans y -22 to -12 and the boot's top is at -16, so the fur overlaps it by 4
                // units.
                r.Part(Shapes.RoundRect(-12, -22, 24, 10, 5), DressKit.FootFrame(r, f), Trim, Lighting.Soft, DressKit.Thin);
                break;
        }
    }

    public override void OverHead(CatRig r)
    {
        var h = r.Head;
        r.Part(new PathBuilder(156, 120).QuadTo(140, 116, 130, 128).QuadTo(146, 134, 158, 124).Close(), h, Trim, Lighting.Soft, DressKit.Thin);
        r.Part(new PathBuilder(164, 120).QuadTo(182, 114, 192, 126).QuadTo(176, 134, 162, 124).Close(), h, Trim, Lighting.Soft, DressKit.Thin);
        var beard = Shape.Union(
            Shapes.Circle(new Vec(132, 146), 14), Shapes.Circle(new Vec(150, 156), 17),
            Shapes.Circle(new Vec(172, 156), 17), Shapes.Circle(new Vec(190, 144), 13),
            Shapes.Circle(new Vec(160, 170), 14), Shapes.Circle(new Vec(160, 142), 12));
        r.Part(beard, h, Trim, Lighting.Soft);
        // Tapers from 40 to 12 towards the pompom. The crown comes next and overlaps the wide end.
        var flop = Stroker.Taper(new PathBuilder(118, 14).QuadTo(78, 6, 50, 46).Points(), 40, 12);
        r.Part(flop, h, Red.Shade(0.08), Lighting.Soft);
        r.Part(new PathBuilder(76, 60).QuadTo(82, 2, 146, 4).QuadTo(204, 8, 206, 58).Close(), h, Red);
        // Nine circles 15.5 apart with radius 12 overlap into one bumpy band. The sine lifts the
        // middle by 3: i = 0 gives y 58, i = 4 gives 55.
        var brim = Shape.Union([.. Enumerable.Range(0, 9).Select(i => Shapes.Circle(new Vec(80 + (i * 15.5), 58 - (3 * Math.Sin(i * Math.PI / 8))), 12))]);
        r.Part(brim, h, Trim, Lighting.Soft);
        r.Part(Shapes.Circle(new Vec(48, 50), 14), h, Trim, Lighting.Soft);
    }
}
