namespace Clawhook.Game;

/// <summary>
/// A shot fired at the cat: as it starts it takes aim at where the cat is and flies there in a
/// straight line under the physics, then it is gone after its lifetime, hit or miss, so no shot
/// outlives the screen it was fired on. It kills only by its tag, through the cat's own contact rule.
/// </summary>
public abstract class Projectile : Behaviour
{
    /// <summary>The physics layers of the shots and of the shooters: a shot never strikes whoever fired it.</summary>
    const int ShotLayer = 12;
    const int ShooterLayer = 11;

    public float speed;
    Rigidbody2D? rb;
    GameObject? target;
    Vector2 moveDirection;
    readonly float lifetime;

    protected Projectile(float speed, float lifetime)
    {
        this.speed = speed;
        this.lifetime = lifetime;
    }

    public override void Start()
    {
        rb = GetComponent<Rigidbody2D>();
        target = LiveCat.Find();
        Aim();
        Destroy(gameObject, lifetime);
        Physics2D.IgnoreLayerCollision(ShotLayer, ShooterLayer);
    }

    /// <summary>
    /// The aim is taken in three dimensions: a cat at another depth slows the shot in the plane.
    /// With no cat to aim at, or the cat right on it, the shot hangs still until it expires.
    /// </summary>
    void Aim()
    {
        if (target is null) return;
        var towards = target.transform.position - transform.position;
        if (towards.LengthSquared() == 0f) return;
        var velocity = Vector3.Normalize(towards) * speed;
        moveDirection = new Vector2(velocity.X, velocity.Y);
        if (rb is not null) rb.velocity = moveDirection;
    }

    /// <summary>
    /// A shooter asks this once as it is built: a shot without its own rigid body cannot fly, so
    /// the shooter logs the fault and fires nothing. The content loader already refuses such a shot
    /// template where it is named; this catches one handed over or changed in code. No template at
    /// all is no fault.
    /// </summary>
    public static bool CanFly(GameObject? shot, string shooter)
    {
        if (shot is null || shot.GetComponent<Rigidbody2D>() is not null) return true;
        Log.Error($"{shooter}: the projectile '{shot.name}' has no Rigidbody2D to fly with; it is not fired");
        return false;
    }
}
