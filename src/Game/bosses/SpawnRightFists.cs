namespace Clawhook.Game;

/// <summary>The robot's right arm: throws a fist in from the right, first after 8 s, a second after the left.</summary>
public sealed class SpawnRightFists : FistThrower
{
    public Animator? RightArm;
    public float theCountdown = 8f;

    protected override Animator? Arm { get => RightArm; set => RightArm = value; }
    protected override string AttackTrigger => "AttackRight";
    protected override float Countdown { get => theCountdown; set => theCountdown = value; }
    protected override float FistX => 26f;
}
