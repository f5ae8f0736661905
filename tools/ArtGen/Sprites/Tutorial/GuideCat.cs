/*
 * Draws five frames of one character, where the blink and the mouth opening are the inputs that
 * change the picture. Frame works from back to front: body, head, face, and the scarf last, so
 * that it covers the join between head and shoulders. Larger parts go through a Toon, whose
 * details callback receives a mask that keeps markings inside the part; small features are filled
 * straight on the canvas. Nothing carries over between frames, so the unchanged parts fall on the
 * same pixels.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Tutorial;

/// <summary>
/// The tutorial's guide, seen from the front: an old grey cat with round gold spectacles, bushy
/// white brows, a white chin tuft and a knitted teal scarf. Two resting frames (eyes open, a blink)
/// and three talking ones (the mouth a little, wide and half open).
/// </summary>
public static class GuideCat
{
    private const int Size = 320;
    private const double Outline = 7;
    private static readonly Rgba Fur = Rgba.Hex("#9ea6b0");
    private static readonly Rgba FurDark = Rgba.Hex("#6c7480");
    private static readonly Rgba FurLight = Rgba.Hex("#eeeae2");
    private static readonly Rgba ScarfTeal = Rgba.Hex("#2f8f83");
    private static readonly Rgba ScarfStripe = Rgba.Hex("#f2c14e");
    private static readonly Rgba Spectacles = Rgba.Hex("#d9a441");
    private static readonly Rgba Mouth = Rgba.Hex("#5a1f2a");

    /// <summary>
    /// Moves the skull with its markings, the muzzle and the blush. The ears, eyes, nose, mouth,
    /// tuft and whiskers have positions of their own, laid out around x = 160, so moving the head
    /// means moving those as well.
    /// </summary>
    private static readonly Vec HeadCentre = new(160, 142);
    private static readonly Vec LeftEye = new(122, 140);
    private static readonly Vec RightEye = new(198, 140);
    /// <summary>
    /// With the eyes 76 px apart, two lenses of radius 29 leave an 18 px gap for the bridge.
    /// </summary>
    private const double LensRadius = 29;

    public static IEnumerable<SpriteImage> Build()
    {
        yield return Frame("tutorial/guide_idle_0", blink: false, mouthOpen: 0);
        yield return Frame("tutorial/guide_idle_1", blink: true, mouthOpen: 0);
        yield return Frame("tutorial/guide_talk_0", blink: false, mouthOpen: 0.45);
        yield return Frame("tutorial/guide_talk_1", blink: false, mouthOpen: 1);
        yield return Frame("tutorial/guide_talk_2", blink: false, mouthOpen: 0.7);
    }

    private static SpriteImage Frame(string name, bool blink, double mouthOpen)
    {
        var c = new Canvas(Size, Size);
        var t = new Toon(c, Outline, Palette.Ink);
        Body(t);
        Head(t);
        Face(c, blink, mouthOpen);
        Scarf(t);
        return new SpriteImage(name, c);
    }

    private static void Body(Toon t)
    {
        // The ellipse reaches down to y 378, so the canvas edge at 320 cuts it off and the cat
        // shows as a bust.
        var shoulders = Shapes.Ellipse(new Vec(160, 300), 112, 78);
        t.Part(shoulders, new LinearPaint(new Vec(0, 230), new Vec(0, 318), Fur, Fur.Shade(0.2)), Lighting.Soft, details: m =>
            t.Canvas.Fill(Shapes.Ellipse(new Vec(160, 300), 46, 60), m, FurLight));
    }

    private static void Head(Toon t)
    {
        var c = t.Canvas;
        // Ears come before the skull, which then hides their lower corners.
        foreach (var left in new[] { true, false })
        {
            var ear = Ear(left, 1.0);
            t.Part(ear, Fur, Lighting.Soft, details: m => c.Fill(Ear(left, 0.6), m, Palette.Nose.Light(0.35)));
        }
        var skull = Shape.Union(
            Shapes.Ellipse(HeadCentre, 104, 84),
            Shapes.Ellipse(HeadCentre + new Vec(-78, 34), 36, 26, -20),
            Shapes.Ellipse(HeadCentre + new Vec(78, 34), 36, 26, 20));
        t.Part(skull, Fur, details: m =>
        {
            foreach (var dx in new[] { -18.0, 0.0, 18.0 })
                c.Fill(Shapes.Ellipse(HeadCentre + new Vec(dx, -66), 6, 16, dx * 0.6), m, FurDark);
            foreach (var side in new[] { -1.0, 1.0 })
                for (var i = 0; i < 2; i++)
                    c.Fill(Shapes.Ellipse(HeadCentre + new Vec(side * 94, 4 + (i * 16)), 14, 4.5, side * 8), m, FurDark);
            // The lowest ellipse ends at y 228, just past the skull's own bottom at 226; the mask
            // trims the overhang.
            var muzzle = Shape.Union(
                Shapes.Ellipse(HeadCentre + new Vec(-20, 44), 28, 22),
                Shapes.Ellipse(HeadCentre + new Vec(20, 44), 28, 22),
                Shapes.Ellipse(HeadCentre + new Vec(0, 66), 30, 20));
            c.Fill(muzzle, m, FurLight);
        });
        // The chin tuft of an old cat, below the muzzle.
        var tuft = Shape.Union(
            Shapes.Ellipse(new Vec(148, 214), 12, 9, 20),
            Shapes.Ellipse(new Vec(172, 214), 12, 9, -20),
            Shapes.Ellipse(new Vec(160, 220), 11, 11));
        t.Part(tuft, FurLight, Lighting.Soft, 4);
    }

    /// <summary>
    /// Scales all points about the middle of the ear's three corners, so 0.6 gives the same
    /// outline, smaller and centred within the full ear. The right ear mirrors the left about x =
    /// 160, as with the tips at 72 and 248.
    /// </summary>
    private static Shape Ear(bool left, double scale)
    {
        var tip = left ? new Vec(72, 30) : new Vec(248, 30);
        var a = left ? new Vec(66, 108) : new Vec(254, 108);
        var b = left ? new Vec(136, 66) : new Vec(184, 66);
        var centre = (a + b + tip) * (1.0 / 3);
        Vec S(Vec p) => centre + ((p - centre) * scale);
        return new PathBuilder(S(a)).QuadTo(S(tip + new Vec(left ? -8 : 8, 10)), S(tip)).QuadTo(S(tip + new Vec(left ? 14 : -14, 4)), S(b)).Close();
    }

    private static void Face(Canvas c, bool blink, double mouthOpen)
    {
        // The order matters: the lens tint has to lie over the eyes, and the brows over the rims.
        foreach (var eye in new[] { LeftEye, RightEye }) Eye(c, eye, blink);
        Glasses(c);
        foreach (var eye in new[] { LeftEye, RightEye }) Brow(c, eye);
        foreach (var side in new[] { -1.0, 1.0 })
            c.Fill(Shapes.Ellipse(HeadCentre + new Vec(side * 62, 40), 14, 8), Palette.Nose, 0.4);
        var nose = new PathBuilder(148, 170).LineTo(172, 170).QuadTo(170, 182, 160, 184).QuadTo(150, 182, 148, 170).Close();
        c.Fill(nose, Palette.Nose.Shade(0.1));
        c.Fill(Shapes.Circle(new Vec(155, 173), 2.5), Rgba.White, 0.8);
        MouthShape(c, mouthOpen);
        Whiskers(c);
    }

    private static void Eye(Canvas c, Vec centre, bool blink)
    {
        if (blink)
        {
            c.Fill(Shapes.Arc(centre + new Vec(0, -4), 12, 20, 160, 5), Palette.Ink);
            return;
        }
        var ball = Shapes.Ellipse(centre, 12, 15);
        var m = c.MaskOf(ball);
        c.Fill(m, Palette.Ink);
        // The amber ellipse covers the eye from just above its middle to its lower edge, clipped
        // to the eyeball. The dark part left above it serves as the pupil.
        c.Fill(Shapes.Ellipse(centre + new Vec(0, 7), 12, 8), m, Rgba.Hex("#e3b341").Shade(0.2));
        c.Fill(Shapes.Circle(centre + new Vec(-4, -6), 4.8), Rgba.White);
        c.Fill(Shapes.Circle(centre + new Vec(4, 5), 2.2), Rgba.White);
    }

    /// <summary>Round gold rims with a bridge and a faint shine on each lens.</summary>
    private static void Glasses(Canvas c)
    {
        foreach (var eye in new[] { LeftEye, RightEye })
        {
            c.Fill(Shapes.Circle(eye, LensRadius), Rgba.Hex("#dff3ff"), 0.22);
            c.Fill(Shapes.Arc(eye, LensRadius - 9, 200, 250, 5), Rgba.White, 0.7);
        }
        // Rims, bridge and side arms are joined into one shape before the outline is made, so no
        // ink line crosses the places where they meet. The bridge ends about 13 px either side of
        // x = 160, past the 9 px where the lenses begin, and so overlaps both rims.
        var rims = Shape.Union(
            Stroker.Outline(Shapes.Circle(LeftEye, LensRadius), 7),
            Stroker.Outline(Shapes.Circle(RightEye, LensRadius), 7),
            Shapes.Arc(new Vec(160, 142), 14, 200, 340, 6),
            Shapes.Line(LeftEye + new Vec(-LensRadius, -4), new Vec(58, 126), 5),
            Shapes.Line(RightEye + new Vec(LensRadius, -4), new Vec(262, 126), 5));
        c.Fill(Shape.Union(rims, Stroker.Outline(rims, 5)), Palette.Ink);
        c.Fill(rims, new LinearPaint(new Vec(0, 110), new Vec(0, 172), Spectacles.Light(0.4), Spectacles.Shade(0.2)));
    }

    /// <summary>Bushy white brows that poke out over the rims.</summary>
    private static void Brow(Canvas c, Vec eye)
    {
        // Gives the side facing away from the nose, so one set of offsets serves both brows and
        // the tufts tilt in opposite directions.
        var outer = eye.X < 160 ? -1 : 1;
        var brow = Shape.Union(
            Shapes.Ellipse(eye + new Vec(0, -36), 24, 9, outer * 10),
            Shapes.Ellipse(eye + new Vec(outer * 20, -40), 14, 7, outer * 30));
        c.Fill(Shape.Union(brow, Stroker.Outline(brow, 6)), Palette.Ink);
        c.Fill(brow, FurLight);
    }

    private static void MouthShape(Canvas c, double open)
    {
        // Zero or less means closed: two small arcs and no mouth cavity.
        if (open <= 0)
        {
            c.Fill(Shapes.Arc(new Vec(152, 186), 8, 10, 170, 4), Palette.Ink);
            c.Fill(Shapes.Arc(new Vec(168, 186), 8, 10, 170, 4), Palette.Ink);
            return;
        }
        var h = 6 + (18 * open);
        var w = 12 + (6 * open);
        // The half-height is h / 2 + 3 around a centre at 190 + h / 2, so the top edge stays at y
        // 187 whatever the opening and just the lower lip drops. At 1, h is 24 and the bottom is
        // at 217; at 0.45, h is 14.1 and the bottom is at about 207.
        var mouth = Shapes.Ellipse(new Vec(160, 190 + (h / 2)), w, h / 2 + 3);
        c.Fill(Shape.Union(mouth, Stroker.Outline(mouth, 6)), Palette.Ink);
        var m = c.MaskOf(mouth);
        c.Fill(m, Mouth);
        // The tongue's centre lies 1 px above the mouth's bottom edge, so the mask leaves little
        // more than its upper half in view.
        c.Fill(Shapes.Ellipse(new Vec(160, 190 + h + 2), w * 0.7, h * 0.35 + 2), m, Palette.Nose);
    }

    private static void Whiskers(Canvas c)
    {
        foreach (var side in new[] { -1.0, 1.0 })
            foreach (var (dy, reach) in new[] { (-4.0, 70.0), (6.0, 74.0), (16.0, 66.0) })
            {
                // The outer end takes dy times 1.6 and the inner end dy times 0.4, so the whiskers
                // fan out: the lowest one falls from about y 182 to 202.
                var from = new Vec(160 + (side * 40), 176 + (dy * 0.4));
                var to = new Vec(160 + (side * (40 + reach)), 176 + (dy * 1.6));
                c.Fill(Shapes.Line(from, to, 3), Rgba.White, 0.9);
            }
    }

    /// <summary>A knitted scarf round the neck with a tail hanging over the chest, in teal with mustard stripes.</summary>
    private static void Scarf(Toon t)
    {
        var c = t.Canvas;
        var wrap = new PathBuilder(80, 226).QuadTo(160, 262, 240, 226).LineTo(246, 256).QuadTo(160, 296, 74, 256).Close();
        var tail = new PathBuilder(190, 262).LineTo(226, 256).LineTo(232, 316).LineTo(196, 318).Close();
        // The tail goes first so that the wrap covers its upper end and it seems to hang from
        // under the scarf.
        foreach (var part in new[] { tail, wrap })
            t.Part(part, ScarfTeal, Lighting.Soft, details: m =>
            {
                // Stripes and ribs are laid out in canvas positions over the full scarf area and
                // cut by each part's mask, so they keep the same spacing on the wrap and the tail.
                for (var y = 222.0; y < 320; y += 22)
                    c.Fill(Shapes.Rect(60, y, 200, 7), m, ScarfStripe);
                for (var x = 84.0; x < 248; x += 14)
                    c.Fill(Shapes.Line(new Vec(x, 224), new Vec(x + 4, 320), 2), m, ScarfTeal.Shade(0.3), 0.5);
            });
        foreach (var x in new[] { 200.0, 212, 224 })
            c.Fill(Shapes.Line(new Vec(x, 318), new Vec(x, 316), 6), ScarfStripe);
    }
}
