/*
 * Draws the three sprites of the world gate, each on its own canvas with no state shared between
 * them. Build is an iterator, so a picture is drawn only when the caller asks for the next one.
 * The painters work from back to front: Toon parts lay down the lit, inked shapes, and plain fills
 * add what must sit on top, clipped by the part's mask where they are drawn in its details
 * callback.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Levels;

/// <summary>
/// The world gate that spans the shaft: a carved stone lintel 17 units wide, an iron portcullis
/// with spiked teeth hanging from it (it rises when the gate opens), and a gold plaque with a
/// coin and the price, 150, so the player reads what opens it.
/// </summary>
public static class WorldGateArt
{
    private const double Outline = 6;

    public static IEnumerable<SpriteImage> Build()
    {
        yield return new SpriteImage("levels/gate_lintel", Lintel());
        yield return new SpriteImage("levels/gate_bars", Portcullis());
        yield return new SpriteImage("levels/gate_sign", Sign());
    }

    private static Canvas Lintel()
    {
        // At 64 pixels to a unit, 1088 / 64 gives the 17 units of the lintel's span.
        const int W = 1088;
        const int H = 104;
        var c = new Canvas(W, H);
        var t = new Toon(c, Outline, Palette.Ink);
        t.Part(Shapes.RoundRect(8, 14, W - 16, 76, 12), new LinearPaint(new Vec(0, 14), new Vec(0, 90), Palette.KeepLight, Palette.KeepMid), Lighting.Soft, details: m =>
        {
            // Joints fall at x 8, 144 and so on to 960; the line at y 52 then halves the block, 14
            // to 90, into two courses.
            for (var x = 8.0; x < W; x += 136)
                c.Fill(Shapes.Line(new Vec(x, 16), new Vec(x, 88), 5), m, Palette.KeepDark);
            c.Fill(Shapes.Line(new Vec(8, 52), new Vec(W - 8, 52), 4), m, Palette.KeepDark, 0.6);
        });
        foreach (var x in new[] { 40.0, W - 40.0 })
        {
            t.Part(Shapes.Circle(new Vec(x, 52), 22), Palette.SteelDark, Lighting.Soft);
            c.Fill(Shapes.Circle(new Vec(x, 52), 8), Palette.Ink);
        }
        return c;
    }

    private static Canvas Portcullis()
    {
        const int W = 1024;
        const int H = 200;
        var c = new Canvas(W, H);
        var t = new Toon(c, 5, Palette.Ink);
        var iron = new LinearPaint(new Vec(0, 0), new Vec(0, H), Palette.SteelDark.Light(0.15), Palette.SteelDark.Shade(0.35));
        foreach (var y in new[] { 30.0, 110.0 })
            t.Part(Shapes.RoundRect(6, y, W - 12, 18, 6), iron, Lighting.Soft);
        for (var x = 24.0; x < W; x += 56)
        {
            // The bar ends at y 160 and its tooth starts at 156, so the overlap leaves no gap
            // between them.
            t.Part(Shapes.RoundRect(x - 8, 0, 16, 160, 6), iron, Lighting.Soft);
            t.Part(Shapes.Polygon(new Vec(x - 12, 156), new Vec(x + 12, 156), new Vec(x, 196)), Palette.Steel, Lighting.Soft, 4, sharp: true);
        }
        // Rivets wait until the bars are down, or the bars would hide them; 39 and 119 are the
        // rail tops plus half their 18 pixels.
        for (var x = 24.0; x < W; x += 56)
            foreach (var y in new[] { 39.0, 119.0 })
                c.Fill(Shapes.Circle(new Vec(x, y), 4), Palette.Steel.Light(0.4));
        return c;
    }

    private static Canvas Sign()
    {
        const int W = 224;
        const int H = 136;
        var c = new Canvas(W, H);
        var t = new Toon(c, Outline, Palette.Ink);
        // The hangers reach y 30 and the plaque starts at 22, so drawing them first tucks their
        // ends behind it.
        foreach (var x in new[] { 54.0, 170.0 })
            c.Fill(Shapes.Line(new Vec(x, 0), new Vec(x, 30), 6), Palette.SteelDark);
        t.Part(Shapes.RoundRect(10, 22, W - 20, 104, 22), new LinearPaint(new Vec(0, 22), new Vec(0, 126), Palette.KeepGold.Light(0.2), Palette.GoldDeep), Lighting.Default, details: m =>
            c.Fill(Stroker.Outline(Shapes.RoundRect(22, 34, W - 44, 80, 14), 4), m, Palette.GoldDeep.Shade(0.2)));
        var coin = new Vec(60, 74);
        t.Part(Shapes.Circle(coin, 26), Palette.Gold, Lighting.Default, 4, details: m =>
            c.Fill(Stroker.Outline(Shapes.Circle(coin, 17), 4), m, Palette.GoldDeep));
        c.Fill(Shapes.Line(coin + new Vec(0, -9), coin + new Vec(0, 9), 6), Palette.GoldDeep);
        var digits = Digits.Number("150", new Vec(100, 50), 48, 10);
        // The fattened ink copy must go under the pale digits, where it shows as a rim; drawn
        // after them it would cover them.
        c.Fill(Shape.Union(digits, Stroker.Outline(digits, 6)), Palette.Ink);
        c.Fill(digits, Rgba.Hex("#fff4d0"));
        return c;
    }
}
