using ArtGen.Raster;

namespace ArtGen.Style;

/// <summary>How one cartoon shape is lit: a soft shade on the lower right, a highlight band on the upper left.</summary>
public sealed record Lighting(double ShadeDepth = 0.2, double ShadeAmount = 0.22, double HighlightAmount = 0.5, double HighlightWidth = 0.09)
{
    public static readonly Lighting Default = new();
    public static readonly Lighting Flat = new(0, 0, 0, 0);
    public static readonly Lighting Soft = new(0.25, 0.16, 0.35, 0.08);
}

/// <summary>
/// The house style: every part is a flat fill with one soft shade and one highlight, light
/// from the top left, and a dark outline around it.
/// </summary>
public sealed class Toon(Canvas canvas, double outline, Rgba ink)
{
    public Canvas Canvas => canvas;
    public double OutlineWidth => outline;
    public Rgba Ink => ink;

    /// <summary>An outlined, shaded part drawn over whatever is below.</summary>
    public void Part(Shape s, Paint fill, Lighting? light = null, double? outlineWidth = null, Action<Mask>? details = null, bool sharp = false)
    {
        if (sharp) SharpRing(s, outlineWidth ?? outline);
        else Ring(s, outlineWidth ?? outline);
        Body(s, fill, light, details);
    }

    /// <summary>Only the dark outline of a shape (the shape grown by the outline), to merge several parts into one silhouette.</summary>
    public void Ring(Shape s, double width)
    {
        if (width <= 0) return;
        canvas.Fill(Shape.Union(s, Stroker.Outline(s, width * 2)), ink);
    }

    /// <summary>An outline with mitred corners, for things that kill.</summary>
    public void SharpRing(Shape s, double width)
    {
        if (width <= 0) return;
        canvas.Fill(Shape.Union(s, Stroker.MiterGrow(s, width)), ink);
    }

    /// <summary>
    /// The fill of a part with its shade and highlight, without an outline. Markings drawn by
    /// <paramref name="details"/> (given the part's mask, to clip them) come under the shading.
    /// </summary>
    public void Body(Shape s, Paint fill, Lighting? light = null, Action<Mask>? details = null)
    {
        var l = light ?? Lighting.Default;
        var mask = canvas.MaskOf(s);
        canvas.Fill(mask, fill);
        details?.Invoke(mask);
        var (x0, y0, x1, y1) = s.Bounds();
        var size = Math.Min(x1 - x0, y1 - y0);
        var baseColour = fill.At((x0 + x1) / 2, (y0 + y1) / 2);
        if (l.ShadeDepth > 0) Shade(s, mask, size, baseColour, l);
        if (l.HighlightAmount > 0) Highlight(s, mask, size, baseColour, l, new Vec(x0, y0), new Vec(x1, y1));
    }

    private void Shade(Shape s, Mask mask, double size, Rgba baseColour, Lighting l)
    {
        var d = size * l.ShadeDepth;
        var lit = canvas.MaskOf(s.Translate(-d * 0.7, -d));
        var blur = (int)Math.Round(size * 0.035);
        var band = mask.Subtract(lit).Blurred(blur).Intersect(mask);
        canvas.Fill(band, baseColour.Shade(l.ShadeAmount));
    }

    private void Highlight(Shape s, Mask mask, double size, Rgba baseColour, Lighting l, Vec topLeft, Vec bottomRight)
    {
        var inset = size * 0.07;
        var w = size * l.HighlightWidth;
        var outer = canvas.MaskOf(s.Translate(inset * 0.8, inset));
        var inner = canvas.MaskOf(s.Translate((inset + w) * 0.8, inset + w));
        var band = outer.Subtract(inner).Blurred((int)Math.Round(size * 0.015)).Intersect(mask);
        var light = baseColour.Light(0.55);
        var fade = new LinearPaint(topLeft, Vec.Lerp(topLeft, bottomRight, 0.62), light, light.WithAlpha(0));
        canvas.Fill(band, fade, l.HighlightAmount);
    }
}
