/*
 * Builds one panel sprite by filling nested rounded boxes from the outside in: ink, wood, ink,
 * parchment, gold line. Each fill covers the middle of the one before, so the order makes the
 * frame.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Tutorial;

/// <summary>
/// The guide's speech panel: warm parchment in a wooden frame with a gold inner line, drawn to be
/// stretched (nine-sliced) to any size.
/// </summary>
public static class DialogPanelArt
{
    private const int Size = 256;
    private const int Border = 84;
    private static readonly Rgba Parchment = Rgba.Hex("#f8ecd0");

    public static SpriteImage Build()
    {
        var c = new Canvas(Size, Size);
        var frame = Shapes.RoundRect(6, 6, Size - 12, Size - 12, 56);
        c.Fill(Shape.Union(frame, Stroker.Outline(frame, 8)), Palette.Ink);
        c.Fill(frame, new LinearPaint(new Vec(0, 6), new Vec(0, Size - 6), Palette.KeepLight, Palette.Wood));
        var inner = Shapes.RoundRect(22, 22, Size - 44, Size - 44, 42);
        c.Fill(Shape.Union(inner, Stroker.Outline(inner, 5)), Palette.Ink.WithAlpha(0.8));
        var paper = c.MaskOf(inner);
        c.Fill(paper, new LinearPaint(new Vec(0, 22), new Vec(0, Size - 22), Parchment.Light(0.3), Parchment.Shade(0.06)));
        c.Fill(Stroker.Outline(Shapes.RoundRect(34, 34, Size - 68, Size - 68, 32), 3), paper, Palette.KeepGold, 0.8);
        c.Fill(Stroker.Outline(frame, 3).Translate(2, 3), Rgba.White, 0.25);
        // The border has to hold the whole of each curved corner, or stretching would bend it. The
        // gold line's curve ends furthest in, at 34 + 32 = 66, which is inside 84, and 88 px of
        // straight panel remain to stretch.
        return new SpriteImage("tutorial/panel", c) { Border = (Border, Border, Border, Border) };
    }
}
