/*
 * Composes the title in two stages: Layout places the glyphs and fits them to the sprite, then
 * Build paints them. The outline is made after the fit, so its width is in final pixels and does
 * not scale with the word. Build layers shadow, ink, gradient, shading, gloss, ears and sparkles,
 * and uses the word's mask to keep the letter effects inside the letters.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Ui;

/// <summary>The "Clawhook" title: bouncy gold letters with a dark outline, a drop shadow, gloss and sparkles.</summary>
public static class TitleArt
{
    private const int W = 960;
    private const int H = 320;
    private const double Margin = 34;
    private const double OutlinePx = 15;

    public static SpriteImage Build()
    {
        var (word, ears) = Layout();
        var c = new Canvas(W, H);
        var ring = Shape.Union(word, Stroker.Outline(word, OutlinePx * 2));
        c.Fill(ring.Translate(0, 12), Palette.UiInk, 0.45);
        c.Fill(ring, Palette.UiInk);
        var (_, y0, _, y1) = word.Bounds();
        var mask = c.MaskOf(word);
        c.Fill(mask, new LinearPaint(new Vec(0, y0), new Vec(0, y1), (0, Rgba.Hex("#fff3b0")), (0.45, Rgba.Hex("#ffd24a")), (1, Rgba.Hex("#f08a1c"))));
        // Taking away a copy moved up 9 px and left 3 px leaves a darker rim along the lower right
        // edges. The gloss below uses two copies moved down to get a band under the top edges.
        c.Fill(mask.Subtract(c.MaskOf(word.Translate(-3, -9))), Rgba.Hex("#c4621a"), 0.85);
        c.Fill(c.MaskOf(word.Translate(2, 5)).Subtract(c.MaskOf(word.Translate(4, 17))).Intersect(mask), Rgba.White, 0.6);
        foreach (var ear in ears) c.Fill(ear, mask, Palette.Nose.Light(0.2));
        foreach (var (x, y, r) in new[] { (40.0, 60.0, 16.0), (930.0, 250.0, 13.0), (900.0, 46.0, 10.0), (70.0, 270.0, 8.0) })
        {
            c.Fill(Shapes.Star(new Vec(x, y), 4, r + 5, (r * 0.3) + 3), Palette.UiInk);
            c.Fill(Shapes.Star(new Vec(x, y), 4, r, r * 0.3), Rgba.Hex("#fff3b0"));
        }
        return new SpriteImage("ui/title", c);
    }

    /// <summary>Sets the letters on a gently bouncing baseline, each tipped a little, and fits the word to the sprite.</summary>
    private static (Shape Word, List<Shape> Ears) Layout()
    {
        var word = new Shape();
        var ears = new List<Shape>();
        var x = 0.0;
        var i = 0;
        foreach (var (glyph, advance) in TitleGlyphs.Word())
        {
            var tilt = (i % 2 == 0 ? -1 : 1) * 4.0;
            var bounce = (i % 2 == 0 ? 0 : 10.0) - 4;
            var place = Affine.RotateAbout(new Vec(advance / 2, 140), tilt).Then(Affine.Translate(x, bounce));
            word.Add(glyph.Transform(place));
            // The ears belong to the first letter and take its placement, so they tilt and bounce
            // with it.
            if (i == 0)
                foreach (var (tip, left, right) in TitleGlyphs.Ears())
                    ears.Add(Shapes.Polygon(Vec.Lerp(left, tip, 0.3) + new Vec(8, 0), Vec.Lerp(tip, (left + right) * 0.5, 0.25), Vec.Lerp(right, tip, 0.3) - new Vec(8, 0)).Transform(place));
            x += advance + 16;
            i++;
        }
        var (bx0, by0, bx1, by1) = word.Bounds();
        var pad = Margin + OutlinePx;
        // The 12 px held back are for the drop shadow, and the 6 px lift in the next step centres
        // word and shadow together. When height is the limit, the word spans y 49 to 259; outline
        // and shadow bring that to 34 and 286, which leaves the 34 px margin at both ends.
        var scale = Math.Min((W - (2 * pad)) / (bx1 - bx0), (H - (2 * pad) - 12) / (by1 - by0));
        var fit = Affine.Translate(-(bx0 + bx1) / 2, -(by0 + by1) / 2).Then(Affine.Scale(scale, scale)).Then(Affine.Translate(W / 2.0, (H / 2.0) - 6));
        return (word.Transform(fit), ears.Select(e => e.Transform(fit)).ToList());
    }
}
