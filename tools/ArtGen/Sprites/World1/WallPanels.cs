/*
 * Paints four 256 px wall sprites and yields them one by one, so each canvas is drawn only when
 * the caller asks for the next. Plain lays the stones through StoneWork.Courses; Beam, Ring and
 * Slit each start from a Plain wall with its own seed and paint over its middle. Later calls cover
 * earlier ones, so call order is depth order.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.World1;

/// <summary>
/// The keep's side walls: 4 x 4 unit panels of stone courses 64 px high. Every panel starts
/// and ends on a mortar joint, so any panel may sit on any other.
/// </summary>
public static class WallPanels
{
    private const int Size = 256;
    /// <summary>
    /// Size must stay a whole multiple of this: Courses divides in integers, 256 / 64 = 4 rows, and
    /// a remainder would show as bare mortar.
    /// </summary>
    private const int Course = 64;
    private const double CrackChance = 0.35;
    /// <summary>
    /// The first entry also decides when a row closes: a stone that would leave less than 0.4 of
    /// it, 38.4 px, takes the rest. Widths 96 then 128 reach 224, past 217.6, so the second stone
    /// grows to 160.
    /// </summary>
    private static readonly double[] StoneWidths = [96, 128, 160];
    private static readonly Rgba[] Tones =
    [
        Palette.KeepMid,
        Palette.KeepMid.Light(0.12),
        Rgba.Mix(Palette.KeepMid, Palette.KeepLight, 0.45),
        Rgba.Mix(Palette.KeepMid, Rgba.Hex("#7d7670"), 0.5),
    ];

    public static IEnumerable<SpriteImage> Build()
    {
        yield return new SpriteImage("world1/wall_0", Plain(0x3A110ul));
        yield return new SpriteImage("world1/wall_1", Beam());
        yield return new SpriteImage("world1/wall_2", Ring());
        yield return new SpriteImage("world1/wall_3", Slit());
    }

    private static Canvas Plain(ulong seed)
    {
        var c = new Canvas(Size, Size);
        StoneWork.Courses(c, Course, StoneWidths, Tones, new Prng(seed), 6, CrackChance);
        return c;
    }

    private static Canvas Beam()
    {
        var c = Plain(0x3A111ul);
        // Overhangs both sides by 8, more than the outline of 5, so no ink line shows at the
        // panel's edges.
        var beam = Shapes.Rect(-8, 134, Size + 16, 50);
        var t = new Toon(c, 5, Palette.Ink);
        t.Part(beam, Palette.Wood, Lighting.Default with { ShadeDepth = 0.3 }, details: m =>
        {
            var rng = new Prng(0xBEA3ul);
            for (var k = 0; k < 5; k++)
            {
                // Both ends of a grain line share this y, so the grain meets when beams stand side
                // by side; only the inner points wander.
                var y = 142 + (k * 8) + rng.Range(-2, 2);
                c.Fill(Stroker.Stroke([new Vec(-4, y), new Vec(90, y + rng.Range(-2, 2)), new Vec(180, y + rng.Range(-2, 2)), new Vec(Size + 4, y)], 1.8, closed: false), m, Palette.Wood.Shade(0.35), 0.7);
            }
        });
        foreach (var x in new[] { 40.0, 216.0 })
        {
            t.Part(Shapes.RoundRect(x - 14, 140, 28, 38, 5), Palette.SteelDark, Lighting.Soft, 3);
            foreach (var y in new[] { 150.0, 168.0 }) c.Fill(Shapes.Circle(new Vec(x, y), 3.5), Palette.Steel.Light(0.3));
        }
        return c;
    }

    private static Canvas Ring()
    {
        var c = Plain(0x3A112ul);
        var t = new Toon(c, 5, Palette.Ink);
        t.Part(Shapes.RoundRect(110, 84, 36, 30, 6), Palette.SteelDark);
        c.Fill(Shapes.Circle(new Vec(128, 99), 4), Palette.Steel.Light(0.3));
        var ring = Shapes.Circle(new Vec(128, 134), 22);
        var hole = c.MaskOf(Shapes.Circle(new Vec(128, 134), 13));
        // Ink reaches in to radius 8 while the steel covers only 13 to 22, which leaves a 5 px
        // inner rim and lets the wall show through the middle.
        var ringMask = c.MaskOf(Shape.Union(ring, Stroker.Outline(ring, 10))).Subtract(c.MaskOf(Shapes.Circle(new Vec(128, 134), 8)));
        c.Fill(ringMask, Palette.Ink);
        c.Fill(c.MaskOf(ring).Subtract(hole), new LinearPaint(new Vec(110, 112), new Vec(146, 156), Palette.Steel, Palette.SteelDark.Shade(0.2)));
        return c;
    }

    private static Canvas Slit()
    {
        var c = Plain(0x3A113ul);
        var t = new Toon(c, 5, Palette.Ink);
        t.Part(Shapes.RoundRect(96, 54, 64, 148, 12), Rgba.Mix(Palette.KeepLight, Palette.KeepMid, 0.4), Lighting.Default with { ShadeDepth = 0.12 });
        // The curve peaks at y 74, halfway between its ends at 86 and its control point at 62.
        var slit = new PathBuilder(116, 190).LineTo(116, 86).QuadTo(128, 62, 140, 86).LineTo(140, 190).Close();
        c.Fill(Shape.Union(slit, Stroker.Outline(slit, 8)), Palette.Ink);
        c.Fill(slit, new LinearPaint(new Vec(0, 70), new Vec(0, 190), Palette.NightTop, Palette.NightMid));
        c.Fill(Shapes.Star(new Vec(126, 112), 4, 4, 1.2), Rgba.White, 0.9);
        return c;
    }
}
