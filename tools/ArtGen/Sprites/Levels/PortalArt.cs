using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Levels;

/// <summary>
/// The portal cat's pair of portals, 2.5 units across: a blue swirl where the cat goes in and an
/// orange one where it comes out, each in three frames of its turning arms.
/// </summary>
public static class PortalArt
{
    private const int S = 160;
    private static readonly Rgba InColour = Rgba.Hex("#3ec7ff");
    private static readonly Rgba OutColour = Rgba.Hex("#ff9a3c");

    public static IEnumerable<SpriteImage> Build()
    {
        for (var i = 0; i < 3; i++) yield return new SpriteImage($"levels/portal_in_{i}", Swirl(InColour, i, 1));
        for (var i = 0; i < 3; i++) yield return new SpriteImage($"levels/portal_out_{i}", Swirl(OutColour, i, -1));
    }

    /// <summary>A ringed hole with five arms turning inwards; the exit turns the other way, arms outwards.</summary>
    private static Canvas Swirl(Rgba colour, int frame, int turn)
    {
        var c = new Canvas(S, S);
        var centre = new Vec(S / 2.0, S / 2.0);
        c.Fill(Shapes.Circle(centre, 78), new RadialPaint(centre, 78, 78, (0, colour.Light(0.6).WithAlpha(0.9)), (0.55, colour.WithAlpha(0.55)), (1, colour.WithAlpha(0))));
        var disc = Shapes.Circle(centre, 60);
        c.Fill(Shape.Union(disc, Stroker.Outline(disc, 10)), Palette.Ink);
        c.Fill(disc, new RadialPaint(centre, 60, Palette.UiInk, colour.Shade(0.35)));
        var mask = c.MaskOf(disc);
        for (var arm = 0; arm < 5; arm++)
        {
            var pts = Enumerable.Range(0, 30).Select(i =>
            {
                var k = i / 29.0;
                return centre + Vec.Polar(6 + (54 * k), turn * ((arm * 72) + (frame * 24) + (k * 200)));
            }).ToArray();
            c.Fill(Stroker.Taper(pts, 3, 14), mask, colour.Light(0.25), 0.95);
            c.Fill(Stroker.Taper(pts, 1, 5), mask, Rgba.White, 0.7);
        }
        c.Fill(Stroker.Outline(Shapes.Circle(centre, 60), 6), colour.Light(0.3));
        c.Fill(Shapes.Arc(centre, 52, 200, 250, 5), Rgba.White, 0.75);
        c.Fill(Shapes.Circle(centre, 9), Rgba.White, 0.9);
        foreach (var i in Enumerable.Range(0, 4))
            c.Fill(Shapes.Star(centre + Vec.Polar(70, (i * 90) + 20 + (frame * 30 * turn)), 4, 7, 2.5), Rgba.White, 0.9);
        return c;
    }
}
