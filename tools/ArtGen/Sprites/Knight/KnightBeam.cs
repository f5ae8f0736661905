using ArtGen.Output;
using ArtGen.Raster;

namespace ArtGen.Sprites.Knight;

/// <summary>
/// The knight's visor laser, 12 units long and 1.2 high, from its pivot at the left end along +x:
/// a white core in a red glow. The aiming line is the same length, thin and dashed, the warning
/// that shows where the beam will burn.
/// </summary>
public static class KnightBeam
{
    const int Length = 480;
    static readonly Rgba Core = Rgba.Hex("#fff4ec");
    static readonly Rgba Red = Rgba.Hex("#ff3b2f");

    public static IEnumerable<SpriteImage> Build()
    {
        yield return Beam();
        yield return Aim();
    }

    static SpriteImage Beam()
    {
        const int H = 48;
        var c = new Canvas(Length, H);
        c.Fill(Shapes.RoundRect(0, 4, Length, H - 8, 20), new LinearPaint(new Vec(0, 0), new Vec(0, H), (0, Red.WithAlpha(0)), (0.5, Red), (1, Red.WithAlpha(0))));
        c.Fill(Shapes.RoundRect(0, 16, Length - 6, 16, 8), Red.Light(0.4));
        c.Fill(Shapes.RoundRect(0, 20, Length - 12, 8, 4), Core);
        foreach (var x in new[] { 60.0, 170.0, 290.0, 400.0 })
            c.Fill(Shapes.Ellipse(new Vec(x, 24), 26, 14), Core, 0.55);
        return new SpriteImage("knight/beam", c, 0, 0.5);
    }

    static SpriteImage Aim()
    {
        const int H = 16;
        var c = new Canvas(Length, H);
        for (var x = 0.0; x < Length; x += 36)
            c.Fill(Shapes.RoundRect(x, 5, 22, 6, 3), Red, 0.85);
        return new SpriteImage("knight/aim", c, 0, 0.5);
    }
}
