/*
 * Gathers arms, branches and hub into one shape before painting, so that outline and gradient
 * treat the crystal as a whole. White highlights go on last.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Common;

/// <summary>The freezing snowflake: a six-armed ice crystal with forked branches, 1.5 units across.</summary>
public static class SnowflakeSprite
{
    private const int Size = 96;

    public static SpriteImage Build()
    {
        var c = new Canvas(Size, Size);
        var centre = new Vec(48, 48);
        var flake = new Shape();
        for (var arm = 0; arm < 6; arm++)
        {
            var a = -90 + (arm * 60.0);
            flake.Add(Shapes.Line(centre, centre + Vec.Polar(36, a), 7));
            foreach (var (at, len) in new[] { (0.45, 12.0), (0.72, 9.0) })
            {
                // Branches start at 0.45 and 0.72 of the 36 px arm, about 16 and 26 px out, and
                // fork 45 degrees to either side.
                var root = centre + Vec.Polar(36 * at, a);
                flake.Add(Shapes.Line(root, root + Vec.Polar(len, a - 45), 5.5));
                flake.Add(Shapes.Line(root, root + Vec.Polar(len, a + 45), 5.5));
            }
        }
        // Equal inner and outer radii turn the star into a twelve-sided hub that fills the corners
        // between the arms.
        flake.Add(Shapes.Star(centre, 6, 11, 11, -90));
        var t = new Toon(c, 4, Rgba.Hex("#1d2b4f"));
        t.Part(flake, new RadialPaint(centre, 40, Palette.IceLight, Palette.Ice), Lighting.Soft);
        c.Fill(Shapes.Star(centre, 6, 6, 6, -60), Rgba.White);
        c.Fill(Shapes.Star(new Vec(34, 28), 4, 7, 1.8), Rgba.White, 0.95);
        return new SpriteImage("hazard/snowflake", c);
    }
}
