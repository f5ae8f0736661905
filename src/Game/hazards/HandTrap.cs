namespace Clawhook.Game;

/// <summary>A hand that rests off to the left and punches out to the right when the cat comes level with it.</summary>
public sealed class HandTrap : PunchingFist
{
    /// <summary>World x the hand rests at or below, and the x at which a punch is over.</summary>
    const float RestX = -31f;
    const float ReachX = -6f;

    /// <summary>The cat is level when the hand's y is within this many units of the cat's.</summary>
    const float LevelBand = 1f;

    public override void Update()
    {
        var cat = GameObject.FindWithTag("Player");
        if (cat is null) return;
        target = cat.transform;
        float handY = transform.position.Y, catY = target.position.Y;
        bool level = handY >= catY - LevelBand && handY <= catY + LevelBand;
        if ((level || stillmove) && Punch()) return;
        Retreat();
    }

    /// <summary>One frame of the punch; true while it is still under way.</summary>
    bool Punch()
    {
        stillmove = true;
        var p = transform.position;
        transform.position = new Vector3(p.X + right, p.Y, 0f);
        right += PunchStep;
        if (transform.position.X >= ReachX)
        {
            stillmove = false;
            right = 0f;
        }
        Destroy(Attention);
        if (!stillmove) return false;
        left = 0f;
        return true;
    }

    void Retreat()
    {
        var p = transform.position;
        if (p.X > RestX)
        {
            transform.position = new Vector3(p.X - left, p.Y, 0f);
            left += RetreatStep;
        }
        else left = 0f;
    }
}
