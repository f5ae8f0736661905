namespace Clawhook.Game;

/// <summary>
/// The cameras that ease towards their goal at <see cref="FollowSpeed"/> and keep the frame rate at
/// <see cref="fps"/>. Unless a member says otherwise, the start frees the camera of the knight's hold
/// and clears the bosses' ready flags, so a scene begins with a free camera and no boss music.
/// </summary>
public abstract class EasingCamera : CatCamera
{
    /// <summary>The cameras that follow both ways aim this far below their kept height above the cat.</summary>
    const float Lowering = 4f;

    /// <summary>Their goal must stay this far below the roof.</summary>
    const float RoofMargin = 32f;

    public float FollowSpeed = 10f;
    public int fps = 60;

    protected override void Begin()
    {
        KnightPosition.StopCamera = false;
        Application.targetFrameRate = fps;
        KnightPosition.Boss1Ready = false;
        PlayerFollow.Boss2Ready = false;
        BossHead.Boss3Ready = false;
    }

    protected override void EachFrame() => KeepFrameRate();

    protected void KeepFrameRate()
    {
        if (Application.targetFrameRate != fps) Application.targetFrameRate = fps;
    }

    /// <summary>Eases towards the goal only when it lies above: the camera never moves down.</summary>
    protected void EaseUp()
    {
        float goal = Goal;
        if (goal > transform.position.Y) EaseTo(goal);
    }

    protected float LoweredGoal => Goal - Lowering;

    protected static bool BelowRoof(float goal, GameObject roof) => goal <= roof.transform.position.Y - RoofMargin;

    /// <summary>Closes the fraction FollowSpeed × frame time (at most all) of the gap to the goal height.</summary>
    protected void EaseTo(float goal)
    {
        float y = transform.position.Y;
        MoveTo(y + (goal - y) * Mathf.Clamp01(FollowSpeed * Time.deltaTime));
    }
}
