using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.World3;

/// <summary>
/// The factory's side walls: 4 x 8 unit panels of riveted plates on a 128 x 128 px grid, so any
/// panel may sit on any other: plain, a band of hazard stripes, a pipe with a valve, a vent.
/// </summary>
public static class SteelWalls
{
    private const int Width = 256;
    private const int Height = 512;
    private const int Plate = 128;
    public static readonly Rgba[] Tones =
    [
        Factory.Gunmetal,
        Rgba.Mix(Factory.Gunmetal, Factory.Steel, 0.3),
        Rgba.Mix(Factory.Gunmetal, Factory.Steel, 0.55),
        Rgba.Mix(Factory.Gunmetal, Factory.Soot, 0.2),
    ];

    public static IEnumerable<SpriteImage> Build()
    {
        yield return new SpriteImage("world3/wall_0", Plain(0x57E0ul));
        yield return new SpriteImage("world3/wall_1", Striped());
        yield return new SpriteImage("world3/wall_2", Piped());
        yield return new SpriteImage("world3/wall_3", Vented());
    }

    private static Canvas Plain(ulong seed)
    {
        var c = new Canvas(Width, Height);
        SteelWork.Plates(c, Plate, Plate, Tones, new Prng(seed), 6);
        return c;
    }

    private static Canvas Striped()
    {
        var c = Plain(0x57E1ul);
        SteelWork.Stripes(c, -8, Width + 8, 226, 60);
        foreach (var x in new[] { 40.0, 216.0 }) Lamp(c, new Vec(x, 330), Factory.Warn);
        return c;
    }

    private static Canvas Piped()
    {
        var c = Plain(0x57E2ul);
        SteelWork.Pipe(c, [new Vec(90, -10), new Vec(90, Height + 10)], 34, Factory.Steel, [new Vec(90, 120), new Vec(90, 400)]);
        SteelWork.Pipe(c, [new Vec(176, -10), new Vec(176, 200), new Vec(Width + 10, 200)], 22, Rgba.Mix(Factory.Steel, Factory.Warn, 0.35), [new Vec(176, 60)]);
        var wheel = new Vec(90, 260);
        var t = new Toon(c, 4, Factory.Ink);
        c.Fill(Shapes.Arc(wheel, 30, 0, 360, 14), Factory.Ink);
        c.Fill(Shapes.Arc(wheel, 30, 0, 360, 8), Factory.Warn);
        foreach (var a in new[] { 0.0, 60.0, 120.0 })
            c.Fill(Shapes.Line(wheel + Vec.Polar(28, a), wheel - Vec.Polar(28, a), 6), Factory.Warn.Shade(0.2));
        t.Part(Shapes.Circle(wheel, 9), Factory.Bright);
        return c;
    }

    /// <summary>A slatted vent with a neon status light: the steam comes from the scene's particles.</summary>
    private static Canvas Vented()
    {
        var c = Plain(0x57E3ul);
        var t = new Toon(c, 5, Factory.Ink);
        t.Part(Shapes.RoundRect(48, 150, 160, 150, 12), Factory.Soot.Light(0.1), Lighting.Soft);
        for (var y = 168.0; y < 290; y += 22)
            t.Part(Shapes.RoundRect(60, y, 136, 10, 4), Factory.Steel, Lighting.Flat, 3);
        Lamp(c, new Vec(128, 350), Factory.Neon);
        return c;
    }

    /// <summary>A small round lamp with its glow.</summary>
    public static void Lamp(Canvas c, Vec at, Rgba colour)
    {
        c.Fill(Shapes.Circle(at, 30), new RadialPaint(at, 30, colour.WithAlpha(0.55), colour.WithAlpha(0)));
        new Toon(c, 4, Factory.Ink).Part(Shapes.Circle(at, 11), colour.Light(0.2), Lighting.Default);
    }
}
