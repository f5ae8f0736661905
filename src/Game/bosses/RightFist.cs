namespace Clawhook.Game;

/// <summary>
/// A right fist: rests off the right, beyond x 28, and punches left to x 4 when the cat stands at
/// its height, both heights rounded to whole units (halves away from zero) and compared exactly.
/// One thrown at x 26 first draws back beyond 28.
/// </summary>
public sealed class RightFist : RobotFist
{
    const float RestX = 28f;
    const float ReachX = 4f;

    protected override bool IsLevel(float catY, float fistY) => Whole(catY) == Whole(fistY);

    static float Whole(float y) => MathF.Round(y, MidpointRounding.AwayFromZero);

    protected override void Punch()
    {
        stillmove = true;
        MoveX(-left);
        left += PunchStep;
        if (transform.position.X <= ReachX)
        {
            stillmove = false;
            left = 0f;
        }
        PutDownTheSign();
        if (stillmove) right = 0f;
    }

    protected override void Retreat()
    {
        if (transform.position.X <= RestX)
        {
            MoveX(right);
            right += RetreatStep;
        }
        else right = 0f;
    }
}
