using ArtGen.Raster;

namespace ArtGen.Sprites.Cat;

public enum CatEyes { Open, Blink, Happy, Shock, Dizzy }

public enum CatMouth { Smile, Open, Tongue }

/// <summary>
/// Everything one frame of the cat changes. Positions are in the 256 px frame of the
/// standing cat (y down, ground near y = 238); the cat faces right.
/// </summary>
public sealed record CatPose
{
    /// <summary>Moves the whole cat, e.g. down while it hangs from the rope.</summary>
    public Vec Shift { get; init; }

    /// <summary>Forward lean in degrees about the hips (positive tips the head to the right).</summary>
    public double Lean { get; init; }

    /// <summary>Vertical squash about the ground line; the width grows a little with it.</summary>
    public double Squash { get; init; } = 1;

    public Vec BodyOffset { get; init; }
    public double Breath { get; init; } = 1;
    public Vec HeadOffset { get; init; }
    public double HeadTilt { get; init; }

    /// <summary>Both arms are raised behind the head (hanging from the rope, reaching up in a jump).</summary>
    public bool ArmsUp { get; init; }

    public Vec BackHand { get; init; } = new(98, 188);
    public Vec FrontHand { get; init; } = new(164, 186);
    public Vec BackFoot { get; init; } = new(104, 226);
    public Vec FrontFoot { get; init; } = new(148, 226);
    public double BackFootAngle { get; init; }
    public double FrontFootAngle { get; init; }

    /// <summary>Tail swing in degrees about its root (positive lifts the tip).</summary>
    public double TailSwing { get; init; }

    /// <summary>Flutter phase of the scarf ends in radians.</summary>
    public double ScarfPhase { get; init; }

    /// <summary>How far the scarf ends fall below the horizontal, in degrees.</summary>
    public double ScarfDroop { get; init; } = 25;

    /// <summary>How strongly the scarf ends wave, in pixels.</summary>
    public double ScarfWave { get; init; } = 8;

    public CatEyes Eyes { get; init; } = CatEyes.Open;
    public CatMouth Mouth { get; init; } = CatMouth.Smile;

    /// <summary>Dizzy stars circling the head: how many, and how far round they have turned (degrees).</summary>
    public int Stars { get; init; }
    public double StarTurn { get; init; }
}
