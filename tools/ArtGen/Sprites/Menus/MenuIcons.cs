/*
 * Builds the main menu's round icon buttons. All pairs each sprite name with a face colour and a
 * glyph method, and Icon does the painting they have in common. A glyph method only returns a
 * shape, placed round the centre it is given and measured in fractions of the size it is given, so
 * the outline, shadow and gradient stay the same for all of them. A new icon needs one glyph
 * method and one line in All.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Menus;

/// <summary>The main menu's round buttons: the shop, the world chooser, the achievements, the leaderboard, quitting, and the way back.</summary>
public static class MenuIcons
{
    const int Size = 200;
    const double Outline = 8.75;

    public static IEnumerable<SpriteImage> All()
    {
        yield return Icon("menus/shop", Ui.ButtonArt.Gold, Bag);
        yield return Icon("menus/worlds", Ui.ButtonArt.Gold, Tower);
        yield return Icon("menus/trophy", Ui.ButtonArt.Gold, Trophy);
        yield return Icon("menus/leaderboard", Ui.ButtonArt.Gold, Podium);
        yield return Icon("menus/quit", Ui.ButtonArt.Red, Power);
        yield return Icon("menus/back", Ui.ButtonArt.Gold, Back);
    }

    static SpriteImage Icon(string name, Rgba face, Func<Vec, double, Shape> glyph)
    {
        var c = new Canvas(Size, Size);
        var centre = new Vec(Size / 2.0, Size / 2.0);
        Ui.ButtonArt.Round(c, centre, (Size / 2.0) - 2, face, false, Outline);
        // The glyph sits 8 pixels above the middle of the button and is drawn to a size of 0.62 x
        // 200 = 124.
        var at = centre + new Vec(0, -Size * 0.04);
        var shape = glyph(at, Size * 0.62);
        // The outline is 8.75 x 1.6 = 14 pixels wide. It is joined to the glyph so that the shadow
        // and the ink are solid shapes, with the pale glyph laid over them last.
        var ring = Shape.Union(shape, Stroker.Outline(shape, Outline * 1.6));
        c.Fill(ring.Translate(0, Size * 0.025), Palette.UiInk, 0.35);
        c.Fill(ring, Palette.UiInk);
        // The gradient runs 60 pixels either way from the glyph's centre; the furthest reach, the
        // foot of Back, is about 56.
        c.Fill(c.MaskOf(shape), new LinearPaint(at + new Vec(0, -Size * 0.3), at + new Vec(0, Size * 0.3), Rgba.White, Rgba.Hex("#fde9c0")));
        return new SpriteImage(name, c);
    }

    static Shape Bag(Vec c, double s) => Shape.Union(
        Shapes.Ellipse(c + new Vec(0, s * 0.1), s * 0.34, s * 0.3),
        Shapes.Polygon(c + new Vec(-s * 0.14, -s * 0.22), c + new Vec(s * 0.14, -s * 0.22), c + new Vec(s * 0.24, -s * 0.4), c + new Vec(-s * 0.24, -s * 0.4)));

    /// <summary>
    /// Three battlements of 0.14 with gaps of 0.07 fill the 0.56 width of the slab, and they sink
    /// into it so the union has no seam.
    /// </summary>
    static Shape Tower(Vec c, double s) => Shape.Union(
        Shapes.Rect(c.X - s * 0.2, c.Y - s * 0.2, s * 0.4, s * 0.6),
        Shapes.Rect(c.X - s * 0.28, c.Y - s * 0.3, s * 0.14, s * 0.14),
        Shapes.Rect(c.X - s * 0.07, c.Y - s * 0.3, s * 0.14, s * 0.14),
        Shapes.Rect(c.X + s * 0.14, c.Y - s * 0.3, s * 0.14, s * 0.14),
        Shapes.Rect(c.X - s * 0.28, c.Y - s * 0.2, s * 0.56, s * 0.08));

    /// <summary>
    /// The handles are half rings facing outwards, and the stem starts 0.02 inside the cup to join
    /// it.
    /// </summary>
    static Shape Trophy(Vec c, double s) => Shape.Union(
        Shapes.Polygon(c + new Vec(-s * 0.26, -s * 0.36), c + new Vec(s * 0.26, -s * 0.36), c + new Vec(s * 0.16, s * 0.02), c + new Vec(-s * 0.16, s * 0.02)),
        Shapes.Arc(c + new Vec(-s * 0.26, -s * 0.2), s * 0.1, 90, 270, s * 0.07),
        Shapes.Arc(c + new Vec(s * 0.26, -s * 0.2), s * 0.1, -90, 90, s * 0.07),
        Shapes.Rect(c.X - s * 0.05, c.Y, s * 0.1, s * 0.2),
        Shapes.RoundRect(c.X - s * 0.22, c.Y + s * 0.2, s * 0.44, s * 0.14, s * 0.04));

    /// <summary>
    /// The steps differ in height but share one floor: 0.02 + 0.34, -0.14 + 0.5 and 0.12 + 0.24 all
    /// make 0.36.
    /// </summary>
    static Shape Podium(Vec c, double s) => Shape.Union(
        Shapes.Rect(c.X - s * 0.4, c.Y + s * 0.02, s * 0.26, s * 0.34),
        Shapes.Rect(c.X - s * 0.13, c.Y - s * 0.14, s * 0.26, s * 0.5),
        Shapes.Rect(c.X + s * 0.14, c.Y + s * 0.12, s * 0.26, s * 0.24),
        Shapes.Star(c + new Vec(0, -s * 0.32), 5, s * 0.13, s * 0.055));

    /// <summary>
    /// The ring covers 280 degrees and leaves 80 open at the top, where the upright bar passes
    /// through.
    /// </summary>
    static Shape Power(Vec c, double s) => Shape.Union(
        Shapes.Arc(c + new Vec(0, s * 0.04), s * 0.3, -50, 230, s * 0.11),
        Shapes.RoundRect(c.X - s * 0.055, c.Y - s * 0.38, s * 0.11, s * 0.4, s * 0.05));

    /// <summary>
    /// The arrowhead's flat side and the upper end of the half ring meet at x -0.04, which joins
    /// head and tail.
    /// </summary>
    static Shape Back(Vec c, double s) => Shape.Union(
        Shapes.Polygon(c + new Vec(-s * 0.38, -s * 0.06), c + new Vec(-s * 0.04, -s * 0.38), c + new Vec(-s * 0.04, s * 0.26)),
        Shapes.Arc(c + new Vec(-s * 0.04, s * 0.14), s * 0.24, -90, 90, s * 0.15));
}
