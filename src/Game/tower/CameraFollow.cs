namespace Clawhook.Game;

/// <summary>The plain camera: jumps up to keep its height above the cat, never moves down, and is held by nothing.</summary>
public sealed class CameraFollow : CatCamera
{
    const int FrameRate = 60;

    /// <summary>Sets the frame rate once; later frames leave it alone.</summary>
    protected override void Begin()
    {
        Application.vSyncCount = 0;
        Application.targetFrameRate = FrameRate;
    }

    protected override void Follow()
    {
        if (!HasCat) return;
        float goal = Goal;
        if (goal > transform.position.Y) MoveTo(goal);
    }
}
