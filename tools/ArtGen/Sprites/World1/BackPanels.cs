/*
 * Composes four background wall panels, each from a seeded brick pattern, a furnishing callback
 * and a list of torch positions. Build supplies those three inputs and Panel applies them in a
 * fixed order, with a dimming layer between furnishings and torches. The window, banner and torch
 * pictures come from KeepProps, so a change there shows up here as well, and the offsets below
 * assume their present canvas sizes.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.World1;

/// <summary>
/// The dim inner wall of the keep behind the climb: 8 x 8 unit panels of small bricks that
/// tile both ways, each with its own furnishings kept clear of the edges.
/// </summary>
public static class BackPanels
{
    private const int Size = 512;
    /// <summary>
    /// Height of a brick row in pixels; 512 / 32 gives 16 whole rows, which the vertical tiling
    /// needs.
    /// </summary>
    private const int Course = 32;
    private const double DimAlpha = 0.48;
    private const double CrackChance = 0.12;
    private static readonly double[] BrickWidths = [56, 64, 80];
    private static readonly Rgba[] Tones =
    [
        Rgba.Mix(Palette.KeepDark, Palette.KeepMid, 0.45),
        Rgba.Mix(Palette.KeepDark, Palette.KeepMid, 0.6),
        Rgba.Mix(Palette.KeepDark, Palette.KeepMid, 0.75),
    ];

    public static IEnumerable<SpriteImage> Build()
    {
        // The fixed seed gives the same bricks on each build, and a different one per panel keeps
        // the walls from matching. The window is 128 px wide, so x = 192 centres it on 512.
        yield return new SpriteImage("world1/back_0", Panel(0xBAC0ul, c => c.Draw(KeepProps.WindowArt(), 192, 150), [new Vec(96, 250), new Vec(416, 250)]));
        yield return new SpriteImage("world1/back_1", Panel(0xBAC1ul, c => c.Draw(KeepProps.BannerArt(), 192, 110), []));
        yield return new SpriteImage("world1/back_2", Panel(0xBAC2ul, c =>
        {
            c.Draw(KeepProps.WindowArt(), 60, 140);
            c.Draw(KeepProps.WindowArt(), 324, 140);
        }, [new Vec(256, 260)]));
        yield return new SpriteImage("world1/back_3", Panel(0xBAC3ul, Beam, [new Vec(140, 330), new Vec(372, 330)]));
    }

    /// <summary>Bricks, then furnishings, all dimmed; torches come last at full strength, since they are the light.</summary>
    private static Canvas Panel(ulong seed, Action<Canvas> furnish, Vec[] torches)
    {
        var c = new Canvas(Size, Size);
        StoneWork.Courses(c, Course, BrickWidths, Tones, new Prng(seed), 4, CrackChance);
        furnish(c);
        c.Fill(Shapes.Rect(0, 0, Size, Size), Palette.KeepDark, DimAlpha);
        foreach (var at in torches)
        {
            c.Fill(Shapes.Circle(at + new Vec(0, -30), 120), new RadialPaint(at + new Vec(0, -30), 120, Palette.Torch.WithAlpha(0.28), Palette.Torch.WithAlpha(0)));
            // The torch canvas is 96 x 160, so taking off 48 and 80 puts its middle on the listed
            // point.
            c.Draw(KeepProps.Torch(0), (int)at.X - 48, (int)at.Y - 80);
        }
        return c;
    }

    private static void Beam(Canvas c)
    {
        var t = new Toon(c, 6, Palette.Ink);
        // The beam runs 10 px past both sides so that its end outlines fall off the canvas and
        // neighbouring panels join without a seam.
        t.Part(Shapes.Rect(-10, 168, Size + 20, 44), Palette.Wood, Lighting.Default with { ShadeDepth = 0.3 });
        foreach (var x in new[] { 90.0, 422.0 })
            t.Part(Shapes.Polygon(new Vec(x - 16, 212), new Vec(x + 16, 212), new Vec(x + 16, 236), new Vec(x - 16, 300), new Vec(x - 16, 212)), Palette.Wood.Shade(0.1), sharp: true);
    }
}
