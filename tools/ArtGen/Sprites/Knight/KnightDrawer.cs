/*
 * Paints a KnightPose on a square canvas from back to front: cloak, legs, torso, helmet or neck,
 * sword, gauntlet and, when the visor glows, two red halos. Draw builds one transform from the
 * pose's bob and tilt and hands it to the body methods as a function, so they can place parts in
 * the upright knight's coordinates. Sword has its own coordinates with the hand at the origin, so
 * it takes a point and an angle that are already moved.
 */
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Knight;

/// <summary>
/// The first world's knight, facing right: a tall suit of dark steel with gold trim, a red plume,
/// a royal purple cloak and a long sword. The frame is 11 units square with the knight's middle at
/// its centre and its feet on the bottom edge of the knight's 10 units.
/// </summary>
public static class KnightDrawer
{
    public const int Size = 440;
    const double Outline = 6;

    static readonly Rgba Armour = Rgba.Hex("#7d8a99");
    static readonly Rgba ArmourDark = Rgba.Hex("#4a5463");
    static readonly Rgba Trim = Rgba.Hex("#e8c170");
    static readonly Rgba Plume = Rgba.Hex("#d7263d");
    static readonly Rgba Cloak = Rgba.Hex("#5b2a86");
    static readonly Rgba Leather = Rgba.Hex("#5a3a24");
    static readonly Rgba Visor = Rgba.Hex("#1a1216");
    static readonly Rgba Glow = Rgba.Hex("#ff3b2f");
    static readonly Rgba Blade = Rgba.Hex("#dfe7ef");

    public static Canvas Draw(KnightPose p)
    {
        var c = new Canvas(Size, Size);
        var t = new Toon(c, Outline, Palette.Ink);
        var o = new Vec(0, p.Bob);
        // The pivot lies near the feet, so a tilt leans the body over them instead of spinning it
        // about its middle.
        var turn = Affine.RotateAbout(new Vec(220, 420), p.Tilt);
        Shape At(Shape s) => s.Translate(o.X, o.Y).Transform(turn);
        // Points go through the same bob and tilt as shapes, which keeps the hand and the halos
        // fixed to the body.
        Vec Pt(Vec v) => turn.Apply(v + o);

        t.Part(At(Shapes.Polygon(new(160, 170), new(250, 170), new(262, 300), new(250, 392), new(110, 404), new(78, 330), new(120, 230))),
            new LinearPaint(new Vec(0, 170), new Vec(0, 404), Cloak.Light(0.15), Cloak.Shade(0.3)), Lighting.Soft);
        Legs(t, At);
        Torso(t, c, At, p.VisorGlow);
        if (p.Helmet) Helmet(t, c, At, p.VisorGlow);
        else Neck(t, At);
        // The sword bypasses At and turns about the hand, so the body's tilt is added here: the
        // hit pose gives 62 - 8 = 54 degrees.
        Sword(t, Pt(p.Hand), p.SwordAngle + p.Tilt);
        // Painted after the sword so that the fist closes over the grip.
        t.Part(Shapes.Circle(Pt(p.Hand), 20), Armour.Shade(0.1), Lighting.Soft);
        // The beam leaves from the gem on the chest, level with the knight's middle; the visor burns with it.
        foreach (var (at, r) in new[] { (new Vec(232, 108), 30.0), (new Vec(211, 238), 44.0) })
            if (p.VisorGlow > 0) c.Fill(Shapes.Circle(Pt(at), r + (40 * p.VisorGlow)), new RadialPaint(Pt(at), r + (40 * p.VisorGlow), Glow.WithAlpha(0.75), Glow.WithAlpha(0)), p.VisorGlow);
        return c;
    }

    static void Legs(Toon t, Func<Shape, Shape> at)
    {
        foreach (var x in new[] { 158.0, 222.0 })
        {
            t.Part(at(Shapes.RoundRect(x, 326, 44, 84, 14)), new LinearPaint(new Vec(x, 0), new Vec(x + 44, 0), Armour.Light(0.1), ArmourDark), Lighting.Soft);
            // The foot reaches 22 px beyond the leg on the right and only 6 px on the left, which
            // makes the knight face right.
            t.Part(at(Shapes.Ellipse(new Vec(x + 30, 410), 36, 12)), ArmourDark, Lighting.Flat);
        }
    }

    static void Torso(Toon t, Canvas c, Func<Shape, Shape> at, double glow)
    {
        t.Part(at(Shapes.Polygon(new(150, 302), new(272, 302), new(284, 338), new(138, 338))), ArmourDark, Lighting.Soft);
        t.Part(at(Shapes.RoundRect(146, 166, 130, 140, 40)), new LinearPaint(new Vec(146, 166), new Vec(276, 306), Armour.Light(0.2), ArmourDark), Lighting.Default, details: m =>
        {
            c.Fill(at(Shapes.Arc(new Vec(211, 186), 56, 20, 160, 7)), m, Trim);
            // The gem shifts from gold towards light red as glow rises to 1. Its centre must match
            // the halo Draw places at (211, 238), and the cross is painted over it afterwards.
            c.Fill(at(Shapes.Circle(new Vec(211, 238), 24)), m, Rgba.Mix(Trim, Glow.Light(0.3), glow));
            c.Fill(at(Shapes.Rect(205, 220, 12, 36)), m, Plume);
            c.Fill(at(Shapes.Rect(193, 232, 36, 12)), m, Plume);
        });
        t.Part(at(Shapes.Rect(148, 290, 126, 18)), Leather, Lighting.Flat);
        t.Part(at(Shapes.RoundRect(200, 288, 22, 22, 4)), Trim, Lighting.Flat, 4);
        foreach (var x in new[] { 148.0, 274.0 })
            t.Part(at(Shapes.Ellipse(new Vec(x, 184), 40, 30)), new LinearPaint(new Vec(x - 40, 154), new Vec(x + 40, 214), Armour.Light(0.25), ArmourDark), Lighting.Default, details: m =>
                c.Fill(at(Shapes.Arc(new Vec(x, 196), 34, 200, 340, 5)), m, Trim));
    }

    static void Helmet(Toon t, Canvas c, Func<Shape, Shape> at, double glow)
    {
        // The plume comes before the helmet so that the shell hides its root.
        t.Part(at(Shapes.Ellipse(new Vec(178, 40), 58, 22, -18)), new LinearPaint(new Vec(120, 20), new Vec(236, 60), Plume.Light(0.25), Plume.Shade(0.2)), Lighting.Soft);
        t.Part(at(Shapes.RoundRect(152, 46, 116, 124, 34)), new LinearPaint(new Vec(152, 46), new Vec(268, 170), Armour.Light(0.3), ArmourDark), Lighting.Default, details: m =>
        {
            c.Fill(at(Shapes.Rect(204, 46, 10, 124)), m, Trim);
            // The slit covers the gold ridge and ends at x = 270, past the helmet's edge at 268,
            // so after clipping it still reaches the front.
            c.Fill(at(Shapes.RoundRect(196, 100, 74, 16, 6)), m, Rgba.Mix(Visor, Glow, glow));
            foreach (var y in new[] { 130.0, 146.0 })
                c.Fill(at(Shapes.Rect(230, y, 30, 5)), m, Visor);
        });
    }

    /// <summary>
    /// Stands in for the helmet with a dark opening at the breastplate's top edge, y = 166.
    /// </summary>
    static void Neck(Toon t, Func<Shape, Shape> at) =>
        t.Part(at(Shapes.Ellipse(new Vec(211, 166), 48, 16)), Visor, Lighting.Flat);

    /// <summary>The long sword from its hilt in the hand, the blade along the angle.</summary>
    public static void Sword(Toon t, Vec hand, double angle)
    {
        // The shapes below have the blade along +x from the hand; moving them to the hand before
        // turning about it keeps the grip in place at any angle.
        var turn = Affine.RotateAbout(hand, angle);
        Shape Along(Shape s) => s.Translate(hand.X, hand.Y).Transform(turn);
        t.Part(Along(Shapes.Polygon(new(22, -11), new(176, -9), new(204, 0), new(176, 9), new(22, 11))), new LinearPaint(new Vec(0, -11), new Vec(0, 11), Blade, Armour), Lighting.Flat, sharp: true,
            details: m => t.Canvas.Fill(Along(Shapes.Rect(30, -2, 140, 4)), m, Armour.Shade(0.1)));
        t.Part(Along(Shapes.RoundRect(14, -28, 12, 56, 5)), Trim, Lighting.Flat, 4);
        t.Part(Along(Shapes.Rect(-24, -6, 40, 12)), Leather, Lighting.Flat, 4);
        t.Part(Along(Shapes.Circle(new Vec(-28, 0), 9)), Trim, Lighting.Flat, 4);
    }
}
