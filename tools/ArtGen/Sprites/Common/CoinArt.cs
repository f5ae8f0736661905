/*
 * Draws a coin at any turn on a canvas supplied by the caller. Draw derives the face width and rim
 * thickness from the angle, paints the outline and rim, then lays the face over them. Its details
 * callback engraves a ring and calls Paw with the face's mask, so the emblem stays inside the face
 * and narrows with it.
 */
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Common;

/// <summary>
/// The gold coin with its cat-paw emblem, seen turned about the vertical axis: the face is
/// squeezed by the cosine of the turn and the rim shows its thickness beside it.
/// </summary>
public static class CoinArt
{
    public static void Draw(Canvas c, Vec centre, double r, double turnDegrees, double outline)
    {
        var t = new Toon(c, outline, Palette.Ink);
        var a = turnDegrees * Math.PI / 180;
        // The floor of 0.06 keeps a sliver of face at 90 degrees, where the cosine is 0. With r =
        // 40, a turn of 30 gives squeeze 0.87 and thickness 4.4.
        var squeeze = Math.Max(0.06, Math.Abs(Math.Cos(a)));
        var thickness = r * 0.22 * Math.Abs(Math.Sin(a));
        // Face and rim move half the thickness each way, which keeps the coin centred as it turns.
        var faceCentre = centre + new Vec(-thickness / 2, 0);
        var rimCentre = centre + new Vec(thickness / 2, 0);
        var face = Shapes.Ellipse(faceCentre, r * squeeze, r);
        // The rectangle bridges the gap between the two ellipses at top and bottom.
        var rim = Shape.Union(Shapes.Ellipse(rimCentre, r * squeeze, r), Shapes.Rect(faceCentre.X, centre.Y - r, thickness, r * 2));
        t.Ring(Shape.Union(face, rim), outline);
        var rimMask = c.MaskOf(rim);
        c.Fill(rimMask, new LinearPaint(new Vec(0, centre.Y - r), new Vec(0, centre.Y + r), Palette.GoldDeep, Palette.GoldDeep.Shade(0.3)));
        // Stops at k = 5 because k = 6 would fall on the rim's centre. A thickness of 2 or less
        // gets no ridges.
        for (var k = 1; k < 6 && thickness > 2; k++)
            c.Fill(Shapes.Rect(faceCentre.X + (thickness * k / 6), centre.Y - (r * 0.9), 1.2, r * 1.8), rimMask, Palette.GoldDeep.Shade(0.4), 0.6);
        var gold = new LinearPaint(faceCentre + new Vec(-r, -r), faceCentre + new Vec(r, r), Palette.Gold.Light(0.3), Palette.GoldDeep);
        t.Body(face, gold, Lighting.Default with { ShadeDepth = 0.14 }, m =>
        {
            var innerRing = Shapes.Ellipse(faceCentre, r * squeeze * 0.78, r * 0.78);
            c.Fill(Stroker.Outline(innerRing, Math.Max(1.5, r * 0.07)), m, Palette.GoldDeep.Shade(0.12), 0.9);
            Paw(c, faceCentre, r * 0.62, squeeze, m);
        });
        // The gleam is dropped beyond about 72 degrees, where the face is too narrow for it.
        if (squeeze > 0.3)
            c.Fill(Shapes.Ellipse(faceCentre + new Vec(-r * 0.38 * squeeze, -r * 0.42), r * 0.12 * squeeze, r * 0.2, 30), Rgba.White, 0.85);
    }

    /// <summary>A paw print: one big pad and four toes, embossed in a deeper gold.</summary>
    public static void Paw(Canvas c, Vec centre, double size, double squeeze, Mask clip)
    {
        var k = Affine.ScaleAbout(centre, squeeze, 1);
        var pad = new PathBuilder(centre + new Vec(0, size * 0.05))
            .CubicTo(centre + new Vec(size * 0.55, size * 0.02), centre + new Vec(size * 0.6, size * 0.62), centre + new Vec(0, size * 0.55))
            .CubicTo(centre + new Vec(-size * 0.6, size * 0.62), centre + new Vec(-size * 0.55, size * 0.02), centre + new Vec(0, size * 0.05))
            .Close();
        var paw = Shape.Union(pad,
            Shapes.Ellipse(centre + new Vec(-size * 0.56, -size * 0.12), size * 0.16, size * 0.2, -25),
            Shapes.Ellipse(centre + new Vec(-size * 0.21, -size * 0.42), size * 0.16, size * 0.21, -8),
            Shapes.Ellipse(centre + new Vec(size * 0.21, -size * 0.42), size * 0.16, size * 0.21, 8),
            Shapes.Ellipse(centre + new Vec(size * 0.56, -size * 0.12), size * 0.16, size * 0.2, 25)).Transform(k);
        var deep = Palette.GoldDeep.Shade(0.15);
        // A light copy, shifted right and down, is mostly covered by the dark paw. The edge left
        // showing makes the emblem look embossed.
        c.Fill(c.MaskOf(paw.Translate(size * 0.05, size * 0.06)).Intersect(clip), Palette.Gold.Light(0.5), 0.9);
        c.Fill(c.MaskOf(paw).Intersect(clip), deep);
    }
}
