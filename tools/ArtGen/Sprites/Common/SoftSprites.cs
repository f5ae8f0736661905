using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Common;

/// <summary>Soft effect sprites: the smoke puff, the white glow for additive lights and the particle dot.</summary>
public static class SoftSprites
{
    public static SpriteImage Smoke()
    {
        var c = new Canvas(128, 128);
        var puff = Shape.Union(
            Shapes.Circle(new Vec(64, 70), 34),
            Shapes.Circle(new Vec(38, 76), 22),
            Shapes.Circle(new Vec(90, 74), 24),
            Shapes.Circle(new Vec(52, 46), 24),
            Shapes.Circle(new Vec(80, 48), 20));
        var mask = c.MaskOf(puff).Blurred(2);
        c.Fill(mask, new LinearPaint(new Vec(30, 24), new Vec(96, 108), Rgba.Hex("#fbf8f4"), Rgba.Hex("#b9b0aa")), 0.92);
        var lit = c.MaskOf(puff.Translate(-10, -12));
        c.Fill(mask.Subtract(lit).Blurred(4).Intersect(mask), Rgba.Hex("#9c928c"), 0.5);
        return new SpriteImage("fx/smoke", c);
    }

    public static SpriteImage Glow() => new("fx/glow", Dot(128, 0.9));

    public static SpriteImage Particle() => new("fx/particle", Dot(32, 1.0));

    /// <summary>White with an alpha that falls smoothly to zero at the edge, so additive light has no rim.</summary>
    private static Canvas Dot(int size, double peak)
    {
        var c = new Canvas(size, size);
        var centre = new Vec(size / 2.0, size / 2.0);
        var r = (size / 2.0) - 1;
        var white = Rgba.White;
        c.Fill(Shapes.Circle(centre, r), new RadialPaint(centre, r, r,
            (0, white.WithAlpha(peak)),
            (0.2, white.WithAlpha(peak * 0.78)),
            (0.5, white.WithAlpha(peak * 0.32)),
            (0.8, white.WithAlpha(peak * 0.07)),
            (1, white.WithAlpha(0))));
        return c;
    }
}
