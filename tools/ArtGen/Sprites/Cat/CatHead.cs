/*
 * Builds the head from fixed outlines in the standing cat's frame, mapped to the canvas by the
 * head's affine. Draw paints the ears first, then the skull over their bases, and finally hands
 * over to CatFace, so this order decides what hides what. Markings and inner ears are painted in
 * the details callbacks of Part, clipped to the mask passed in. Silhouette draws nothing: it joins
 * the same skull and ear shapes, so a change to either outline reaches both the silhouette and the
 * painted head.
 */
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Cat;

/// <summary>The cat's big round head: ears, tabby stripes, muzzle and the face of each mood.</summary>
public static class CatHead
{
    /// <summary>
    /// With the radii below, the skull spans x 72 to 204 and y 44 to 156; the ears, stripes and
    /// muzzle are placed by hand against those edges and need moving with them.
    /// </summary>
    private static readonly Vec Centre = new(138, 100);
    private const double Rx = 66;
    private const double Ry = 56;

    public static Shape Silhouette(Affine head) => Shape.Union(Skull(head), Ear(head, back: true), Ear(head, back: false));

    public static void Draw(Toon t, CatPose p, Affine head, CatLook look)
    {
        foreach (var back in new[] { true, false })
        {
            var ear = Ear(head, back);
            t.Part(ear, look.HeadFur, Lighting.Soft, details: m => t.Canvas.Fill(InnerEar(head, back), m, look.InnerEar));
        }
        var skull = Skull(head);
        t.Part(skull, look.HeadFur, details: m => Markings(t.Canvas, head, m, look));
        CatFace.Draw(t, p, head, look);
    }

    public static Shape Skull(Affine head) => Shapes.Ellipse(Centre, Rx, Ry).Transform(head);

    private static Shape Ear(Affine head, bool back)
    {
        // The path closes with a straight edge from the last point to the first. That edge runs
        // mostly across the skull, which hides it when painted later.
        var path = back
            ? new PathBuilder(76, 84).LineTo(84, 34).QuadTo(86, 18, 100, 26).LineTo(130, 52)
            : new PathBuilder(150, 50).LineTo(182, 24).QuadTo(196, 16, 198, 32).LineTo(204, 84);
        return path.Close().Transform(head);
    }

    private static Shape InnerEar(Affine head, bool back)
    {
        var path = back
            ? new PathBuilder(90, 70).LineTo(94, 40).QuadTo(96, 34, 102, 38).LineTo(120, 56)
            : new PathBuilder(160, 54).LineTo(182, 36).QuadTo(188, 32, 189, 40).LineTo(192, 72);
        return path.Close().Transform(head);
    }

    private static void Markings(Canvas c, Affine head, Mask skull, CatLook look)
    {
        if (look.Stripe is { } stripe) Stripes(c, head, skull, stripe);
        // The lowest ellipse reaches y = 154 at x = 160, where the skull ends near 153, so the
        // skull mask is needed to trim it.
        var muzzle = Shape.Union(
            Shapes.Ellipse(new Vec(148, 126), 20, 16),
            Shapes.Ellipse(new Vec(174, 124), 20, 16),
            Shapes.Ellipse(new Vec(160, 140), 26, 14));
        c.Fill(muzzle.Transform(head), skull, look.Muzzle);
    }

    private static void Stripes(Canvas c, Affine head, Mask skull, Rgba stripe)
    {
        // Each tuple runs from the wide end to the point. The wide ends lie at or near the skull's
        // edge, and the mask cuts off what sticks out, so the stripes seem to wrap over the head.
        var forehead = new[] { (120.0, 46.0, 126.0, 66.0), (138, 44, 140, 64), (156, 46, 152, 66) };
        foreach (var (x0, y0, x1, y1) in forehead)
            c.Fill(Taper(head.Apply(new Vec(x0, y0)), head.Apply(new Vec(x1, y1)), 9), skull, stripe);
        foreach (var (x0, y0, x1, y1) in new[] { (70.0, 92.0, 92.0, 96.0), (72, 108, 90, 108), (206, 92, 190, 96) })
            c.Fill(Taper(head.Apply(new Vec(x0, y0)), head.Apply(new Vec(x1, y1)), 8), skull, stripe);
    }

    /// <summary>A stripe that is wide at its start and pointed at its end, like a fur marking.</summary>
    private static Shape Taper(Vec from, Vec to, double width)
    {
        // Half the width, at right angles to the stripe: for width 9 the base corners lie 4.5
        // either side of the start, and a circle of radius 4.5 rounds that end. The two points
        // must differ, or there is no direction to normalise.
        var n = (to - from).Normalized().Perp() * (width / 2);
        return Shape.Union(
            Shapes.Polygon(from + n, to, from - n),
            Shapes.Circle(from, width / 2));
    }
}
