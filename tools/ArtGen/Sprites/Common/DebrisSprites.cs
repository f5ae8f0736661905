/*
 * Builds one irregular polygon per colour from a single seeded random stream, so adding or
 * reordering draws changes the later chunks.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Common;

/// <summary>Four broken chunks of brick and stone for the wall-hit burst, each about half a unit.</summary>
public static class DebrisSprites
{
    private const int Size = 40;

    public static IEnumerable<SpriteImage> Build()
    {
        var rng = new Prng(0xB41C4ul);
        var colours = new[] { Palette.KeepLight, Palette.KeepMid, Rgba.Hex("#b8643f"), Palette.KeepLight.Shade(0.1) };
        for (var i = 0; i < colours.Length; i++)
        {
            var c = new Canvas(Size, Size);
            var corners = 5 + (i % 2);
            var start = rng.Range(0, 60);
            // Corners stay in order, so the outline cannot cross itself: with six, they are 60
            // degrees apart and two shifts of 18 still leave 24. ToArray draws the random values
            // once.
            var pts = Enumerable.Range(0, corners)
                .Select(k => new Vec(20, 20) + Vec.Polar(rng.Range(10, 15.5), start + (k * 360.0 / corners) + rng.Range(-18, 18)))
                .ToArray();
            var t = new Toon(c, 3, Palette.Ink);
            t.Part(new Shape(pts), colours[i], Lighting.Default with { ShadeDepth = 0.28 }, sharp: true);
            yield return new SpriteImage($"fx/brick_{i}", c);
        }
    }
}
