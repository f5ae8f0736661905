namespace Clawhook.Game;

/// <summary>
/// The cameras, the arena wall and the exit spawner still read the bosses' flags from their
/// stand-ins in <see cref="BossFlags"/>; every write of an owner is copied there. This file and its
/// calls go once those readers use the owners' flags.
/// </summary>
public static class StandInFlags
{
    public static void Mirror()
    {
        BossFlags.StopCamera = KnightPosition.StopCamera;
        BossFlags.Boss1Ready = KnightPosition.Boss1Ready;
        BossFlags.KnightDead = KnightHitCounter.KnightDead;
        BossFlags.Boss2Ready = PlayerFollow.Boss2Ready;
        BossFlags.WizardDead = PlayerFollow.WizardDead;
    }
}
