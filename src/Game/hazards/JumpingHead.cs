namespace Clawhook.Game;

/// <summary>
/// A hovering head that glares at the cat and, whenever the cat comes level with it, lunges
/// sideways at it and from then on falls. Level means the two heights rounded to whole units
/// (halves away from nought) are equal; every such frame lunges again.
/// </summary>
public sealed class JumpingHead : Behaviour
{
    /// <summary>The sideways kick of a lunge, an impulse.</summary>
    static readonly Vector2 LungeLeft = new(-10f, 0f);
    static readonly Vector2 LungeRight = new(10f, 0f);

    /// <summary>Once it has lunged it falls under this much gravity.</summary>
    const float FallingGravity = 1f;

    /// <summary>Turning rate: the fraction of the remaining turn taken per second.</summary>
    public float speed = 50f;
    public Transform? target;
    public GameObject? Player;
    Animator? Attack;

    public override void Start()
    {
        Player = GameObject.FindWithTag("Player");
        Attack = GetComponent<Animator>();
    }

    public override void Update()
    {
        if (Player.IsMissing()) FindPlayer();
        if (!LiveCat.Is(Player)) return;
        target = Player!.transform;
        var cat = target.position;
        var self = transform.position;
        Motion.FaceTowards(transform, cat, speed);
        bool level = Whole(cat.Y) == Whole(self.Y);
        if (level && cat.X < self.X) Lunge(LungeLeft);
        if (level && cat.X > self.X) Lunge(LungeRight);
    }

    public void FindPlayer() => Player = GameObject.FindWithTag("Player");

    static float Whole(float y) => MathF.Round(y, MidpointRounding.AwayFromZero);

    void Lunge(Vector2 kick)
    {
        var body = GetComponent<Rigidbody2D>();
        if (body is not null)
        {
            body.AddForce(kick, ForceMode2D.Impulse);
            body.gravityScale = FallingGravity;
        }
        Attack?.SetBool("Attack", true);
        Sounds.Play("FlyingHead");
    }
}
