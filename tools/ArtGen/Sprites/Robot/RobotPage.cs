using ArtGen.Output;

namespace ArtGen.Sprites.Robot;

/// <summary>The robot boss's page: the head in its wear stages and hit flash, the arms, the fist, the screw, the tank, the mini boss and the beacon.</summary>
public static class RobotPage
{
    public static IReadOnlyList<SpriteImage> Build() =>
    [
        .. RobotHead.Build(),
        .. RobotParts.Arm(),
        RobotParts.Fist(),
        RobotParts.Screw(),
        .. RobotTroops.Tank(),
        .. RobotTroops.MiniBoss(),
        RobotTroops.Beacon(),
    ];
}
