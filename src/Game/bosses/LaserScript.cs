namespace Clawhook.Game;

/// <summary>The wizard's beam: anchored at the tip of the stick, it swings slowly towards the cat for the second it lasts.</summary>
public sealed class LaserScript : Behaviour
{
    /// <summary>The stick's tip from the stick's own place, in world units.</summary>
    static readonly Vector2 TipFromStick = new(0.4f, 1.5f);

    public GameObject? Stick;
    GameObject? target;
    public float speed = 0.5f;

    public override void Start()
    {
        Destroy(gameObject, BeamAim.LifeSeconds);
        Look();
    }

    // Without a cat the beam holds its turn; without the stick it holds its place.
    public override void Update()
    {
        if (Stick.IsMissing() || target.IsMissing()) Look();
        if (!target.IsMissing()) BeamAim.SwingTowards(transform, target!.transform.position, speed);
        if (Stick.IsMissing()) return;
        var s = Stick!.transform.position;
        transform.position = new Vector3(s.X + TipFromStick.X, s.Y + TipFromStick.Y, 0f);
    }

    void Look()
    {
        if (Stick.IsMissing()) Stick = GameObject.FindWithTag("WizardStick");
        if (target.IsMissing()) target = GameObject.FindWithTag("Player");
    }
}
