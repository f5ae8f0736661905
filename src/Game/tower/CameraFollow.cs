namespace Clawhook.Game;

/// <summary>The plain camera: jumps up to keep its height above the cat, never moves down, and is held by nothing.</summary>
public sealed class CameraFollow : Behaviour
{
    const int FrameRate = 60;

    public Transform? player;
    float offsetY;
    public GameObject? Target;

    public override void Start()
    {
        Application.vSyncCount = 0;
        Application.targetFrameRate = FrameRate;
        CameraMoves.StartSearch(transform, ref Target, ref player, ref offsetY);
    }

    public override void Update()
    {
        if (player.IsMissing()) SearchPlayer();
        if (!player.IsMissing())
        {
            float goal = player!.position.Y + offsetY;
            if (goal > transform.position.Y) CameraMoves.SetY(transform, goal);
        }
        PointerRay.DestroyHit();
    }

    public void SearchPlayer() => CameraMoves.Search(transform, ref Target, ref player, ref offsetY);
}
