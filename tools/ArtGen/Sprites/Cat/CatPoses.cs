/*
 * Supplies the pose arrays that CatSheet draws in order, numbering the frames by array index. Idle
 * and Run compute their frames from a phase that returns to its start after the last one, so they
 * loop without a jump; Hang blends two extremes, while Jump and Death are written out pose by
 * pose. A property left unset keeps the CatPose default, so changing a default there alters the
 * frames here that omit it. Offsets follow y down: a negative y raises.
 */
using ArtGen.Raster;

namespace ArtGen.Sprites.Cat;

/// <summary>The key poses of every animation of the standard cat.</summary>
public static class CatPoses
{
    /// <summary>
    /// Four frames a quarter turn apart. CatSheet also uses the first one, whitened, as the hit
    /// flash, so editing that pose changes both.
    /// </summary>
    public static CatPose[] Idle() =>
    [
        .. Enumerable.Range(0, 4).Select(i =>
        {
            // Gives about 0, 1, 0, -1: the head rises 2.5 px in frame 1 and sinks 2.5 px in frame
            // 3, the frame that blinks. Frames 0 and 2 share a breath and differ in the scarf's
            // phase.
            var breath = Math.Sin(i * Math.PI / 2);
            return new CatPose
            {
                Breath = 1 + (0.035 * breath),
                HeadOffset = new Vec(0, -2.5 * breath),
                TailSwing = 8 * breath,
                ScarfPhase = i * Math.PI / 2,
                ScarfWave = 5,
                ScarfDroop = 50,
                BackHand = new Vec(98, 188 - (2 * breath)),
                FrontHand = new Vec(164, 186 - (2 * breath)),
                Eyes = i == 3 ? CatEyes.Blink : CatEyes.Open,
            };
        }),
    ];

    /// <summary>
    /// Six phases 60 degrees apart; a seventh would repeat the first, so it is left out.
    /// </summary>
    public static CatPose[] Run() => [.. Enumerable.Range(0, 6).Select(i => RunFrame(i * Math.PI * 2 / 6))];

    private static CatPose RunFrame(double phase)
    {
        // The maximum with 0 keeps the foot at y = 226 for half the cycle and lifts it up to 18 px
        // in the other half. At 60 degrees the front foot is at about (145, 210.4).
        Vec Foot(double ph, double baseX) => new(baseX + (30 * Math.Cos(ph)), 226 - (18 * Math.Max(0, Math.Sin(ph))));
        // Hands swing against the feet: the back hand shares the front foot's phase, and the front
        // hand the back foot's, half a cycle away.
        Vec Hand(double ph, double baseX, double baseY) => new(baseX + (18 * Math.Cos(ph)), baseY - (8 * Math.Sin(ph)));
        // The absolute value makes the body rise twice per cycle, once per step. The hand bases
        // add the same bob so the arms move with the body, while the feet do not.
        var bob = -5 * Math.Abs(Math.Sin(phase));
        return new CatPose
        {
            Lean = 7,
            BodyOffset = new Vec(0, bob),
            HeadOffset = new Vec(2, 1.5 * Math.Sin(phase * 2)),
            BackFoot = Foot(phase + Math.PI, 120),
            FrontFoot = Foot(phase, 130),
            BackFootAngle = -18 * Math.Sin(phase + Math.PI),
            FrontFootAngle = -18 * Math.Sin(phase),
            BackHand = Hand(phase, 110, 184 + bob),
            FrontHand = Hand(phase + Math.PI, 154, 182 + bob),
            TailSwing = 14 + (10 * Math.Sin(phase)),
            ScarfDroop = 8,
            ScarfWave = 11,
            ScarfPhase = phase * 2,
            Mouth = CatMouth.Open,
        };
    }

    /// <summary>
    /// Here i is 0 or 1, so each expression reads as the first frame's value plus the change to the
    /// second. The hands move only 3 px sideways while the feet move 8 and the lean goes from -5 to
    /// 3, so the body swings below its grip.
    /// </summary>
    public static CatPose[] Hang() =>
    [
        .. Enumerable.Range(0, 2).Select(i => new CatPose
        {
            ArmsUp = true,
            Shift = new Vec(0, 16),
            BackHand = new Vec(130 - (3 * i), 18 + (2 * i)),
            FrontHand = new Vec(150 - (3 * i), 12 + (2 * i)),
            BackFoot = new Vec(112 - (8 * i), 212),
            FrontFoot = new Vec(144 - (8 * i), 208),
            BackFootAngle = 35 + (10 * i),
            FrontFootAngle = 45 + (10 * i),
            TailSwing = -12 + (18 * i),
            ScarfDroop = 45 + (12 * i),
            ScarfPhase = i * 2.4,
            ScarfWave = 9,
            Lean = -5 + (8 * i),
            Mouth = i == 0 ? CatMouth.Smile : CatMouth.Open,
        }),
    ];

    /// <summary>
    /// Two contrasting poses: stretched, with both hands overhead and the feet low, then arms
    /// spread with the feet drawn up. The second omits ArmsUp, which returns it to false.
    /// </summary>
    public static CatPose[] Jump() =>
    [
        new CatPose
        {
            ArmsUp = true,
            Shift = new Vec(0, 4),
            BackHand = new Vec(112, 22),
            FrontHand = new Vec(170, 18),
            BackFoot = new Vec(116, 232),
            FrontFoot = new Vec(138, 228),
            BackFootAngle = 50,
            FrontFootAngle = 45,
            TailSwing = -20,
            ScarfDroop = 75,
            ScarfWave = 6,
            Breath = 1.07,
            Mouth = CatMouth.Open,
        },
        new CatPose
        {
            Shift = new Vec(0, -6),
            BackHand = new Vec(80, 176),
            FrontHand = new Vec(190, 168),
            BackFoot = new Vec(98, 214),
            FrontFoot = new Vec(160, 212),
            BackFootAngle = -25,
            FrontFootAngle = -10,
            TailSwing = 25,
            ScarfDroop = 82,
            ScarfPhase = 2,
            ScarfWave = 10,
            Breath = 0.95,
            Eyes = CatEyes.Happy,
            Mouth = CatMouth.Open,
        },
    ];

    /// <summary>
    /// Shock, daze, then two stages of collapse as Squash falls from 1 to 0.72 and 0.45. Hands and
    /// feet spread wider by the last pose. StarTurn grows 0, 60, 130, so the star ring moves
    /// between frames; with three stars 120 degrees apart, a turn of 60 puts them halfway into the
    /// old gaps.
    /// </summary>
    public static CatPose[] Death() =>
    [
        new CatPose
        {
            ArmsUp = true,
            BackHand = new Vec(70, 62),
            FrontHand = new Vec(214, 58),
            Eyes = CatEyes.Shock,
            Mouth = CatMouth.Open,
            TailSwing = 30,
            ScarfDroop = 70,
            Breath = 1.05,
        },
        new CatPose
        {
            HeadTilt = 10,
            Lean = 6,
            Eyes = CatEyes.Dizzy,
            Mouth = CatMouth.Tongue,
            Stars = 3,
            StarTurn = 0,
            ScarfDroop = 75,
            TailSwing = -10,
        },
        new CatPose
        {
            Squash = 0.72,
            Shift = new Vec(6, 0),
            HeadTilt = -8,
            Eyes = CatEyes.Dizzy,
            Mouth = CatMouth.Tongue,
            Stars = 3,
            StarTurn = 60,
            BackHand = new Vec(82, 200),
            FrontHand = new Vec(184, 200),
            ScarfDroop = 80,
            TailSwing = -25,
        },
        new CatPose
        {
            Squash = 0.45,
            Shift = new Vec(10, 0),
            Eyes = CatEyes.Dizzy,
            Mouth = CatMouth.Tongue,
            Stars = 4,
            StarTurn = 130,
            BackHand = new Vec(70, 214),
            FrontHand = new Vec(196, 214),
            BackFoot = new Vec(84, 230),
            FrontFoot = new Vec(170, 230),
            ScarfDroop = 85,
            TailSwing = -35,
        },
    ];
}
