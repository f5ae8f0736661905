/*
 * Dresses the cat in a fishbowl helmet and supplies the matching colours through Look. OverHead
 * runs after the face is drawn, so the glass and water are thin tints that leave it visible,
 * followed by the rim, highlights and a steel collar. Around adds the bubbles in front. Both place
 * their shapes through the head's map, so helmet and bubbles follow the head.
 */
using ArtGen.Raster;
using ArtGen.Sprites.Cat;
using ArtGen.Style;

namespace ArtGen.Sprites.Cats;

/// <summary>AquaCat: a blue cat whose head sits in a water-filled fishbowl helmet, with bubbles rising.</summary>
public sealed class AquaDress : CatDress
{
    private static readonly Vec Bowl = new(138, 92);
    private const double BowlRadius = 86;
    private static readonly Rgba Glass = Rgba.Hex("#bfe8ff");
    private static readonly Rgba Water = Rgba.Hex("#4fb4f0");

    public static CatLook Look => new("aqua")
    {
        Fur = Rgba.Hex("#5aa6e8"), Stripe = Rgba.Hex("#3a7fc4"), Belly = Rgba.Hex("#d4ecff"), Muzzle = Rgba.Hex("#e6f4ff"),
        Iris = Rgba.Hex("#ffb13b"), InnerEar = Rgba.Hex("#f2a0b8"), Dress = [new AquaDress()],
    };

    public override void OverHead(CatRig r)
    {
        var h = r.Head;
        var c = r.Canvas;
        var bowl = Shapes.Circle(Bowl, BowlRadius).Transform(h);
        var inside = c.MaskOf(bowl);
        c.Fill(inside, Glass, 0.16);
        // The water line is at y = 112. The rectangle is wider and deeper than the bowl, and the
        // mask cuts it to the round.
        c.Fill(Shapes.Rect(0, 112, 256, 120).Transform(h), inside, Water, 0.22);
        c.Fill(Shapes.Arc(Bowl, BowlRadius, 0, 360, 5).Transform(h), r.T.Ink);
        c.Fill(Shapes.Arc(Bowl, BowlRadius - 5, 0, 360, 3).Transform(h), Glass, 0.9);
        c.Fill(Shapes.Arc(Bowl, BowlRadius - 14, 200, 250, 8).Transform(h), Rgba.White, 0.8);
        c.Fill(Shapes.Circle(Bowl + Vec.Polar(BowlRadius - 14, 265), 4).Transform(h), Rgba.White, 0.8);
        // Comes last so the collar, from y = 166 to 180, covers the bottom of the bowl, which ends
        // at 178.
        r.Part(Shapes.RoundRect(94, 166, 90, 14, 7), h, Palette.Steel, Lighting.Soft, DressKit.Thin);
    }

    public override void Around(CatRig r)
    {
        // The scarf phase serves as a clock, though this cat wears no scarf. The remainder by 8
        // below wraps the climb: idle phases of 0 to 3 quarter turns lift the bubbles about 0,
        // 4.7, 1.4 and 6.1 px.
        var rise = r.Pose.ScarfPhase * 3;
        foreach (var (x, y, size) in new[] { (206.0, 30.0, 7.0), (222, 10, 5), (192, 6, 4) })
        {
            var at = r.OnHead(x, y - (rise % 8));
            r.Canvas.Fill(Shapes.Arc(at, size, 0, 360, 3), r.T.Ink);
            r.Canvas.Fill(Shapes.Circle(at, size - 1.5), Glass, 0.5);
            r.Canvas.Fill(Shapes.Circle(at + new Vec(-size * 0.35, -size * 0.35), size * 0.3), Rgba.White);
        }
    }
}
