using System.Collections;

namespace Clawhook.Game;

/// <summary>The standard cat: A/D and the arrows push it, it faces where it moves, and contacts freeze, bounce or kill it.</summary>
public sealed class PlayerScript : Behaviour
{
    /// <summary>Seconds a snowflake keeps the cat in ice.</summary>
    const float FreezeSeconds = 3f;

    /// <summary>Seconds the brick debris keeps flying after a wall hit.</summary>
    const float SparkleSeconds = 0.4f;

    /// <summary>The upward launch the cat starts with, in units per second.</summary>
    const float LaunchSpeed = 10f;

    static readonly Vector2 KnockRight = new(30f, 10f);
    static readonly Vector2 KnockLeft = new(-30f, 10f);

    /// <summary>What kills the cat on touch.</summary>
    public static readonly string[] LethalTags =
    {
        "Untagged", "WallTrap", "MovingBlockEnemy", "Traps", "Bullet", "RobotBoss", "LeftFistBoss", "RightFistBoss", "Laser",
    };

    public ParticleSystem? BrickParticle;
    public static bool dead;
    public bool godmode;
    bool facingRight;
    public float forcetoAdd = 200f;
    public Rigidbody2D? rb2d;
    public float theCountdown = FreezeSeconds;
    public static bool Freeze;
    Animator? CamAnim;
    public GameObject? IceBlock;

    public override void Start()
    {
        CamAnim = GameObject.FindWithTag("MainCamera")?.GetComponent<Animator>();
        dead = false;
        facingRight = false;
        rb2d = GetComponent<Rigidbody2D>();
        if (rb2d is not null) rb2d.velocity = new Vector2(0f, LaunchSpeed);
        BrickParticle = GameObject.FindWithTag("BrickParticle")?.GetComponent<ParticleSystem>();
        if (BrickParticle is not null) BrickParticle.enableEmission = false;
    }

    public override void Update()
    {
        if (godmode) dead = false;
        if (!dead && rb2d is not null)
        {
            // The arrows push as A and D do; two keys for one side still push once.
            if (Input.GetKey(KeyCode.A) || Input.GetKey(KeyCode.LeftArrow)) rb2d.AddForce(new Vector2(-forcetoAdd, 0f));
            if (Input.GetKey(KeyCode.D) || Input.GetKey(KeyCode.RightArrow)) rb2d.AddForce(new Vector2(forcetoAdd, 0f));
        }
        if (Freeze) CountDownFreeze();
    }

    void CountDownFreeze()
    {
        theCountdown -= Time.deltaTime;
        if (theCountdown > 0f) return;
        if (rb2d is not null) rb2d.constraints = RigidbodyConstraints2D.None;
        theCountdown = FreezeSeconds;
        Freeze = false;
        var ice = GameObject.FindWithTag("IceBlock");
        if (ice is not null) Destroy(ice);
    }

    public override void FixedUpdate() => Flip(Input.GetAxis("Horizontal"));

    public void Move(int InputAxis)
    {
        if (rb2d is null) return;
        rb2d.velocity = new Vector2(InputAxis * forcetoAdd, rb2d.velocity.Y);
    }

    public void Flip(float horizontal)
    {
        if ((horizontal > 0f && !facingRight) || (horizontal < 0f && facingRight))
        {
            facingRight = !facingRight;
            var scale = transform.localScale;
            transform.localScale = new Vector3(-scale.X, scale.Y, scale.Z);
        }
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.gameObject;
        if (other.CompareTag("SnowFlake")) FreezeInIce(other);
        if (other.CompareTag("Wall")) BounceOffWall(other);
        if (Array.IndexOf(LethalTags, other.tag) >= 0)
        {
            dead = true;
            Sounds.Play("PlayerDeath");
        }
    }

    void FreezeInIce(GameObject snowflake)
    {
        snowflake.SetActive(false);
        if (rb2d is not null) rb2d.constraints = RigidbodyConstraints2D.FreezeAll;
        Freeze = true;
        var p = transform.position;
        if (IceBlock is not null) Instantiate(IceBlock, new Vector3(p.X, p.Y, 0f), transform.rotation);
        Sounds.Play("Freeze");
    }

    void BounceOffWall(GameObject wall)
    {
        float wallX = wall.transform.position.X;
        float catX = transform.position.X;
        if (rb2d is not null)
        {
            if (wallX <= catX) rb2d.AddForce(KnockRight, ForceMode2D.Impulse);
            if (wallX >= catX) rb2d.AddForce(KnockLeft, ForceMode2D.Impulse);
        }
        if (BrickParticle is not null) BrickParticle.enableEmission = true;
        StartCoroutine(stopSparkle());
        Sounds.Play("WallHit");
        CamAnim?.SetTrigger("Shake");
    }

    public IEnumerator stopSparkle()
    {
        yield return Wait.Seconds(SparkleSeconds);
        if (BrickParticle is not null) BrickParticle.enableEmission = false;
    }
}
