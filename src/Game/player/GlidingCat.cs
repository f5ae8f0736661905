namespace Clawhook.Game;

/// <summary>
/// A cat that reels itself in: while its hook is out it glides straight to it through the air,
/// held at its height against gravity, a line drawn from it to the hook. Its rope still hinges it.
/// </summary>
public abstract class GlidingCat : StandardCat
{
    /// <summary>How much faster each gliding frame makes the glide, in units per second: never reset.</summary>
    const float SpeedGrowth = 0.001f;

    public GameObject? HookPos;

    /// <summary>The glide towards the hook, in units per second.</summary>
    public float speed = 1f;
    public Transform? target;
    Animator? TriggerAnim;
    LineRenderer? LineRend;

    /// <summary>How far under the hook the glide ends, in units.</summary>
    protected virtual float HangBelow => 0f;

    protected virtual bool GlidesWhileDead => true;

    /// <summary>Whether a wall hit shows on the cat itself.</summary>
    protected virtual bool ShowsWallHit => true;

    protected override bool KnockedBackByWalls => false;

    protected Animator? Pose => TriggerAnim;

    public override void Start()
    {
        base.Start();
        TriggerAnim = GetComponent<Animator>();
        LineRend = GetComponent<LineRenderer>();
        var sprites = Material.Find(Material.DefaultName);
        if (LineRend is not null && sprites is not null) LineRend.material = new Material(sprites);
    }

    /// <summary>A frozen cat stays in its ice, hook or not, and its line keeps its last state.</summary>
    public override void Update()
    {
        HookPos = GameObject.FindWithTag("Hook");
        base.Update();
        if (Frozen) return;
        if (HookPos is null) LetGo();
        else if (GlidesWhileDead || !Dead) Glide(HookPos);
    }

    /// <summary>The animation of the glide, again at every gliding frame.</summary>
    protected virtual void Grabbing() => TriggerAnim?.SetTrigger("GrabThis");

    protected virtual void LettingGo() { }

    void Glide(GameObject hook)
    {
        Grabbing();
        if (LineRend is not null) LineRend.enabled = true;
        target = hook.transform;
        speed += SpeedGrowth;
        var cat = transform.position;
        var goal = target.position;
        if (LineRend is not null)
        {
            LineRend.positionCount = 2;
            LineRend.SetPosition(0, cat);
            LineRend.SetPosition(1, goal);
        }
        if (rb2d is not null) rb2d.constraints = RigidbodyConstraints2D.FreezePositionY;
        var next = Motion.MoveTowards(new Vector2(cat.X, cat.Y), new Vector2(goal.X, goal.Y - HangBelow), speed * Time.deltaTime);
        transform.position = new Vector3(next.X, next.Y, 0f);
    }

    /// <summary>Also clears whatever hold the template or another behaviour put on the body.</summary>
    void LetGo()
    {
        LettingGo();
        if (LineRend is not null) LineRend.enabled = false;
        if (rb2d is not null) rb2d.constraints = RigidbodyConstraints2D.None;
    }

    protected override void HitWall(GameObject wall)
    {
        base.HitWall(wall);
        if (ShowsWallHit) TriggerAnim?.SetTrigger("WallHit");
    }

    /// <summary>The cat falls: no line, no hold, and its hook is no longer found.</summary>
    protected override void Die()
    {
        base.Die();
        if (LineRend is not null) LineRend.enabled = false;
        if (rb2d is not null) rb2d.constraints = RigidbodyConstraints2D.None;
        if (!HookPos.IsMissing()) HookPos!.SetActive(false);
    }
}
