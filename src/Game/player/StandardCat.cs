namespace Clawhook.Game;

/// <summary>
/// The contact rule of the cats that share it: a snowflake freezes the cat in ice, a wall knocks it
/// back with a burst of brick debris and a camera shake, and a lethal tag kills it.
/// </summary>
public abstract class StandardCat : CatController
{
    /// <summary>Seconds the brick debris keeps flying after a wall hit.</summary>
    const float SparkleSeconds = 0.4f;

    static readonly Vector2 KnockRight = new(30f, 10f);
    static readonly Vector2 KnockLeft = new(-30f, 10f);

    /// <summary>What kills the cat on touch.</summary>
    public static readonly string[] LethalTags =
    {
        "Untagged", "WallTrap", "MovingBlockEnemy", "Traps", "Bullet", "RobotBoss", "LeftFistBoss", "RightFistBoss", "Laser",
    };

    public ParticleSystem? BrickParticle;
    Animator? CamAnim;
    public GameObject? IceBlock;

    /// <summary>When the debris of each wall hit stops.</summary>
    readonly List<float> sparkleEnds = new(4);

    /// <summary>Whether a wall pushes the cat away; a gliding cat only shakes.</summary>
    protected virtual bool KnockedBackByWalls => true;

    public override void Start()
    {
        base.Start();
        Dead = false;
        CamAnim = GameObject.FindWithTag("MainCamera")?.GetComponent<Animator>();
        BrickParticle = GameObject.FindWithTag("BrickParticle")?.GetComponent<ParticleSystem>();
        if (BrickParticle is not null) BrickParticle.enableEmission = false;
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.gameObject;
        if (other.CompareTag("SnowFlake")) FreezeInIce(other);
        if (other.CompareTag("Wall")) HitWall(other);
        if (Array.IndexOf(LethalTags, other.tag) >= 0) Die();
    }

    /// <summary>A second snowflake adds a block but leaves the countdown running.</summary>
    void FreezeInIce(GameObject snowflake)
    {
        snowflake.SetActive(false);
        if (rb2d is not null) rb2d.constraints = RigidbodyConstraints2D.FreezeAll;
        Frozen = true;
        var p = transform.position;
        if (IceBlock is not null) Instantiate(IceBlock, new Vector3(p.X, p.Y, 0f), transform.rotation);
        Sounds.Play("Freeze");
    }

    /// <summary>A wall level with the cat in x gets both knocks: straight up.</summary>
    protected virtual void HitWall(GameObject wall)
    {
        float wallX = wall.transform.position.X;
        float catX = transform.position.X;
        if (KnockedBackByWalls && rb2d is not null)
        {
            if (wallX <= catX) rb2d.AddForce(KnockRight, ForceMode2D.Impulse);
            if (wallX >= catX) rb2d.AddForce(KnockLeft, ForceMode2D.Impulse);
        }
        if (BrickParticle is not null) BrickParticle.enableEmission = true;
        Due.After(sparkleEnds, SparkleSeconds);
        Sounds.Play("WallHit");
        CamAnim?.SetTrigger("Shake");
    }

    /// <summary>Only the flag: the explosion, the dead panel and the rest answer to it.</summary>
    protected virtual void Die()
    {
        Dead = true;
        Sounds.Play("PlayerDeath");
    }

    /// <summary>One block goes per thaw: the first the tag lookup finds.</summary>
    protected override void Thawed()
    {
        var ice = GameObject.FindWithTag("IceBlock");
        if (ice is not null) Destroy(ice);
    }

    public override void LateUpdate()
    {
        while (Due.Came(sparkleEnds)) stopSparkle();
    }

    public override void OnDisable() => sparkleEnds.Clear();

    public void stopSparkle()
    {
        if (BrickParticle is not null) BrickParticle.enableEmission = false;
    }
}
