/*
 * Composes one frame of a cat from a pose and a look. Draw builds the transforms and part shapes
 * first, then paints in a fixed order from the outer ring through the far limbs, tail and torso to
 * the head, near arm and paws. Lean, squash and shift come in through world, while body and head
 * add their own motion. Dress items are called at set points with a shared CatRig, so their work
 * lands between the right layers.
 */
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Cat;

/// <summary>
/// Draws a cat of the roster in one pose: a thick outline around the whole silhouette, then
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

    public static Canvas Draw(CatPose p) => Draw(p, CatLooks.Hero);

    public static Canvas Draw(CatPose p, CatLook look)
    {
        var c = new Canvas(FrameSize, FrameSize);
        var t = new Toon(c, InnerOutline, Palette.Ink);
        var world = World(p);
        // Breathing trades width for height: a breath of 1.04 makes the body about 0.98 wide.
        // Breath must be above zero. World comes last, so lean and squash act on the body as
        // already breathed and moved.
        var body = Affine.ScaleAbout(new Vec(126, 220), 1 / Math.Sqrt(p.Breath), p.Breath)
            .Then(Affine.Translate(p.BodyOffset.X, p.BodyOffset.Y)).Then(world);
        // Includes the body's offset so the head travels with it, but leaves out the breath scale,
        // so breathing does not stretch the face.
        var head = Affine.RotateAbout(Neck, p.HeadTilt)
            .Then(Affine.Translate(p.HeadOffset.X + p.BodyOffset.X, p.HeadOffset.Y + p.BodyOffset.Y)).Then(world);
        var rig = new CatRig(t, p, look, world, body, head);
        var dress = look.Dress;

        // Limbs use world alone, so hands and feet stay where the pose puts them while the body
        // breathes or shifts by its own offset.
        var backArm = Arm(Shoulder(p, front: false), p.BackHand).Transform(world);
        var frontArm = Arm(Shoulder(p, front: true), p.FrontHand).Transform(world);
        var backLeg = Leg(HipOf(front: false), p.BackFoot, p.BackFootAngle).Transform(world);
        var frontLeg = Leg(HipOf(front: true), p.FrontFoot, p.FrontFootAngle).Transform(world);
        var tail = Tail(p.TailSwing, body);
        var torso = Shapes.Ellipse(new Vec(126, 180), 42, 40).Transform(body);
        var headShape = CatHead.Silhouette(head);

        foreach (var d in dress) d.Backdrop(rig);
        // Union makes a new shape, so adding dress silhouettes leaves the limb shapes unchanged.
        // They have to be in before Ring, or the thick outline would miss them.
        var outline = Shape.Union(backArm, frontArm, backLeg, frontLeg, tail, torso, headShape);
        foreach (var d in dress) if (d.Silhouette(rig) is { } extra) outline.Add(extra);
        t.Ring(outline, OuterOutline);
        var far = look.FarFur;
        Part(rig, CatPart.BackArm, backArm, far);
        Part(rig, CatPart.BackLeg, backLeg, far);
        FurTail(rig, tail);
        foreach (var d in dress) d.BehindTorso(rig);
        Torso(rig, torso);
        Part(rig, CatPart.FrontLeg, frontLeg, look.Fur);
        // A raised front arm goes behind the head; otherwise it is drawn after the head and the
        // OverHead dress, to lie over both.
        if (p.ArmsUp) Part(rig, CatPart.FrontArm, frontArm, look.Fur);
        CatHead.Draw(t, p, head, look);
        foreach (var d in dress) d.OverHead(rig);
        if (!p.ArmsUp) Part(rig, CatPart.FrontArm, frontArm, look.Fur);
        Paws(t, p, world, look);
        if (p.Stars > 0) DizzyStars.Draw(t, head.Apply(new Vec(138, 40)), p.Stars, p.StarTurn);
        foreach (var d in dress) d.Around(rig);
        return c;
    }

    /// <summary>Where an arm leaves the body, in the standing frame before the pose's lean.</summary>
    public static Vec Shoulder(CatPose p, bool front) => (p.ArmsUp, front) switch
    {
        (true, false) => new Vec(114, 150),
        (true, true) => new Vec(150, 150),
        (false, false) => new Vec(108, 156),
        _ => new Vec(148, 158),
    };

    public static Vec HipOf(bool front) => front ? new Vec(142, 204) : new Vec(112, 204);

    private static void Part(CatRig r, CatPart part, Shape shape, Rgba fur)
    {
        r.T.Part(shape, fur);
        // Dressing a part straight after its fur lets parts drawn later cover fur and clothing
        // together.
        foreach (var d in r.Look.Dress) d.Clothe(r, part, shape);
    }

    private static Affine World(CatPose p)
    {
        // Squash 0.8 widens by 0.8 to the power -0.2, about 1.05, which makes up for only part of
        // the lost height. Scaling about Ground keeps the floor line at y = 238 until Shift moves
        // it.
        var widen = Math.Pow(p.Squash, -0.2);
        return Affine.RotateAbout(Hip, p.Lean)
            .Then(Affine.ScaleAbout(Ground, widen, p.Squash))
            .Then(Affine.Translate(p.Shift.X, p.Shift.Y));
    }

    private static Shape Arm(Vec shoulder, Vec hand) =>
        Shape.Union(Shapes.Line(shoulder, hand, 19), Shapes.Circle(hand, 12.5));

    private static Shape Leg(Vec hip, Vec foot, double footAngle)
    {
        // Sets the foot forward of the ankle: at angle 0 the ellipse runs from 12 behind it to 26
        // in front.
        var toe = foot + Affine.Rotate(footAngle).Apply(new Vec(7, 0));
        return Shape.Union(Shapes.Line(hip, foot, 26), Shapes.Ellipse(toe, 19, 12, footAngle));
    }

    private static Vec[] TailLine(double swing, Affine body)
    {
        var root = new Vec(92, 200);
        // Applied only to the later points, so the tail's base stays on the body while the tip
        // swings.
        var bend = Affine.RotateAbout(root, -swing);
        var pts = new PathBuilder(root)
            .CubicTo(new Vec(50, 214), new Vec(22, 180), bend.Apply(new Vec(34, 146)))
            .CubicTo(bend.Apply(new Vec(40, 124)), bend.Apply(new Vec(52, 112)), bend.Apply(new Vec(44, 96)))
            .Points();
        return pts.Select(body.Apply).ToArray();
    }

    private static Shape Tail(double swing, Affine body) => Stroker.Stroke(TailLine(swing, body), 24, closed: false);

    private static void FurTail(CatRig r, Shape tail)
    {
        var t = r.T;
        // Built from the same swing and body as the tail's shape, so the stripes follow its centre
        // line.
        var line = TailLine(r.Pose.TailSwing, r.Body);
        var stripe = r.Look.Stripe;
        t.Part(tail, r.Look.Fur, details: mask =>
        {
            if (stripe is not { } colour) return;
            foreach (var at in new[] { 0.45, 0.62, 0.78, 0.93 })
            {
                var i = (int)(at * (line.Length - 1));
                var dir = (line[Math.Min(i + 1, line.Length - 1)] - line[Math.Max(i - 1, 0)]).Normalized().Perp();
                // Reaches 16 each way against the tail's half width of 12, so the band crosses it
                // fully and relies on the mask to trim the ends.
                var band = Shapes.Line(line[i] - (dir * 16), line[i] + (dir * 16), 7);
                t.Canvas.Fill(band, mask, colour);
            }
        });
        foreach (var d in r.Look.Dress) d.Clothe(r, CatPart.Tail, tail);
    }

    private static void Torso(CatRig r, Shape torso)
    {
        var (t, body) = (r.T, r.Body);
        var stripe = r.Look.Stripe;
        t.Part(torso, r.Look.Fur, details: mask =>
        {
            var belly = Shapes.Ellipse(new Vec(142, 186), 24, 28, -10).Transform(body);
            t.Canvas.Fill(belly, mask, r.Look.Belly);
            // Comes after the belly, so a look without stripes still gets one.
            if (stripe is not { } colour) return;
            foreach (var (a, b) in new[] { (new Vec(86, 170), new Vec(104, 174)), (new Vec(86, 188), new Vec(102, 190)) })
                t.Canvas.Fill(Shapes.Line(body.Apply(a), body.Apply(b), 7), mask, colour);
        });
        foreach (var d in r.Look.Dress) d.Clothe(r, CatPart.Torso, torso);
    }

    /// <summary>Cream toe beans on the front paws, so the hands read as paws.</summary>
    private static void Paws(Toon t, CatPose p, Affine world, CatLook look)
    {
        // Only the centre goes through world, so the pad stays round at any squash. It has to
        // follow the front arm, which would otherwise paint over it.
        t.Canvas.Fill(Shapes.Circle(world.Apply(p.FrontHand), 8), look.Beans);
        var toe = p.FrontFoot + Affine.Rotate(p.FrontFootAngle).Apply(new Vec(12, 0));
        t.Canvas.Fill(Shapes.Ellipse(world.Apply(toe), 10, 6, p.FrontFootAngle), look.Beans);
    }
}
