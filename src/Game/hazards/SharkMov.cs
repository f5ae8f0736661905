namespace Clawhook.Game;

/// <summary>
/// A shark that swims up and down one side wall, shadowing the cat's height at twenty units a
/// second and turning its nose whenever the cat crosses its height. The cat touching it is flung
/// away, up and off to the side, and the shark dies; a wall trap kills it too.
/// </summary>
public sealed class SharkMov : Behaviour
{
    /// <summary>World x the shark keeps to beside the right wall, and beside the left one.</summary>
    const float RightWallX = 10.2f;
    const float LeftWallX = -10.3f;

    /// <summary>The dying shark appears this many units off towards the cat's side.</summary>
    const float DeathOffset = 2f;

    /// <summary>The fling given to the cat, an impulse, when it is on the shark's left or right.</summary>
    static readonly Vector2 FlingLeft = new(-200f, 100f);
    static readonly Vector2 FlingRight = new(200f, 100f);

    /// <summary>Units per second.</summary>
    public int speed = 20;
    public Transform? target;
    public GameObject? SharkDeath;
    public bool dead;
    public bool Up = true;
    public bool Down = true;
    public bool right;

    public override void Start() => right = CompareTag("SharkR");

    public override void Update()
    {
        var cat = LiveCat.Find();
        if (cat is null) return;
        target = cat.transform;
        var catAt = target.position.XY();
        var wallSide = new Vector2(right ? RightWallX : LeftWallX, transform.position.Y);
        transform.position = Motion.MoveTowards(wallSide, catAt, speed * Time.deltaTime).XYZ();
        float y = transform.position.Y;
        if (Down && catAt.Y > y)
        {
            FlipVertically();
            Up = true;
            Down = false;
        }
        if (Up && catAt.Y < y)
        {
            FlipVertically();
            Up = false;
            Down = true;
        }
    }

    void FlipVertically()
    {
        var s = transform.localScale;
        transform.localScale = new Vector3(s.X, -s.Y, s.Z);
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.gameObject;
        if (other.CompareTag("WallTrap")) gameObject.SetActive(false);
        if (other.CompareTag("Player")) Bite(other);
    }

    /// <summary>At the very same x the cat is flung both ways at once and two dying sharks appear.</summary>
    void Bite(GameObject cat)
    {
        var p = transform.position;
        float catX = cat.transform.position.X;
        var body = cat.GetComponent<Rigidbody2D>();
        if (catX <= p.X) Die(new Vector3(p.X - DeathOffset, p.Y, 0f), body, FlingLeft);
        if (catX >= p.X) Die(new Vector3(p.X + DeathOffset, p.Y, 0f), body, FlingRight);
        gameObject.SetActive(false);
        Sounds.Play("SharkDeath");
    }

    void Die(Vector3 at, Rigidbody2D? catBody, Vector2 fling)
    {
        if (SharkDeath is not null) InstantiatePooled(SharkDeath, at, Quaternion.Identity);
        catBody?.AddForce(fling, ForceMode2D.Impulse);
    }
}
