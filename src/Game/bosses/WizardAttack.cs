using System.Collections;

namespace Clawhook.Game;

/// <summary>
/// The wizard's attack cycle, 7 s with the defaults: 2 s before the shot the warning sounds once
/// and the stick sparkles, 0.7 s before it the wizard raises the stick, then the beam is copied
/// here. The sparkle goes off 3 s after it came on. While the cat is missing or dead the cycle
/// stands still and nothing is fired.
/// </summary>
public sealed class WizardAttack : Behaviour
{
    /// <summary>Countdown at which the warning and the sparkle start, and at which the stick goes up.</summary>
    const float WarnAt = 2f;
    const float RaiseAt = 0.7f;

    /// <summary>Seconds the sparkle lasts from any frame that lit it.</summary>
    const float SparkleSeconds = 3f;

    public Transform? firePoint;
    public GameObject? player_go;
    public ParticleSystem? StickParticle;
    public float waitingForNextSpawn = 7f;
    public float theCountdown = 7f;
    public GameObject? Laser;
    public static bool LaserOn;
    bool LaserReady = true;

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
        if (theCountdown <= WarnAt)
        {
            Sparkle(true);
            StartCoroutine(stopSparkle());
        }
        if (theCountdown <= RaiseAt) LaserOn = true;
        if (theCountdown <= 0f)
        {
            StartCoroutine(Shoot());
            theCountdown = waitingForNextSpawn;
        }
    }

    IEnumerator Shoot()
    {
        if (Laser is not null && !firePoint.IsMissing()) Instantiate(Laser, firePoint!.position, Quaternion.Identity);
        LaserOn = false;
        LaserReady = true;
        yield return null;
    }

    IEnumerator stopSparkle()
    {
        yield return Wait.Seconds(SparkleSeconds);
        Sparkle(false);
    }

    void Sparkle(bool on)
    {
        if (!StickParticle.IsMissing()) StickParticle!.enableEmission = on;
    }
}
