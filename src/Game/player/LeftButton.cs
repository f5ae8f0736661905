namespace Clawhook.Game;

/// <summary>An on-screen control that drives the cat to the left.</summary>
public sealed class LeftButton : Behaviour
{
    public GameObject? Player;
    public Rigidbody2D? lb;
    public float movespeed;

    public override void Start() => lb = Player?.GetComponent<Rigidbody2D>();

    /// <summary>Always to the left: the argument is not used.</summary>
    public void TouchMove(float movedirection)
    {
        if (lb.IsMissing()) return;
        lb!.velocity = new Vector2(-movespeed, lb.velocity.Y);
    }
}
