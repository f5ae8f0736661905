/*
 * Draws the gingerbread enemy, its candy and its break-up as eight named images, made one at a
 * time as Build is enumerated. Frame poses the body from a few joint positions, then passes the
 * limb ends to Zigzag and the head's centre to Face, which draw on the same canvas. Crumbs uses
 * the same canvas size and Centre as Frame, so the chunks start out where the body was. Candy has
 * a smaller canvas of its own.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Enemies;

/// <summary>
/// The flying gingerbread man, diving head first along +x (the way it turns to face the cat),
/// arms thrown forward, icing zigzags on his limbs and a furious icing face: two flying frames, a
/// throwing frame; his candy shot; and the four frames of him crumbling.
/// </summary>
public static class CookieMan
{
    private const int W = 224;
    private const int H = 192;
    private const double Outline = 5;
    private static readonly Vec Centre = new(104, 96);
    private static readonly Rgba Biscuit = Rgba.Hex("#c27a3a");
    private static readonly Rgba Icing = Rgba.Hex("#fff6ee");
    private static readonly Rgba Gumdrop = Rgba.Hex("#ff4f8b");

    public static IEnumerable<SpriteImage> Build()
    {
        yield return new SpriteImage("enemy/cookie_fly_0", Frame(kick: 0, throwing: false));
        yield return new SpriteImage("enemy/cookie_fly_1", Frame(kick: 1, throwing: false));
        yield return new SpriteImage("enemy/cookie_attack", Frame(kick: 0.5, throwing: true));
        yield return new SpriteImage("enemy/candy", Candy());
        // Dividing by 3.0 spreads the four frames evenly: 0, 0.33, 0.67 and 1. Integer division
        // would give 0, 0, 0 and 1.
        for (var i = 0; i < 4; i++) yield return new SpriteImage($"enemy/crumbs_{i}", Crumbs(i / 3.0));
    }

    private static Canvas Frame(double kick, bool throwing)
    {
        var c = new Canvas(W, H);
        var t = new Toon(c, Outline, Palette.Ink);
        var hip = Centre + new Vec(-34, 0);
        var shoulder = Centre + new Vec(26, 0);
        // Both feet shift up together by kick * 10: they end at y 70 and 122 for kick 0, and at 60
        // and 112 for kick 1.
        var legs = new[] { hip + new Vec(-66, -26 - (kick * 10)), hip + new Vec(-66, 26 - (kick * 10)) };
        // Only the first hand, the upper one, reaches further when throwing; the candy is later
        // drawn at this same point.
        var hands = new[] { shoulder + new Vec(throwing ? 70 : 42, -46), shoulder + new Vec(42, 46) };
        var limbs = legs.Select(l => Shapes.Line(hip, l, 34)).Concat(hands.Select(h => Shapes.Line(shoulder, h, 30))).ToArray();
        // Merging the pieces gives one outline round the whole figure; separate parts would show
        // ink lines at the hips, shoulders and neck.
        var body = Shape.Union([.. limbs, Shapes.Ellipse(Centre + new Vec(-6, 0), 48, 36), Shapes.Circle(Centre + new Vec(66, 0), 36)]);
        t.Part(body, new LinearPaint(Centre + new Vec(0, -60), Centre + new Vec(0, 60), Biscuit.Light(0.25), Biscuit.Shade(0.3)), Lighting.Default, details: m =>
        {
            foreach (var end in legs) Zigzag(c, m, Vec.Lerp(hip, end, 0.78), end - hip);
            foreach (var end in hands) Zigzag(c, m, Vec.Lerp(shoulder, end, 0.8), end - shoulder);
        });
        foreach (var x in new[] { -30.0, -6.0 })
        {
            var button = Shapes.Circle(Centre + new Vec(x, 0), 8);
            c.Fill(Shape.Union(button, Stroker.Outline(button, 3)), Palette.Ink);
            c.Fill(button, Gumdrop);
            c.Fill(Shapes.Circle(Centre + new Vec(x - 2, -3), 2.5), Rgba.White, 0.8);
        }
        Face(c, Centre + new Vec(66, 0), throwing);
        if (throwing) c.Fill(Shapes.Circle(hands[0], 10), Gumdrop);
        return c;
    }

    /// <summary>Icing across a limb near its end: a white zigzag at right angles to it.</summary>
    private static void Zigzag(Canvas c, Mask m, Vec at, Vec along)
    {
        var across = along.Normalized().Perp();
        var step = along.Normalized() * 5;
        // Five points lie at -16, -8, 0, 8 and 16 across the limb and step 5 back and 5 forward
        // along it in turn. The mask trims icing that hangs over the limb's edge.
        var pts = Enumerable.Range(0, 5).Select(i => at + (across * (-16 + (i * 8))) + (step * (i % 2 == 0 ? -1 : 1))).ToArray();
        c.Fill(Stroker.Stroke(pts, 4, closed: false), m, Icing);
    }

    /// <summary>Slanted icing eyes under angry brows and a jagged icing snarl, the face turned to the viewer.</summary>
    private static void Face(Canvas c, Vec head, bool shouting)
    {
        // The eyes lie on either side of the head's long axis with the mouth ahead of them at +x.
        // Multiplying y by side mirrors them, and each brow's front end leans in towards the axis.
        foreach (var side in new[] { -1.0, 1.0 })
        {
            var eye = head + new Vec(-4, side * 12);
            var white = Shapes.Polygon(eye + new Vec(-8, side * -6), eye + new Vec(9, side * -2), eye + new Vec(6, side * 7), eye + new Vec(-7, side * 6));
            c.Fill(white, Icing);
            c.Fill(Shapes.Circle(eye + new Vec(3, 0), 3.5), Palette.Ink);
            c.Fill(Shapes.Line(eye + new Vec(-14, side * -1), eye + new Vec(8, side * -12), 4), Icing);
        }
        var mouth = head + new Vec(18, 0);
        if (shouting)
        {
            var open = Shapes.Ellipse(mouth, 8, 12);
            c.Fill(Shape.Union(open, Stroker.Outline(open, 3)), Icing);
            c.Fill(open, Rgba.Hex("#4a1420"));
        }
        else c.Fill(Stroker.Stroke([mouth + new Vec(0, -12), mouth + new Vec(5, -6), mouth + new Vec(0, 0), mouth + new Vec(5, 6), mouth + new Vec(0, 12)], 4, closed: false), Icing);
    }

    /// <summary>A round boiled sweet with a white swirl, hard edged.</summary>
    private static Canvas Candy()
    {
        const int S = 56;
        var c = new Canvas(S, S);
        var t = new Toon(c, 3.5, Palette.Ink);
        var at = new Vec(28, 28);
        t.Part(Shapes.Circle(at, 20), new RadialPaint(at + new Vec(-6, -6), 26, Gumdrop.Light(0.3), Gumdrop.Shade(0.3)), Lighting.Soft, details: m =>
        {
            // The wedges reach 22, past the sweet's radius of 20, and the mask cuts them off at
            // its edge.
            foreach (var angle in new[] { 0.0, 90.0, 180.0, 270.0 })
                c.Fill(Shapes.Wedge(at, 22, angle, angle + 40), m, Rgba.White, 0.9);
        });
        c.Fill(Shapes.Circle(at + new Vec(-7, -7), 4), Rgba.White, 0.9);
        return c;
    }

    /// <summary>The biscuit breaking: chunks fly apart and fall as <paramref name="spread"/> goes from 0 to 1.</summary>
    private static Canvas Crumbs(double spread)
    {
        var c = new Canvas(W, H);
        var t = new Toon(c, Outline, Palette.Ink);
        // The same seed in each frame gives a chunk the same angle, base size and distances, so
        // only spread moves and shrinks it. This holds only while every frame makes the same six
        // draws per chunk in the same order; an added, skipped or reordered draw changes the
        // chunks that follow.
        var rng = new Prng(0xC00C1Eul);
        for (var i = 0; i < 9; i++)
        {
            var angle = rng.Range(0, 360);
            var size = rng.Range(14, 30) * (1 - (spread * 0.4));
            var from = Centre + Vec.Polar(rng.Range(0, 40), angle);
            // A chunk travels out along its own angle while its fall grows with the square of
            // spread: 4.4 pixels at one third, 17.8 at two thirds, 40 at the end.
            var at = from + Vec.Polar(spread * rng.Range(30, 60), angle) + new Vec(0, spread * spread * 40);
            var chunk = Shapes.Star(at, 5, size, size * 0.6, rng.Range(0, 72));
            t.Part(chunk, Biscuit.Shade(rng.Range(0, 0.2)), Lighting.Flat, sharp: true, details: m =>
                c.Fill(Shapes.Line(at + new Vec(-size * 0.4, 0), at + new Vec(size * 0.4, 0), 3), m, Icing, 0.9));
        }
        return c;
    }
}
