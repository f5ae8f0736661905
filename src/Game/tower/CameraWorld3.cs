namespace Clawhook.Game;

/// <summary>
/// World 3's camera: eases upward after the cat until the robot fight begins at the run's first
/// coin, then climbs at a steady speed until the robot head is dead, and then stands still.
/// </summary>
public sealed class CameraWorld3 : EasingCamera
{
    /// <summary>The run's coin count that begins the fight.</summary>
    const int FightCoins = 1;

    GameObject? Boss;
    bool HoHoHo;

    /// <summary>The climb comes after the ray, so the ray is cast from where the frame found the camera.</summary>
    public override void Update()
    {
        base.Update();
        if (HoHoHo && !BossHead.BossHeadisDead) transform.position += new Vector3(0f, FollowSpeed * Time.deltaTime, 0f);
    }

    protected override void Follow()
    {
        if (Score.score == FightCoins && Boss.IsMissing() && !HoHoHo)
        {
            Boss = GameObject.FindWithTag("RobotBoss");
            HoHoHo = true;
        }
        if (HasCat && !HoHoHo) EaseUp();
    }
}
