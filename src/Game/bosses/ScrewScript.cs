namespace Clawhook.Game;

/// <summary>A screw the robot drops: the cat's touch kicks it straight back up, and it is gone a second later.</summary>
public sealed class ScrewScript : Behaviour
{
    /// <summary>The kick, in impulse units: a screw of unit mass leaves at 50 units a second.</summary>
    static readonly Vector2 Kick = new(0f, 50f);

    /// <summary>Seconds a kicked screw lasts after the first touch.</summary>
    const float LifeAfterKick = 1f;

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!collision.gameObject.CompareTag("Player")) return;
        GetComponent<Rigidbody2D>()?.AddForce(Kick, ForceMode2D.Impulse);
        Destroy(gameObject, LifeAfterKick);
    }
}
