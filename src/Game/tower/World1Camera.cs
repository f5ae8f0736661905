namespace Clawhook.Game;

/// <summary>
/// Follows the cat up and down between a floor and a ceiling; where the goal leaves that band the
/// camera stays where it is. With <see cref="DialogOn"/> it waits for the tutorial dialog.
/// </summary>
public sealed class World1Camera : EasingCamera
{
    /// <summary>The goal must stay this far above the ground.</summary>
    const float GroundMargin = 20f;

    public GameObject? Roof;
    public GameObject? Ground;
    public bool DialogOn;

    protected override bool Waits => DialogOn && !Dialog.ActivateCamera;

    protected override void Follow()
    {
        if (!HasCat || KnightPosition.StopCamera || Roof.IsMissing() || Ground.IsMissing()) return;
        float goal = LoweredGoal;
        if (BelowRoof(goal, Roof!) && goal >= Ground!.transform.position.Y + GroundMargin) EaseTo(goal);
    }
}
