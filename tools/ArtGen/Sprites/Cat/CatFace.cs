/*
 * Draws the face in the head's frame and maps it to the canvas through the head's affine. Draw
 * works back to front: eyes, blush, mouth, nose with its highlight, then whiskers, so later pieces
 * cover earlier ones. Eye and Mouth choose a drawing from the pose, with ArcAt and Spiral turning
 * curves into strokes. Curve points and paths go through the map, but ellipse radii and stroke
 * widths are plain canvas pixels, so a map that scales the head moves the round features without
 * resizing them.
 */
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Cat;

/// <summary>Eyes, nose, mouth, blush and whiskers; the face looks to the right.</summary>
public static class CatFace
{
    private static readonly Vec BackEye = new(130, 96);
    private static readonly Vec FrontEye = new(178, 94);
    private static readonly Vec Nose = new(160, 116);

    public static void Draw(Toon t, CatPose p, Affine head, CatLook look)
    {
        var c = t.Canvas;
        // The back eye is drawn at 0.92 size, which makes it read as slightly further away.
        foreach (var centre in new[] { BackEye, FrontEye })
            Eye(c, p.Eyes, centre, head, centre == FrontEye ? 1.0 : 0.92, look);
        foreach (var (x, y) in new[] { (112.0, 122.0), (196.0, 118.0) })
            c.Fill(Shapes.Ellipse(head.Apply(new Vec(x, y)), 12, 7), look.Nose, 0.45);
        Mouth(c, p.Mouth, head, look);
        // Filled after the mouth, so the nose's lower edge covers the point where the two smile
        // arcs meet.
        c.Fill(new PathBuilder(152, 111).LineTo(168, 111).QuadTo(166, 120, 160, 121).QuadTo(154, 120, 152, 111).Close().Transform(head), look.Nose);
        c.Fill(Shapes.Circle(head.Apply(new Vec(157, 113)), 2), Rgba.White, 0.8);
        Whiskers(c, head, look.Whisker);
    }

    private static void Eye(Canvas c, CatEyes eyes, Vec centre, Affine head, double size, CatLook look)
    {
        var ink = Palette.Ink;
        // Offsets are scaled by the eye's size before mapping, so highlights keep their place in
        // the smaller back eye.
        Vec At(double dx, double dy) => head.Apply(centre + new Vec(dx * size, dy * size));
        switch (eyes)
        {
            case CatEyes.Open:
                // The glow must go down before the eyeball: its ellipse is 6 px larger each way,
                // and only that blurred rim stays visible.
                if (look.EyeGlow is { } glow)
                    c.Fill(c.MaskOf(Shapes.Ellipse(At(0, 0), 17 * size, 21 * size)).Blurred(GlowBlur), glow, 0.9);
                var ball = Shapes.Ellipse(At(0, 0), 11 * size, 15 * size);
                var m = c.MaskOf(ball);
                c.Fill(m, ink);
                // Clipped to the eyeball's mask. The ellipse spans 0 to 16 below the centre, so
                // the iris colours the lower half and the upper half stays ink.
                c.Fill(Shapes.Ellipse(At(0, 8), 11 * size, 8 * size), m, look.Iris.Shade(0.15));
                c.Fill(Shapes.Circle(At(-3, -6), 4.6 * size), Rgba.White);
                c.Fill(Shapes.Circle(At(4, 5), 2.2 * size), Rgba.White);
                break;
            case CatEyes.Blink:
                // With y down, 25 to 155 degrees is the lower part of the circle, giving a sagging
                // closed lid; Happy uses 205 to 335 for an arch. The 6 px shift brings the curve
                // back near the eye's centre.
                c.Fill(ArcAt(head, centre + new Vec(0, -6), 11 * size, 25, 155, 5), ink);
                break;
            case CatEyes.Happy:
                c.Fill(ArcAt(head, centre + new Vec(0, 6), 11 * size, 205, 335, 5), ink);
                break;
            case CatEyes.Shock:
                var white = Shapes.Ellipse(At(0, 0), 13 * size, 16 * size);
                c.Fill(Stroker.Outline(white, 5), ink);
                c.Fill(white, Rgba.White);
                c.Fill(Shapes.Circle(At(1, 1), 4.5 * size), ink);
                break;
            case CatEyes.Dizzy:
                c.Fill(Spiral(head, centre, 12 * size), ink);
                break;
        }
    }

    private static Shape ArcAt(Affine head, Vec centre, double r, double from, double to, double width)
    {
        // Seventeen points make 16 equal steps, so both end angles are hit exactly: 25 to 155
        // advances 8.125 degrees a step and passes 90 at i = 8.
        var pts = Enumerable.Range(0, 17).Select(i => head.Apply(centre + Vec.Polar(r, from + ((to - from) * i / 16)))).ToArray();
        return Stroker.Stroke(pts, width, closed: false);
    }

    private static Shape Spiral(Affine head, Vec centre, double r)
    {
        var pts = Enumerable.Range(0, 60).Select(i =>
        {
            // Dividing by 59 takes k from 0 to exactly 1 over 60 points, so the radius grows from
            // nothing to r during two full turns.
            var k = i / 59.0;
            return head.Apply(centre + Vec.Polar(r * k, 720 * k));
        }).ToArray();
        return Stroker.Stroke(pts, 4, closed: false);
    }

    private const int GlowBlur = 4;

    private static void Mouth(Canvas c, CatMouth mouth, Affine head, CatLook look)
    {
        var ink = Palette.Ink;
        switch (mouth)
        {
            case CatMouth.Smile:
                // Two arcs of radius 6 with centres 12 apart, so their inner ends meet at x = 160
                // under the nose.
                c.Fill(ArcAt(head, new Vec(154, 121), 6, 10, 170, 3.5), ink);
                c.Fill(ArcAt(head, new Vec(166, 121), 6, 10, 170, 3.5), ink);
                break;
            case CatMouth.Open:
            case CatMouth.Tongue:
                var open = new PathBuilder(150, 124).QuadTo(160, 122, 170, 124).QuadTo(170, 142, 160, 142).QuadTo(150, 142, 150, 124).Close().Transform(head);
                var m = c.MaskOf(open);
                c.Fill(m, Rgba.Hex("#5a1f2a"));
                // Clipped to the mouth, whose lower edge is at y = 142, so only the upper half of
                // this ellipse shows as a tongue inside.
                c.Fill(Shapes.Ellipse(head.Apply(new Vec(160, 142)), 8, 7), m, look.Nose);
                if (mouth == CatMouth.Tongue)
                {
                    // Not clipped, unlike the one inside: it hangs to about y = 156, past the
                    // mouth's lower edge. The ink goes first so the fill leaves only a rim.
                    var tongue = Shapes.Ellipse(head.Apply(new Vec(164, 146)), 7, 10, -15);
                    c.Fill(Stroker.Outline(tongue, 4), ink);
                    c.Fill(tongue, look.Nose);
                }
                break;
        }
    }

    private static void Whiskers(Canvas c, Affine head, Rgba colour)
    {
        // The decimals in the first tuple make the element type double; the integer tuples then
        // convert to it.
        var lines = new[] { (190.0, 122.0, 222.0, 114.0), (190, 128, 224, 130), (118, 124, 88, 118), (118, 130, 90, 134) };
        foreach (var (x0, y0, x1, y1) in lines)
            c.Fill(Shapes.Line(head.Apply(new Vec(x0, y0)), head.Apply(new Vec(x1, y1)), 2.6), colour, 0.85);
    }
}
