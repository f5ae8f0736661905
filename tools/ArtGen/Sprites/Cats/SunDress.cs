/*
 * Surrounds the head with rays in Backdrop and puts sunglasses on it in OverHead. Both use the
 * r.Head frame, so they move together with the head.
 */
using ArtGen.Raster;
using ArtGen.Sprites.Cat;
using ArtGen.Style;

namespace ArtGen.Sprites.Cats;

/// <summary>SunCat: a golden cat inside a ring of sun rays, wearing dark sunglasses.</summary>
public sealed class SunDress : CatDress
{
    /// <summary>
    /// Keep this even: long and short rays alternate by index, and an odd count would put two long
    /// ones side by side.
    /// </summary>
    private const int Rays = 14;
    private static readonly Vec Centre = new(138, 100);

    public static CatLook Look => new("sun")
    {
        Fur = Rgba.Hex("#f7c23c"), Stripe = Rgba.Hex("#e3912a"), Belly = Rgba.Hex("#fff0b8"), Muzzle = Rgba.Hex("#fff3c8"),
        Iris = Rgba.Hex("#e8702a"), InnerEar = Rgba.Hex("#f59a6a"), Dress = [new SunDress()],
    };

    public override void Backdrop(CatRig r)
    {
        for (var i = 0; i < Rays; i++)
        {
            // Rays are 25.7 degrees apart, and a ScarfPhase of 1 turns the ring by 4. The turn
            // comes before the squash below, so the rays slide round a level oval instead of
            // tilting it.
            var a = (360.0 * i / Rays) + (r.Pose.ScarfPhase * 4);
            var reach = i % 2 == 0 ? 104 : 88;
            var ray = Shapes.Polygon(Centre + Vec.Polar(62, a - 10), Centre + Vec.Polar(reach, a), Centre + Vec.Polar(62, a + 10))
                .Transform(Affine.ScaleAbout(Centre, 1, 0.86));
            r.Part(ray, r.Head, i % 2 == 0 ? Rgba.Hex("#ffd84a") : Rgba.Hex("#ff9f2e"), Lighting.Soft, 5);
        }
    }

    public override void OverHead(CatRig r)
    {
        var h = r.Head;
        // Side arm and bridge go first, so the lenses overlap their ends.
        r.Canvas.Fill(Shapes.Line(new Vec(112, 90), new Vec(82, 84), 5).Transform(h), r.T.Ink);
        r.Canvas.Fill(Shapes.Line(new Vec(142, 92), new Vec(164, 90), 6).Transform(h), r.T.Ink);
        foreach (var (x, y, rx) in new[] { (128.0, 98.0, 18.0), (180.0, 96.0, 19.0) })
        {
            var lens = Shapes.Ellipse(new Vec(x, y), rx, 14);
            // Gradient ends are in canvas coordinates, so they pass through h here, while the lens
            // is handed over with its frame.
            var paint = new LinearPaint(h.Apply(new Vec(x, y - 14)), h.Apply(new Vec(x, y + 14)), Rgba.Hex("#4a3a6e"), Rgba.Hex("#1c1430"));
            r.Part(lens, h, paint, Lighting.Flat, DressKit.Thin, details: m =>
                r.Canvas.Fill(Shapes.Line(new Vec(x - 8, y - 2), new Vec(x - 1, y - 9), 4).Transform(h), m, Rgba.White, 0.85));
        }
    }
}
