namespace Clawhook.Game;

/// <summary>
/// A snowflake that wanders in the plane about its home point, as the saw does, and tumbles as it
/// goes. The tumble turns its own axes out of the screen, so it is drawn foreshortened and its drift
/// follows the turned axes; only x and y count towards its range.
/// </summary>
public sealed class SnowFlakeFly : Wanderer
{
    /// <summary>Each component of a heading is drawn within ±this, in units per second before the speed factor.</summary>
    const float MaxHeading = 1f;

    /// <summary>Degrees about the own x axis, then the own y axis, every frame whatever its length.</summary>
    const float TumblePerFrame = -2f;

    public SnowFlakeFly() : base(moveSpeed: 8f) { }

    public override void Update()
    {
        base.Update();
        transform.Rotate(Vector3.UnitX, TumblePerFrame);
        transform.Rotate(Vector3.UnitY, TumblePerFrame);
    }

    protected override Vector3 DrawHeading() => InPlane(MaxHeading);

    protected override float DistanceFromHome(Vector3 here, Vector3 home) => Vector2.Distance(here.XY(), home.XY());
}
