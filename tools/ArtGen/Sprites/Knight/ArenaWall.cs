using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Knight;

/// <summary>The slab that closes the knight's arena above and below: 20 units of dark stone blocks between iron bands with gold studs, 2 units thick.</summary>
public static class ArenaWall
{
    const int W = 800;
    const int H = 80;
    static readonly Rgba Stone = Rgba.Hex("#4b3d3a");
    static readonly Rgba Iron = Rgba.Hex("#3a4350");

    public static SpriteImage Build()
    {
        var c = new Canvas(W, H);
        var t = new Toon(c, 5, Palette.Ink);
        var rng = new Output.Prng(71);
        for (var x = 4.0; x < W - 4; x += 64)
        {
            var shade = Stone.Light(rng.Next() * 0.18);
            t.Part(Shapes.RoundRect(x, 14, 60, 52, 6), shade, Lighting.Soft, 3);
        }
        foreach (var y in new[] { 4.0, 66.0 })
        {
            t.Part(Shapes.Rect(2, y, W - 4, 10), Iron, Lighting.Flat, 3);
            for (var x = 24.0; x < W; x += 64)
                c.Fill(Shapes.Circle(new Vec(x, y + 5), 4), Palette.KeepGold);
        }
        return new SpriteImage("knight/arena_wall", c);
    }
}
