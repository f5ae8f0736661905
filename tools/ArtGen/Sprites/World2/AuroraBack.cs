using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.World2;

/// <summary>
/// The frozen tower's inner wall: 8 x 8 unit panels of small ice bricks that tile both ways,
/// dimmed, with arched windows onto the aurora sky and runes that glow at full strength.
/// </summary>
public static class AuroraBack
{
    private const int Size = 512;
    private const int Course = 32;
    private const double DimAlpha = 0.5;
    private const double RuneStrength = 0.55;
    private static readonly double[] BrickWidths = [56, 64, 80];
    private static readonly Rgba[] Tones =
    [
        Rgba.Mix(Frost.Night, Frost.Deep, 0.55),
        Rgba.Mix(Frost.Night, Frost.Deep, 0.7),
        Rgba.Mix(Frost.Night, Frost.Deep, 0.85),
    ];

    public static IEnumerable<SpriteImage> Build()
    {
        yield return new SpriteImage("world2/back_0", Panel(0xA0A0ul, c => c.Draw(WindowArt(0), 176, 96), []));
        yield return new SpriteImage("world2/back_1", Panel(0xA0A1ul, c =>
        {
            c.Draw(WindowArt(1), 40, 150);
            c.Draw(WindowArt(2), 312, 150);
        }, [(new Vec(256, 250), 1)]));
        yield return new SpriteImage("world2/back_2", Panel(0xA0A2ul, _ => { }, [(new Vec(256, 256), 2), (new Vec(412, 400), 1)]));
        yield return new SpriteImage("world2/back_3", Panel(0xA0A3ul, Beam, [(new Vec(256, 380), 0)]));
    }

    /// <summary>
    /// Bricks, then furnishings, all dimmed; the runes come last, glowing but at part strength, so
    /// the snowflakes and traps in front of them still stand out.
    /// </summary>
    private static Canvas Panel(ulong seed, Action<Canvas> furnish, (Vec at, int kind)[] runes)
    {
        var c = new Canvas(Size, Size);
        IceWork.Courses(c, Course, BrickWidths, Tones, new Prng(seed), 4);
        furnish(c);
        c.Fill(Shapes.Rect(0, 0, Size, Size), Frost.Night, DimAlpha);
        var glow = new Canvas(Size, Size);
        foreach (var (at, kind) in runes) IceWork.Rune(glow, at, 26, kind);
        c.Draw(glow, 0, 0, RuneStrength);
        return c;
    }

    /// <summary>A frosted beam with a snow drift and icicles.</summary>
    private static void Beam(Canvas c)
    {
        var t = new Toon(c, 6, Frost.Ink);
        var rng = new Prng(0xBE2ul);
        IceWork.Icicles(t, 0, Size, 206, 60, rng);
        t.Part(Shapes.Rect(-10, 168, Size + 20, 40), new LinearPaint(new Vec(0, 168), new Vec(0, 208), Frost.Pale, Frost.Deep), Lighting.Soft);
        t.Part(IceWork.SnowCap(-10, Size + 10, 156, 18, rng), Frost.Snow, Lighting.Soft);
    }

    /// <summary>An arched window of ice onto the night, with ribbons of aurora and stars.</summary>
    public static Canvas WindowArt(int variant)
    {
        var c = new Canvas(160, 240);
        var t = new Toon(c, 5, Frost.Ink);
        Shape Arch(double inset) => new PathBuilder(14 + inset, 228 - inset).LineTo(14 + inset, 84)
            .CubicTo(14 + inset, 14 + inset, 146 - inset, 14 + inset, 146 - inset, 84).LineTo(146 - inset, 228 - inset).Close();
        t.Part(Arch(0), Frost.Pale, Lighting.Default with { ShadeDepth = 0.1 });
        var glass = Arch(14);
        var sky = c.MaskOf(glass);
        c.Fill(Shape.Union(glass, Stroker.Outline(glass, 6)), Frost.Ink);
        c.Fill(sky, new LinearPaint(new Vec(0, 30), new Vec(0, 220), Rgba.Hex("#0b1230"), Frost.Night.Light(0.1)));
        var rng = new Prng(0xA7ul + (ulong)variant);
        for (var band = 0; band < 2; band++)
        {
            var y0 = 70 + (band * 50) + (variant * 8);
            var pts = Enumerable.Range(0, 7).Select(i => new Vec(10 + (i * 24), y0 + (Math.Sin((i * 0.9) + variant + band) * 16))).ToArray();
            var colour = band == 0 ? Frost.AuroraGreen : Frost.Magic;
            c.Fill(Stroker.Taper(pts, 26, 10), sky, colour, 0.35);
            c.Fill(Stroker.Taper(pts, 10, 4), sky, colour.Light(0.3), 0.6);
        }
        for (var k = 0; k < 7; k++)
            c.Fill(Shapes.Star(new Vec(rng.Range(30, 130), rng.Range(40, 210)), 4, 4, 1.2), sky, Rgba.White, 0.9);
        c.Fill(Shapes.Rect(78, 20, 5, 210), sky, Frost.Ink);
        c.Fill(Shapes.Rect(20, 140, 120, 5), sky, Frost.Ink);
        t.Part(IceWork.SnowCap(4, 156, 216, 18, rng), Frost.Snow, Lighting.Soft);
        return c;
    }
}
