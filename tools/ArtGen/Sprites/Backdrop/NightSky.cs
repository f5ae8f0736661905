/*
 * Paints the menu backdrop onto one canvas from back to front and wraps it as a named sprite.
 * Build lays down the gradient, then calls Stars, Moon, Cloud, Hills and Keep, so later layers
 * cover earlier ones and the order of calls matters. Scattered detail comes from generators with
 * constant seeds, one inside Stars and one that Build passes to the clouds.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Backdrop;

/// <summary>
/// The menus' warm night sky at the canvas's full 1080 x 1920: a violet-to-sunset gradient,
/// stars, a big moon, soft clouds and the cats' keep on a hill against the glow.
/// </summary>
public static class NightSky
{
    /// <summary>
    /// Moon, cloud and keep positions are fixed pixels, so changing the size moves the gradient,
    /// the stars and the hills' outer edges but not them.
    /// </summary>
    private const int W = 1080;
    private const int H = 1920;

    public static SpriteImage Build()
    {
        var c = new Canvas(W, H);
        // Stops are fractions of the height: 0.45 falls at y = 864 and 0.9 at y = 1728, below
        // which the last colour holds.
        c.Fill(Shapes.Rect(0, 0, W, H), new LinearPaint(new Vec(0, 0), new Vec(0, H),
            (0, Palette.NightTop), (0.45, Palette.NightMid), (0.72, Palette.NightLow), (0.9, Palette.Dusk)));
        Stars(c);
        Moon(c, new Vec(800, 330), 120);
        var rng = new Prng(0xC10D5ul);
        foreach (var (x, y, size, tone) in new[] { (220.0, 760.0, 1.0, 0.0), (860, 980, 1.2, 0.15), (140, 1180, 1.4, 0.35), (700, 1330, 1.1, 0.5) })
            Cloud(c, new Vec(x, y), size, Rgba.Mix(Palette.NightMid.Light(0.25), Palette.Dusk.Light(0.2), tone), rng);
        Hills(c);
        Keep(c, new Vec(540, 1480));
        return new SpriteImage("backdrop/night_sky", c);
    }

    private static void Stars(Canvas c)
    {
        var rng = new Prng(0x57A25ul);
        for (var i = 0; i < 260; i++)
        {
            // The power crowds stars towards the top: a draw of 0.5 becomes about 0.33, giving y
            // near 475 where an even spread would give 720.
            var p = new Vec(rng.Range(0, W), Math.Pow(rng.Next(), 1.6) * H * 0.75);
            var r = rng.Range(1.2, 3.4);
            c.Fill(Shapes.Circle(p, r), Rgba.Hex("#fff6dc"), rng.Range(0.35, 0.95));
        }
        for (var i = 0; i < 18; i++)
        {
            var p = new Vec(rng.Range(40, W - 40), rng.Range(60, H * 0.5));
            var r = rng.Range(9, 18);
            // The paint's radius equals the circle's, so the glow fades to zero alpha right at the
            // rim and shows no edge.
            c.Fill(Shapes.Circle(p, r * 1.6), new RadialPaint(p, r * 1.6, Rgba.Hex("#fff3c0").WithAlpha(0.35), Rgba.Hex("#fff3c0").WithAlpha(0)));
            c.Fill(Shapes.Star(p, 4, r, r * 0.22, -90), Rgba.Hex("#fff8e0"));
        }
    }

    private static void Moon(Canvas c, Vec at, double r)
    {
        // With the first stop at 0.3 and r = 120, the glow stays level for about 94 pixels, hidden
        // under the disc, and fades out at 312.
        c.Fill(Shapes.Circle(at, r * 2.6), new RadialPaint(at, r * 2.6, r * 2.6, (0.3, Rgba.Hex("#ffe9b0").WithAlpha(0.35)), (1, Rgba.Hex("#ffe9b0").WithAlpha(0))));
        var t = new Toon(c, 0, Palette.UiInk);
        var moon = Shapes.Circle(at, r);
        t.Body(moon, Rgba.Hex("#fff1c6"), Lighting.Default with { ShadeDepth = 0.12, ShadeAmount = 0.1 }, m =>
        {
            foreach (var (dx, dy, cr) in new[] { (-30.0, -20.0, 22.0), (36, 28, 16.0), (-8, 52, 12.0), (44, -44, 10.0) })
                c.Fill(Shapes.Circle(at + new Vec(dx, dy), cr), m, Rgba.Hex("#f0d9a0"), 0.8);
        });
    }

    private static void Cloud(Canvas c, Vec at, double size, Rgba tone, Prng rng)
    {
        var puffs = new Shape();
        // Puff centres lie 60 * size apart sideways and radii are at least about that, so
        // neighbours overlap; the rounded bar added afterwards gives them a common base.
        for (var i = 0; i < 6; i++)
            puffs.Add(Shapes.Circle(at + new Vec((i - 2.5) * 60 * size, -Math.Sin(i * 0.9) * 30 * size - rng.Range(0, 30)), rng.Range(60, 90) * size));
        puffs.Add(Shapes.RoundRect(at.X - (190 * size), at.Y - (20 * size), 380 * size, 70 * size, 35 * size));
        var mask = c.MaskOf(puffs).Blurred(3);
        c.Fill(mask, tone, 0.55);
        // Taking away the same puffs moved 24 pixels down leaves a band along the upper edges,
        // which becomes the lit rim.
        c.Fill(mask.Subtract(c.MaskOf(puffs.Translate(0, 24))), tone.Light(0.4), 0.35);
    }

    private static void Hills(Canvas c)
    {
        // Both outlines follow the ridge from left to right, then close along the canvas bottom.
        // The far hill goes first so the near one covers its lower part.
        var far = new PathBuilder(0, 1520).CubicTo(260, 1420, 520, 1560, 760, 1470).CubicTo(900, 1420, 1000, 1450, W, 1430)
            .LineTo(W, H).LineTo(0, H).Close();
        c.Fill(far, Rgba.Mix(Palette.NightMid, Palette.NightLow, 0.35).Shade(0.3));
        var near = new PathBuilder(0, 1660).CubicTo(300, 1580, 640, 1700, W, 1600).LineTo(W, H).LineTo(0, H).Close();
        c.Fill(near, Palette.NightTop.Light(0.06));
    }

    /// <summary>The keep as a dark silhouette with lit windows, standing on the near hill.</summary>
    private static void Keep(Canvas c, Vec baseCentre)
    {
        var ink = Rgba.Mix(Palette.NightTop, Palette.UiInk, 0.5);
        var body = Shapes.Rect(baseCentre.X - 120, baseCentre.Y - 420, 240, 560);
        var crown = new Shape();
        // Five blocks 40 wide at a pitch of 60 span 280, the width of the band below, with gaps of
        // 20. They reach 20 pixels into the band, so no seam opens.
        for (var i = 0; i < 5; i++) crown.Add(Shapes.Rect(baseCentre.X - 140 + (i * 60), baseCentre.Y - 470, 40, 60));
        crown.Add(Shapes.Rect(baseCentre.X - 140, baseCentre.Y - 430, 280, 40));
        var roof = Shapes.Polygon(new Vec(baseCentre.X - 70, baseCentre.Y - 470), new Vec(baseCentre.X, baseCentre.Y - 640), new Vec(baseCentre.X + 70, baseCentre.Y - 470));
        var side = Shapes.Rect(baseCentre.X + 110, baseCentre.Y - 200, 140, 340);
        var sideRoof = Shapes.Polygon(new Vec(baseCentre.X + 100, baseCentre.Y - 200), new Vec(baseCentre.X + 180, baseCentre.Y - 320), new Vec(baseCentre.X + 260, baseCentre.Y - 200));
        c.Fill(Shape.Union(body, crown, roof, side, sideRoof), ink);
        c.Fill(Shapes.Line(new Vec(baseCentre.X, baseCentre.Y - 640), new Vec(baseCentre.X, baseCentre.Y - 720), 6), ink);
        c.Fill(Shapes.Polygon(new Vec(baseCentre.X + 3, baseCentre.Y - 720), new Vec(baseCentre.X + 60, baseCentre.Y - 700), new Vec(baseCentre.X + 3, baseCentre.Y - 680)), Palette.Scarf);
        var lit = Rgba.Hex("#ffcf6a");
        foreach (var (dx, dy) in new[] { (-50.0, -330.0), (30.0, -330.0), (-10.0, -200.0), (-60.0, -80.0), (40.0, -60.0), (170.0, -120.0) })
        {
            var win = new PathBuilder(baseCentre.X + dx, baseCentre.Y + dy + 50).LineTo(baseCentre.X + dx, baseCentre.Y + dy + 14)
                .QuadTo(baseCentre.X + dx + 13, baseCentre.Y + dy - 6, baseCentre.X + dx + 26, baseCentre.Y + dy + 14).LineTo(baseCentre.X + dx + 26, baseCentre.Y + dy + 50).Close();
            // The middle of the 26 by 50 box around the window. A radius of 60 keeps the glow
            // within the wall: for dx = 40 the centre is at 53 and the rim at 113, against a wall
            // edge at 120.
            var glowAt = new Vec(baseCentre.X + dx + 13, baseCentre.Y + dy + 25);
            c.Fill(Shapes.Circle(glowAt, 60), new RadialPaint(glowAt, 60, lit.WithAlpha(0.3), lit.WithAlpha(0)));
            c.Fill(win, lit);
        }
    }
}
