/*
 * Draws the scarf in two passes at different depths: the trailing ends behind the torso, and the
 * wrap with its knit ribs over the head. Silhouette joins the same Ends and Wrap shapes,
 * recomputed from the same pose and head map, so the outline matches what is painted. Both hang
 * from Knot and go through the head's map, which makes the scarf follow the head's tilt. The
 * pose's droop, wave and phase shape only the ends.
 */
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Cat;

/// <summary>The red scarf: a wrap round the neck and two ends that trail behind in the wind.</summary>
public sealed class CatScarf : CatDress
{
    private static readonly Vec Knot = new(94, 148);

    /// <summary>A band that follows the round of the chin, with the knot at the back of the neck.</summary>
    public override Shape? Silhouette(CatRig r) => Shape.Union(Ends(r.Pose, r.Head), Wrap(r.Head));

    public override void BehindTorso(CatRig r) => r.T.Part(Ends(r.Pose, r.Head), Palette.Scarf.Shade(0.1), Lighting.Soft);

    public override void OverHead(CatRig r)
    {
        var wrap = Wrap(r.Head);
        r.T.Part(wrap, Palette.Scarf, Lighting.Soft);
        Knit(r.T, wrap, r.Head);
    }

    private static Shape Wrap(Affine head) => Shape.Union(
            new PathBuilder(86, 136).QuadTo(136, 162, 188, 134).QuadTo(194, 142, 188, 150)
                .QuadTo(136, 180, 86, 154).QuadTo(80, 145, 86, 136).Close(),
            Shapes.Ellipse(Knot, 13, 12))
        .Transform(head);

    /// <summary>
    /// The second ribbon is shorter and narrower, hangs 14 degrees lower and waves out of step, so
    /// the two ends stay distinguishable.
    /// </summary>
    private static Shape Ends(CatPose p, Affine head) => Shape.Union(
            Ribbon(p.ScarfDroop, p.ScarfWave, p.ScarfPhase, 86, 20),
            Ribbon(p.ScarfDroop + 14, p.ScarfWave * 1.2, p.ScarfPhase + 1.9, 66, 17))
        .Transform(head);

    /// <summary>Dark knit ribs across the wrap, so it reads as cloth wound round the neck.</summary>
    private static void Knit(Toon t, Shape wrap, Affine head)
    {
        // The ribs run from y = 140 to 176, beyond both edges of the wrap, which lies near 148 to
        // 166 at its middle; the mask trims them to the cloth.
        var m = t.Canvas.MaskOf(wrap);
        foreach (var x in new[] { 118.0, 138.0, 158.0 })
            t.Canvas.Fill(Shapes.Line(head.Apply(new Vec(x, 140)), head.Apply(new Vec(x - 3, 176)), 3), m, Palette.Scarf.Shade(0.35), 0.8);
    }

    private static Shape Ribbon(double droopDeg, double wave, double phase, double length, double width)
    {
        const int Steps = 24;
        // With y down, a droop of 25 gives 155 degrees: to the left, behind the cat, and slightly
        // downward.
        var dir = Vec.Polar(1, 180 - droopDeg);
        var side = dir.Perp();
        var centre = new Vec[Steps + 1];
        for (var i = 0; i <= Steps; i++)
        {
            var k = (double)i / Steps;
            // The wave is multiplied by k, so the ribbon stays fixed at the knot and swings fully
            // at the tip, with 1.1 waves along its length.
            centre[i] = Knot + (dir * (length * k)) + (side * (wave * k * Math.Sin(phase + (k * Math.PI * 2.2))));
        }
        var left = new List<Vec>();
        var right = new List<Vec>();
        for (var i = 0; i <= Steps; i++)
        {
            var k = (double)i / Steps;
            // Direction is taken from the neighbours on both sides; clamping the indices makes it
            // one-sided at the two ends.
            var tangent = (centre[Math.Min(i + 1, Steps)] - centre[Math.Max(i - 1, 0)]).Normalized();
            // Narrows to 80% at the tip: a width of 20 gives a half-width of 10 at the knot and 8
            // at the end.
            var half = width * (1 - (0.2 * k)) / 2;
            left.Add(centre[i] + (tangent.Perp() * half));
            right.Add(centre[i] - (tangent.Perp() * half));
        }
        var tipDir = (centre[Steps] - centre[Steps - 1]).Normalized();
        // Pulled back along the ribbon by 0.45 of its width, 9 px for a width of 20, which cuts a
        // V into the tip.
        var notch = centre[Steps] - (tipDir * (width * 0.45));
        // The outline goes down the left side, through the notch and back up the right; without
        // the reversal its edges would cross.
        right.Reverse();
        return new Shape(left.Append(notch).Concat(right));
    }
}
