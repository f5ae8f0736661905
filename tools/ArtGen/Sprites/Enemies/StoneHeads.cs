/*
 * Draws two kinds of stone head, and the flame of the first, as eight images. FireHeadFrame and
 * Gargoyle each turn one number, open, into jaw positions, so resting and attacking frames share
 * the rest of their geometry. FlameFrame shapes its jet with seeded random numbers. Build sets the
 * flame's pivot to the point where FlameFrame starts the jet, so those two must change together.
 * Jaws are painted before the head that covers their roots.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Enemies;

/// <summary>
/// The stone heads. The fire head is a carved block face in profile, its mouth at +x: two idle
/// frames (the ember eyes glow and dim) and a roaring frame; its flame is a separate jet drawn
/// along +x with its pivot at the mouth end. The lunging head is a horned gargoyle looking along
/// +x (it turns to face the cat), the same above and below so it reads at any angle: a glaring
/// frame and a biting frame.
/// </summary>
public static class StoneHeads
{
    private const double Outline = 5;
    private static readonly Rgba Stone = Rgba.Hex("#8a8478");
    private static readonly Rgba Moss = Rgba.Hex("#55663a");
    private static readonly Rgba Flame = Rgba.Hex("#ff9a3c");
    private static readonly Rgba FlameCore = Rgba.Hex("#ffe27a");
    private static readonly Rgba Throat = Rgba.Hex("#3a1010");

    public static IEnumerable<SpriteImage> Build()
    {
        yield return new SpriteImage("enemy/firehead_0", FireHeadFrame(glow: 0.6, open: 0.15));
        yield return new SpriteImage("enemy/firehead_1", FireHeadFrame(glow: 1, open: 0.15));
        yield return new SpriteImage("enemy/firehead_fire", FireHeadFrame(glow: 1, open: 1));
        // The pivot is a fraction of the image: 8 / 320 = 0.025 across and half way down, the
        // middle of the jet's left edge from (8, 56) to (8, 72). Writing 8.0 keeps integer
        // division from cutting it to zero.
        for (var i = 0; i < 3; i++) yield return new SpriteImage($"enemy/flame_{i}", FlameFrame(i), 8.0 / FlameW, 0.5);
        yield return new SpriteImage("enemy/jumphead_0", Gargoyle(open: 0.1));
        yield return new SpriteImage("enemy/jumphead_attack", Gargoyle(open: 1));
    }

    /// <summary>A square carved head with a heavy brow, a jutting jaw and teeth, facing +x.</summary>
    private static Canvas FireHeadFrame(double glow, double open)
    {
        const int S = 208;
        var c = new Canvas(S, S);
        var t = new Toon(c, Outline, Palette.Ink);
        var drop = open * 26;
        var skull = Shapes.Polygon(new Vec(30, 28), new Vec(150, 20), new Vec(176, 70), new Vec(180, 104), new Vec(40, 112));
        // The drop is 3.9 pixels at open 0.15 and 26 at 1. The rear bottom corner takes no drop,
        // so it stays put while the other three go down.
        var jaw = Shapes.Polygon(new Vec(40, 112 + drop), new Vec(172, 118 + drop), new Vec(164, 160 + drop), new Vec(56, 176));
        t.Part(jaw, new LinearPaint(new Vec(0, 110), new Vec(0, 180), Stone.Shade(0.1), Stone.Shade(0.4)), Lighting.Default, sharp: true);
        // Of the frames built here only the roaring one passes this test. The glowing mouth goes
        // over the jaw but under the teeth and skull.
        if (open > 0.5)
        {
            var mouth = Shapes.Polygon(new Vec(120, 104), new Vec(182, 100), new Vec(176, 120 + drop), new Vec(120, 118 + drop));
            c.Fill(mouth, new RadialPaint(new Vec(170, 110 + (drop / 2)), 60, FlameCore, Throat));
        }
        for (var i = 0; i < 4; i++)
        {
            // The upper teeth are fixed, with tips at y 120, while the lower ones ride on the jaw,
            // 4 pixels to the right. At open 0.15 the lower tips reach 107.9 and the rows mesh; at
            // 1 they stop at 130, leaving a gap of 10.
            var x = 112 + (i * 17);
            c.Fill(Shapes.Polygon(new Vec(x, 104), new Vec(x + 14, 104), new Vec(x + 7, 120)), Rgba.Hex("#efe6cf"));
            c.Fill(Shapes.Polygon(new Vec(x + 4, 118 + drop), new Vec(x + 18, 118 + drop), new Vec(x + 11, 104 + drop)), Rgba.Hex("#efe6cf"));
        }
        t.Part(skull, new LinearPaint(new Vec(0, 20), new Vec(0, 112), Stone.Light(0.2), Stone.Shade(0.2)), Lighting.Default, sharp: true, details: m =>
        {
            c.Fill(Stroker.Stroke([new Vec(40, 50), new Vec(70, 62), new Vec(64, 84)], 4, closed: false), m, Stone.Shade(0.5));
            c.Fill(Shapes.Ellipse(new Vec(60, 36), 28, 12, -8), m, Moss, 0.8);
        });
        var socket = Shapes.Polygon(new Vec(112, 52), new Vec(156, 58), new Vec(150, 80), new Vec(116, 76));
        c.Fill(socket, Palette.Ink);
        // glow scales only the halo's strength and the ember's paleness, so the two idle frames
        // have identical shapes.
        c.Fill(c.MaskOf(Shapes.Ellipse(new Vec(136, 68), 22, 14)).Blurred(5), EnemyEyes.Ember, 0.5 * glow);
        c.Fill(Shapes.Ellipse(new Vec(136, 68), 11, 6, 8), FlameCore.Light(0.3 * glow));
        var brow = Shapes.Polygon(new Vec(100, 34), new Vec(170, 50), new Vec(166, 60), new Vec(104, 48));
        t.Part(brow, Stone.Shade(0.25), Lighting.Flat, sharp: true);
        c.Fill(Shapes.Polygon(new Vec(176, 72), new Vec(196, 84), new Vec(178, 96)), Palette.Ink);
        return c;
    }

    /// <summary>
    /// Sets the jet's length and also the pivot in Build, which is why it is shared and not local
    /// to FlameFrame.
    /// </summary>
    private const int FlameW = 320;

    /// <summary>A jet of fire from the mouth (left end) rolling out to the right, flickering frame by frame.</summary>
    private static Canvas FlameFrame(int frame)
    {
        const int H = 128;
        var c = new Canvas(FlameW, H);
        // A seed of its own for each frame makes the three jets differ.
        var rng = new Prng(0xF1A3ul + (ulong)frame);
        var top = new List<Vec> { new(8, 56) };
        var bottom = new List<Vec> { new(8, 72) };
        for (var x = 40.0; x <= FlameW - 16; x += 36)
        {
            // Half the jet's height, widening with x: 18.75 at x 40 and about 48.7 at 292, the
            // last step, each give or take 8.
            var half = 14 + ((x / FlameW) * 38) + rng.Range(-8, 8);
            top.Add(new Vec(x, 64 - half - rng.Range(0, 10)));
            bottom.Add(new Vec(x, 64 + half + rng.Range(0, 10)));
        }
        top.Add(new Vec(FlameW - 4, 64 + rng.Range(-10, 10)));
        // The top edge already ends in the tip. Reversing the bottom edge makes the outline run
        // out along the top and back along the bottom; unreversed, it would cross itself.
        bottom.Reverse();
        var outer = Shapes.Polygon([.. top, .. bottom]);
        c.Fill(c.MaskOf(Shape.Union(outer, Stroker.Outline(outer, 16))).Blurred(6), Flame, 0.4);
        c.Fill(Shape.Union(outer, Stroker.MiterGrow(outer, 4)), Throat);
        c.Fill(outer, new LinearPaint(new Vec(0, 0), new Vec(FlameW, 0), (0, FlameCore), (0.5, Flame), (1, Rgba.Hex("#e0382a"))));
        var core = Shapes.Polygon(new Vec(8, 60), new Vec(FlameW * 0.55, 64 - 10 + rng.Range(-4, 4)), new Vec(FlameW * 0.7, 64), new Vec(FlameW * 0.55, 74), new Vec(8, 68));
        c.Fill(core, FlameCore.Light(0.5), 0.9);
        return c;
    }

    /// <summary>A round horned head, horns above and below, a snout and fangs at +x that open to bite.</summary>
    private static Canvas Gargoyle(double open)
    {
        const int S = 192;
        var c = new Canvas(S, S);
        var t = new Toon(c, Outline, Palette.Ink);
        var centre = new Vec(88, 96);
        foreach (var side in new[] { -1.0, 1.0 })
        {
            // Two of the horn's corners lie about 42 and 44 from the centre, inside the head's
            // radius of 50, so the head drawn later hides the root.
            var horn = Shapes.Polygon(centre + new Vec(-30, side * 30), centre + new Vec(-78, side * 84), centre + new Vec(-4, side * 44));
            t.Part(horn, Rgba.Hex("#e9dcc0"), Lighting.Flat, sharp: true);
            var jaw = Shapes.Polygon(centre + new Vec(20, side * 4), centre + new Vec(92, side * (8 + (open * 26))), centre + new Vec(82, side * (26 + (open * 28))), centre + new Vec(10, side * 36));
            t.Part(jaw, Stone.Shade(0.15), Lighting.Flat, sharp: true);
            for (var i = 0; i < 3; i++)
            {
                var x = 44 + (i * 14);
                // A tooth further forward moves further as the jaw opens, as on a hinge: at open 1
                // the three bases start 15.8, 18.9 and 22 from the middle line.
                var edge = side * (6 + (open * 20 * (x / 90.0)));
                c.Fill(Shapes.Polygon(centre + new Vec(x, edge), centre + new Vec(x + 10, edge), centre + new Vec(x + 5, edge - (side * 12))), Rgba.White);
            }
        }
        if (open > 0.5) c.Fill(Shapes.Polygon(centre + new Vec(24, -6), centre + new Vec(86, -26), centre + new Vec(86, 26), centre + new Vec(24, 6)), Throat);
        t.Part(Shapes.Circle(centre, 50), new RadialPaint(centre + new Vec(-16, -18), 70, Stone.Light(0.25), Stone.Shade(0.35)), Lighting.Default, sharp: true, details: m =>
        {
            c.Fill(Stroker.Stroke([centre + new Vec(-40, -8), centre + new Vec(-22, 4), centre + new Vec(-30, 22)], 4, closed: false), m, Stone.Shade(0.5));
            c.Fill(Shapes.Ellipse(centre + new Vec(-30, 30), 18, 10, 20), m, Moss, 0.7);
        });
        foreach (var side in new[] { -1.0, 1.0 })
        {
            var eye = centre + new Vec(18, side * 20);
            c.Fill(Shapes.Ellipse(eye, 14, 10), Palette.Ink);
            c.Fill(Shapes.Ellipse(eye + new Vec(2, 0), 9, 6), EnemyEyes.Ember);
            c.Fill(Shapes.Ellipse(eye + new Vec(4, 0), 3, 5), Palette.Ink);
            // The sign is negated because Brow draws above the eye for a positive side. The upper
            // eye (-1) passes 1 and the lower one passes -1, so both brows land away from the
            // middle line.
            EnemyEyes.Brow(c, eye, 12, -side);
        }
        return c;
    }
}
