/*
 * Draws the tank, the mini boss and the beacon as sprite images. Tank and MiniBoss are lazy
 * iterators that pass frame 0 and 1 to a private drawing method, and the frame number only shifts
 * repeating marks, so the silhouette stays still between frames. Parts are painted back to front
 * on one canvas, with overlaps hiding the joints.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Robot;

/// <summary>
/// The robot's little helpers: the tank that rolls down the shaft (seen from above, gun pointing
/// down the way it drives, in two tread frames), the climbing mini boss (a drill-headed crawler on
/// tracks, two frames of the drill turning) and the red beacon that rides above the cat.
/// </summary>
public static class RobotTroops
{
    public static IEnumerable<SpriteImage> Tank()
    {
        for (var f = 0; f < 2; f++) yield return new SpriteImage($"robot/tank_{f}", DrawTank(f));
    }

    private static Canvas DrawTank(int frame)
    {
        const int W = 144;
        const int H = 168;
        var c = new Canvas(W, H);
        var t = new Toon(c, 6, Palette.Ink);
        foreach (var x in new[] { 14.0, 100 })
            t.Part(Shapes.RoundRect(x, 18, 30, 120, 12), RobotKit.SteelDeep, Lighting.Flat, details: m =>
            {
                // Tread bars repeat every 16 and frame 1 shifts them by 8, half a pitch, so
                // alternating the two frames reads as rolling. A third step of 8 would match frame
                // 0 again, apart from the first bar.
                for (var y = 22.0 + (frame * 8); y < 138; y += 16)
                    c.Fill(Shapes.Rect(x + 2, y, 26, 6), m, RobotKit.SteelMid);
            }, sharp: true);
        t.Part(Shapes.RoundRect(36, 26, 72, 104, 10), new LinearPaint(new Vec(36, 0), new Vec(108, 0), RobotKit.Warn.Light(0.2), RobotKit.Warn.Shade(0.3)), Lighting.Default, details: m =>
            RobotKit.Stripes(c, m, 36, 26, 72, 16, 20), sharp: true);
        // The barrel starts at y 90, under the turret drawn next, which reaches down to 104 and
        // hides its root. It ends at 162, 32 beyond the hull.
        t.Part(Shapes.Rect(64, 90, 16, 72), RobotKit.SteelMid, Lighting.Soft, 5, sharp: true);
        t.Part(Shapes.Circle(new Vec(72, 78), 26), RobotKit.Steel(52, 104), Lighting.Default);
        RobotKit.Glow(c, new Vec(72, 78), 14, RobotKit.Neon, 0.9);
        c.Fill(Shapes.Circle(new Vec(72, 78), 6), RobotKit.Neon);
        return c;
    }

    public static IEnumerable<SpriteImage> MiniBoss()
    {
        for (var f = 0; f < 2; f++) yield return new SpriteImage($"robot/miniboss_{f}", DrawMiniBoss(f));
    }

    private static Canvas DrawMiniBoss(int frame)
    {
        const int W = 208;
        const int H = 256;
        var c = new Canvas(W, H);
        var t = new Toon(c, RobotKit.Outline, Palette.Ink);
        var drill = Shapes.Polygon(new Vec(104, 8), new Vec(150, 92), new Vec(58, 92));
        t.Part(drill, new LinearPaint(new Vec(58, 0), new Vec(150, 0), RobotKit.SteelWhite, RobotKit.SteelMid), Lighting.Soft, details: m =>
        {
            // Grooves are 20 apart and move by 10 in frame 1, the same half-pitch trick as the
            // tank's treads. They are drawn wider than the cone and cut to it by the mask.
            for (var y = 30.0 + (frame * 10); y < 96; y += 20)
                c.Fill(Shapes.Line(new Vec(60, y + 12), new Vec(150, y - 6), 6), m, RobotKit.SteelDeep, 0.7);
        }, sharp: true);
        // The body's top at y 88 overlaps the drill's base at 92, so it must follow the drill to
        // cover the seam.
        var body = Shapes.RoundRect(34, 88, 140, 112, 34);
        t.Part(body, RobotKit.Steel(88, 200), Lighting.Default, details: m =>
        {
            RobotKit.Stripes(c, m, 34, 176, 140, 20, 22);
            RobotKit.Rivets(c, m, [new Vec(52, 108), new Vec(156, 108)], 5);
        });
        t.Part(Shapes.Circle(new Vec(104, 138), 30), RobotKit.SteelPale, Lighting.Soft, 5);
        RobotKit.Glow(c, new Vec(104, 138), 32, RobotKit.Warn, 0.6);
        c.Fill(Shapes.Circle(new Vec(104, 138), 18), new RadialPaint(new Vec(104, 138), 18, RobotKit.Warn.Light(0.5), RobotKit.Warn));
        c.Fill(Shapes.Circle(new Vec(97, 131), 6), Rgba.White, 0.85);
        foreach (var x in new[] { 20.0, 134 })
            t.Part(Shapes.RoundRect(x, 198, 54, 46, 16), RobotKit.SteelDeep, Lighting.Flat, details: m =>
            {
                // The shift of 4 is close to the limit: in frame 1 the last wheel is centred 47
                // into the track and ends at 53, just inside the track's width of 54.
                for (var k = 0; k < 4; k++) c.Fill(Shapes.Circle(new Vec(x + 10 + (k * 11) + (frame * 4), 221), 6), m, RobotKit.SteelMid);
            });
        return c;
    }

    public static SpriteImage Beacon()
    {
        const int S = 96;
        var c = new Canvas(S, S);
        var t = new Toon(c, 5, Palette.Ink);
        RobotKit.Glow(c, new Vec(48, 40), 46, RobotKit.Warn, 0.6);
        t.Part(Shapes.RoundRect(22, 62, 52, 22, 6), RobotKit.SteelMid, Lighting.Soft);
        // Both control points sit at y 14, but a cubic only nears them: the dome peaks at (40 + 3
        // * 14 + 3 * 14 + 40) / 8 = 20.5. Its foot at 64 overlaps the base, which starts at 62.
        t.Part(new PathBuilder(28, 64).LineTo(28, 40).CubicTo(28, 14, 68, 14, 68, 40).LineTo(68, 64).Close(), new RadialPaint(new Vec(40, 32), 36, RobotKit.Warn.Light(0.6), RobotKit.Warn.Shade(0.2)), Lighting.Default);
        return new SpriteImage("robot/beacon", c);
    }
}
