/*
 * Draws the homing dart, the two-frame beetle and the two-frame maw. Patroller and Maw are lazy
 * iterators that name the canvases made by Beetle and Mouth, varying only the stepping legs or the
 * mouth's opening, while Homing draws its single image directly. Shapes are mostly given as
 * offsets from a local centre, with a side of -1 or 1 mirroring pairs. Painting runs back to
 * front, so spikes and limbs come before the body that covers their roots.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Traps;

/// <summary>
/// The traps that look alive: a spiked homing dart with one glaring eye (nose along +x, as it
/// turns to face the cat), a spiny shell beetle that patrols on two walking frames, and a
/// swallowing maw that chomps.
/// </summary>
public static class Critters
{
    private const double Outline = 5;
    private static readonly Rgba Glare = Rgba.Hex("#ffdf4a");
    private static readonly Rgba Shell = Rgba.Hex("#7a3b8f");
    private static readonly Rgba MawGreen = Rgba.Hex("#5b8f3a");

    public static SpriteImage Homing()
    {
        const int W = 160;
        const int H = 112;
        var c = new Canvas(W, H);
        var t = new Toon(c, Outline, Palette.Ink);
        var centre = new Vec(74, 56);
        foreach (var side in new[] { -1.0, 1.0 })
            t.Part(Shapes.Polygon(centre + new Vec(-34, side * 10), centre + new Vec(-66, side * 42), centre + new Vec(-52, side * 8)), Palette.Scarf.Shade(0.1), Lighting.Flat, sharp: true);
        // The angles leave 0 free for the nose and 180 for the tail between the fins.
        foreach (var angle in new[] { -120.0, -60.0, 60.0, 120.0 })
            Common.SpikeSprites.Spike(t, centre + Vec.Polar(30, angle), Vec.Polar(1, angle), 18, 20);
        // The nose's base must sit inside the body drawn later: at 28 out, the 40 by 32 ellipse is
        // about 22.9 high either side, enough to hide the base corners at 20.
        var nose = Shapes.Polygon(centre + new Vec(28, -20), centre + new Vec(82, 0), centre + new Vec(28, 20));
        // The ring goes down before the fills. The nose is then painted whole and its upper half
        // again in a lighter steel, which makes two flat facets with a hard ridge.
        t.SharpRing(nose, Outline);
        c.Fill(nose, Palette.Steel);
        c.Fill(Shapes.Polygon(centre + new Vec(28, -20), centre + new Vec(82, 0), centre + new Vec(28, 0)), Palette.Steel.Light(0.5));
        t.Part(Shapes.Ellipse(centre, 40, 32), new LinearPaint(centre + new Vec(0, -32), centre + new Vec(0, 32), Palette.SteelDark.Light(0.2), Palette.SteelDark.Shade(0.35)), Lighting.Soft);
        GlaringEye(c, centre + new Vec(8, -2), 13);
        return new SpriteImage("trap/homing", c);
    }

    /// <summary>An eye narrowed by a hard brow, looking ahead along +x.</summary>
    private static void GlaringEye(Canvas c, Vec at, double r)
    {
        c.Fill(Shapes.Circle(at, r + 4), Palette.Ink);
        c.Fill(Shapes.Circle(at, r), Glare);
        // The pupil sits 0.35 r ahead and is 0.3 r in half-width, so it ends at 0.65 r and leaves
        // yellow showing in front.
        c.Fill(Shapes.Ellipse(at + new Vec(r * 0.35, 0), r * 0.3, r * 0.75), Palette.Ink);
        // The brow comes last because it cuts into the eye. For r = 13 its lower edge falls from
        // 19 above the middle at the back to 2.6 above at the front, which gives the scowl.
        c.Fill(Shapes.Polygon(at + new Vec(-r - 6, -r - 6), at + new Vec(r + 6, -r * 0.2), at + new Vec(r + 6, -r - 8)), Palette.Ink);
    }

    public static IEnumerable<SpriteImage> Patroller()
    {
        for (var frame = 0; frame < 2; frame++) yield return new SpriteImage($"trap/patroller_{frame}", Beetle(frame));
    }

    /// <summary>A domed shell bristling with spikes on six stubby legs; the frames swap which legs step.</summary>
    private static Canvas Beetle(int frame)
    {
        const int W = 176;
        const int H = 144;
        var c = new Canvas(W, H);
        var t = new Toon(c, Outline, Palette.Ink);
        var centre = new Vec(88, 84);
        for (var i = 0; i < 3; i++)
        {
            // A lifted leg reaches down 18 instead of 26. Frame 0 lifts the first and third pairs,
            // frame 1 the second; both sides of a pair move together.
            var lift = (i + frame) % 2 == 0 ? -8 : 0;
            foreach (var side in new[] { -1.0, 1.0 })
            {
                var hip = centre + new Vec(side * (22 + (i * 18)), 26);
                t.Part(Shapes.Line(hip, hip + new Vec(side * 14, 26 + lift), 10), Palette.Ink.Light(0.15), Lighting.Flat, 2);
            }
        }
        foreach (var angle in new[] { -160.0, -130.0, -105.0, -75.0, -50.0, -20.0 })
            Common.SpikeSprites.Spike(t, centre + Vec.Polar(58, angle), Vec.Polar(1, angle), 20, 24);
        var dome = new PathBuilder(centre + new Vec(-70, 26))
            .CubicTo(centre + new Vec(-70, -50), centre + new Vec(70, -50), centre + new Vec(70, 26))
            .Close();
        // The dome peaks only 31 above the centre, below its control points at 50, so the seam
        // line starting at 40 relies on the mask to trim its top.
        t.Part(dome, new LinearPaint(centre + new Vec(0, -44), centre + new Vec(0, 26), Shell.Light(0.3), Shell.Shade(0.3)), Lighting.Default, details: m =>
        {
            c.Fill(Shapes.Line(centre + new Vec(0, -40), centre + new Vec(0, 26), 4), m, Shell.Shade(0.45));
            foreach (var (x, y) in new[] { (-36.0, -4.0), (30.0, -14.0), (-14.0, -24.0), (44.0, 10.0) })
                c.Fill(Shapes.Circle(centre + new Vec(x, y), 7), m, Shell.Light(0.45), 0.8);
        });
        // This rim spans 72 either side and y offsets 18 to 34, covering the dome's lower edge and
        // the hips, both at 26.
        t.Part(Shapes.RoundRect(centre.X - 72, centre.Y + 18, 144, 16, 8), Shell.Shade(0.45), Lighting.Flat);
        foreach (var side in new[] { -1.0, 1.0 })
        {
            var eye = centre + new Vec(side * 18, 4);
            c.Fill(Shapes.Circle(eye, 11), Palette.Ink);
            c.Fill(Shapes.Circle(eye, 8), Glare);
            c.Fill(Shapes.Circle(eye + new Vec(0, 1), 4), Palette.Ink);
            // The brow drops from 14 above the eye on its outer side to 8 above on its inner side,
            // so the pair slants into a frown.
            c.Fill(Shapes.Line(eye + new Vec(side * 12, -14), eye + new Vec(-side * 8, -8), 5), Palette.Ink);
        }
        return c;
    }

    public static IEnumerable<SpriteImage> Maw()
    {
        yield return new SpriteImage("trap/maw_0", Mouth(open: 0.55));
        yield return new SpriteImage("trap/maw_1", Mouth(open: 1));
    }

    /// <summary>A round green gobbler 3.5 units across, all mouth: rows of fangs round a dark throat and a tongue.</summary>
    private static Canvas Mouth(double open)
    {
        const int S = 224;
        var c = new Canvas(S, S);
        var t = new Toon(c, Outline, Palette.Ink);
        var centre = new Vec(112, 116);
        // The bumps reach from radius 74 to 110, and the body of radius 96 hides their inner part.
        foreach (var angle in new[] { -150.0, -115.0, -65.0, -30.0 })
            t.Part(Shapes.Ellipse(centre + Vec.Polar(92, angle), 18, 12, angle), MawGreen.Shade(0.2), Lighting.Flat, sharp: true);
        var body = Shapes.Circle(centre, 96);
        t.Part(body, new RadialPaint(centre + new Vec(-30, -40), 140, MawGreen.Light(0.35), MawGreen.Shade(0.35)), Lighting.Default);
        var throat = Shapes.Ellipse(centre + new Vec(0, 8), 74, 62 * open);
        // Filling the throat together with its outline lays down a dark lip. The lining then
        // covers the middle, leaving the ink showing round it.
        c.Fill(Shape.Union(throat, Stroker.Outline(throat, 10)), Palette.Ink);
        var inside = c.MaskOf(throat);
        c.Fill(inside, new RadialPaint(centre + new Vec(0, 8), 74, Rgba.Hex("#2a0f1e"), Rgba.Hex("#6e1f3a")));
        // The tongue sinks as the mouth opens, from 34.4 below the centre at 0.55 to 56 at 1. It
        // overruns the throat's lower edge in both frames and is cut off by the inside mask.
        c.Fill(Shapes.Ellipse(centre + new Vec(0, 8 + (48 * open)), 34, 22), inside, Palette.Nose.Shade(0.1));
        for (var i = 0; i < 7; i++)
        {
            var x = centre.X - 60 + (i * 20);
            // Solves the throat's ellipse for its edge height at x, so the fangs follow the curve
            // as open changes. At the outermost x, 60 from the middle, the half-height is about 36
            // when fully open. Max keeps the square root from turning into NaN if a fang is ever
            // placed beyond 74.
            var top = centre.Y + 8 - (Math.Sqrt(Math.Max(0, 1 - Math.Pow((x - centre.X) / 74, 2))) * 62 * open);
            var bottom = centre.Y + 8 + (Math.Sqrt(Math.Max(0, 1 - Math.Pow((x - centre.X) / 74, 2))) * 62 * open);
            // The base starts 2 outside the throat and is trimmed by the mask, so no gap shows at
            // the lip. The lower row is shifted by 10, half the spacing, so its points fall
            // between the upper ones.
            c.Fill(Shapes.Polygon(new Vec(x - 8, top - 2), new Vec(x + 8, top - 2), new Vec(x, top + 18)), inside, Rgba.White);
            c.Fill(Shapes.Polygon(new Vec(x - 8 + 10, bottom + 2), new Vec(x + 8 + 10, bottom + 2), new Vec(x + 10, bottom - 16)), inside, Rgba.White);
        }
        foreach (var side in new[] { -1.0, 1.0 })
        {
            // The eyes reach down to 46 above the centre, where they overlap the dark lip, so they
            // must be painted after the mouth.
            var eye = centre + new Vec(side * 40, -62);
            c.Fill(Shapes.Circle(eye, 16), Palette.Ink);
            c.Fill(Shapes.Circle(eye, 12), Rgba.White);
            c.Fill(Shapes.Circle(eye + new Vec(-side * 3, 3), 6), Palette.Ink);
        }
        return c;
    }
}
