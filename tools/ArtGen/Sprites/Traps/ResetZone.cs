/*
 * Paints two trap sprites from fixed numbers, sharing no state but the purple base colour. Build
 * is a lazy iterator, so each picture is drawn on a new canvas when the caller reaches it. Later
 * fills cover earlier ones, so the order of calls in both painters is the stacking order.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Traps;

/// <summary>
/// The reset zone and its start point: a swirl of magic that sends the cat back, drawn see-through
/// so the tower shows behind it, and a small pennant on a pole where the cat comes back.
/// </summary>
public static class ResetZone
{
    private static readonly Rgba Magic = Rgba.Hex("#b57cff");

    public static IEnumerable<SpriteImage> Build()
    {
        yield return Swirl();
        yield return Pennant();
    }

    private static SpriteImage Swirl()
    {
        const int S = 256;
        var c = new Canvas(S, S);
        var centre = new Vec(S / 2.0, S / 2.0);
        c.Fill(Shapes.Circle(centre, 124), new RadialPaint(centre, 124, 124,
            (0, Magic.Light(0.4).WithAlpha(0.55)), (0.6, Magic.WithAlpha(0.3)), (1, Magic.WithAlpha(0))));
        for (var arm = 0; arm < 4; arm++)
        {
            var pts = Enumerable.Range(0, 40).Select(i =>
            {
                // Dividing by 39, not 40, makes the last of the 40 points reach k = 1. The arm
                // then runs from radius 12 to 112 while turning 300 degrees, and ends on the
                // centre line of the ring drawn after it.
                var k = i / 39.0;
                return centre + Vec.Polar(12 + (100 * k), (arm * 90) + (k * 300));
            }).ToArray();
            c.Fill(Stroker.Taper(pts, 4, 16), Palette.UiInk, 0.55);
            c.Fill(Stroker.Taper(pts, 2, 10), Magic.Light(0.5), 0.9);
        }
        c.Fill(Stroker.Outline(Shapes.Circle(centre, 112), 6), Magic.Light(0.2), 0.8);
        foreach (var i in Enumerable.Range(0, 8))
            c.Fill(Shapes.Star(centre + Vec.Polar(112, (i * 45) + 10), 4, 9, 2.5), Rgba.White, 0.9);
        c.Fill(Shapes.Circle(centre, 14), Rgba.White, 0.85);
        return new SpriteImage("trap/reset_zone", c);
    }

    private static SpriteImage Pennant()
    {
        const int W = 96;
        const int H = 160;
        var c = new Canvas(W, H);
        var t = new Toon(c, 5, Palette.Ink);
        t.Part(Shapes.RoundRect(18, 10, 10, 140, 5), Palette.Wood, Lighting.Flat);
        t.Part(Shapes.Polygon(new Vec(28, 16), new Vec(86, 38), new Vec(28, 62)), new LinearPaint(new Vec(28, 0), new Vec(86, 0), Magic.Light(0.2), Magic.Shade(0.25)), Lighting.Soft, sharp: true);
        c.Fill(Shapes.Star(new Vec(46, 39), 5, 9, 4), Rgba.White);
        // The base spans y 144 to 156 and comes after the pole, so it hides the pole's foot at y
        // 150.
        t.Part(Shapes.RoundRect(6, 144, 34, 12, 5), Palette.KeepMid);
        t.Part(Shapes.Circle(new Vec(23, 10), 7), Palette.KeepGold);
        return new SpriteImage("trap/reset_flag", c);
    }
}
