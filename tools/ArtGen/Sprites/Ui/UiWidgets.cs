/*
 * Draws the menu and HUD sprites by stacking fills on a fresh canvas for each sprite, dark
 * silhouette first and gloss last, so the order of the fills decides what stays visible.
 * UiPage.Build gathers the results into one page. Round and rounded button faces come from
 * ButtonArt, while the panel and the slider track are built here from rounded rectangles and
 * masks. Stretchable sprites carry a Border that must agree with the geometry drawn, so change the
 * two together. The iterator methods draw nothing until enumerated, and draw again on a second
 * pass.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Ui;

/// <summary>Buttons, icon buttons, the dialogue panel, the slider parts, the coin icon and the plain white sprite.</summary>
public static class UiWidgets
{
    /// <summary>
    /// Line width in pixels for a 160 px button; Icon scales it by size / 160, giving 5.6 at 128 px
    /// and 8.4 at 192 px.
    /// </summary>
    private const double Outline = 7;

    /// <summary>Pixels of each button end kept whole when a button is stretched: the corner radius plus the outline.</summary>
    private const int ButtonBorder = 70;

    /// <summary>Pixels of each panel edge kept whole when the panel is stretched: the frame, the corners and their studs.</summary>
    private const int PanelBorder = 110;

    /// <summary>Pixels of each slider end kept whole: half the track's height, so its round ends stay round.</summary>
    private const int SliderBorder = 24;

    public static IEnumerable<SpriteImage> Buttons()
    {
        foreach (var pressed in new[] { false, true })
        {
            var c = new Canvas(400, 160);
            ButtonArt.Rounded(c, 4, 4, 392, 152, 56, ButtonArt.Gold, pressed, Outline);
            // The face starts 4 px in, so radius 56 plus outline 7 ends at 67, inside the 70 px
            // border. That leaves a 260 x 20 middle to stretch; a larger radius needs a larger
            // ButtonBorder.
            yield return new SpriteImage(pressed ? "ui/button_pressed" : "ui/button", c) { Border = (ButtonBorder, ButtonBorder, ButtonBorder, ButtonBorder) };
        }
        var round = new Canvas(160, 160);
        ButtonArt.Round(round, new Vec(80, 80), 76, ButtonArt.Gold, false, Outline);
        yield return new SpriteImage("ui/button_round", round);
    }

    public static IEnumerable<SpriteImage> Icons()
    {
        yield return Icon("ui/pause", 128, ButtonArt.Gold, IconGlyphs.Pause);
        yield return Icon("ui/play", 128, ButtonArt.Gold, IconGlyphs.Play);
        yield return Icon("ui/restart", 128, ButtonArt.Gold, IconGlyphs.Restart);
        yield return Icon("ui/map", 128, ButtonArt.Gold, IconGlyphs.Map, IconGlyphs.MapMarks);
        yield return Icon("ui/home", 128, ButtonArt.Gold, IconGlyphs.Home, IconGlyphs.HomeDoor);
        yield return Icon("ui/yes", 128, ButtonArt.Green, IconGlyphs.Yes);
        yield return Icon("ui/no", 128, ButtonArt.Red, IconGlyphs.No);
        // Arrow also takes a direction, so a lambda fits it to the centre-and-size signature that
        // Icon expects.
        yield return Icon("ui/left", 192, ButtonArt.Gold, (c, s) => IconGlyphs.Arrow(c, s, right: false));
        yield return Icon("ui/right", 192, ButtonArt.Gold, (c, s) => IconGlyphs.Arrow(c, s, right: true));
    }

    /// <summary>A round button with a white glyph in a dark outline; <paramref name="marks"/> are cut into the glyph in the button colour.</summary>
    private static SpriteImage Icon(string name, int size, Rgba face, Func<Vec, double, Shape> glyph, Func<Vec, double, Shape>? marks = null)
    {
        var c = new Canvas(size, size);
        var centre = new Vec(size / 2.0, size / 2.0);
        var outline = Outline * size / 160.0;
        ButtonArt.Round(c, centre, (size / 2.0) - 2, face, false, outline);
        // The glyph sits 4% above the middle, about 5 px at size 128; the gradient and the marks
        // are placed from this raised point too.
        var glyphCentre = centre + new Vec(0, -size * 0.04);
        var shape = glyph(glyphCentre, size * 0.62);
        // The shadow goes first, 3.2 px lower at size 128, because the ink silhouette painted next
        // has to cover all but its lower rim.
        c.Fill(Shape.Union(shape, Stroker.Outline(shape, outline * 1.6)).Translate(0, size * 0.025), Palette.UiInk, 0.35);
        c.Fill(Shape.Union(shape, Stroker.Outline(shape, outline * 1.6)), Palette.UiInk);
        // One mask serves twice: it bounds the cream gradient, then trims the marks so they cannot
        // spill onto the ink outline.
        var mask = c.MaskOf(shape);
        c.Fill(mask, new LinearPaint(glyphCentre + new Vec(0, -size * 0.3), glyphCentre + new Vec(0, size * 0.3), Rgba.White, Rgba.Hex("#fde9c0")));
        if (marks != null) c.Fill(marks(glyphCentre, size * 0.62), mask, face.Shade(0.25));
        return new SpriteImage(name, c);
    }

    public static SpriteImage Panel()
    {
        const int W = 900;
        const int H = 700;
        const double Radius = 72;
        var c = new Canvas(W, H);
        var outer = Shapes.RoundRect(8, 8, W - 16, H - 16, Radius);
        c.Fill(Shape.Union(outer, Stroker.Outline(outer, 14)), Palette.UiInk);
        c.Fill(outer, new LinearPaint(new Vec(0, 8), new Vec(0, H - 8), Palette.KeepGold.Light(0.3), Palette.GoldDeep));
        // Moving the inset from 8 to 34 shifts the edge by 26 px, so the radius loses the same 26
        // (72 to 46) and the gold frame keeps an even width round the corners.
        var inner = Shapes.RoundRect(34, 34, W - 68, H - 68, Radius - 26);
        c.Fill(Shape.Union(inner, Stroker.Outline(inner, 10)), Palette.UiInk);
        var innerMask = c.MaskOf(inner);
        c.Fill(innerMask, new LinearPaint(new Vec(0, 34), new Vec(0, H - 34), Palette.PanelBlue.Light(0.08), Palette.PanelDeep));
        // Subtracting the same shape moved 14 px down leaves a strip 14 px deep under the top
        // edge, which reads as the frame's shadow on a sunken face. The gloss further down does
        // the same with 8 px on the outer shape.
        c.Fill(innerMask.Subtract(c.MaskOf(inner.Translate(0, 14))), Palette.PanelDeep, 0.6);
        c.Fill(Stroker.Outline(Shapes.RoundRect(50, 50, W - 100, H - 100, Radius - 40), 3), Palette.KeepGold, 0.28);
        var gloss = c.MaskOf(outer).Subtract(c.MaskOf(outer.Translate(0, 8)));
        c.Fill(gloss, Rgba.White, 0.45);
        foreach (var (x, y) in new[] { (36.0, 36.0), (W - 36.0, 36.0), (36.0, H - 36.0), (W - 36.0, H - 36.0) })
        {
            c.Fill(Shapes.Circle(new Vec(x, y), 11), Palette.UiInk);
            c.Fill(Shapes.Circle(new Vec(x, y), 7), Palette.KeepGold.Light(0.5));
            c.Fill(Shapes.Circle(new Vec(x - 2, y - 2), 2.5), Rgba.White, 0.8);
        }
        // The sparkles must fit in the unstretched corners: the star at (100, 62) reaches 100 + 4
        // * 1.8 = 107.2, still inside PanelBorder.
        foreach (var (x, y, r) in new[] { (90.0, 90.0, 7.0), (100, 62, 4.0), (W - 90.0, 92.0, 6.0), (W - 64.0, 100.0, 3.5), (84.0, H - 90.0, 4.0), (W - 88.0, H - 86.0, 5.0) })
            c.Fill(Shapes.Star(new Vec(x, y), 4, r * 1.8, r * 0.45), innerMask, Rgba.Hex("#fff1c4"), 0.55);
        return new SpriteImage("ui/panel", c) { Border = (PanelBorder, PanelBorder, PanelBorder, PanelBorder) };
    }

    public static IEnumerable<SpriteImage> Slider()
    {
        const int W = 512;
        const int H = 48;
        var back = new Canvas(W, H);
        // The radius is half the track's height, (48 - 10) / 2 = 19, so the ends are semicircles.
        // With the 5 px inset they finish at x = 24, exactly SliderBorder.
        var track = Shapes.RoundRect(5, 5, W - 10, H - 10, (H - 10) / 2.0);
        back.Fill(Shape.Union(track, Stroker.Outline(track, 10)), Palette.UiInk);
        var trackMask = back.MaskOf(track);
        back.Fill(trackMask, Palette.PanelDeep);
        back.Fill(trackMask.Subtract(back.MaskOf(track.Translate(0, 8))), Rgba.Black, 0.45);
        yield return new SpriteImage("ui/slider_back", back) { Border = (SliderBorder, SliderBorder, SliderBorder, SliderBorder) };

        var fill = new Canvas(W, H);
        // This repeats the track's rectangle so that the fill lines up with the groove; keep the
        // two equal.
        var bar = Shapes.RoundRect(5, 5, W - 10, H - 10, (H - 10) / 2.0);
        var barMask = fill.MaskOf(bar);
        fill.Fill(barMask, new LinearPaint(new Vec(0, 5), new Vec(0, H - 5), ButtonArt.Gold.Light(0.4), Palette.GoldDeep));
        // The bar moved down 4 minus the bar moved down 14 gives a gloss band from y = 9 to 19;
        // the intersection trims slivers outside the round ends.
        fill.Fill(fill.MaskOf(bar.Translate(0, 4)).Subtract(fill.MaskOf(bar.Translate(0, 14))).Intersect(barMask), Rgba.White, 0.45);
        yield return new SpriteImage("ui/slider_fill", fill) { Border = (SliderBorder, SliderBorder, SliderBorder, SliderBorder) };

        var knob = new Canvas(80, 80);
        ButtonArt.Round(knob, new Vec(40, 40), 38, ButtonArt.Gold, false, 6);
        knob.Fill(Shapes.Circle(new Vec(40, 36), 10), Palette.GoldDeep.Shade(0.1));
        yield return new SpriteImage("ui/slider_knob", knob);
    }

    public static SpriteImage CoinIcon()
    {
        var c = new Canvas(64, 64);
        Common.CoinArt.Draw(c, new Vec(32, 32), 27, 0, 4);
        return new SpriteImage("ui/coin_icon", c);
    }

    public static SpriteImage White()
    {
        var c = new Canvas(8, 8);
        c.Fill(Shapes.Rect(0, 0, 8, 8), Rgba.White);
        return new SpriteImage("ui/white", c);
    }
}
