using ArtGen.Raster;
using ArtGen.Sprites.Cat;
using ArtGen.Style;

namespace ArtGen.Sprites.Cats;

/// <summary>Pieces several dresses share: limb geometry in the posed frame, ribbons, sparkles.</summary>
public static class DressKit
{
    /// <summary>Outline of a small accessory part (a third thinner than a body part's).</summary>
    public const double Thin = 4;

    /// <summary>A part given in one of the cat's frames (head, body or limbs) and drawn on the canvas.</summary>
    public static void Part(this CatRig r, Shape local, Affine map, Paint fill, Lighting? light = null, double? outline = null, Action<Mask>? details = null, bool sharp = false) =>
        r.T.Part(local.Transform(map), fill, light, outline, details, sharp);

    public static Vec Hand(CatPose p, bool front) => front ? p.FrontHand : p.BackHand;

    public static Vec Foot(CatPose p, bool front) => front ? p.FrontFoot : p.BackFoot;

    public static double FootAngle(CatPose p, bool front) => front ? p.FrontFootAngle : p.BackFootAngle;

    /// <summary>The map from a foot's own frame (x along the sole, toes to the right) to the canvas.</summary>
    public static Affine FootFrame(CatRig r, bool front) =>
        Affine.Rotate(FootAngle(r.Pose, front)).Then(Affine.Translate(Foot(r.Pose, front).X, Foot(r.Pose, front).Y)).Then(r.World);

    /// <summary>The map from an arm's own frame (origin at the hand, x pointing away from the shoulder) to the canvas.</summary>
    public static Affine HandFrame(CatRig r, bool front)
    {
        var hand = Hand(r.Pose, front);
        var dir = hand - CatDrawer.Shoulder(r.Pose, front);
        var deg = Math.Atan2(dir.Y, dir.X) * 180 / Math.PI;
        return Affine.Rotate(deg).Then(Affine.Translate(hand.X, hand.Y)).Then(r.World);
    }

    /// <summary>A point a share of the way along a limb, from its root to its end, in the posed frame.</summary>
    public static Vec AlongArm(CatPose p, bool front, double share) => Vec.Lerp(CatDrawer.Shoulder(p, front), Hand(p, front), share);

    public static Vec AlongLeg(CatPose p, bool front, double share) => Vec.Lerp(CatDrawer.HipOf(front), Foot(p, front), share);

    /// <summary>A cloth band that leaves a point and flutters, narrowing to a notched tip.</summary>
    public static Shape Ribbon(Vec from, double angleDeg, double length, double width, double wave, double phase)
    {
        const int Steps = 20;
        var dir = Vec.Polar(1, angleDeg);
        var side = dir.Perp();
        var left = new List<Vec>();
        var right = new List<Vec>();
        for (var i = 0; i <= Steps; i++)
        {
            var k = (double)i / Steps;
            var centre = from + (dir * (length * k)) + (side * (wave * k * Math.Sin(phase + (k * Math.PI * 2))));
            var half = width * (1 - (0.25 * k)) / 2;
            left.Add(centre + (side * half));
            right.Add(centre - (side * half));
        }
        var notch = from + (dir * (length * 0.9)) + (side * (wave * 0.9 * Math.Sin(phase + (0.9 * Math.PI * 2))));
        right.Reverse();
        return new Shape(left.Append(notch).Concat(right));
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static Shape Sparkle(Vec c, double r) => Shapes.Star(c, 4, r, r * 0.32, -90);

    /// <summary>A wavy band across a limb near a share of its length, for cuffs and icing.</summary>
    public static Shape Zigzag(Vec a, Vec b, int teeth, double depth, double width)
    {
        var n = (b - a).Normalized().Perp();
        var pts = Enumerable.Range(0, (teeth * 2) + 1)
            .Select(i => Vec.Lerp(a, b, i / (teeth * 2.0)) + (n * (i % 2 == 0 ? -depth : depth)))
            .ToArray();
        return Stroker.Stroke(pts, width, closed: false);
    }

    /// <summary>A band straight across a limb at a point, as wide as the limb plus a margin.</summary>
    public static (Vec A, Vec B) Across(Vec root, Vec end, double share, double halfWidth)
    {
        var at = Vec.Lerp(root, end, share);
        var n = (end - root).Normalized().Perp() * halfWidth;
        return (at - n, at + n);
    }

    public static bool IsFront(CatPart part) => part is CatPart.FrontArm or CatPart.FrontLeg;
}
