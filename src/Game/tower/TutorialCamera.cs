namespace Clawhook.Game;

/// <summary>The tutorial's camera: follows the cat up and down below a ceiling, once the dialog lets it.</summary>
public sealed class TutorialCamera : EasingCamera
{
    public GameObject? Roof;

    /// <summary>Leaves the knight's hold and the bosses' flags as they are.</summary>
    protected override void Begin() => KeepFrameRate();

    protected override bool Waits => !Dialog.ActivateCamera;

    protected override void Follow()
    {
        if (!HasCat || KnightPosition.StopCamera || Roof.IsMissing()) return;
        float goal = LoweredGoal;
        if (BelowRoof(goal, Roof!)) EaseTo(goal);
    }
}
