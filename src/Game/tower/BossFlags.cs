namespace Clawhook.Game;

/// <summary>
/// The bosses' class-wide flags as the cameras and the arena wall see them. No boss is in the game
/// yet, so nothing raises them; each one moves to its boss (the knight's camera hold and defeat,
/// the ready flags, the robot head's death) when that boss arrives.
/// </summary>
public static class BossFlags
{
    /// <summary>The knight holds the camera while it enters.</summary>
    public static bool StopCamera;
    public static bool Boss1Ready;
    public static bool Boss2Ready;
    public static bool WizardDead;
    public static bool KnightDead;
}
