namespace Clawhook.Game;

/// <summary>
/// The wizard's attack cycle, 7 s with the defaults: 2 s before the shot the warning sounds once
/// and the stick sparkles, 0.7 s before it the wizard raises the stick, then the beam is copied
/// here. The sparkle goes off 3 s after it came on, 1 s after the shot. While the cat is missing
/// or dead the cycle stands still and nothing is fired.
/// </summary>
public sealed class WizardAttack : Behaviour, IReservesThrows
{
    /// <summary>Countdown at which the warning and the sparkle start, and at which the stick goes up.</summary>
    const float WarnAt = 2f;
    const float RaiseAt = 0.7f;

    /// <summary>Seconds the sparkle lasts from the frame that lit it.</summary>
    const float SparkleSeconds = 3f;

    /// <summary>A beam lives 1 s and comes every 7: one waits in the pool.</summary>
    const int BeamsAtOnce = 1;

    public Transform? firePoint;
    public GameObject? player_go;
    public ParticleSystem? StickParticle;
    public float waitingForNextSpawn = 7f;
    public float theCountdown = 7f;
    public GameObject? Laser;
    public static bool LaserOn;
    bool LaserReady = true;

    /// <summary>When the lit sparkle goes off: one at a time, set by the warning's first frame.</summary>
    readonly List<float> sparkleOffs = new(1);

    public override void Start()
    {
        LaserOn = false;
        Sparkle(false);
        firePoint = transform;
        player_go = GameObject.FindWithTag("Player");
    }

    public override void Update()
    {
        if (player_go.IsMissing()) player_go = GameObject.FindWithTag("Player");
        if (player_go.IsMissing() || CatDead.IsDead)
        {
            LaserOn = false;
            return;
        }
        theCountdown -= Time.deltaTime;
        if (theCountdown <= WarnAt && !PlayerFollow.WizardDead && LaserReady)
        {
            Sounds.Play("WizardLaser");
            LaserReady = false;
        }
        if (theCountdown <= WarnAt) LightSparkle();
        if (theCountdown <= RaiseAt) LaserOn = true;
        if (theCountdown <= 0f)
        {
            Shoot();
            theCountdown = waitingForNextSpawn;
        }
    }

    public void ReserveThrows()
    {
        if (Laser is not null) ReservePooled(Laser, BeamsAtOnce);
    }

    /// <summary>Every frame of the warning keeps the stick lit; its going off is timed from the first.</summary>
    void LightSparkle()
    {
        Sparkle(true);
        if (sparkleOffs.Count == 0) Due.After(sparkleOffs, SparkleSeconds);
    }

    void Shoot()
    {
        if (Laser is not null && !firePoint.IsMissing()) InstantiatePooled(Laser, firePoint!.position, Quaternion.Identity);
        LaserOn = false;
        LaserReady = true;
    }

    public override void LateUpdate()
    {
        if (Due.Came(sparkleOffs)) Sparkle(false);
    }

    public override void OnDisable() => sparkleOffs.Clear();

    void Sparkle(bool on)
    {
        if (!StickParticle.IsMissing()) StickParticle!.enableEmission = on;
    }
}
