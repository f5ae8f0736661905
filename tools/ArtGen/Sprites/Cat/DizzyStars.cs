/*
 * Places count stars evenly on a flattened ellipse round the given centre, drawing nothing when
 * count is zero.
 */
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Cat;

/// <summary>Little yellow stars that circle a dazed head on a tilted ring.</summary>
public static class DizzyStars
{
    public static void Draw(Toon t, Vec centre, int count, double turnDegrees)
    {
        for (var i = 0; i < count; i++)
        {
            var a = (turnDegrees + (360.0 * i / count)) * Math.PI / 180;
            var pos = centre + new Vec(Math.Cos(a) * 62, Math.Sin(a) * 14);
            // Sine is 1 at the lowest point of the ring, its near side, so stars grow to 15 there
            // and shrink to 7 at the top.
            var size = 11 + (4 * Math.Sin(a));
            var star = Shapes.Star(pos, 5, size, size * 0.48, -90 + (turnDegrees * 0.5));
            t.Part(star, Palette.Gold, Lighting.Soft, 4);
        }
    }
}
