using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Common;

/// <summary>
/// The grappling hook, pointing along +x as the thrower aims it. Its pivot is the eye at
/// the back, where the rope is tied, so the claws lead the flight.
/// </summary>
public static class HookSprite
{
    private const int W = 80;
    private const int H = 64;
    private static readonly Vec Eye = new(13, 32);

    public static SpriteImage Build()
    {
        var c = new Canvas(W, H);
        var t = new Toon(c, 4.5, Palette.Ink);
        var steel = new LinearPaint(new Vec(0, 14), new Vec(0, 52), Palette.Steel.Light(0.3), Palette.SteelDark);
        var upper = Claw(new Vec(50, 30), new Vec(60, 10), new Vec(48, 6), new Vec(40, 14));
        var lower = Claw(new Vec(50, 34), new Vec(60, 54), new Vec(48, 58), new Vec(40, 50));
        var tip = Stroker.Taper([new Vec(50, 32), new Vec(62, 32), new Vec(74, 32)], 11, 0.5);
        var shank = Shapes.RoundRect(16, 27.5, 38, 9, 4.5);
        var eye = Shapes.Circle(Eye, 9);
        var hub = Shapes.Circle(new Vec(50, 32), 8);
        t.SharpRing(Shape.Union(upper, lower, tip), 4.5);
        t.Ring(Shape.Union(shank, eye, hub), 4.5);
        foreach (var part in new[] { upper, lower, tip }) t.Body(part, steel, Lighting.Soft);
        t.Body(shank, steel, Lighting.Soft);
        var eyeMask = c.MaskOf(eye).Subtract(c.MaskOf(Shapes.Circle(Eye, 4)));
        c.Fill(eyeMask, steel);
        c.Fill(Stroker.Outline(Shapes.Circle(Eye, 4), 3), Palette.Ink);
        t.Body(hub, Palette.Steel, Lighting.Soft);
        c.Fill(Shapes.Circle(new Vec(48, 30), 2.5), Rgba.White, 0.9);
        return new SpriteImage("hook/hook", c, Eye.X / W, 1 - (Eye.Y / H));
    }

    /// <summary>A claw that leaves the hub, bends outwards and ends in a point facing back towards the rope.</summary>
    private static Shape Claw(Vec from, Vec c1, Vec c2, Vec tip) =>
        Stroker.Taper(new PathBuilder(from).CubicTo(c1, c2, tip).Points(), 9, 0.8);
}
