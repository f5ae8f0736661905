namespace Clawhook.Game;

/// <summary>The common camera: eases upward to keep its height above the cat, and never moves down.</summary>
public sealed class SmoothCameraFollow : Behaviour
{
    public Transform? player;
    float offsetY;
    public GameObject? Target;
    public float FollowSpeed = 10f;
    public int fps = 60;

    public override void Start()
    {
        CameraMoves.FreeCamera(fps);
        CameraMoves.StartSearch(transform, ref Target, ref player, ref offsetY);
    }

    public override void Update()
    {
        CameraMoves.KeepFrameRate(fps);
        if (player.IsMissing()) SearchPlayer();
        if (!player.IsMissing() && !BossFlags.StopCamera)
        {
            float goal = player!.position.Y + offsetY;
            if (goal > transform.position.Y) CameraMoves.EaseY(transform, goal, FollowSpeed);
        }
        PointerRay.DestroyHit();
    }

    public void SearchPlayer() => CameraMoves.Search(transform, ref Target, ref player, ref offsetY);
}
