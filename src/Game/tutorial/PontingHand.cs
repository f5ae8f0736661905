namespace Clawhook.Game;

/// <summary>
/// A pointing hand that turns towards its target and creeps to it. Both steps are per frame, not
/// per second, so the hand keeps pointing while the game is paused.
/// </summary>
public sealed class PontingHand : Behaviour
{
    /// <summary>Fraction of the turn per frame, and world units of the way per frame.</summary>
    public float speed = 0.05f;
    public Transform? target;

    public override void Update()
    {
        if (target.IsMissing()) return;
        var goal = target!.position;
        float angle = Motion.AngleTowards(transform.position, goal);
        transform.rotation = Motion.Slerp(transform.rotation, Motion.AngleAxisZ(angle), speed);
        var next = Motion.MoveTowards(transform.position.XY(), goal.XY(), speed);
        transform.position = next.XYZ();
    }
}
