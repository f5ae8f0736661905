/*
 * Draws the robot's arm, its thrown fist and the screw as sprite images. Arm asks DrawArm for a
 * bare canvas per frame, then adds the name and pivot, while Fist and Screw do both steps
 * themselves. A Toon and direct fills share one canvas, and later calls cover earlier ones, so the
 * order of calls is the depth order.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Robot;

/// <summary>
/// The robot's arm (drawn as the left one, reaching out to the left; the right arm is its mirror)
/// in three frames: at rest, recoiling with a muzzle flash as it throws, and settling; the fist it
/// throws, knuckles to the right with a rocket flame behind.
/// </summary>
public static class RobotParts
{
    public static IEnumerable<SpriteImage> Arm()
    {
        // The pivot fractions follow DrawArm's shoulder, with y counted from the bottom: 268 / 320
        // is about 0.84 and 1 - 80 / 208 about 0.62. Moving the shoulder or resizing the canvas
        // means updating them here.
        for (var f = 0; f < 3; f++) yield return new SpriteImage($"robot/arm_{f}", DrawArm(f), 0.84, 0.62);
    }

    private static Canvas DrawArm(int frame)
    {
        const int W = 320;
        const int H = 208;
        var c = new Canvas(W, H);
        var t = new Toon(c, RobotKit.Outline, Palette.Ink);
        // Recoil slides the elbow and muzzle right, towards a shoulder that stays put: the
        // muzzle's x is 40, 58 and 48 in frames 0, 1 and 2.
        var recoil = frame == 1 ? 18.0 : frame == 2 ? 8 : 0;
        var shoulder = new Vec(268, 80);
        var elbow = new Vec(170 + recoil, 128);
        var muzzle = new Vec(40 + recoil, 100);
        // Hoses first, so the plates cover their ends.
        c.Fill(Stroker.Stroke([shoulder + new Vec(-10, 26), new Vec(210, 168), elbow + new Vec(10, 26)], 12, closed: false), Palette.Ink);
        // The same path at half the width leaves an ink edge along both sides of the red hose.
        c.Fill(Stroker.Stroke([shoulder + new Vec(-10, 26), new Vec(210, 168), elbow + new Vec(10, 26)], 6, closed: false), RobotKit.Warn.Shade(0.2));
        t.Part(Shapes.Line(shoulder, elbow, 40), RobotKit.Steel(60, 150), Lighting.Soft);
        t.Part(Shapes.Circle(elbow, 26), RobotKit.SteelMid, Lighting.Default);
        var cannon = Shapes.Polygon(elbow + new Vec(0, -30), elbow + new Vec(0, 30), muzzle + new Vec(0, 40), muzzle + new Vec(0, -40));
        t.Part(cannon, RobotKit.Steel(muzzle.Y - 40, muzzle.Y + 40), Lighting.Default, details: m =>
        {
            RobotKit.Stripes(c, m, muzzle.X + 20, muzzle.Y - 44, 34, 88, 24);
            RobotKit.Rivets(c, m, [elbow + new Vec(-40, -18), elbow + new Vec(-40, 18)], 4);
        });
        t.Part(Shapes.Ellipse(muzzle, 14, 40), RobotKit.SteelDeep, Lighting.Flat, 6);
        // Frame 1 gets the flash, frame 0 a red light in the bore, frame 2 neither. With the
        // muzzle at x 58, the glow is centred on 48 with radius 48, so it just reaches the
        // canvas's left edge.
        if (frame == 1)
        {
            RobotKit.Glow(c, muzzle + new Vec(-10, 0), 48, RobotKit.Hazard, 0.9);
            c.Fill(Shapes.Star(muzzle + new Vec(-16, 0), 7, 34, 14, 0), RobotKit.Hazard.Light(0.4));
        }
        else if (frame == 0) c.Fill(Shapes.Ellipse(muzzle, 8, 28), RobotKit.Warn, 0.7);
        // Comes last to hide the shoulder ends of the upper arm and the hoses.
        t.Part(Shapes.Circle(shoulder, 40), RobotKit.Steel(40, 120), Lighting.Default, details: m =>
            RobotKit.Rivets(c, m, Enumerable.Range(0, 6).Select(i => shoulder + Vec.Polar(26, i * 60.0)), 4));
        return c;
    }

    public static SpriteImage Fist()
    {
        const int W = 208;
        const int H = 144;
        var c = new Canvas(W, H);
        var t = new Toon(c, RobotKit.Outline, Palette.Ink);
        var flame = new Vec(34, 72);
        // The flame spans x 0 to 68 and the cuff starts at 50, so painting the flame first tucks
        // its front end behind the cuff.
        c.Fill(Shapes.Ellipse(flame, 34, 22), new RadialPaint(flame + new Vec(14, 0), 40, 24, (0, Rgba.White), (0.4, RobotKit.Hazard), (1, RobotKit.Warn.WithAlpha(0))));
        t.Part(Shapes.RoundRect(50, 44, 44, 56, 10), RobotKit.Steel(44, 100), Lighting.Soft, details: m =>
            RobotKit.Stripes(c, m, 50, 44, 44, 56, 22));
        var fist = Shapes.RoundRect(86, 18, 108, 108, 30);
        t.Part(fist, RobotKit.Steel(18, 126), Lighting.Default, details: m =>
        {
            foreach (var y in new[] { 38.0, 62, 86, 110 })
                c.Fill(Shapes.Line(new Vec(158, y - 9), new Vec(190, y - 9), 4), m, Palette.Ink, 0.55);
            RobotKit.Rivets(c, m, [new Vec(108, 40), new Vec(108, 104)], 5);
        }, sharp: true);
        t.Part(Shapes.RoundRect(92, 90, 58, 30, 12), RobotKit.SteelPale, Lighting.Soft, 5);
        return new SpriteImage("robot/fist", c, 0.6, 0.5);
    }

    /// <summary>A brass screw, point down, with a teal glint so a player sees it is the thing to kick.</summary>
    public static SpriteImage Screw()
    {
        const int W = 88;
        const int H = 128;
        var c = new Canvas(W, H);
        var t = new Toon(c, 5, Palette.Ink);
        RobotKit.Glow(c, new Vec(44, 60), 44, RobotKit.Neon, 0.45);
        var shank = Shapes.Polygon(new Vec(30, 40), new Vec(58, 40), new Vec(56, 100), new Vec(44, 122), new Vec(32, 100));
        t.Part(shank, new LinearPaint(new Vec(30, 0), new Vec(58, 0), Palette.Gold.Light(0.3), Palette.GoldDeep), Lighting.Soft, details: m =>
        {
            // Threads run from x 26 to 62, past the shank's 30 to 58, and the mask cuts them
            // flush.
            for (var y = 48.0; y < 112; y += 12)
                c.Fill(Shapes.Line(new Vec(26, y + 6), new Vec(62, y), 4), m, Palette.GoldDeep.Shade(0.3));
        });
        // Equal outer and inner radii turn the six-pointed star into a twelve-sided head.
        // Squashing it to 0.62 takes its half-height from 30 to 18.6, so it reaches y 46.6 and
        // covers the shank's top at 40.
        t.Part(Shapes.Star(new Vec(44, 28), 6, 30, 30, 0).Transform(Affine.ScaleAbout(new Vec(44, 28), 1, 0.62)), new LinearPaint(new Vec(0, 12), new Vec(0, 44), Palette.Gold.Light(0.4), Palette.GoldDeep), Lighting.Default);
        c.Fill(Shapes.Line(new Vec(30, 26), new Vec(58, 26), 6), Palette.Ink, 0.7);
        return new SpriteImage("robot/screw", c);
    }
}
