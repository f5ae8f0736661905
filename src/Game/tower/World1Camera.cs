namespace Clawhook.Game;

/// <summary>
/// Follows the cat up and down between a floor and a ceiling; where the goal leaves that band the
/// camera stays where it is. With <see cref="DialogOn"/> it waits for the tutorial dialog.
/// </summary>
public sealed class World1Camera : Behaviour
{
    /// <summary>The camera aims this far below its kept height above the cat.</summary>
    const float Lowering = 4f;

    /// <summary>The goal must stay this far below the roof and this far above the ground.</summary>
    const float RoofMargin = 32f;
    const float GroundMargin = 20f;

    public GameObject? Roof;
    public GameObject? Ground;
    public Transform? player;
    float offsetY;
    public GameObject? Target;
    public float FollowSpeed = 10f;
    public int fps = 60;
    public bool DialogOn;

    public override void Start()
    {
        CameraMoves.FreeCamera(fps);
        CameraMoves.StartSearch(transform, ref Target, ref player, ref offsetY);
    }

    public override void Update()
    {
        CameraMoves.KeepFrameRate(fps);
        if (DialogOn && !DialogFlags.ActivateCamera) return;
        if (player.IsMissing()) SearchPlayer();
        if (!player.IsMissing() && !BossFlags.StopCamera) Follow(player!.position.Y + offsetY - Lowering);
        PointerRay.DestroyHit();
    }

    void Follow(float goal)
    {
        if (Roof.IsMissing() || Ground.IsMissing()) return;
        if (goal <= Roof!.transform.position.Y - RoofMargin && goal >= Ground!.transform.position.Y + GroundMargin)
            CameraMoves.EaseY(transform, goal, FollowSpeed);
    }

    public void SearchPlayer() => CameraMoves.Search(transform, ref Target, ref player, ref offsetY);
}
