namespace Clawhook.Game;

/// <summary>The mirror: the wizard's beam that touches it is swallowed, and a good laser goes back from here.</summary>
public sealed class MirrorLaserReturn : Behaviour
{
    public GameObject? Laser;
    public GameObject? BossWizard;

    /// <summary>One beam comes at a time, and so one good laser: it waits in its pool from the scene's start.</summary>
    public override void Awake()
    {
        if (Laser is not null) ReservePooled(Laser, 1);
    }

    public override void Start() => BossWizard = GameObject.FindWithTag("BossWizard");

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Laser")) return;
        Destroy(other.gameObject);
        var p = transform.position;
        if (Laser is not null) InstantiatePooled(Laser, p, Quaternion.Identity);
    }
}
