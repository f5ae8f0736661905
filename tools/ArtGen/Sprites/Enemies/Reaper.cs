using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Enemies;

/// <summary>
/// The reaper: a floating hooded robe with a tattered hem, two glowing eyes in the dark of the
/// hood and a long scythe. It faces left at a positive scale (it drifts left first). Two floating
/// frames (the hem flutters) and three frames of the scythe swinging down in front of it.
/// </summary>
public static class Reaper
{
    private const int S = 288;
    private const double Outline = 6;
    private static readonly Vec Centre = new(150, 144);
    private static readonly Rgba Robe = Rgba.Hex("#2e2a44");
    private static readonly Rgba Bone = Rgba.Hex("#e9e2cf");
    private static readonly Rgba Glow = Rgba.Hex("#8dffcf");

    public static IEnumerable<SpriteImage> Build()
    {
        yield return new SpriteImage("enemy/grim_0", Frame(flutter: 0, swing: -30));
        yield return new SpriteImage("enemy/grim_1", Frame(flutter: 1, swing: -26));
        yield return new SpriteImage("enemy/grim_attack_0", Frame(flutter: 0, swing: -70));
        yield return new SpriteImage("enemy/grim_attack_1", Frame(flutter: 1, swing: 20));
        yield return new SpriteImage("enemy/grim_attack_2", Frame(flutter: 0, swing: 70));
    }

    /// <summary>The scythe turns about the hand; <paramref name="swing"/> is its angle in degrees, larger is further down and forward.</summary>
    private static Canvas Frame(double flutter, double swing)
    {
        var c = new Canvas(S, S);
        var t = new Toon(c, Outline, Palette.Ink);
        var hand = Centre + new Vec(-62, 10);
        var spin = Affine.RotateAbout(hand, swing);
        if (swing < 0) Scythe(t, spin, hand);
        var hem = new List<Vec> { Centre + new Vec(62, -10) };
        for (var i = 0; i <= 6; i++)
        {
            var x = 66 - (i * 22);
            var y = 110 + ((i % 2 == 0) ? 0 : -22) + (flutter * ((i % 3) - 1) * 8);
            hem.Add(Centre + new Vec(x, y));
        }
        hem.Add(Centre + new Vec(-60, -10));
        var robe = new PathBuilder(Centre + new Vec(-60, -10))
            .CubicTo(Centre + new Vec(-70, -90), Centre + new Vec(40, -126), Centre + new Vec(58, -40))
            .LineTo(hem[0]).Points();
        var body = Shapes.Polygon([.. robe, .. hem.Skip(1)]);
        t.Part(body, new LinearPaint(Centre + new Vec(0, -120), Centre + new Vec(0, 110), Robe.Light(0.25), Robe.Shade(0.35)), Lighting.Default, sharp: true, details: m =>
        {
            foreach (var x in new[] { -24.0, 18.0 })
                c.Fill(Shapes.Line(Centre + new Vec(x, 10), Centre + new Vec(x * 1.3, 100), 4), m, Robe.Shade(0.5));
        });
        var hood = Shapes.Ellipse(Centre + new Vec(-18, -56), 34, 38, 10);
        c.Fill(Shape.Union(hood, Stroker.Outline(hood, 3)), Palette.Ink.Light(0.1));
        c.Fill(c.MaskOf(Shapes.Ellipse(Centre + new Vec(-26, -56), 28, 18)).Blurred(6), Glow, 0.35);
        foreach (var dy in new[] { -10.0, 8.0 })
        {
            var eye = Centre + new Vec(-34 + (dy * 0.2), -60 + dy * 0.1) + new Vec(dy, 0);
            c.Fill(Shapes.Polygon(eye + new Vec(-8, -4), eye + new Vec(7, -1), eye + new Vec(5, 4), eye + new Vec(-7, 3)), Glow);
        }
        t.Part(Shapes.Polygon(hand + new Vec(-12, -8), hand + new Vec(10, -10), hand + new Vec(12, 10), hand + new Vec(-10, 10)), Bone, Lighting.Flat, 4, sharp: true);
        t.Part(Shapes.Line(Centre + new Vec(-30, -12), hand, 22), Robe.Light(0.1), Lighting.Flat);
        if (swing >= 0) Scythe(t, spin, hand);
        return c;
    }

    /// <summary>A long shaft held near its top, the hooked blade at the top sweeping forward (left).</summary>
    private static void Scythe(Toon t, Affine spin, Vec hand)
    {
        var top = hand + new Vec(14, -104);
        var bottom = hand + new Vec(-6, 118);
        t.Part(Shapes.Line(spin.Apply(top), spin.Apply(bottom), 10), Palette.Wood, Lighting.Flat);
        var blade = new PathBuilder(top + new Vec(4, -4))
            .QuadTo(top + new Vec(-60, -40), top + new Vec(-118, 10))
            .QuadTo(top + new Vec(-60, -18), top + new Vec(0, 16))
            .Close()
            .Transform(spin);
        t.Part(blade, new LinearPaint(spin.Apply(top + new Vec(0, -30)), spin.Apply(top + new Vec(0, 16)), Palette.Steel.Light(0.4), Palette.SteelDark), Lighting.Flat, sharp: true);
        t.Canvas.Fill(Stroker.Stroke([spin.Apply(top + new Vec(-20, -14)), spin.Apply(top + new Vec(-70, -14)), spin.Apply(top + new Vec(-106, 6))], 3, closed: false), Rgba.White, 0.7);
    }
}
