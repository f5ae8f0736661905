using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.World2;

/// <summary>
/// The frozen tower's side walls: 4 x 8 unit panels of ice-brick courses 64 px high, starting and
/// ending on a joint so any panel may sit on any other: plain, snow-capped with icicles, a
/// glowing rune, and a block with a frozen crystal.
/// </summary>
public static class IceWalls
{
    private const int Width = 256;
    private const int Height = 512;
    private const int Course = 64;
    private static readonly double[] BrickWidths = [96, 128, 160];
    public static readonly Rgba[] Tones =
    [
        Frost.Deep,
        Rgba.Mix(Frost.Deep, Frost.Pale, 0.3),
        Rgba.Mix(Frost.Deep, Frost.Pale, 0.55),
        Rgba.Mix(Frost.Deep, Frost.Night, 0.25),
    ];

    public static IEnumerable<SpriteImage> Build()
    {
        yield return new SpriteImage("world2/wall_0", Plain(0x1CE0ul));
        yield return new SpriteImage("world2/wall_1", Capped());
        yield return new SpriteImage("world2/wall_2", Runed());
        yield return new SpriteImage("world2/wall_3", Crystal());
    }

    private static Canvas Plain(ulong seed)
    {
        var c = new Canvas(Width, Height);
        IceWork.Courses(c, Course, BrickWidths, Tones, new Prng(seed), 6);
        return c;
    }

    /// <summary>A ledge of pale ice across the panel, snow on it and icicles under it.</summary>
    private static Canvas Capped()
    {
        var c = Plain(0x1CE1ul);
        var t = new Toon(c, 5, Frost.Ink);
        var rng = new Prng(0x5A0ul);
        IceWork.Icicles(t, 0, Width, 292, 70, rng);
        t.Part(Shapes.Rect(-8, 258, Width + 16, 36), new LinearPaint(new Vec(0, 258), new Vec(0, 294), Frost.Pale, Frost.Deep), Lighting.Soft);
        t.Part(IceWork.SnowCap(-8, Width + 8, 244, 22, rng), Frost.Snow, Lighting.Default with { ShadeDepth = 0.3, ShadeAmount = 0.12 });
        return c;
    }

    private static Canvas Runed()
    {
        var c = Plain(0x1CE2ul);
        var t = new Toon(c, 5, Frost.Ink);
        t.Part(Shapes.RoundRect(66, 180, 124, 152, 20), new LinearPaint(new Vec(66, 180), new Vec(190, 332), Frost.Night.Light(0.15), Frost.Night), Lighting.Soft);
        IceWork.Rune(c, new Vec(128, 256), 40, 0);
        return c;
    }

    /// <summary>A shard of ice frozen into the wall, with frost cracks spreading from it.</summary>
    private static Canvas Crystal()
    {
        var c = Plain(0x1CE3ul);
        var t = new Toon(c, 5, Frost.Ink);
        var rng = new Prng(0xC4ul);
        for (var k = 0; k < 6; k++)
        {
            var a = k * 60 + rng.Range(-15, 15);
            var crack = new[] { new Vec(128, 150), new Vec(128, 150) + Vec.Polar(60, a), new Vec(128, 150) + Vec.Polar(95, a + rng.Range(-20, 20)) };
            c.Fill(Stroker.Stroke(crack, 3, closed: false), Frost.Snow, 0.6);
        }
        Shard(t, new Vec(128, 150), 34, 0);
        Shard(t, new Vec(100, 166), 20, -30);
        Shard(t, new Vec(156, 168), 22, 28);
        var cap = IceWork.SnowCap(-8, Width + 8, 444, 18, rng);
        t.Part(cap, Frost.Snow, Lighting.Default with { ShadeDepth = 0.3, ShadeAmount = 0.12 });
        return c;
    }

    /// <summary>A six-sided crystal pointing up, tilted by some degrees.</summary>
    public static void Shard(Toon t, Vec foot, double size, double tilt)
    {
        var s = Shapes.Polygon(new Vec(-0.4, 0), new Vec(-0.5, -1.3), new Vec(0, -2), new Vec(0.5, -1.3), new Vec(0.4, 0), new Vec(0, 0.3))
            .Transform(Affine.Scale(size, size)).Transform(Affine.Rotate(tilt)).Translate(foot.X, foot.Y);
        t.Part(s, new LinearPaint(foot + new Vec(-size, 0), foot + new Vec(size, 0), Frost.Snow, Frost.Pale.Shade(0.1)), Lighting.Default, 4, sharp: true);
    }
}
