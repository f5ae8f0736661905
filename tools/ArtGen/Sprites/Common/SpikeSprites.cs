/*
 * Draws two hazard sprites, each on its own canvas and returned as a named image. Row and Block
 * decide where each spike stands and which way it points; Spike does the drawing and also serves
 * BatEye. Later fills cover earlier ones, so the spikes go down first and the strip or stone laid
 * over them hides their bases. AngryEye runs after the stone, once per eye.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Common;

/// <summary>The lethal steel: a row of floor spikes and a stone block bristling with spikes and an angry glare.</summary>
public static class SpikeSprites
{
    private const double Outline = 4.5;

    public static SpriteImage Row()
    {
        const int W = 256;
        const int H = 80;
        const int Count = 6;
        var c = new Canvas(W, H);
        var t = new Toon(c, Outline, Palette.Ink);
        // Leaves 8 pixels free at each end: (256 - 16) / 6 gives a pitch of 40, so the spikes
        // centre on x 28, 68 and so on up to 228.
        var pitch = (W - 16.0) / Count;
        for (var i = 0; i < Count; i++)
            Spike(t, new Vec(8 + (pitch * (i + 0.5)), 62), new Vec(0, -1), pitch * 0.92, 52);
        t.Part(Shapes.RoundRect(5, 56, W - 10, 18, 5), new LinearPaint(new Vec(0, 56), new Vec(0, 74), Palette.SteelDark.Light(0.2), Palette.SteelDark.Shade(0.3)), Lighting.Flat);
        for (var i = 0; i < Count; i++)
            c.Fill(Shapes.Circle(new Vec(8 + (pitch * (i + 0.5)), 65), 3), Palette.Steel.Light(0.4));
        return new SpriteImage("hazard/spikes", c);
    }

    public static SpriteImage Block()
    {
        const int S = 160;
        var c = new Canvas(S, S);
        var t = new Toon(c, Outline, Palette.Ink);
        var centre = new Vec(80, 80);
        // Each base sits 46 from the centre, 4 inside the stone's edge at 50, so the stone covers
        // it; the tip then reaches 76 of the 80 available.
        foreach (var dir in new[] { new Vec(0, -1), new Vec(1, 0), new Vec(0, 1), new Vec(-1, 0) })
            for (var k = -1; k <= 1; k++)
                Spike(t, centre + (dir * 46) + (dir.Perp() * (k * 30)), dir, 24, 30);
        // The raw diagonal moves the base 40 along both axes. The direction must be normalized,
        // because Spike scales both length and width by it and would draw about 1.4 times too
        // large.
        foreach (var diag in new[] { new Vec(1, 1), new Vec(-1, 1), new Vec(1, -1), new Vec(-1, -1) })
            Spike(t, centre + (diag * 40), diag.Normalized(), 22, 26);
        var stone = Shapes.RoundRect(30, 30, 100, 100, 12);
        t.Part(stone, Palette.KeepLight.Shade(0.2), Lighting.Default with { ShadeDepth = 0.16 }, details: m =>
        {
            c.Fill(Stroker.Stroke([new Vec(34, 96), new Vec(56, 90), new Vec(62, 104)], 3, closed: false), m, Palette.KeepDark, 0.6);
            c.Fill(Stroker.Stroke([new Vec(126, 50), new Vec(108, 58), new Vec(112, 70)], 3, closed: false), m, Palette.KeepDark, 0.6);
        }, sharp: true);
        AngryEye(c, new Vec(60, 72), flip: false);
        AngryEye(c, new Vec(100, 72), flip: true);
        c.Fill(Shapes.RoundRect(58, 98, 44, 8, 4), Palette.Ink);
        return new SpriteImage("hazard/block", c);
    }

    /// <summary>One spike from its base centre pointing along <paramref name="dir"/>, lit on the side that faces the light.</summary>
    internal static void Spike(Toon t, Vec baseCentre, Vec dir, double width, double length)
    {
        var side = dir.Perp() * (width / 2);
        var tip = baseCentre + (dir * length);
        var spike = Shapes.Polygon(baseCentre - side, tip, baseCentre + side);
        t.SharpRing(spike, Outline);
        t.Canvas.Fill(spike, Palette.Steel);
        // Light comes from the upper left, so the lit half takes the base corner with the smaller
        // X + Y: the left one for a spike pointing up.
        var lightSide = (side.X + side.Y) < 0 ? baseCentre + side : baseCentre - side;
        t.Canvas.Fill(Shapes.Polygon(baseCentre, tip, lightSide), Palette.Steel.Light(0.5));
        t.Canvas.Fill(Shapes.Line(Vec.Lerp(baseCentre, tip, 0.25), Vec.Lerp(baseCentre, tip, 0.7), 2), Rgba.White, 0.6);
    }

    private static void AngryEye(Canvas c, Vec at, bool flip)
    {
        // Mirrors the x offsets, so both eyes slant down and look towards the middle of the block.
        var s = flip ? -1 : 1;
        var eye = Shapes.Polygon(at + new Vec(-14 * s, -6), at + new Vec(14 * s, 4), at + new Vec(10 * s, 12), at + new Vec(-12 * s, 10));
        c.Fill(Shape.Union(eye, Stroker.MiterGrow(eye, 3.5)), Palette.Ink);
        c.Fill(eye, Rgba.Hex("#ffdf4a"));
        c.Fill(Shapes.Circle(at + new Vec(3 * s, 6), 4), Palette.Ink);
    }
}
