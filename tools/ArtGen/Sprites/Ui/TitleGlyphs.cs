using ArtGen.Raster;

namespace ArtGen.Sprites.Ui;

/// <summary>
/// The letters of "Clawhook" as thick round-capped strokes in a design box: baseline at
/// y = 200, x-height at 85, ascenders from 0. The C wears cat ears and the l curls up like a hook.
/// </summary>
public static class TitleGlyphs
{
    public const double Stroke = 46;

    public static IEnumerable<(Shape Glyph, double Advance)> Word()
    {
        yield return (C(), 190);
        yield return (HookL(), 110);
        yield return (A(), 165);
        yield return (W(), 180);
        yield return (H(), 150);
        yield return (O(), 140);
        yield return (O(), 140);
        yield return (K(), 130);
    }

    /// <summary>The two ears on top of the C, for the pink inner ear and for the outline.</summary>
    public static IEnumerable<(Vec Tip, Vec Left, Vec Right)> Ears()
    {
        var centre = new Vec(86, 106);
        foreach (var angle in new[] { 236.0, 294.0 })
            yield return (centre + Vec.Polar(150, angle), centre + Vec.Polar(86, angle - 20), centre + Vec.Polar(86, angle + 20));
    }

    private static Shape C()
    {
        var centre = new Vec(86, 106);
        var s = Shapes.Arc(centre, 86, 42, 318, Stroke);
        foreach (var (tip, left, right) in Ears())
            s.Add(Stroker.Stroke([left, tip, right], 30, closed: true)).Add(Shapes.Polygon(left, tip, right));
        return s;
    }

    private static Shape HookL()
    {
        var stem = new PathBuilder(34, 6).LineTo(34, 150).QuadTo(34, 202, 80, 194).Points();
        return Stroker.Stroke(stem, Stroke, closed: false);
    }

    private static Shape A() => Shape.Union(
        Shapes.Arc(new Vec(64, 146), 52, 0, 360, Stroke),
        Shapes.Line(new Vec(116, 96), new Vec(116, 200), Stroke));

    private static Shape W() =>
        Stroker.Stroke([new Vec(0, 96), new Vec(36, 200), new Vec(72, 126), new Vec(108, 200), new Vec(144, 96)], Stroke, closed: false);

    private static Shape H() => Shape.Union(
        Shapes.Line(new Vec(22, 4), new Vec(22, 200), Stroke),
        Shapes.Arc(new Vec(66, 142), 44, 180, 360, Stroke),
        Shapes.Line(new Vec(110, 142), new Vec(110, 200), Stroke));

    private static Shape O() => Shapes.Arc(new Vec(56, 146), 52, 0, 360, Stroke);

    private static Shape K() => Shape.Union(
        Shapes.Line(new Vec(22, 4), new Vec(22, 200), Stroke),
        Shapes.Line(new Vec(100, 96), new Vec(30, 156), Stroke),
        Shapes.Line(new Vec(54, 140), new Vec(104, 200), Stroke));
}
