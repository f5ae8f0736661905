namespace Clawhook.Game;

/// <summary>
/// The entry portal: the cat that steps in comes out of the exit portal thrown upwards, and both
/// portals close and vanish.
/// </summary>
public sealed class PortalScript : Behaviour
{
    /// <summary>Game seconds the cat spends between the portals.</summary>
    const float TeleportSeconds = 0.1f;
    /// <summary>Game seconds the portals take to close before they are removed.</summary>
    const float CloseSeconds = 0.4f;
    /// <summary>The throw out of the exit portal.</summary>
    static readonly Vector2 OutImpulse = new(0f, 80f);

    public GameObject? PortalOut;
    GameObject? Player;
    // The portal cat keeps its own flag.
    public bool PortOn;
    Animator? PortalAnim;
    Animator? PortalAnim2;

    /// <summary>When the cat that stepped in comes out, one per entry.</summary>
    readonly List<float> arrivals = new(1);

    public override void Start()
    {
        Player = GameObject.FindWithTag("Player");
        PortalOut = GameObject.FindWithTag("PortalOut");
        PortalAnim = GetComponent<Animator>();
        PortalAnim2 = PortalOut?.GetComponent<Animator>();
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player")) return;
        Sounds.Play("TeleportIn");
        var body = Player?.GetComponent<Rigidbody2D>();
        if (body is not null) body.velocity = Vector2.Zero;
        Due.After(arrivals, TeleportSeconds);
        PortalAnim?.SetTrigger("Destroy");
        PortalAnim2?.SetTrigger("Destroy");
        Destroy(gameObject, CloseSeconds);
        Destroy(PortalOut, CloseSeconds);
    }

    public override void LateUpdate()
    {
        while (Due.Came(arrivals)) Teleport();
    }

    public override void OnDisable() => arrivals.Clear();

    void Teleport()
    {
        if (Player.IsMissing() || PortalOut.IsMissing()) return;
        var exit = PortalOut!.transform.position;
        Player!.transform.position = new Vector3(exit.X, exit.Y, 0f);
        Player.GetComponent<Rigidbody2D>()?.AddForce(OutImpulse, ForceMode2D.Impulse);
    }
}
