/*
 * Draws the two ring frames and the goal star on square canvases of one size, all lit by the same
 * Halo helper. Ring takes a brightness that changes the halo and the centre dot but not the gold
 * ring or its ticks, so swapping its frames pulses the light without moving the marker. Halo has
 * to run first in each picture, because the later fills lie on top of it.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Tutorial;

/// <summary>
/// Where the guide wants a tap: a glowing gold ring with four ticks, in a calm and a bright frame;
/// and the tutorial's goal at the top, a star in a halo.
/// </summary>
public static class CueMarkers
{
    private const int RingSize = 256;
    private static readonly Rgba Glow = Rgba.Hex("#ffe08a");

    public static IEnumerable<SpriteImage> Build()
    {
        yield return Ring("tutorial/ring_0", 0.55);
        yield return Ring("tutorial/ring_1", 1.0);
        yield return Goal();
    }

    private static SpriteImage Ring(string name, double brightness)
    {
        var c = new Canvas(RingSize, RingSize);
        var centre = new Vec(RingSize / 2.0, RingSize / 2.0);
        Halo(c, centre, 124, brightness);
        var ring = Stroker.Outline(Shapes.Circle(centre, 78), 18);
        // The ring covers radii 69 to 87, and the ink outline adds 3 px on both sides. The ink is
        // filled first and the gold over it, which leaves the ink as a thin edge.
        c.Fill(Shape.Union(ring, Stroker.Outline(ring, 6)), Palette.Ink, 0.85);
        c.Fill(ring, new LinearPaint(centre + new Vec(-60, -80), centre + new Vec(60, 80), Palette.Gold.Light(0.5), Palette.GoldDeep));
        c.Fill(Shapes.Arc(centre, 78, 200, 250, 6), Rgba.White, 0.8);
        foreach (var angle in new[] { -90.0, 0.0, 90.0, 180.0 })
        {
            var tick = Shapes.Line(centre + Vec.Polar(98, angle), centre + Vec.Polar(116, angle), 10);
            c.Fill(Shape.Union(tick, Stroker.Outline(tick, 5)), Palette.Ink, 0.8);
            c.Fill(tick, Palette.Gold.Light(0.3));
        }
        // The dot's opacity is 0.72 in the calm frame and 0.9 in the bright one.
        c.Fill(Shapes.Circle(centre, 10), Rgba.White, 0.5 + (0.4 * brightness));
        return new SpriteImage(name, c);
    }

    private static SpriteImage Goal()
    {
        var c = new Canvas(RingSize, RingSize);
        var centre = new Vec(RingSize / 2.0, RingSize / 2.0);
        Halo(c, centre, 126, 1.0);
        var t = new Toon(c, 7, Palette.Ink);
        var star = Shapes.Star(centre + new Vec(0, 6), 5, 86, 40);
        t.Part(star, new LinearPaint(centre + new Vec(-60, -80), centre + new Vec(60, 80), Palette.Gold.Light(0.35), Palette.GoldDeep), Lighting.Default);
        foreach (var dx in new[] { -16.0, 16.0 })
            c.Fill(Shapes.Ellipse(centre + new Vec(dx, 4), 6, 10), Palette.Ink);
        c.Fill(Shapes.Arc(centre + new Vec(0, 16), 12, 20, 160, 5), Palette.Ink);
        return new SpriteImage("tutorial/goal", c);
    }

    /// <summary>
    /// The glow peaks at 0.62 of the radius: for 124 that is about 77, just under the ring's centre
    /// line at 78, so the light seems to come from the ring. Its last stop is fully clear, which
    /// avoids a hard rim at the edge.
    /// </summary>
    private static void Halo(Canvas c, Vec centre, double r, double brightness) =>
        c.Fill(Shapes.Circle(centre, r), new RadialPaint(centre, r, r,
            (0, Glow.WithAlpha(0.1 * brightness)),
            (0.5, Glow.WithAlpha(0.2 * brightness)),
            (0.62, Glow.WithAlpha(0.6 * brightness)),
            (0.8, Glow.WithAlpha(0.25 * brightness)),
            (1, Glow.WithAlpha(0))));
}
