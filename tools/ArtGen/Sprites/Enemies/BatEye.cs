using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Enemies;

/// <summary>
/// The flying eye: a bloodshot eyeball looking along +x (the way it turns to face the cat) on two
/// leathery bat wings, one above and one below, on two flapping frames and a shooting frame with
/// a flash at the iris; and its bolt, a red glowing spark.
/// </summary>
public static class BatEye
{
    private const int W = 192;
    private const int H = 256;
    private const double Outline = 5;
    private static readonly Vec Centre = new(96, 128);
    private static readonly Rgba Wing = Rgba.Hex("#4b2a5e");
    private static readonly Rgba Bolt = Rgba.Hex("#ff3b4e");

    public static IEnumerable<SpriteImage> Build()
    {
        yield return new SpriteImage("enemy/eye_fly_0", Frame(spread: 1, flash: 0));
        yield return new SpriteImage("enemy/eye_fly_1", Frame(spread: 0.55, flash: 0));
        yield return new SpriteImage("enemy/eye_attack", Frame(spread: 1.1, flash: 1));
        yield return new SpriteImage("enemy/eye_bolt", BoltFrame());
    }

    private static Canvas Frame(double spread, double flash)
    {
        var c = new Canvas(W, H);
        var t = new Toon(c, Outline, Palette.Ink);
        foreach (var side in new[] { -1.0, 1.0 }) BatWing(t, side, spread);
        foreach (var side in new[] { -1.0, 1.0 })
            Common.SpikeSprites.Spike(t, Centre + new Vec(-34, side * 14), new Vec(-1, side * 0.35).Normalized(), 16, 22);
        EnemyEyes.Ball(c, Centre, 40, EnemyEyes.Bloodshot, squint: flash > 0 ? 0.3 : 0.12);
        EnemyEyes.Brow(c, Centre + new Vec(4, 0), 34);
        if (flash > 0)
        {
            var at = Centre + new Vec(18, 0);
            c.Fill(c.MaskOf(Shapes.Circle(at, 30)).Blurred(8), Bolt.Light(0.4), 0.55 * flash);
            c.Fill(Shapes.Star(at, 6, 22, 7, 0), Rgba.White, 0.9);
        }
        return c;
    }

    /// <summary>A wing of three sharp finger bones with the skin scalloped between them; side -1 above, 1 below.</summary>
    private static void BatWing(Toon t, double side, double spread)
    {
        var root = Centre + new Vec(-8, side * 26);
        var tips = new[] { new Vec(-70, 64), new Vec(-22, 88), new Vec(26, 72) }
            .Select(v => root + new Vec(v.X, side * v.Y * spread)).ToArray();
        var edge = new List<Vec> { root + new Vec(-18, 0), tips[0] };
        for (var i = 1; i < tips.Length; i++)
        {
            var dip = Vec.Lerp(tips[i - 1], tips[i], 0.5);
            edge.Add(Vec.Lerp(dip, root, 0.28));
            edge.Add(tips[i]);
        }
        edge.Add(root + new Vec(22, 0));
        var skin = Shapes.Polygon(edge.ToArray());
        t.Part(skin, new LinearPaint(root, root + new Vec(0, side * 80 * spread), Wing.Light(0.2), Wing.Shade(0.3)), Lighting.Flat, sharp: true);
        foreach (var tip in tips) t.Canvas.Fill(Shapes.Line(root, tip, 5), Wing.Shade(0.5));
    }

    private static Canvas BoltFrame()
    {
        const int S = 64;
        var c = new Canvas(S, S);
        var at = new Vec(32, 32);
        c.Fill(c.MaskOf(Shapes.Circle(at, 24)).Blurred(6), Bolt, 0.6);
        var spark = Shapes.Star(at, 4, 22, 8, -45);
        c.Fill(Shape.Union(spark, Stroker.MiterGrow(spark, 3)), Palette.Ink);
        c.Fill(spark, Bolt);
        c.Fill(Shapes.Circle(at, 8), Rgba.White);
        return c;
    }
}
