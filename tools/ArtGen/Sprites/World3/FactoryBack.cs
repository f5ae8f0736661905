/*
 * Paints four 512 px background panels for the factory. Build hands Panel a seed and two
 * callbacks: one draws furnishings that are dimmed with the plates, the other draws lights that
 * keep their full strength. Girders, Pipes and Gear only draw on the canvas they are given, so
 * whether something looks dim depends on which callback calls it.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.World3;

/// <summary>
/// The factory's far wall: 8 x 8 unit panels of dim plates that tile both ways, with girders,
/// pipes, a gear and screens; the screens and lamps are drawn after the dimming, since they glow.
/// </summary>
public static class FactoryBack
{
    private const int Size = 512;
    /// <summary>
    /// Share of soot laid over the plates and furnishings; about a third of their own colour
    /// remains.
    /// </summary>
    private const double DimAlpha = 0.66;
    private static readonly Rgba[] Tones =
    [
        Rgba.Mix(Factory.Soot, Factory.Gunmetal, 0.5),
        Rgba.Mix(Factory.Soot, Factory.Gunmetal, 0.7),
        Rgba.Mix(Factory.Soot, Factory.Gunmetal, 0.85),
    ];

    public static IEnumerable<SpriteImage> Build()
    {
        yield return new SpriteImage("world3/back_0", Panel(0xFB0ul, Girders, c => SteelWork.Screen(c, 176, 190, 160, 120, 0)));
        yield return new SpriteImage("world3/back_1", Panel(0xFB1ul, Pipes, c => SteelWalls.Lamp(c, new Vec(256, 120), Factory.Neon)));
        // Gear and lamp share a centre so that the lamp sits on the hub; move both together.
        yield return new SpriteImage("world3/back_2", Panel(0xFB2ul, c => Gear(c, new Vec(256, 256), 120), c => SteelWalls.Lamp(c, new Vec(256, 256), Factory.Warn)));
        yield return new SpriteImage("world3/back_3", Panel(0xFB3ul, c => SteelWork.Stripes(c, -10, Size + 10, 236, 40), c =>
        {
            SteelWork.Screen(c, 40, 330, 130, 100, 1);
            SteelWork.Screen(c, 340, 60, 130, 100, 2);
        }));
    }

    private static Canvas Panel(ulong seed, Action<Canvas> furnish, Action<Canvas> lights)
    {
        var c = new Canvas(Size, Size);
        SteelWork.Plates(c, 128, 128, Tones, new Prng(seed), 4);
        furnish(c);
        // Must run between the two callbacks: earlier it would leave the furnishings bright, later
        // it would dull the lights.
        c.Fill(Shapes.Rect(0, 0, Size, Size), Factory.Soot, DimAlpha);
        lights(c);
        return c;
    }

    /// <summary>Two girders across with a cross brace between them.</summary>
    private static void Girders(Canvas c)
    {
        var t = new Toon(c, 5, Factory.Ink);
        foreach (var y in new[] { 60.0, 420.0 })
        {
            t.Part(Shapes.Rect(-10, y, Size + 20, 36), Factory.Warn.Shade(0.35), Lighting.Soft);
            // Rivets fall at 20, 84 and on to 468; the next would be 532, which is 20 on the
            // neighbouring panel, so the spacing holds across the joint.
            for (var x = 20.0; x < Size; x += 64) SteelWork.Rivet(c, new Vec(x, y + 18), 5);
        }
        c.Fill(Shapes.Line(new Vec(20, 100), new Vec(492, 416), 18), Factory.Ink);
        // Narrower than the ink line beneath it, 10 against 18, which leaves 4 px of outline on
        // each side.
        c.Fill(Shapes.Line(new Vec(20, 100), new Vec(492, 416), 10), Factory.Warn.Shade(0.45));
    }

    private static void Pipes(Canvas c)
    {
        SteelWork.Pipe(c, [new Vec(-10, 200), new Vec(Size + 10, 200)], 40, Factory.Steel, [new Vec(128, 200), new Vec(384, 200)]);
        SteelWork.Pipe(c, [new Vec(-10, 330), new Vec(180, 330), new Vec(180, Size + 10)], 26, Rgba.Mix(Factory.Steel, Factory.Neon, 0.25), [new Vec(180, 440)]);
        // Drawn last because it crosses the first pipe at (420, 200) and should pass in front of
        // it.
        SteelWork.Pipe(c, [new Vec(420, -10), new Vec(420, 300), new Vec(Size + 10, 300)], 26, Factory.Gunmetal.Light(0.2), []);
    }

    /// <summary>A cog with square teeth and a hub.</summary>
    public static void Gear(Canvas c, Vec at, double r)
    {
        var t = new Toon(c, 6, Factory.Ink);
        var teeth = new List<Shape> { Shapes.Circle(at, r * 0.82) };
        for (var k = 0; k < 12; k++)
            teeth.Add(Shapes.Rect(-r * 0.1, -r, r * 0.2, r * 0.3).Transform(Affine.Rotate(k * 30)).Translate(at.X, at.Y));
        // Joined before drawing so that one outline follows the whole cog, with no ink where teeth
        // meet the disc.
        var body = Shape.Union([.. teeth]);
        t.Part(body, Factory.Steel.Shade(0.1), Lighting.Default, sharp: true);
        c.Fill(Shapes.Arc(at, r * 0.55, 0, 360, 10), Factory.Gunmetal);
        t.Part(Shapes.Circle(at, r * 0.2), Factory.Gunmetal, Lighting.Soft);
    }
}
