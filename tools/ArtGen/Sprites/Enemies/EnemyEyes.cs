using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Enemies;

/// <summary>The eyes the enemies glare with: a white ball with a coloured iris and a slit looking along +x.</summary>
internal static class EnemyEyes
{
    internal static readonly Rgba Bloodshot = Rgba.Hex("#d8344a");
    internal static readonly Rgba Venom = Rgba.Hex("#ffdf4a");
    internal static readonly Rgba Ember = Rgba.Hex("#ff7a1f");

    /// <summary>A round eyeball of radius r whose iris sits towards +x; squint narrows the lids to a slit (0 open, 1 shut).</summary>
    internal static void Ball(Canvas c, Vec at, double r, Rgba iris, double squint = 0, bool veins = true)
    {
        var ball = Shapes.Circle(at, r);
        c.Fill(Shape.Union(ball, Stroker.Outline(ball, r * 0.16)), Palette.Ink);
        var m = c.MaskOf(ball);
        c.Fill(m, new RadialPaint(at + new Vec(-r * 0.35, -r * 0.35), r * 1.5, Rgba.White, Rgba.Hex("#e3d6d0")));
        if (veins)
            foreach (var angle in new[] { 150.0, 200.0, 245.0, 110.0 })
            {
                var start = at + Vec.Polar(r * 0.98, angle);
                var mid = at + Vec.Polar(r * 0.7, angle + 12);
                c.Fill(Stroker.Stroke([start, mid, at + Vec.Polar(r * 0.5, angle - 6)], Math.Max(1.5, r * 0.05), closed: false), m, Bloodshot, 0.7);
            }
        var irisAt = at + new Vec(r * 0.38, 0);
        c.Fill(Shapes.Circle(irisAt, r * 0.5), m, Palette.Ink);
        c.Fill(Shapes.Circle(irisAt, r * 0.43), m, new RadialPaint(irisAt, r * 0.43, iris.Light(0.35), iris.Shade(0.25)));
        c.Fill(Shapes.Ellipse(irisAt + new Vec(r * 0.06, 0), r * 0.1, r * 0.34), m, Palette.Ink);
        c.Fill(Shapes.Circle(irisAt + new Vec(-r * 0.16, -r * 0.18), r * 0.09), m, Rgba.White, 0.9);
        if (squint <= 0) return;
        var lid = r * 1.05 * squint;
        c.Fill(Shapes.Rect(at.X - r - 2, at.Y - r - 2, 2 * r + 4, lid + 2), m, Palette.Ink.Light(0.25));
        c.Fill(Shapes.Rect(at.X - r - 2, at.Y + r - lid, 2 * r + 4, lid + 2), m, Palette.Ink.Light(0.25));
    }

    /// <summary>A hard brow slanting down towards +x over an eye: the scowl every enemy wears.</summary>
    internal static void Brow(Canvas c, Vec eye, double r, double side = 1)
    {
        var brow = Shapes.Polygon(eye + new Vec(-r * 1.1, -r * 1.25 * side), eye + new Vec(r * 1.15, -r * 0.45 * side), eye + new Vec(r * 1.05, -r * 0.8 * side), eye + new Vec(-r * 1.1, -r * 1.55 * side));
        c.Fill(Shape.Union(brow, Stroker.MiterGrow(brow, 2)), Palette.Ink);
    }
}
