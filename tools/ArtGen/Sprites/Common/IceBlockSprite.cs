/*
 * Builds the ice block from translucent fills, back to front: a dark base, the top and side, then
 * the front face with its shine and cracks. What lies beneath tints each layer, so changing the
 * order or an opacity changes the colours above.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Common;

/// <summary>The ice block that traps a frozen cat: a translucent cube seen a little from above and the right.</summary>
public static class IceBlockSprite
{
    private const int Size = 176;
    private static readonly Rgba Edge = Rgba.Hex("#2b5d8c");

    public static SpriteImage Build()
    {
        var c = new Canvas(Size, Size);
        // The three faces overlap by a few pixels where they meet, which leaves no gaps.
        var front = Shapes.RoundRect(14, 38, 126, 126, 14);
        var top = Shapes.Polygon(new Vec(20, 40), new Vec(46, 12), new Vec(162, 12), new Vec(138, 40));
        var side = Shapes.Polygon(new Vec(136, 40), new Vec(162, 14), new Vec(162, 134), new Vec(136, 162));
        var whole = Shape.Union(front, top, side);
        c.Fill(Shape.Union(whole, Stroker.Outline(whole, 10)), Edge, 0.9);
        c.Fill(top, Palette.IceLight, 0.85);
        c.Fill(side, Palette.Ice.Shade(0.2), 0.75);
        var frontMask = c.MaskOf(front);
        c.Fill(frontMask, new LinearPaint(new Vec(14, 38), new Vec(140, 164), Palette.IceLight.WithAlpha(0.7), Palette.Ice.WithAlpha(0.45)));
        c.Fill(Stroker.Outline(Shapes.RoundRect(24, 48, 106, 106, 10), 4), frontMask, Rgba.White, 0.45);
        // Each streak leans 36 px left on its way down. The first ends at x 4 to 18, and the front
        // begins at 14, so the mask trims it.
        foreach (var (x, w) in new[] { (40.0, 14.0), (66.0, 6.0) })
            c.Fill(Shapes.Polygon(new Vec(x, 50), new Vec(x + w, 50), new Vec(x + w - 36, 120), new Vec(x - 36, 120)), frontMask, Rgba.White, 0.55);
        var crack = new[] { new Vec(104, 164), new Vec(110, 140), new Vec(102, 126), new Vec(114, 108) };
        c.Fill(Stroker.Stroke(crack, 2.5, closed: false), frontMask, Rgba.White, 0.8);
        // This branch starts at the crack's second point, so move the two together.
        c.Fill(Stroker.Stroke([new Vec(110, 140), new Vec(124, 134)], 2, closed: false), frontMask, Rgba.White, 0.7);
        c.Fill(Shapes.Star(new Vec(36, 58), 4, 12, 3), Rgba.White);
        c.Fill(Shapes.Star(new Vec(150, 30), 4, 7, 2), Rgba.White, 0.9);
        return new SpriteImage("fx/iceblock", c);
    }
}
