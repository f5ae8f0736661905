/*
 * Paints a rainbow cape, its clasp and a ring of twinkles. Stripes builds the bands from the
 * pose's scarf values, and both Silhouette and BehindTorso call it, so the reported outline
 * matches the painted cape. OverHead pins the star on the point where the cape starts. Around
 * draws the twinkles in canvas coordinates, so they stay in place while the cat moves.
 */
using ArtGen.Raster;
using ArtGen.Sprites.Cat;
using ArtGen.Style;

namespace ArtGen.Sprites.Cats;

/// <summary>Nyan: a silver cat with a wide pastel rainbow cape flowing behind, a star clasp and twinkles round it.</summary>
public sealed class NyanDress : CatDress
{
    private static readonly Rgba[] Bands =
    [
        Rgba.Hex("#ff9aa8"), Rgba.Hex("#ffc98f"), Rgba.Hex("#fff09a"), Rgba.Hex("#a6e6a0"), Rgba.Hex("#9ccff7"), Rgba.Hex("#c7a6f2"),
    ];
    private static readonly Vec Clasp = new(100, 146);
    private const double Width = 60;
    private const double Length = 92;

    public static CatLook Look => new("nyan")
    {
        Fur = Rgba.Hex("#c8cdd8"), Stripe = Rgba.Hex("#a0a8b8"), Belly = Rgba.Hex("#eff1f6"), Muzzle = Rgba.Hex("#f4f5f9"),
        Iris = Rgba.Hex("#8a6fe0"), Dress = [new NyanDress()],
    };

    public override Shape? Silhouette(CatRig r) => Shape.Union([.. Stripes(r.Pose)]).Transform(r.Head);

    public override void BehindTorso(CatRig r)
    {
        var bands = Stripes(r.Pose);
        for (var i = 0; i < bands.Length; i++)
            r.Canvas.Fill(bands[i].Transform(r.Head), Bands[i]);
        var cape = Shape.Union(bands).Transform(r.Head);
        var m = r.Canvas.MaskOf(cape);
        // Taking away a copy moved up and left leaves a rim along the lower right edge. It is
        // blurred into a soft shadow, then cut back to the cape because the blur spreads past it.
        r.Canvas.Fill(m.Subtract(r.Canvas.MaskOf(cape.Translate(-6, -8))).Blurred(3).Intersect(m), r.T.Ink, 0.2);
    }

    public override void OverHead(CatRig r) => r.Part(Shapes.Star(Clasp, 5, 14, 7), r.Head, Palette.Gold, Lighting.Soft, DressKit.Thin);

    public override void Around(CatRig r)
    {
        var spots = new[] { (30.0, 40.0, 10.0), (226, 30, 8), (236, 150, 9), (20, 160, 7), (200, 228, 7) };
        for (var i = 0; i < spots.Length; i++)
        {
            var (x, y, size) = spots[i];
            // The factor runs from 0.5 to 1.1, so a size of 10 pulses between 5 and 11. The offset
            // per spot keeps them out of step.
            var twinkle = size * (0.8 + (0.3 * Math.Sin(r.Pose.ScarfPhase + (i * 1.7))));
            r.T.Part(DressKit.Sparkle(new Vec(x, y), twinkle), Bands[(i * 2) % Bands.Length], Lighting.Flat, 3);
        }
    }

    /// <summary>The cape as six bands side by side, flaring as they stream back from the clasp.</summary>
    private static Shape[] Stripes(CatPose p)
    {
        const int Steps = 20;
        var dir = Vec.Polar(1, 180 - (p.ScarfDroop * 0.8));
        var side = dir.Perp();
        var centre = new Vec[Steps + 1];
        var half = new double[Steps + 1];
        for (var i = 0; i <= Steps; i++)
        {
            var k = (double)i / Steps;
            // The wave is scaled by k, so it is zero at the clasp and the cape stays pinned there.
            centre[i] = Clasp + (dir * (Length * k)) + (side * (p.ScarfWave * 1.2 * k * Math.Sin(p.ScarfPhase + (k * Math.PI * 2))));
            // The full width grows from 21 at the clasp to 60 at the far end.
            half[i] = Width * (0.35 + (0.65 * k)) / 2;
        }
        return [.. Enumerable.Range(0, Bands.Length).Select(b =>
        {
            var inner = new List<Vec>();
            var outer = new List<Vec>();
            for (var i = 0; i <= Steps; i++)
            {
                // Despite its name this points across the cape, square to the centre line.
                // Clamping the indices makes the two ends use their one neighbour.
                var tangent = (centre[Math.Min(i + 1, Steps)] - centre[Math.Max(i - 1, 0)]).Normalized().Perp();
                // A band's far edge uses the same sum as the next band's near edge, so they meet
                // without gaps. At the far end band 0 runs from -30 to -20.
                var from = -half[i] + (2 * half[i] * b / Bands.Length);
                var to = -half[i] + (2 * half[i] * (b + 1) / Bands.Length);
                inner.Add(centre[i] + (tangent * from));
                outer.Add(centre[i] + (tangent * to));
            }
            // One edge is walked out and the other back, so the points form a closed outline that
            // does not cross itself at the ends.
            outer.Reverse();
            return new Shape(inner.Concat(outer));
        })];
    }
}
