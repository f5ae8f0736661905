using ArtGen.Raster;
using ArtGen.Sprites.Cat;
using ArtGen.Style;

namespace ArtGen.Sprites.Cats;

/// <summary>Catornborn: a grey cat riding a small whirlwind that swirls round its legs and narrows to a point below.</summary>
public sealed class TornadoDress : CatDress
{
    private static readonly Rgba Wind = Rgba.Hex("#d6e8f4");
    private static readonly (double Y, double R)[] Rings = [(198, 76), (214, 58), (228, 42), (240, 26), (250, 12)];

    public static CatLook Look => new("tornado")
    {
        Fur = Rgba.Hex("#9ea4ae"), Stripe = Rgba.Hex("#727884"), Belly = Rgba.Hex("#e6e9ee"), Muzzle = Rgba.Hex("#f0f2f5"),
        Iris = Rgba.Hex("#4fc3d9"), Dress = [new TornadoDress()],
    };

    /// <summary>The back half of each ring, behind the cat.</summary>
    public override void Backdrop(CatRig r) => Swirl(r, back: true);

    /// <summary>The front half, over the legs.</summary>
    public override void Around(CatRig r) => Swirl(r, back: false);

    private static void Swirl(CatRig r, bool back)
    {
        var turn = r.Pose.ScarfPhase * 30;
        for (var i = 0; i < Rings.Length; i++)
        {
            var (y, radius) = Rings[i];
            var centre = new Vec(126 + (6 * Math.Sin(r.Pose.ScarfPhase + i)), y);
            var from = (back ? 180 : 0) + ((turn + (i * 40)) % 60) - 20;
            var pts = Enumerable.Range(0, 25)
                .Select(k => centre + new Vec(Math.Cos((from + (k * 6.5)) * Math.PI / 180) * radius, Math.Sin((from + (k * 6.5)) * Math.PI / 180) * radius * 0.24))
                .ToArray();
            var stroke = Stroker.Taper(pts, 10 - i, 3).Transform(r.World);
            r.T.Part(stroke, back ? Wind.Shade(0.12) : Wind, Lighting.Flat, 3);
        }
    }
}
