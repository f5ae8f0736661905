/*
 * Gives the cat cactus ribs, spines and a flower. Clothe handles the torso and tail, OverHead the
 * head, and both call Spines to set spikes around an oval chosen to suit the part. Ribs are
 * clipped to the part's mask, while spines are drawn without one because they must stick out
 * beyond it.
 */
using ArtGen.Raster;
using ArtGen.Sprites.Cat;
using ArtGen.Style;

namespace ArtGen.Sprites.Cats;

/// <summary>CaCat: a green cactus cat with darker ribs, pale spines all round and a pink flower on its head.</summary>
public sealed class CactusDress : CatDress
{
    private static readonly Rgba Rib = Rgba.Hex("#3f8a36");
    private static readonly Rgba Spine = Rgba.Hex("#fff4c8");
    private static readonly Rgba Petal = Rgba.Hex("#ff7fb6");

    public static CatLook Look => new("cactus")
    {
        Fur = Rgba.Hex("#5aae4a"), Stripe = null, Belly = Rgba.Hex("#a3d784"), Muzzle = Rgba.Hex("#a3d784"),
        InnerEar = Rgba.Hex("#8fd06a"), Iris = Rgba.Hex("#ffd84a"), Nose = Rgba.Hex("#e8709a"), Beans = Rgba.Hex("#c7eaa8"),
        Dress = [new CactusDress()],
    };

    public override void Clothe(CatRig r, CatPart part, Shape shape)
    {
        if (part == CatPart.Torso)
        {
            var m = r.Canvas.MaskOf(shape);
            foreach (var x in new[] { 104.0, 126.0 })
                r.Canvas.Fill(Stroker.Stroke(new PathBuilder(x, 144).QuadTo(x - 8, 180, x, 218).Points(), 4, closed: false).Transform(r.Body), m, Rib);
            Spines(r, r.Body, new Vec(126, 180), 44, 40, [150, 175, 200, 225, 250, 275]);
        }
        if (part == CatPart.Tail) Spines(r, r.Body, new Vec(40, 150), 16, 36, [160, 190, 220]);
    }

    public override void OverHead(CatRig r)
    {
        var h = r.Head;
        var m = r.Canvas.MaskOf(CatHead.Skull(h));
        foreach (var (x0, x1) in new[] { (110.0, 104.0), (138, 138), (166, 172) })
            r.Canvas.Fill(Stroker.Stroke(new PathBuilder(x0, 48).QuadTo((x0 + x1) / 2, 64, x1, 82).Points(), 4, closed: false).Transform(h), m, Rib);
        // No angle lies between 15 and 160, which leaves the underside of the head bare, as y
        // grows downwards.
        Spines(r, h, new Vec(138, 100), 66, 56, [160, 185, 215, 255, 290, 330, 355, 15]);
        // Petals sit 72 degrees apart from -90, and each is turned by its own angle so its long
        // axis points outwards.
        for (var i = 0; i < 5; i++)
            r.Part(Shapes.Ellipse(new Vec(116, 34) + Vec.Polar(11, (i * 72) - 90), 9, 6, (i * 72) - 90), h, Petal, Lighting.Soft, 3);
        // Petals reach in to 2 from the centre, so this disc of radius 6 must come after them to
        // hide their inner ends.
        r.Part(Shapes.Circle(new Vec(116, 34), 6), h, Palette.Gold, Lighting.Soft, 3);
    }

    /// <summary>Little pale spines standing out of an oval's edge at the given angles.</summary>
    private static void Spines(CatRig r, Affine map, Vec centre, double rx, double ry, double[] angles)
    {
        foreach (var a in angles)
        {
            var rad = a * Math.PI / 180;
            var edge = centre + new Vec(Math.Cos(rad) * rx, Math.Sin(rad) * ry);
            // Swapping rx and ry gives the oval's true normal, so spines stand square to the edge.
            // At 180 degrees the edge point is (centre.X - rx, centre.Y) and the tip lies 14
            // further left.
            var outward = new Vec(Math.Cos(rad) * ry, Math.Sin(rad) * rx).Normalized();
            var spine = Shapes.Polygon(edge + (outward.Perp() * 3), edge + (outward * 14), edge - (outward.Perp() * 3));
            r.Part(spine, map, Spine, Lighting.Flat, 2, sharp: true);
        }
    }
}
