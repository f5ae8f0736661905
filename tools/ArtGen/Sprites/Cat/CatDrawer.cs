using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Cat;

/// <summary>
/// Draws the standard cat in one pose: a thick outline around the whole silhouette, then
/// every part back to front with a thinner outline of its own.
/// </summary>
public static class CatDrawer
{
    public const int FrameSize = 256;
    private const double OuterOutline = 13;
    private const double InnerOutline = 6;
    private static readonly Vec Hip = new(126, 205);
    private static readonly Vec Ground = new(128, 238);
    private static readonly Vec Neck = new(132, 146);

    public static Canvas Draw(CatPose p)
    {
        var c = new Canvas(FrameSize, FrameSize);
        var t = new Toon(c, InnerOutline, Palette.Ink);
        var world = World(p);
        var body = Affine.ScaleAbout(new Vec(126, 220), 1 / Math.Sqrt(p.Breath), p.Breath)
            .Then(Affine.Translate(p.BodyOffset.X, p.BodyOffset.Y)).Then(world);
        var head = Affine.RotateAbout(Neck, p.HeadTilt)
            .Then(Affine.Translate(p.HeadOffset.X + p.BodyOffset.X, p.HeadOffset.Y + p.BodyOffset.Y)).Then(world);

        var backArm = Arm(p.ArmsUp ? new Vec(114, 150) : new Vec(108, 156), p.BackHand).Transform(world);
        var frontArm = Arm(p.ArmsUp ? new Vec(150, 150) : new Vec(148, 158), p.FrontHand).Transform(world);
        var backLeg = Leg(new Vec(112, 204), p.BackFoot, p.BackFootAngle).Transform(world);
        var frontLeg = Leg(new Vec(142, 204), p.FrontFoot, p.FrontFootAngle).Transform(world);
        var tail = Tail(p.TailSwing, body);
        var torso = Shapes.Ellipse(new Vec(126, 180), 42, 40).Transform(body);
        var headShape = CatHead.Silhouette(head);
        var scarfEnds = CatScarf.Ends(p, head);
        var scarfWrap = CatScarf.Wrap(head);

        t.Ring(Shape.Union(backArm, frontArm, backLeg, frontLeg, tail, torso, headShape, scarfEnds, scarfWrap), OuterOutline);
        var far = Palette.Tabby.Shade(0.12);
        t.Part(backArm, far);
        t.Part(backLeg, far);
        TabbyTail(t, tail, p, body);
        t.Part(scarfEnds, Palette.Scarf.Shade(0.1), Lighting.Soft);
        Torso(t, torso, body);
        t.Part(frontLeg, Palette.Tabby);
        if (p.ArmsUp) t.Part(frontArm, Palette.Tabby);
        CatHead.Draw(t, p, head);
        t.Part(scarfWrap, Palette.Scarf, Lighting.Soft);
        CatScarf.Knit(t, scarfWrap, head);
        if (!p.ArmsUp) t.Part(frontArm, Palette.Tabby);
        Paws(t, p, world);
        if (p.Stars > 0) DizzyStars.Draw(t, head.Apply(new Vec(138, 40)), p.Stars, p.StarTurn);
        return c;
    }

    private static Affine World(CatPose p)
    {
        var widen = Math.Pow(p.Squash, -0.2);
        return Affine.RotateAbout(Hip, p.Lean)
            .Then(Affine.ScaleAbout(Ground, widen, p.Squash))
            .Then(Affine.Translate(p.Shift.X, p.Shift.Y));
    }

    private static Shape Arm(Vec shoulder, Vec hand) =>
        Shape.Union(Shapes.Line(shoulder, hand, 19), Shapes.Circle(hand, 12.5));

    private static Shape Leg(Vec hip, Vec foot, double footAngle)
    {
        var toe = foot + Affine.Rotate(footAngle).Apply(new Vec(7, 0));
        return Shape.Union(Shapes.Line(hip, foot, 26), Shapes.Ellipse(toe, 19, 12, footAngle));
    }

    private static Vec[] TailLine(double swing, Affine body)
    {
        var root = new Vec(92, 200);
        var bend = Affine.RotateAbout(root, -swing);
        var pts = new PathBuilder(root)
            .CubicTo(new Vec(50, 214), new Vec(22, 180), bend.Apply(new Vec(34, 146)))
            .CubicTo(bend.Apply(new Vec(40, 124)), bend.Apply(new Vec(52, 112)), bend.Apply(new Vec(44, 96)))
            .Points();
        return pts.Select(body.Apply).ToArray();
    }

    private static Shape Tail(double swing, Affine body) => Stroker.Stroke(TailLine(swing, body), 24, closed: false);

    private static void TabbyTail(Toon t, Shape tail, CatPose p, Affine body)
    {
        var line = TailLine(p.TailSwing, body);
        t.Part(tail, Palette.Tabby, details: mask =>
        {
            foreach (var at in new[] { 0.45, 0.62, 0.78, 0.93 })
            {
                var i = (int)(at * (line.Length - 1));
                var dir = (line[Math.Min(i + 1, line.Length - 1)] - line[Math.Max(i - 1, 0)]).Normalized().Perp();
                var band = Shapes.Line(line[i] - (dir * 16), line[i] + (dir * 16), 7);
                t.Canvas.Fill(band, mask, Palette.TabbyStripe);
            }
        });
    }

    private static void Torso(Toon t, Shape torso, Affine body)
    {
        t.Part(torso, Palette.Tabby, details: mask =>
        {
            var belly = Shapes.Ellipse(new Vec(142, 186), 24, 28, -10).Transform(body);
            t.Canvas.Fill(belly, mask, Palette.Cream);
            foreach (var (a, b) in new[] { (new Vec(86, 170), new Vec(104, 174)), (new Vec(86, 188), new Vec(102, 190)) })
                t.Canvas.Fill(Shapes.Line(body.Apply(a), body.Apply(b), 7), mask, Palette.TabbyStripe);
        });
    }

    /// <summary>Cream toe beans on the front paws, so the hands read as paws.</summary>
    private static void Paws(Toon t, CatPose p, Affine world)
    {
        t.Canvas.Fill(Shapes.Circle(world.Apply(p.FrontHand), 8), Palette.Cream);
        var toe = p.FrontFoot + Affine.Rotate(p.FrontFootAngle).Apply(new Vec(12, 0));
        t.Canvas.Fill(Shapes.Ellipse(world.Apply(toe), 10, 6, p.FrontFootAngle), Palette.Cream);
    }
}
