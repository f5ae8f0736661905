namespace Clawhook.Game;

/// <summary>
/// The plain cat: it flaps upwards on every tap and dies on anything but a snowflake; dead, a tap
/// or Space starts the first world again. It keeps its flags to itself.
/// </summary>
public sealed class PlayerScriptChar3 : CatController
{
    /// <summary>The flap, an impulse.</summary>
    static readonly Vector2 Flap = new(0f, 10f);

    /// <summary>Where a dead plain cat starts again.</summary>
    const string RestartScene = "Scene1";

    public bool dead;
    public bool Freeze;

    public PlayerScriptChar3() => forcetoAdd = 40f;

    protected override bool Dead { get => dead; set => dead = value; }
    protected override bool Frozen { get => Freeze; set => Freeze = value; }

    /// <summary>This cat's art faces right at a positive scale.</summary>
    protected override bool FacesRightAtStart => true;
    protected override RigidbodyConstraints2D ThawedConstraints => RigidbodyConstraints2D.FreezeRotation;

    protected override void WhileAlive()
    {
        if (Input.taps.Count > 0) rb2d?.AddForce(Flap, ForceMode2D.Impulse);
    }

    protected override void WhileDead()
    {
        if (Input.GetKeyDown(KeyCode.Space) || Input.taps.Count > 0) SceneManager.LoadScene(RestartScene);
    }

    /// <summary>No ice, no sound, no debris: a snowflake holds the cat, anything else kills it.</summary>
    public override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.gameObject;
        if (!other.CompareTag("SnowFlake"))
        {
            dead = true;
            return;
        }
        other.SetActive(false);
        if (rb2d is not null) rb2d.constraints = RigidbodyConstraints2D.FreezeAll;
        Freeze = true;
    }
}
