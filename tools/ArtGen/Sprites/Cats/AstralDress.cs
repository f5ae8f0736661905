/*
 * Paints the astral cat's colours and clothes over a posed cat. Look carries the palette together
 * with an AstralDress; the overrides then paint the collar, the coat and sleeves, and the moon.
 * Collar and moon are placed by r.Head and the coat's stars and stripe by r.Body, so they move
 * with those frames. Stars decorates both collar and coat and keeps no state between calls.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Sprites.Cat;
using ArtGen.Style;

namespace ArtGen.Sprites.Cats;

/// <summary>Astral: a deep purple cat with glowing eyes in a starfield coat with a high pointed collar and a moon mark.</summary>
public sealed class AstralDress : CatDress
{
    private static readonly Rgba Night = Rgba.Hex("#1f1a4e");
    private static readonly Rgba Trim = Rgba.Hex("#ffd45a");
    private const ulong StarSeed = 0xA57E;

    public static CatLook Look => new("astral")
    {
        Fur = Rgba.Hex("#5a3c9e"), Stripe = null, Belly = Rgba.Hex("#7d62c4"), Muzzle = Rgba.Hex("#8a70d0"),
        Iris = Rgba.Hex("#9ff6ff"), EyeGlow = Rgba.Hex("#7fe9ff"), Whisker = Rgba.Hex("#e3d8ff"),
        InnerEar = Rgba.Hex("#c79ae8"), Nose = Rgba.Hex("#ff8fc8"), Beans = Rgba.Hex("#c9b3f2"), Dress = [new AstralDress()],
    };

    public override void BehindTorso(CatRig r)
    {
        var collar = Shape.Union(
            Shapes.Polygon(new Vec(100, 156), new Vec(38, 70), new Vec(128, 138)),
            Shapes.Polygon(new Vec(150, 140), new Vec(236, 84), new Vec(180, 156)));
        r.Part(collar, r.Head, Night, Lighting.Soft, details: m => Stars(r, m, r.Head, 6));
    }

    public override void Clothe(CatRig r, CatPart part, Shape shape)
    {
        if (part == CatPart.Torso)
        {
            r.T.Body(shape, Night, details: m =>
            {
                Stars(r, m, r.Body, 14);
                r.Canvas.Fill(Shapes.Line(new Vec(146, 140), new Vec(154, 222), 6).Transform(r.Body), m, Trim);
            });
        }
        if (part is CatPart.BackArm or CatPart.FrontArm)
        {
            var front = DressKit.IsFront(part);
            // The sleeve covers 60 percent of the way from shoulder to hand. Both points come from
            // the pose, so r.World puts them on the canvas.
            r.Part(Shapes.Line(CatDrawer.Shoulder(r.Pose, front), DressKit.AlongArm(r.Pose, front, 0.6), 22), r.World, front ? Night : Night.Light(0.05), Lighting.Soft);
        }
    }

    public override void OverHead(CatRig r)
    {
        r.Part(Shapes.Arc(new Vec(146, 61), 12, 110, 250, 6), r.Head, Trim, Lighting.Flat, 2.5);
    }

    /// <summary>White and gold dots scattered over a part, the same on every frame.</summary>
    private static void Stars(CatRig r, Mask m, Affine map, int count)
    {
        // Starting a new generator from the fixed seed keeps the stars still between frames. The
        // collar's 6 stars therefore reuse the coat's first 6 positions, in the head's frame.
        var rng = new Prng(StarSeed);
        for (var i = 0; i < count; i++)
        {
            var at = new Vec(rng.Range(60, 220), rng.Range(90, 224));
            var size = rng.Range(1.5, 3.2);
            // Gold falls on i = 0, 3, 6 and so on, twinkles on 0, 4, 8; stars 0 and 12 are both.
            var colour = i % 3 == 0 ? Trim : Rgba.White;
            r.Canvas.Fill((i % 4 == 0 ? DressKit.Sparkle(at, size * 2.2) : Shapes.Circle(at, size)).Transform(map), m, colour);
        }
    }
}
