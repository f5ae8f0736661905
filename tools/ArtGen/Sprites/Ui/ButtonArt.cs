using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Ui;

/// <summary>
/// The chunky menu button: a glossy face standing on a darker lip. Pressed, the face sinks
/// onto the lip, so swapping the two sprites reads as a press.
/// </summary>
public static class ButtonArt
{
    public static readonly Rgba Gold = Rgba.Hex("#ffc83d");
    public static readonly Rgba Green = Rgba.Hex("#7ed957");
    public static readonly Rgba Red = Rgba.Hex("#ff6b5b");

    /// <summary>A rounded-rectangle button filling the box (x, y, w, h) including its outline.</summary>
    public static void Rounded(Canvas c, double x, double y, double w, double h, double radius, Rgba face, bool pressed, double outline)
    {
        var lip = h * 0.1;
        var sink = pressed ? lip * 0.75 : 0;
        var inner = (X: x + outline, Y: y + outline, W: w - (2 * outline), H: h - (2 * outline));
        Shape Box(double dy, double dh) => Shapes.RoundRect(inner.X, inner.Y + dy, inner.W, inner.H - dh, radius - outline);
        var whole = Box(sink, sink);
        c.Fill(Shape.Union(whole, Stroker.Outline(whole, outline * 2)), Palette.UiInk);
        c.Fill(whole, face.Shade(0.38));
        var top = Box(sink, lip);
        Face(c, top, face, new Vec(inner.X, inner.Y + sink), inner.H - lip, pressed);
    }

    /// <summary>A round button of radius r (outline included) centred at <paramref name="centre"/>.</summary>
    public static void Round(Canvas c, Vec centre, double r, Rgba face, bool pressed, double outline)
    {
        var lip = r * 0.13;
        var sink = pressed ? lip * 0.75 : 0;
        var inner = r - outline;
        var whole = Shape.Union(Shapes.Circle(centre + new Vec(0, sink), inner - (lip / 2) + (sink / 2)), Shapes.Circle(centre + new Vec(0, lip / 2), inner - (lip / 2)));
        c.Fill(Shape.Union(whole, Stroker.Outline(whole, outline * 2)), Palette.UiInk);
        c.Fill(whole, face.Shade(0.38));
        var top = Shapes.Circle(centre + new Vec(0, -lip / 2 + sink), inner - (lip / 2));
        Face(c, top, face, centre + new Vec(-inner, -inner + sink - (lip / 2)), (inner * 2) - lip, pressed);
    }

    private static void Face(Canvas c, Shape top, Rgba face, Vec topLeft, double height, bool pressed)
    {
        var mask = c.MaskOf(top);
        var shade = pressed ? 0.08 : 0;
        c.Fill(mask, new LinearPaint(topLeft, topLeft + new Vec(0, height), face.Light(0.35).Shade(shade), face.Shade(0.06 + shade)));
        var gloss = c.MaskOf(top.Translate(0, height * 0.05)).Subtract(c.MaskOf(top.Translate(0, height * 0.42))).Intersect(mask);
        c.Fill(gloss, Rgba.White, pressed ? 0.22 : 0.38);
        var rim = mask.Subtract(c.MaskOf(top.Translate(0, -height * 0.06)));
        c.Fill(rim, face.Shade(0.2), 0.8);
    }
}
