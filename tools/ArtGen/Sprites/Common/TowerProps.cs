/*
 * Draws a spring pad in two states and a wooden board with an upward arrow but no number, each on
 * a fresh canvas from back to front. Springs is lazy: a frame is drawn when the enumeration
 * reaches it, and drawn again on a second enumeration. Both frames come from Spring and differ
 * only in the height of the coil's top.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Common;

/// <summary>Props that stand in the tower: the spring pad (rest and squashed) and the floor marker sign.</summary>
public static class TowerProps
{
    private const double Outline = 5;

    public static IEnumerable<SpriteImage> Springs()
    {
        yield return new SpriteImage("tower/spring_0", Spring(coilTop: 46));
        yield return new SpriteImage("tower/spring_1", Spring(coilTop: 80));
    }

    /// <summary>The base stays put in both frames, so only the coil and the pad move when it fires.</summary>
    private static Canvas Spring(double coilTop)
    {
        const double CoilBottom = 106;
        const int Turns = 4;
        var c = new Canvas(128, 128);
        var t = new Toon(c, Outline, Palette.Ink);
        var pts = new List<Vec>();
        // Nine points alternate between x 34 and 94 while climbing in equal steps from 106 to
        // coilTop: 7.5 pixels a step at rest (46), 3.25 when squashed (80).
        for (var i = 0; i <= Turns * 2; i++)
            pts.Add(new Vec(i % 2 == 0 ? 34 : 94, CoilBottom - ((CoilBottom - coilTop) * i / (Turns * 2))));
        var coil = Stroker.Stroke(pts.ToArray(), 9, closed: false);
        t.Part(coil, new LinearPaint(new Vec(30, 0), new Vec(98, 0), Palette.Steel.Light(0.4), Palette.SteelDark), Lighting.Flat);
        t.Part(Shapes.RoundRect(16, 104, 96, 16, 6), Palette.SteelDark.Shade(0.1));
        // The pad's underside lies at coilTop, so it rides on the coil, and being drawn later it
        // hides the coil's end.
        t.Part(Shapes.RoundRect(12, coilTop - 20, 104, 20, 9), Palette.Scarf, details: m =>
            c.Fill(Shapes.RoundRect(20, coilTop - 16, 88, 5, 2.5), m, Rgba.White, 0.45));
        return c;
    }

    public static SpriteImage FloorCounter()
    {
        var c = new Canvas(192, 144);
        var t = new Toon(c, Outline, Palette.Ink);
        // The posts run down to y 46 and the board starts at 40, so drawing the board second hides
        // their lower ends.
        foreach (var x in new[] { 44.0, 148.0 })
            t.Part(Shapes.Line(new Vec(x, 8), new Vec(x, 46), 6), Palette.SteelDark, Lighting.Flat, 3);
        var board = Shapes.RoundRect(14, 40, 164, 90, 16);
        t.Part(board, Palette.Wood, details: m =>
        {
            foreach (var y in new[] { 70.0, 100.0 })
                c.Fill(Shapes.Rect(14, y, 164, 3), m, Palette.Wood.Shade(0.35), 0.7);
            c.Fill(Stroker.Outline(Shapes.RoundRect(22, 48, 148, 74, 11), 4), m, Palette.KeepGold, 0.95);
        });
        foreach (var (x, y) in new[] { (30.0, 56.0), (162.0, 56.0), (30.0, 114.0), (162.0, 114.0) })
            c.Fill(Shapes.Circle(new Vec(x, y), 3.5), Palette.KeepGold.Shade(0.2));
        var arrow = Shapes.Polygon(new Vec(96, 56), new Vec(124, 84), new Vec(108, 84), new Vec(108, 112), new Vec(84, 112), new Vec(84, 84), new Vec(68, 84));
        t.Part(arrow, Palette.KeepGold, Lighting.Default, 4, sharp: true);
        return new SpriteImage("tower/floor_counter", c);
    }
}
