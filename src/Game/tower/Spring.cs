namespace Clawhook.Game;

/// <summary>
/// A spring on a ledge of the tower wall: the cat entering its pad is thrown upward at
/// <see cref="launchSpeed"/>, keeping its sideways speed, and the spring squashes for a moment.
/// </summary>
public sealed class Spring : Behaviour
{
    /// <summary>The trigger of the squash state in the spring's animation.</summary>
    const string LaunchTrigger = "Launch";

    /// <summary>Units per second upward: the standard cat, with its gravity and drag, rises some 15 units on it.</summary>
    public float launchSpeed = 28f;

    Animator? animator;

    public override void Awake() => animator = GetComponent<Animator>();

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.gameObject.CompareTag("Player")) return;
        var body = other.attachedRigidbody;
        if (body is null) return;
        body.velocity = new Vector2(body.velocity.X, launchSpeed);
        animator?.SetTrigger(LaunchTrigger);
        Sounds.Play("CloudBlow");
    }
}
