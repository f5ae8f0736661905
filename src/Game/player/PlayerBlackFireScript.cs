namespace Clawhook.Game;

/// <summary>The jumping cat: every tap in the band is a double jump off a puff of cloud.</summary>
public sealed class PlayerBlackFireScript : StandardCat
{
    /// <summary>Each of the jump's two kicks, an impulse.</summary>
    static readonly Vector2 Kick = new(0f, 20f);

    /// <summary>How far under the cat the cloud is left, in units.</summary>
    const float CloudBelow = 2f;

    public Animator? Jump;
    public static bool dead;
    public bool Freeze;
    public bool rightleg;
    public bool leftleg;
    public GameObject? Cloud;
    GameObject? ButtonsBox;
    GameObject? ButtonsBox2;

    public PlayerBlackFireScript() => forcetoAdd = 40f;

    protected override bool Dead { get => dead; set => dead = value; }
    protected override bool Frozen { get => Freeze; set => Freeze = value; }
    protected override bool FacesRightAtStart => true;
    protected override RigidbodyConstraints2D ThawedConstraints => RigidbodyConstraints2D.FreezeRotation;

    /// <summary>Mirrored against the start facing, so the art still faces left at a positive scale.</summary>
    protected override bool TurnsFor(float horizontal) => (horizontal < 0f && !facingRight) || (horizontal > 0f && facingRight);

    public override void Start()
    {
        base.Start();
        Jump = GetComponent<Animator>();
        rightleg = true;
        ButtonsBox = GameObject.FindWithTag("ButtonBox");
        ButtonsBox2 = GameObject.FindWithTag("ButtonBox2");
    }

    protected override void WhileAlive()
    {
        if (!TapBand.Open(dead, Freeze) || !TapBand.FirstTap(ButtonsBox, ButtonsBox2, inReachOnly: false, out _)) return;
        if (rightleg && !dead) PushOffTheCloud();
        if (leftleg && !dead) PushAgain();
    }

    void PushOffTheCloud()
    {
        rb2d?.AddForce(Kick, ForceMode2D.Impulse);
        Jump?.Play("Jump");
        var p = transform.position;
        if (Cloud is not null) Instantiate(Cloud, new Vector3(p.X, p.Y - CloudBelow, 0f), Quaternion.Identity);
        rightleg = false;
        leftleg = true;
        Sounds.Play("CanjiJump");
    }

    void PushAgain()
    {
        rb2d?.AddForce(Kick, ForceMode2D.Impulse);
        Sounds.Play("CanjiJump");
        Jump?.Play("JumpRight");
        rightleg = true;
        leftleg = false;
    }
}
