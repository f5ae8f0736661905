namespace Clawhook.Game;

/// <summary>Picks the cat's animation from what it is doing: hanging while its rope is out, running while it moves fast sideways.</summary>
public sealed class CatPose : Behaviour
{
    /// <summary>Sideways speed, in units per second, from which the cat runs rather than idles.</summary>
    public float runSpeed = 2f;

    Animator? animator;
    Rigidbody2D? body;
    HookThrower? thrower;

    public override void Start()
    {
        animator = GetComponent<Animator>();
        body = GetComponent<Rigidbody2D>();
        thrower = GetComponent<HookThrower>();
    }

    public override void Update()
    {
        if (animator is null) return;
        animator.SetBool("Hang", thrower is { ropeActive: true });
        animator.SetBool("Run", body is not null && MathF.Abs(body.velocity.X) > runSpeed);
    }
}
