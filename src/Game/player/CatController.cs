namespace Clawhook.Game;

/// <summary>
/// What every cat shares, whichever way it climbs: the upward launch it starts with, the push of
/// A/D (and the arrows) while alive, the facing, and the thaw of a freeze. Each cat class keeps its
/// own dead and frozen flags (class-wide or per cat, as the class says) and hands them in here.
/// </summary>
public abstract class CatController : Behaviour
{
    /// <summary>Seconds a freeze keeps the cat still.</summary>
    protected const float FreezeSeconds = 3f;

    /// <summary>The upward launch every cat starts with, in units per second.</summary>
    const float LaunchSpeed = 10f;

    public bool godmode;
    protected bool facingRight;
    public float forcetoAdd = 200f;
    public Rigidbody2D? rb2d;
    public float theCountdown = FreezeSeconds;

    /// <summary>The class's own dead flag.</summary>
    protected abstract bool Dead { get; set; }

    /// <summary>The class's own freeze flag.</summary>
    protected abstract bool Frozen { get; set; }

    /// <summary>Where the facing starts: the art of most cats faces left at a positive scale.</summary>
    protected virtual bool FacesRightAtStart => false;

    /// <summary>What holds the body once the freeze is over.</summary>
    protected virtual RigidbodyConstraints2D ThawedConstraints => RigidbodyConstraints2D.None;

    public override void Start()
    {
        facingRight = FacesRightAtStart;
        rb2d = GetComponent<Rigidbody2D>();
        if (rb2d is not null) rb2d.velocity = new Vector2(0f, LaunchSpeed);
    }

    /// <summary>The frozen countdown runs whether or not the cat is dead.</summary>
    public override void Update()
    {
        if (godmode) Dead = false;
        if (!Dead)
        {
            PushWithKeys();
            WhileAlive();
        }
        else WhileDead();
        if (Frozen) CountDownFreeze();
    }

    /// <summary>What the cat does with the pointer on a frame it is alive, after the keys.</summary>
    protected virtual void WhileAlive() { }

    protected virtual void WhileDead() { }

    /// <summary>Once per frame, not per physics step; two keys for one side still push once.</summary>
    void PushWithKeys()
    {
        if (rb2d is null) return;
        if (Input.GetKey(KeyCode.A) || Input.GetKey(KeyCode.LeftArrow)) rb2d.AddForce(new Vector2(-forcetoAdd, 0f));
        if (Input.GetKey(KeyCode.D) || Input.GetKey(KeyCode.RightArrow)) rb2d.AddForce(new Vector2(forcetoAdd, 0f));
    }

    void CountDownFreeze()
    {
        theCountdown -= Time.deltaTime;
        if (theCountdown > 0f) return;
        if (rb2d is not null) rb2d.constraints = ThawedConstraints;
        theCountdown = FreezeSeconds;
        Frozen = false;
        Thawed();
    }

    /// <summary>Called when a freeze has just ended.</summary>
    protected virtual void Thawed() { }

    public override void FixedUpdate() => Flip(Input.GetAxis("Horizontal"));

    public void Move(int InputAxis)
    {
        if (rb2d is null) return;
        rb2d.velocity = new Vector2(InputAxis * forcetoAdd, rb2d.velocity.Y);
    }

    public void Flip(float horizontal)
    {
        if (!TurnsFor(horizontal)) return;
        facingRight = !facingRight;
        var scale = transform.localScale;
        transform.localScale = new Vector3(-scale.X, scale.Y, scale.Z);
    }

    /// <summary>A push against the facing turns the cat; none (exactly 0) leaves it.</summary>
    protected virtual bool TurnsFor(float horizontal) => (horizontal > 0f && !facingRight) || (horizontal < 0f && facingRight);

    /// <summary>The world point under the pointer this frame, if there is a main camera.</summary>
    protected static bool PointerInWorld(out Vector2 point)
    {
        var camera = Camera.main;
        point = default;
        if (camera is null) return false;
        var p = camera.ScreenToWorldPoint(Input.mousePosition);
        point = new Vector2(p.X, p.Y);
        return true;
    }
}
