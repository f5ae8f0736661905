namespace Clawhook.Game;

/// <summary>
/// The portal cat: holding the pointer in the band opens an entry portal just under the cat and an
/// exit at the pointer; a new press closes the pair (and, held, opens the next one a frame later).
/// </summary>
public sealed class SickRanchosScript : StandardCat
{
    /// <summary>How far under the cat the entry opens, in units.</summary>
    const float EntryBelow = 3f;

    Vector2 TargetPos;
    public static bool dead;
    public bool PortOn;
    public bool Freeze;
    public GameObject? PortalIn;
    public GameObject? PortalOut;
    GameObject? ButtonsBox;
    GameObject? ButtonsBox2;

    protected override bool Dead { get => dead; set => dead = value; }
    protected override bool Frozen { get => Freeze; set => Freeze = value; }

    public override void Start()
    {
        base.Start();
        var p = transform.position;
        TargetPos = new Vector2(p.X, p.Y);
        ButtonsBox = GameObject.FindWithTag("ButtonBox");
        ButtonsBox2 = GameObject.FindWithTag("ButtonBox2");
    }

    /// <summary>Opening comes first: a one-frame press opens a pair and closes it again.</summary>
    protected override void WhileAlive()
    {
        if (!TapBand.Open(dead, Freeze) || !PointerInWorld(out var p) || !TapBand.Holds(ButtonsBox, ButtonsBox2, p.Y)) return;
        if (Input.GetMouseButton(0) && !PortOn) Open(p);
        if (Input.GetMouseButtonDown(0) && PortOn) Close();
    }

    void Open(Vector2 at)
    {
        Sounds.Play("Hook");
        TargetPos = at;
        var cat = transform.position;
        if (PortalIn is not null) Instantiate(PortalIn, new Vector3(cat.X, cat.Y - EntryBelow, 0f), Quaternion.Identity);
        if (PortalOut is not null) Instantiate(PortalOut, new Vector3(TargetPos.X, TargetPos.Y, 0f), Quaternion.Identity);
        PortOn = true;
    }

    void Close()
    {
        var entry = GameObject.FindWithTag("PortalIn");
        if (entry is not null) Destroy(entry);
        var exit = GameObject.FindWithTag("PortalOut");
        if (exit is not null) Destroy(exit);
        PortOn = false;
    }
}
