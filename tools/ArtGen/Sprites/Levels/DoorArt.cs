/*
 * Renders three states of a door as separate sprites, numbered from open to shut. Draw paints the
 * stone frame and the lit doorway, then a leaf fixed at the left edge whose width follows how far
 * it is shut. Leaf, planks and bands are clipped to the doorway's mask, and the doorway's outline
 * goes on last to cover their cut edges.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Levels;

/// <summary>
/// A keep door, 3 x 4.5 units, in its stone frame: wide open onto warm light, half shut, and shut
/// with its iron bands and ring.
/// </summary>
public static class DoorArt
{
    private const int W = 192;
    private const int H = 288;
    private const double Outline = 5;

    public static IEnumerable<SpriteImage> Build()
    {
        var shut = new[] { 0.0, 0.55, 1.0 };
        for (var i = 0; i < shut.Length; i++) yield return new SpriteImage($"levels/door_{i}", Draw(shut[i]));
    }

    /// <summary>The door seen with its leaf swung in: at 0 only its edge shows, at 1 it fills the doorway.</summary>
    private static Canvas Draw(double shut)
    {
        var c = new Canvas(W, H);
        var t = new Toon(c, Outline, Palette.Ink);
        var frame = new PathBuilder(8, H - 6).LineTo(8, 80).CubicTo(8, 30, 50, 8, 96, 8).CubicTo(142, 8, 184, 30, 184, 80).LineTo(184, H - 6).Close();
        t.Part(frame, Palette.KeepMid, Lighting.Soft);
        var doorway = new PathBuilder(34, H - 10).LineTo(34, 88).CubicTo(34, 52, 62, 34, 96, 34).CubicTo(130, 34, 158, 52, 158, 88).LineTo(158, H - 10).Close();
        c.Fill(doorway, new LinearPaint(new Vec(0, 34), new Vec(0, H), Palette.KeepGold.Light(0.3), Palette.Torch));
        var hole = c.MaskOf(doorway);
        // The doorway is 124 px wide, from x = 34 to 158. The floor of 0.12 keeps about 15 px of
        // leaf in view when open, while 0.55 gives about 68.
        var width = 124 * Math.Max(shut, 0.12);
        var leaf = new Shape().Add(new PathBuilder(34, H - 10).LineTo(34, 88).CubicTo(34, 52, 34 + (width * 0.25), 34, 34 + (width * 0.5), 34)
            .CubicTo(34 + (width * 0.78), 36, 34 + width, 60, 34 + width, 88).LineTo(34 + width, H - 10).Close().Contours[0]);
        c.Fill(Shape.Union(leaf, Stroker.Outline(leaf, Outline * 2)), hole, Palette.Ink);
        c.Fill(leaf, hole, new LinearPaint(new Vec(34, 0), new Vec(34 + width, 0), Palette.Wood.Light(0.15), Palette.Wood.Shade(0.2 + ((1 - shut) * 0.3))));
        // Seams are one fewer than planks: shut at 0 gives 1 plank and no seam, 0.55 gives 2 and
        // one, 1 gives 4 and three.
        var planks = (int)Math.Max(1, Math.Round(4 * shut));
        for (var k = 1; k < planks; k++)
            c.Fill(Shapes.Line(new Vec(34 + (width * k / planks), 60), new Vec(34 + (width * k / planks), H - 12), 4), hole, Palette.Wood.Shade(0.45));
        foreach (var y in new[] { 110.0, 230.0 })
            c.Fill(Shapes.RoundRect(34, y, width, 14, 4), hole, Palette.SteelDark);
        // The ring has a fixed place and is not squeezed with the leaf, so it is drawn only when
        // the leaf fills the doorway.
        if (shut > 0.9)
        {
            c.Fill(Stroker.Outline(Shapes.Circle(new Vec(132, 176), 12), 5), Palette.SteelDark.Shade(0.2));
            c.Fill(Shapes.Circle(new Vec(132, 164), 5), Palette.Ink);
        }
        c.Fill(Stroker.Outline(doorway, 5), Palette.Ink);
        return c;
    }
}
