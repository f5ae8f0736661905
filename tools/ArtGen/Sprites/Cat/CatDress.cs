using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Cat;

/// <summary>The body parts a dress may clothe, in the order they are drawn.</summary>
public enum CatPart { BackArm, BackLeg, Tail, Torso, FrontLeg, FrontArm }

/// <summary>
/// Something a cat wears or carries. The drawer calls it at each depth of the cat, back to
/// front, so a cape falls behind the body, a coat covers the torso and a hat sits on the head.
/// </summary>
public abstract class CatDress
{
    /// <summary>Shapes joined to the cat's thick outer outline, so the dress and body read as one figure.</summary>
    public virtual Shape? Silhouette(CatRig r) => null;

    /// <summary>Behind the whole cat and its outline: a halo, a whirlwind.</summary>
    public virtual void Backdrop(CatRig r) { }

    /// <summary>Right after a body part is drawn: sleeves, shoes, markings, a held tool.</summary>
    public virtual void Clothe(CatRig r, CatPart part, Shape shape) { }

    /// <summary>Between the tail and the torso: cape and scarf ends, a second head.</summary>
    public virtual void BehindTorso(CatRig r) { }

    /// <summary>On the head, after the face: hats, glasses, beards.</summary>
    public virtual void OverHead(CatRig r) { }

    /// <summary>In front of everything: sparkles, bubbles.</summary>
    public virtual void Around(CatRig r) { }
}

/// <summary>
/// One frame of one cat being drawn: the pose, the look and the maps from the standing cat's
/// 256 px frame to the canvas for the limbs (<see cref="World"/>), the body and the head.
/// </summary>
public sealed record CatRig(Toon T, CatPose Pose, CatLook Look, Affine World, Affine Body, Affine Head)
{
    public Canvas Canvas => T.Canvas;

    /// <summary>A point of the head's frame on the canvas.</summary>
    public Vec OnHead(double x, double y) => Head.Apply(new Vec(x, y));

    public Vec OnBody(double x, double y) => Body.Apply(new Vec(x, y));

    public Vec OnWorld(double x, double y) => World.Apply(new Vec(x, y));
}
