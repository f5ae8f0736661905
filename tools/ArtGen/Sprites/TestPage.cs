/*
 * Puts a circle, a rounded rectangle, a star and a line on one canvas, the first three as Toon
 * parts with default lighting and the line as a plain fill.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites;

public static class TestPage
{
    public static IReadOnlyList<SpriteImage> Build()
    {
        var c = new Canvas(256, 256);
        var t = new Toon(c, 10, Palette.Ink);
        t.Part(Shapes.Circle(new Vec(128, 128), 80), Palette.Tabby);
        t.Part(Shapes.RoundRect(30, 190, 120, 50, 16), Palette.Scarf);
        t.Part(Shapes.Star(new Vec(190, 60), 5, 50, 22), Palette.Gold);
        c.Fill(Shapes.Line(new Vec(20, 20), new Vec(120, 60), 6), Palette.Ink);
        return [new SpriteImage("test/a", c)];
    }
}
