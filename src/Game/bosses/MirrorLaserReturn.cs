namespace Clawhook.Game;

/// <summary>The mirror: the wizard's beam that touches it is swallowed, and a good laser goes back from here.</summary>
public sealed class MirrorLaserReturn : Behaviour
{
    public GameObject? Laser;
    public GameObject? BossWizard;

    public override void Start() => BossWizard = GameObject.FindWithTag("BossWizard");

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Laser")) return;
        Destroy(other.gameObject);
        var p = transform.position;
        if (Laser is not null) InstantiatePooled(Laser, p, Quaternion.Identity);
    }
}
