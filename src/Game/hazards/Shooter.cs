namespace Clawhook.Game;

/// <summary>
/// A flying shooter: every frame it turns towards the cat and, once its wait is over, fires a
/// projectile at it; the first shot comes on its first frame with game time gone by, then one
/// every five seconds. The members differ only in what they do when the cat touches them.
/// </summary>
public abstract class Shooter : Behaviour
{
    /// <summary>Seconds between shots, whatever the scene says.</summary>
    const float ShotInterval = 5f;

    /// <summary>Turning rate: the fraction of the remaining turn taken per second.</summary>
    public float speed = 5f;
    public Transform? target;
    /// <summary>The shot template; content naming one without a body is refused as it loads.</summary>
    [RequiresOnRoot(typeof(Rigidbody2D))]
    public GameObject? bullet;
    public Animator? Attack;
    float fireRate;
    float nextFire;

    /// <summary>
    /// False when the projectile template could never fly, found once as the shooter is built. Content
    /// cannot get here; a shot set or stripped in code still can.
    /// </summary>
    bool bulletFlies = true;

    public override void Awake() => bulletFlies = Projectile.CanFly(bullet, name);

    /// <summary>
    /// A shooter made to wait in a pool (the tower reserves its decorations as it loads) reserves one
    /// shot of its own with it: a shot is gone before the next is fired, so each shooter has one out
    /// at most, and firing takes a waiting copy instead of building one in play.
    /// </summary>
    public override void OnReservedInPool()
    {
        if (bullet is not null) ReservePooled(bullet, PooledCount(bullet) + 1);
    }

    public override void Start()
    {
        Attack = GetComponentInParent<Animator>();
        fireRate = ShotInterval;
        nextFire = Time.time;
    }

    public override void Update()
    {
        var cat = LiveCat.Find();
        if (cat is null) return;
        target = cat.transform;
        Motion.FaceTowards(transform, target.position, speed);
        CheckIfTimeToFire();
    }

    public void CheckIfTimeToFire()
    {
        if (!(Time.time > nextFire)) return;
        Sounds.Play(CompareTag("GingerBread") ? "CookieFire" : "EyeShoot");
        if (bullet is not null && bulletFlies) InstantiatePooled(bullet, transform.position, Quaternion.Identity);
        nextFire = Time.time + fireRate;
        Attack?.SetTrigger("Attack");
    }
}
