namespace Clawhook.Game;

/// <summary>
/// A little tank the weakened robot sends down: it waits where it was dropped until the cat comes
/// near, then rolls down its own axis for 8 s, and blows up on the cat.
/// </summary>
public sealed class WallTankScript : Behaviour
{
    /// <summary>World units within which the tank notices the cat.</summary>
    const float NoticeDistance = 30f;

    /// <summary>Seconds a tank lasts once it is on the move.</summary>
    const float LifeOnTheMove = 8f;

    public GameObject? Explode;
    public int speed = 4;
    public GameObject? Player;
    bool DestroyTank;

    public override void Start() => Player = GameObject.FindWithTag("Player");

    public override void Update()
    {
        if (Player.IsMissing()) Player = GameObject.FindWithTag("Player");
        if (Player is null) return;
        var p = transform.position;
        var cat = Player.transform.position;
        if (Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(cat.X, cat.Y)) >= NoticeDistance) return;
        transform.position = p - transform.up * (speed * Time.deltaTime);
        if (DestroyTank) return;
        Destroy(gameObject, LifeOnTheMove);
        DestroyTank = true;
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!collision.gameObject.CompareTag("Player")) return;
        var p = transform.position;
        if (Explode is not null) InstantiatePooled(Explode, new Vector3(p.X, p.Y, 0f), Quaternion.Identity);
        Destroy(gameObject);
    }
}
