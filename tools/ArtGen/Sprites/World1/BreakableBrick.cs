/*
 * Draws the brick block in its whole and cracked states through one routine, so both share the
 * same bricks and the damage is the main difference. Block paints an ink silhouette, then mortar,
 * bricks and finally cracks, clipping what follows the silhouette to a single face mask. Chip
 * gives the missing corner to both the silhouette and that mask.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.World1;

/// <summary>The breakable brick block, 2 x 1 units: whole, then cracked with a corner knocked off.</summary>
public static class BreakableBrick
{
    private const int W = 128;
    private const int H = 64;
    private static readonly Rgba Clay = Rgba.Hex("#b8643f");

    public static IEnumerable<SpriteImage> Build()
    {
        yield return new SpriteImage("world1/brick_0", Block(cracked: false));
        yield return new SpriteImage("world1/brick_1", Block(cracked: true));
    }

    private static Canvas Block(bool cracked)
    {
        var c = new Canvas(W, H);
        var t = new Toon(c, 5, Palette.Ink);
        var block = Shapes.RoundRect(6, 6, W - 12, H - 12, 6);
        // Despite its name this is the face inside the ink line, and the later fills are clipped
        // to it.
        var outline = cracked ? BitOff(block, c) : c.MaskOf(block);
        c.Fill(c.MaskOf(Shape.Union(block, Stroker.Outline(block, 10))).Subtract(cracked ? c.MaskOf(Chip()) : new Mask(0, 0, 0, 0)), Palette.Ink);
        c.Fill(outline, Palette.KeepDark);
        // Reseeding on each call, with one draw per brick in a fixed order, gives both states
        // identical shades.
        var rng = new Prng(0xB21Cul);
        // Bricks are 54 x 21 with 4 px of mortar: 8 + 54 + 4 = 66 across and 8 + 21 + 4 = 33 down.
        // The second row starts at -22 to stagger the joints, and the mask cuts the overhang.
        var rows = new[] { (Y: 8.0, Offsets: new[] { 8.0, 66.0 }), (Y: 33.0, Offsets: new[] { -22.0, 36.0, 94.0 }) };
        foreach (var (y, offsets) in rows)
            foreach (var x in offsets)
            {
                var brick = Shapes.RoundRect(x, y, 54, 21, 4);
                var m = c.MaskOf(brick).Intersect(outline);
                c.Fill(m, Clay.Shade(rng.Range(0, 0.12)));
                c.Fill(c.MaskOf(brick.Translate(0, -5)).Subtract(c.MaskOf(brick)).Intersect(outline), Clay.Light(0.3));
                // Removing the brick moved 4 left and 5 up leaves a shaded edge along its right
                // and bottom.
                c.Fill(m.Subtract(c.MaskOf(brick.Translate(-4, -5))), Clay.Shade(0.3));
            }
        if (cracked)
        {
            var crack = new[] { new Vec(40, 6), new Vec(52, 24), new Vec(46, 36), new Vec(62, 52), new Vec(58, 60) };
            c.Fill(Stroker.Stroke(crack, 4, closed: false), outline, Palette.Ink);
            // The branch starts at (52, 24), a point of the main crack, so move both together.
            c.Fill(Stroker.Stroke([new Vec(52, 24), new Vec(74, 28), new Vec(84, 18)], 3, closed: false), outline, Palette.Ink);
        }
        return c;
    }

    private static Shape Chip() => Shapes.Polygon(new Vec(96, -4), new Vec(132, -4), new Vec(132, 34), new Vec(116, 22), new Vec(108, 8));

    /// <summary>
    /// The bite in the face is 5 px larger than the one in the silhouette, which leaves an ink line
    /// along the break.
    /// </summary>
    private static Mask BitOff(Shape block, Canvas c) => c.MaskOf(block).Subtract(c.MaskOf(Stroker.MiterGrow(Chip(), 5)));
}
