/*
 * Composes each explosion frame on a layer, smoke beneath the fireball, then copies it to the
 * final canvas with the frame's fade. Random shapes are drawn once before the loop and shared, so
 * the burst grows and turns without flickering.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Common;

/// <summary>The cartoon burst: a jagged fireball that swells over four frames, then breaks into smoke and fades.</summary>
public static class ExplosionSprites
{
    private const int Size = 256;
    private const int Frames = 8;
    private const int Spikes = 13;
    private static readonly Vec Centre = new(128, 128);

    public static IEnumerable<SpriteImage> Build()
    {
        var rng = new Prng(0x5EED0001ul);
        var jitter = Enumerable.Range(0, Spikes * 2).Select(_ => rng.Range(0.78, 1.1)).ToArray();
        var puffs = Enumerable.Range(0, 7).Select(i => (Angle: (i * 360.0 / 7) + rng.Range(-15, 15), Dist: rng.Range(0.55, 0.8))).ToArray();
        for (var i = 0; i < Frames; i++)
        {
            var k = i / (double)(Frames - 1);
            // Fast at first, then levelling off: frame 3 gives 0.95, and from frame 4 the cap
            // holds it at 1.
            var grow = 1 - Math.Pow(1 - Math.Min(1, k * 1.8), 2);
            var layer = new Canvas(Size, Size);
            var t = new Toon(layer, 6, Palette.Ink);
            // Smoke starts at frame 3 and the fireball lasts to frame 5, so they overlap for three
            // frames.
            if (i >= 3) Smoke(t, puffs, 34 + (44 * k), k);
            if (i <= 5)
            {
                var r = (34 + (72 * grow)) * (i == 5 ? 0.8 : 1);
                var turn = i * 9.0;
                t.Part(Burst(r, jitter, turn), Rgba.Hex("#ff5a2a"), Lighting.Flat, sharp: true);
                layer.Fill(Burst(r * 0.74, jitter, turn + 14), Palette.Torch);
                layer.Fill(Burst(r * 0.5, jitter, turn + 5), Rgba.Hex("#ffd84a"));
                layer.Fill(Shapes.Circle(Centre, r * 0.26), Rgba.Hex("#fffbe6"));
            }
            var c = new Canvas(Size, Size);
            // Opacity is 0.76, 0.52 and 0.28 in frames 5 to 7. Fading the finished layer keeps
            // lower shapes from showing through upper ones.
            c.Draw(layer, 0, 0, i < 5 ? 1 : 1 - ((i - 4) * 0.24));
            yield return new SpriteImage($"fx/explosion_{i}", c);
        }
    }

    private static Shape Burst(double r, double[] jitter, double turn)
    {
        var pts = new Vec[Spikes * 2];
        for (var j = 0; j < pts.Length; j++)
        {
            // Even points are tips and odd ones notches at 0.62. jitter needs an entry for each of
            // the 26 points.
            var radius = r * (j % 2 == 0 ? 1 : 0.62) * jitter[j];
            pts[j] = Centre + Vec.Polar(radius, turn + (j * 180.0 / Spikes));
        }
        return new Shape(pts);
    }

    private static void Smoke(Toon t, (double Angle, double Dist)[] puffs, double spread, double k)
    {
        var shape = new Shape();
        foreach (var (angle, dist) in puffs)
            shape.Add(Shapes.Circle(Centre + Vec.Polar(spread * dist * 1.3, angle), 20 + (18 * k)));
        t.Part(shape, Rgba.Hex("#8a7d78"), Lighting.Soft, 5);
    }
}
