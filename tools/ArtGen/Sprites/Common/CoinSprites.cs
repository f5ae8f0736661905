/*
 * Yields the coin's spin and sparkle frames lazily, each on a new canvas; the index in the sprite
 * name gives the playing order.
 */
using ArtGen.Output;
using ArtGen.Raster;

namespace ArtGen.Sprites.Common;

/// <summary>The spinning coin (a half turn in six frames; the back face looks like the front) and its sparkle.</summary>
public static class CoinSprites
{
    private const int Frame = 96;
    private const int SpinFrames = 6;
    /// <summary>
    /// With the outline of 5 this makes 45, inside the 48 px half frame.
    /// </summary>
    private const double Radius = 40;

    public static IEnumerable<SpriteImage> Spin()
    {
        for (var i = 0; i < SpinFrames; i++)
        {
            var c = new Canvas(Frame, Frame);
            // Turns are 0, 30, 60, 90, 120 and 150 degrees. 180 would repeat frame 0, so it is
            // left out and the loop closes smoothly.
            CoinArt.Draw(c, new Vec(Frame / 2.0, Frame / 2.0), Radius, i * 180.0 / SpinFrames, 5);
            yield return new SpriteImage($"coin/spin_{i}", c);
        }
    }

    public static IEnumerable<SpriteImage> Sparkle()
    {
        // Size peaks in the second frame, where the star reaches 30 px of the 32 available.
        var frames = new[] { (Size: 0.4, Turn: 0.0, Alpha: 1.0), (1.0, 15, 1), (0.8, 35, 0.9), (0.45, 50, 0.6) };
        for (var i = 0; i < frames.Length; i++)
        {
            var (size, turn, alpha) = frames[i];
            var c = new Canvas(64, 64);
            var centre = new Vec(32, 32);
            // The halo's alpha reaches zero at the circle's own radius, so no edge shows.
            c.Fill(Shapes.Circle(centre, 26 * size), new RadialPaint(centre, 26 * size, Rgba.Hex("#fff3b0").WithAlpha(0.7 * alpha), Rgba.Hex("#fff3b0").WithAlpha(0)));
            c.Fill(Shapes.Star(centre, 4, 30 * size, 6 * size, -90 + turn), Rgba.Hex("#ffe066"), alpha);
            c.Fill(Shapes.Star(centre, 4, 18 * size, 4 * size, -45 + turn), Rgba.Hex("#fff7d1"), alpha * 0.9);
            c.Fill(Shapes.Circle(centre, 5 * size), Rgba.White, alpha);
            yield return new SpriteImage($"coin/sparkle_{i}", c);
        }
    }
}
