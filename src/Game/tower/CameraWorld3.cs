namespace Clawhook.Game;

/// <summary>
/// World 3's camera: eases upward after the cat until the robot fight begins at the run's first
/// coin, then climbs at a steady speed until the robot head is dead, and then stands still.
/// </summary>
public sealed class CameraWorld3 : Behaviour
{
    /// <summary>The run's coin count that begins the fight.</summary>
    const int FightCoins = 1;

    public Transform? player;
    float offsetY;
    public GameObject? Target;
    public float FollowSpeed = 10f;
    public int fps = 60;
    GameObject? Boss;
    bool HoHoHo;

    public override void Start()
    {
        CameraMoves.FreeCamera(fps);
        CameraMoves.StartSearch(transform, ref Target, ref player, ref offsetY);
    }

    public override void Update()
    {
        CameraMoves.KeepFrameRate(fps);
        if (player.IsMissing()) SearchPlayer();
        if (Score.score == FightCoins && Boss.IsMissing() && !HoHoHo)
        {
            Boss = GameObject.FindWithTag("RobotBoss");
            HoHoHo = true;
        }
        if (!player.IsMissing() && !HoHoHo)
        {
            float goal = player!.position.Y + offsetY;
            if (goal > transform.position.Y) CameraMoves.EaseY(transform, goal, FollowSpeed);
        }
        PointerRay.DestroyHit();
        if (HoHoHo && !BossFlags.BossHeadisDead) CameraMoves.SetY(transform, transform.position.Y + FollowSpeed * Time.deltaTime);
    }

    public void SearchPlayer() => CameraMoves.Search(transform, ref Target, ref player, ref offsetY);
}
