namespace Clawhook.Game;

/// <summary>
/// The reaper: it drifts to and fro between x = -8 and x = 8, bobbing as it goes and mirrored to
/// face its way, and swings its scythe when the cat touches it. The bob adds a sine term to the
/// height anew every frame rather than swinging about a base height, so it wanders up and down by
/// an amount that grows with the frame rate.
/// </summary>
public sealed class GrimSkript : Behaviour
{
    /// <summary>Units per second it drifts, leftwards at first, whatever the scene says.</summary>
    const float DriftSpeed = -2f;

    /// <summary>World x at which it turns back, either side of the middle.</summary>
    const float TurnX = 8f;

    /// <summary>Units added per frame at the crest of the bob, and the bob's rate in radians per second.</summary>
    const float BobHeight = 0.1f;
    const float BobRate = 5f;

    public Animator? Grim;
    public float speed = 1f;
    public float distance;
    public Transform? Detect;
    Vector3 Scale;
    bool facingRight;

    public override void Start()
    {
        Scale = transform.localScale;
        Grim = GetComponentInChildren<Animator>();
        speed = DriftSpeed;
        facingRight = false;
    }

    public override void Update()
    {
        transform.Translate(new Vector3(speed * Time.deltaTime, 0f, 0f));
        Bob();
        float x = transform.position.X;
        if (x >= TurnX && facingRight)
        {
            Turn();
            facingRight = false;
        }
        if (x <= -TurnX && !facingRight)
        {
            Turn();
            facingRight = true;
        }
    }

    /// <summary>While paused the game time stands still, so the bob follows the frame time instead.</summary>
    void Bob()
    {
        float t = Pause.Paused ? Time.deltaTime : Time.time;
        var p = transform.position;
        transform.position = new Vector3(p.X, p.Y + BobHeight * MathF.Sin(BobRate * t), 0f);
    }

    void Turn()
    {
        speed = -speed;
        Scale.X = -Scale.X;
        transform.localScale = Scale;
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!collision.gameObject.CompareTag("Player")) return;
        Grim?.SetTrigger("Attack");
        Sounds.Play("GrimAttack");
    }
}
