/*
 * Builds the frozen tower's separate props, each on a canvas of its own size, and yields them by
 * sprite name to World2Page. The methods share no state; they combine shapes from IceWork,
 * IceWalls and AuroraBack. Most work from back to front: icicles or glow first, then the solid
 * body, then a snow cap that hides the joints. Where one Prng serves both icicles and snow,
 * swapping those calls changes both shapes.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.World2;

/// <summary>
/// The frozen tower's furnishings: hanging icicles, a rune stone, a crystal cluster, an aurora
/// window, the ice ledge under a spring, the floor sign and the bricks of the starting floor.
/// </summary>
public static class FrostProps
{
    private const double Outline = 5;

    public static IEnumerable<SpriteImage> Build()
    {
        yield return new SpriteImage("world2/icicles", Icicles());
        yield return new SpriteImage("world2/rune", RuneStone());
        yield return new SpriteImage("world2/crystal", CrystalCluster());
        // Variants 0 to 2 are used in the back panels; 3 gives this window its own stars and bands
        // of aurora.
        yield return new SpriteImage("world2/window", AuroraBack.WindowArt(3));
        yield return new SpriteImage("world2/ledge", Ledge());
        yield return new SpriteImage("world2/floor_sign", FloorSign());
        yield return new SpriteImage("world2/brick_0", FloorBrick(0xF10ul));
        yield return new SpriteImage("world2/brick_1", FloorBrick(0xF11ul));
    }

    private static Canvas Icicles()
    {
        var c = new Canvas(256, 160);
        var t = new Toon(c, Outline, Frost.Ink);
        var rng = new Prng(0x1C1Cul);
        // Icicles start at y 38, behind the bar drawn next from 22 to 44, so their flat tops are
        // hidden. The longest tip reaches 150 on a canvas 160 high.
        IceWork.Icicles(t, 14, 242, 40, 110, rng);
        t.Part(Shapes.RoundRect(10, 22, 236, 22, 10), Frost.Pale, Lighting.Soft);
        t.Part(IceWork.SnowCap(6, 250, 12, 18, rng), Frost.Snow, Lighting.Soft);
        return c;
    }

    private static Canvas RuneStone()
    {
        var c = new Canvas(160, 192);
        var t = new Toon(c, Outline, Frost.Ink);
        var stone = new PathBuilder(28, 180).LineTo(20, 70).CubicTo(20, 14, 140, 14, 140, 70).LineTo(132, 180).Close();
        t.Part(stone, new LinearPaint(new Vec(20, 20), new Vec(140, 180), Rgba.Mix(Frost.Deep, Frost.Night, 0.3), Frost.Night), Lighting.Default);
        // Drawn before the snow so the cap lies over the glow. The halo's radius is 34 * 1.9 =
        // 64.6, so it spills a little past the stone's sides and fades to nothing inside the
        // canvas.
        IceWork.Rune(c, new Vec(80, 100), 34, 1);
        t.Part(IceWork.SnowCap(22, 138, 24, 16, new Prng(0x57ul)), Frost.Snow, Lighting.Soft);
        return c;
    }

    private static Canvas CrystalCluster()
    {
        var c = new Canvas(160, 176);
        // The glow has to come first, or it would tint the crystals. It runs 4 px below the
        // canvas, but its alpha has faded to 0 at that rim.
        c.Fill(Shapes.Circle(new Vec(80, 110), 70), new RadialPaint(new Vec(80, 110), 70, Frost.Pale.WithAlpha(0.35), Frost.Pale.WithAlpha(0)));
        var t = new Toon(c, Outline, Frost.Ink);
        IceWalls.Shard(t, new Vec(52, 150), 26, -24);
        IceWalls.Shard(t, new Vec(110, 152), 28, 22);
        // The upright crystal comes last so it overlaps the two tilted ones; its tip stands at 156
        // - 2 * 40 = 76.
        IceWalls.Shard(t, new Vec(80, 156), 40, 0);
        t.Part(IceWork.SnowCap(18, 142, 146, 20, new Prng(0xC1ul)), Frost.Snow, Lighting.Soft);
        return c;
    }

    /// <summary>The block of ice a spring stands on, snow on top, icicles under it.</summary>
    private static Canvas Ledge()
    {
        var c = new Canvas(128, 96);
        var t = new Toon(c, Outline, Frost.Ink);
        var rng = new Prng(0x1ED6ul);
        // Tips end at 88 or higher, inside the 96 px canvas, and the block drawn next covers the
        // roots down to y 60.
        IceWork.Icicles(t, 10, 118, 58, 30, rng);
        t.Part(Shapes.RoundRect(6, 20, 116, 40, 8), new LinearPaint(new Vec(0, 20), new Vec(0, 60), Frost.Pale, Frost.Deep), Lighting.Default);
        t.Part(IceWork.SnowCap(4, 124, 10, 16, rng), Frost.Snow, Lighting.Soft);
        return c;
    }

    /// <summary>A slab of ice hung on two chains, a violet arrow up carved in it.</summary>
    private static Canvas FloorSign()
    {
        var c = new Canvas(192, 160);
        var t = new Toon(c, Outline, Frost.Ink);
        foreach (var x in new[] { 44.0, 148.0 })
            t.Part(Shapes.Line(new Vec(x, 8), new Vec(x, 50), 6), Palette.SteelDark, Lighting.Flat, 3);
        t.Part(Shapes.RoundRect(14, 44, 164, 90, 16), new LinearPaint(new Vec(14, 44), new Vec(178, 134), Frost.Pale, Frost.Deep), details: m =>
            c.Fill(Stroker.Outline(Shapes.RoundRect(22, 52, 148, 74, 11), 4), m, Frost.Snow, 0.9));
        var at = new Vec(96, 88);
        // The glow shares the arrow's centre. The arrow's farthest corner is about 30 px away, so
        // a radius of 40 leaves a soft rim around it.
        c.Fill(Shapes.Circle(at, 40), new RadialPaint(at, 40, Frost.Magic.WithAlpha(0.6), Frost.Magic.WithAlpha(0)));
        var arrow = Shapes.Polygon(new Vec(96, 60), new Vec(124, 88), new Vec(108, 88), new Vec(108, 116), new Vec(84, 116), new Vec(84, 88), new Vec(68, 88));
        t.Part(arrow, Frost.Magic.Light(0.25), Lighting.Default, 4, sharp: true);
        t.Part(IceWork.SnowCap(12, 180, 36, 16, new Prng(0x516ul)), Frost.Snow, Lighting.Soft);
        return c;
    }

    private static Canvas FloorBrick(ulong seed)
    {
        var c = new Canvas(128, 64);
        // One row and one width give a single 128 px brick, wrapped round the tile, with its joint
        // at a place the seed picks.
        IceWork.Courses(c, 64, [128], IceWalls.Tones, new Prng(seed), 6);
        // No outline, so the snow runs on into the next tile: its top starts at y 7.6 on the left
        // and ends at 6.9 on the right.
        new Toon(c, 0, Frost.Ink).Part(IceWork.SnowCap(0, 128, 2, 14, new Prng(seed + 1)), Frost.Snow, Lighting.Soft, 0);
        return c;
    }
}
