using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Enemies;

/// <summary>
/// The eyes that watch: an eyeball in a ring of iron thorns looking along +x (the way it turns),
/// in a yellow (the slow watcher) and a red (the one that stares) kind, each open and blinking;
/// and the block with an eye: a riveted steel block whose great eye blinks and whose hidden jaw
/// opens to chew.
/// </summary>
public static class Watchers
{
    private const double Outline = 5;
    private static readonly Rgba Iron = Rgba.Hex("#4a5358");
    private static readonly Rgba Block = Rgba.Hex("#8d9aa0");
    private static readonly Rgba Warn = Rgba.Hex("#ff4b3e");

    public static IEnumerable<SpriteImage> Build()
    {
        yield return new SpriteImage("enemy/watch_eye_0", ThornEye(EnemyEyes.Venom, blink: false));
        yield return new SpriteImage("enemy/watch_eye_1", ThornEye(EnemyEyes.Venom, blink: true));
        yield return new SpriteImage("enemy/stare_eye_0", ThornEye(EnemyEyes.Bloodshot, blink: false));
        yield return new SpriteImage("enemy/stare_eye_1", ThornEye(EnemyEyes.Bloodshot, blink: true));
        yield return new SpriteImage("enemy/blockeye_0", BlockEye(squint: 0, open: 0));
        yield return new SpriteImage("enemy/blockeye_1", BlockEye(squint: 0.9, open: 0));
        yield return new SpriteImage("enemy/blockeye_chaw_0", BlockEye(squint: 0.45, open: 1));
        yield return new SpriteImage("enemy/blockeye_chaw_1", BlockEye(squint: 0.6, open: 0.35));
    }

    private static Canvas ThornEye(Rgba iris, bool blink)
    {
        const int S = 160;
        var c = new Canvas(S, S);
        var t = new Toon(c, Outline, Palette.Ink);
        var centre = new Vec(80, 80);
        for (var i = 0; i < 8; i++)
        {
            var dir = Vec.Polar(1, 22.5 + (i * 45));
            Common.SpikeSprites.Spike(t, centre + (dir * 40), dir, 22, 30);
        }
        t.Part(Shapes.Star(centre, 8, 50, 44, 0), new RadialPaint(centre + new Vec(-16, -16), 70, Iron.Light(0.3), Iron.Shade(0.3)), Lighting.Default, sharp: true);
        EnemyEyes.Ball(c, centre, 34, iris, squint: blink ? 1 : 0.1);
        return c;
    }

    /// <summary>A square steel block 3.5 units across with rivets and warning stripes, a great eye, and a jaw across its lower half.</summary>
    private static Canvas BlockEye(double squint, double open)
    {
        const int S = 240;
        var c = new Canvas(S, S);
        var t = new Toon(c, Outline, Palette.Ink);
        var block = Shapes.Polygon(new Vec(12, 20), new Vec(228, 12), new Vec(232, 226), new Vec(8, 230));
        t.Part(block, new LinearPaint(new Vec(0, 12), new Vec(0, 230), Block.Light(0.2), Block.Shade(0.3)), Lighting.Default, sharp: true, details: m =>
        {
            for (var i = -2; i < 8; i++)
                c.Fill(Shapes.Polygon(new Vec(i * 36, 200), new Vec((i * 36) + 18, 200), new Vec((i * 36) + 42, 232), new Vec((i * 36) + 24, 232)), m, Warn, 0.9);
            c.Fill(Shapes.Rect(0, 200, S, 32), m, Palette.Ink, 0.35);
            foreach (var (x, y) in new[] { (28.0, 34.0), (212.0, 30.0), (26.0, 186.0), (214.0, 184.0) })
            {
                c.Fill(Shapes.Circle(new Vec(x, y), 7), m, Iron);
                c.Fill(Shapes.Circle(new Vec(x - 2, y - 2), 3), m, Block.Light(0.5));
            }
        });
        if (open > 0)
        {
            var gap = 44 * open;
            var mouth = Shapes.Polygon(new Vec(30, 150 - (gap / 2)), new Vec(210, 150 - (gap / 2)), new Vec(204, 150 + (gap / 2)), new Vec(36, 150 + (gap / 2)));
            c.Fill(Shape.Union(mouth, Stroker.MiterGrow(mouth, 4)), Palette.Ink);
            c.Fill(mouth, Rgba.Hex("#3a1010"));
            for (var i = 0; i < 8; i++)
            {
                var x = 36 + (i * 22);
                c.Fill(Shapes.Polygon(new Vec(x, 150 - (gap / 2)), new Vec(x + 18, 150 - (gap / 2)), new Vec(x + 9, 150 - (gap / 2) + 14)), Rgba.White);
                c.Fill(Shapes.Polygon(new Vec(x + 6, 150 + (gap / 2)), new Vec(x + 24, 150 + (gap / 2)), new Vec(x + 15, 150 + (gap / 2) - 14)), Rgba.White);
            }
        }
        else c.Fill(Stroker.Stroke([new Vec(40, 150), new Vec(90, 156), new Vec(150, 146), new Vec(200, 152)], 5, closed: false), Palette.Ink);
        EnemyEyes.Ball(c, new Vec(120, 86), 46, Warn, squint: squint);
        EnemyEyes.Brow(c, new Vec(120, 86), 46);
        return c;
    }
}
