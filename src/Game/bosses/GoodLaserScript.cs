namespace Clawhook.Game;

/// <summary>The beam the mirror sends back: it stays at the mirror and swings quickly round to the wizard for the second it lasts.</summary>
public sealed class GoodLaserScript : Behaviour
{
    public GameObject? Mirror;
    GameObject? target;
    public float speed = 10f;

    public override void Start()
    {
        Destroy(gameObject, BeamAim.LifeSeconds);
        Mirror = GameObject.FindWithTag("Mirror");
        target = GameObject.FindWithTag("BossWizard");
    }

    public override void Update()
    {
        if (!target.IsMissing()) BeamAim.SwingTowards(transform, target!.transform.position, speed);
        if (Mirror.IsMissing()) return;
        var m = Mirror!.transform.position;
        transform.position = new Vector3(m.X, m.Y, 0f);
    }
}
