/*
 * Paints one wizard pose from a few numbers, so that WizardPage can make its frames by varying
 * wave, raise, eyes and hat instead of redrawing the figure. Draw creates the canvas and a Toon
 * over it, then paints robe, arms, face and hat from back to front; that order is what hides the
 * joins. Toon.Part lays down the outlined pieces, while small details go straight to the canvas,
 * often through the mask that Part passes to its callback. Coordinates are canvas pixels with y
 * growing downwards, and the figure is centred on x = 160.
 */
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Wizard;

/// <summary>
/// The second world's wizard, seen from the front: a tall star-spangled indigo hat, a long white
/// beard, eyes burning under the brim, a flowing robe whose tail wisps away (it never touches the
/// ground), and its right hand out to the side, where the stick is held. 8 units by 11, its middle
/// at the centre.
/// </summary>
public static class WizardDrawer
{
    public const int W = 320;
    public const int H = 440;
    const double Outline = 6;

    static readonly Rgba Robe = Rgba.Hex("#3b2f8f");
    static readonly Rgba RobeTrim = Rgba.Hex("#f2c14e");
    static readonly Rgba Hat = Rgba.Hex("#2b2370");
    static readonly Rgba Beard = Rgba.Hex("#f1efe6");
    static readonly Rgba Skin = Rgba.Hex("#e8b58f");
    static readonly Rgba Eye = Rgba.Hex("#9dff5c");
    static readonly Rgba Star = Rgba.Hex("#ffe27a");

    /// <summary>A frame: how far the tail waves, how high the stick hand is raised (0 to 1), how bright the eyes, whether the hat has flown.</summary>
    public static Canvas Draw(double wave, double raise, double eyes, bool hatOn = true, double hatTilt = 0)
    {
        // The Toon paints on this same canvas, so its parts and the direct fills below interleave
        // in call order.
        var c = new Canvas(W, H);
        var t = new Toon(c, Outline, Palette.Ink);
        Robe_(t, c, wave);
        Arms(t, raise);
        Face(t, c, eyes);
        if (hatOn) HatOn(t, c, hatTilt);
        return c;
    }

    static void Robe_(Toon t, Canvas c, double wave)
    {
        // The wave moves the four lower points sideways only, the right pair and the left pair in
        // opposite directions: at 1 the tail fans out, at -1 it closes up. The lowest point stays
        // at y = 430, 10 px above the canvas edge. Below about -1.18 the middle two points would
        // swap sides.
        var tail = Shapes.Polygon(new(96, 200), new(224, 200), new(250, 330), new(214 + (20 * wave), 400), new(176 + (12 * wave), 372), new(150 - (10 * wave), 430), new(120 - (16 * wave), 372), new(74, 330));
        t.Part(tail, new LinearPaint(new Vec(0, 200), new Vec(0, 430), Robe.Light(0.15), Robe.Shade(0.35)), Lighting.Soft, details: m =>
        {
            foreach (var (x, y) in new[] { (120.0, 260.0), (196.0, 290.0), (150.0, 340.0), (210.0, 350.0), (108.0, 318.0) })
                c.Fill(Shapes.Star(new Vec(x, y), 5, 9, 4), m, Star);
            c.Fill(Shapes.Rect(154, 200, 12, 180), m, RobeTrim);
        });
        // The shoulders come after the tail to cover its straight top edge and the start of the
        // trim band.
        t.Part(Shapes.Ellipse(new Vec(160, 206), 78, 36), Robe.Light(0.1), Lighting.Soft);
    }

    static void Arms(Toon t, double raise)
    {
        t.Part(Shapes.Polygon(new(96, 196), new(60, 260), new(76, 276), new(118, 220)), Robe, Lighting.Soft);
        t.Part(Shapes.Circle(new Vec(66, 270), 14), Skin, Lighting.Soft);
        // Raising lifts the hand by up to 70 px: y is 250 at 0, 229 at 0.3 and 180 at 1. The cuff
        // corners are offsets from the hand, so the sleeve stretches after it while the shoulder
        // corners stay put.
        var hand = new Vec(262, 250 - (70 * raise));
        t.Part(Shapes.Polygon(new(206, 196), hand + new Vec(-4, -18), hand + new Vec(8, 14), new(196, 228)), Robe, Lighting.Soft);
        t.Part(Shapes.Circle(hand, 15), Skin, Lighting.Soft);
    }

    static void Face(Toon t, Canvas c, double eyes)
    {
        t.Part(Shapes.Ellipse(new Vec(160, 150), 44, 40), Skin, Lighting.Soft);
        var beard = Shapes.Polygon(new(116, 160), new(204, 160), new(196, 230), new(176, 290), new(160, 316), new(144, 290), new(124, 230));
        t.Part(beard, new LinearPaint(new Vec(0, 160), new Vec(0, 316), Beard, Beard.Shade(0.15)), Lighting.Soft, details: m =>
        {
            // Each strand moves 40% of the way to the centre line as it falls, so 140 ends at 148
            // and 180 at 172, following the beard's taper.
            foreach (var x in new[] { 140.0, 160.0, 180.0 })
                c.Fill(Shapes.Line(new Vec(x, 190), new Vec(x + ((160 - x) * 0.4), 290), 3), m, Beard.Shade(0.25));
        });
        // The moustache covers the flat upper edge of the beard at y = 160.
        t.Part(Shapes.Ellipse(new Vec(160, 168), 34, 12), Beard.Shade(0.05), Lighting.Flat, 4);
        foreach (var x in new[] { 142.0, 178.0 })
        {
            c.Fill(Shapes.Ellipse(new Vec(x, 140), 10, 7), Palette.Ink);
            c.Fill(Shapes.Ellipse(new Vec(x, 140), 7, 5), Rgba.Mix(Eye.Shade(0.5), Eye, eyes));
            // The halo needs a value above 0.5, so the idle frames at 0.3 show dim eyes without
            // it, and the raised frame at 1 gets it.
            if (eyes > 0.5) c.Fill(Shapes.Circle(new Vec(x, 140), 20), new RadialPaint(new Vec(x, 140), 20, Eye.WithAlpha(0.6), Eye.WithAlpha(0)));
        }
    }

    static void HatOn(Toon t, Canvas c, double tilt)
    {
        // Cone, brim, band and stars share this one turn about the brim's centre; a detail added
        // without it would slide off a tilted hat.
        var turn = Affine.RotateAbout(new Vec(160, 118), tilt);
        var brim = Shapes.Ellipse(new Vec(160, 118), 86, 18).Transform(turn);
        var cone = Shapes.Polygon(new(104, 116), new(216, 116), new(186, 56), new(178, 20), new(214, 4), new(160, 12), new(134, 60)).Transform(turn);
        t.Part(cone, new LinearPaint(new Vec(104, 0), new Vec(216, 120), Hat.Light(0.2), Hat.Shade(0.3)), Lighting.Default, details: m =>
        {
            c.Fill(Shapes.Rect(100, 92, 120, 16).Transform(turn), m, RobeTrim);
            c.Fill(Shapes.Star(new Vec(150, 62), 5, 12, 5).Transform(turn), m, Star);
            c.Fill(Shapes.Star(new Vec(180, 40), 5, 7, 3).Transform(turn), m, Star);
        });
        // Drawn after the cone to hide its base. Untilted, its lower edge reaches y = 136, just
        // over the top of the eye sockets.
        t.Part(brim, Hat.Shade(0.1), Lighting.Soft);
    }
}
