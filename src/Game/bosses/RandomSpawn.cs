namespace Clawhook.Game;

/// <summary>The robot's left arm: throws a fist in from far left of the screen, first after 7 s.</summary>
public sealed class RandomSpawn : FistThrower
{
    public Animator? LeftArm;
    public float theCountdown = 7f;

    protected override Animator? Arm { get => LeftArm; set => LeftArm = value; }
    protected override string AttackTrigger => "Attack";
    protected override float Countdown { get => theCountdown; set => theCountdown = value; }
    protected override float FistX => -35.5f;
}
