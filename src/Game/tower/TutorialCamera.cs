namespace Clawhook.Game;

/// <summary>The tutorial's camera: follows the cat up and down below a ceiling, once the dialog lets it.</summary>
public sealed class TutorialCamera : Behaviour
{
    /// <summary>The camera aims this far below its kept height above the cat.</summary>
    const float Lowering = 4f;

    /// <summary>The goal must stay this far below the roof.</summary>
    const float RoofMargin = 32f;

    public GameObject? Roof;
    public Transform? player;
    float offsetY;
    public GameObject? Target;
    public float FollowSpeed = 10f;
    public int fps = 60;

    public override void Start()
    {
        CameraMoves.KeepFrameRate(fps);
        CameraMoves.StartSearch(transform, ref Target, ref player, ref offsetY);
    }

    public override void Update()
    {
        CameraMoves.KeepFrameRate(fps);
        if (!DialogFlags.ActivateCamera) return;
        if (player.IsMissing()) SearchPlayer();
        if (!player.IsMissing() && !BossFlags.StopCamera) Follow(player!.position.Y + offsetY - Lowering);
        PointerRay.DestroyHit();
    }

    void Follow(float goal)
    {
        if (Roof.IsMissing()) return;
        if (goal <= Roof!.transform.position.Y - RoofMargin) CameraMoves.EaseY(transform, goal, FollowSpeed);
    }

    public void SearchPlayer() => CameraMoves.Search(transform, ref Target, ref player, ref offsetY);
}
