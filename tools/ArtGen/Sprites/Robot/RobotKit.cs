using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Robot;

/// <summary>The robot factory's colours and the riveted steel every part of the robot is made of.</summary>
internal static class RobotKit
{
    public const double Outline = 7;
    public static readonly Rgba SteelDeep = Rgba.Hex("#1f2326");
    public static readonly Rgba SteelMid = Rgba.Hex("#4a5358");
    public static readonly Rgba SteelPale = Rgba.Hex("#8d9aa0");
    public static readonly Rgba SteelWhite = Rgba.Hex("#d9e0e2");
    public static readonly Rgba Neon = Rgba.Hex("#29f0c0");
    public static readonly Rgba Warn = Rgba.Hex("#ff4b3e");
    public static readonly Rgba Hazard = Rgba.Hex("#ffc93c");

    /// <summary>Steel lit from the top left, darkening down the part.</summary>
    public static Paint Steel(double y0, double y1, double wear = 0) =>
        new LinearPaint(new Vec(0, y0), new Vec(0, y1), Rgba.Mix(SteelPale, SteelMid, wear * 0.4).Light(0.2), Rgba.Mix(SteelMid, SteelDeep, wear * 0.5));

    public static void Rivets(Canvas c, Mask m, IEnumerable<Vec> at, double r = 5)
    {
        foreach (var p in at)
        {
            c.Fill(Shapes.Circle(p, r + 1.5), m, Palette.Ink, 0.6);
            c.Fill(Shapes.Circle(p, r), m, SteelWhite);
            c.Fill(Shapes.Circle(p + new Vec(-1.5, -1.5), r * 0.45), m, Rgba.White, 0.8);
        }
    }

    /// <summary>Yellow and black warning stripes across a band.</summary>
    public static void Stripes(Canvas c, Mask m, double x0, double y0, double w, double h, double pitch = 28)
    {
        c.Fill(Shapes.Rect(x0, y0, w, h), m, Hazard);
        for (var x = x0 - h; x < x0 + w + h; x += pitch)
            c.Fill(Shapes.Polygon(new Vec(x, y0 + h), new Vec(x + (pitch / 2), y0 + h), new Vec(x + (pitch / 2) + h, y0), new Vec(x + h, y0)), m, SteelDeep);
    }

    /// <summary>A soft glow behind a light.</summary>
    public static void Glow(Canvas c, Vec at, double r, Rgba colour, double strength = 0.7) =>
        c.Fill(Shapes.Circle(at, r), new RadialPaint(at, r, colour.WithAlpha(strength), colour.WithAlpha(0)));
}
