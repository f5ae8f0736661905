namespace Clawhook.Game;

/// <summary>A left fist: rests off the left, at x −31 or below, and punches right to x −6 when the cat is within a unit of its height.</summary>
public sealed class LeftFist : RobotFist
{
    const float RestX = -31f;
    const float ReachX = -6f;
    const float LevelBand = 1f;

    protected override bool IsLevel(float catY, float fistY) => fistY >= catY - LevelBand && fistY <= catY + LevelBand;

    protected override void Punch()
    {
        stillmove = true;
        MoveX(right);
        right += PunchStep;
        if (transform.position.X >= ReachX)
        {
            stillmove = false;
            right = 0f;
        }
        PutDownTheSign();
        if (stillmove) left = 0f;
    }

    protected override void Retreat()
    {
        if (transform.position.X > RestX)
        {
            MoveX(-left);
            left += RetreatStep;
        }
        else left = 0f;
    }
}
