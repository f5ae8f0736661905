using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Common;

/// <summary>
/// One rope node: a braided segment 0.25 x 2 units. The braid repeats every 16 px and the
/// ends are open, so nodes placed end to end read as one rope.
/// </summary>
public static class RopeSprite
{
    private const int W = 16;
    private const int H = 128;
    private const int BraidPeriod = 16;

    public static SpriteImage Build()
    {
        var c = new Canvas(W, H);
        var core = Shapes.Rect(2, 0, 12, H);
        var mask = c.MaskOf(core);
        c.Fill(mask, Palette.Rope.Shade(0.3));
        for (var y = -BraidPeriod; y < H + BraidPeriod; y += BraidPeriod / 2)
        {
            var dark = (y / (BraidPeriod / 2)) % 2 != 0;
            var strand = Shapes.Polygon(new Vec(0, y), new Vec(16, y + 7), new Vec(16, y + 13), new Vec(0, y + 6));
            c.Fill(strand, mask, dark ? Palette.Rope.Shade(0.12) : Palette.Rope);
        }
        c.Fill(Shapes.Rect(4, 0, 3, H), mask, Palette.Rope.Light(0.45), 0.55);
        c.Fill(Shapes.Rect(11, 0, 3, H), mask, Palette.Rope.Shade(0.45), 0.5);
        c.Fill(Shapes.Rect(0, 0, 2.5, H), Palette.Ink);
        c.Fill(Shapes.Rect(13.5, 0, 2.5, H), Palette.Ink);
        return new SpriteImage("rope/node", c);
    }
}
