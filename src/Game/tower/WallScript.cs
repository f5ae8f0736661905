namespace Clawhook.Game;

/// <summary>Lets the robot's right fist knock a wall loose: the first wall found then moves and turns freely.</summary>
public sealed class WallScript : Behaviour
{
    GameObject? Wall;
    Rigidbody2D? WallUnfreeze;

    // The first object tagged "Wall" in the scene, which need not be this one.
    public override void Start()
    {
        Wall = GameObject.FindWithTag("Wall");
        WallUnfreeze = Wall?.GetComponent<Rigidbody2D>();
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!collision.gameObject.CompareTag("RightFistBoss")) return;
        Log.Info("Hello"); // the game's own greeting on a fist's hit; keep it as written
        if (!WallUnfreeze.IsMissing()) WallUnfreeze!.constraints = RigidbodyConstraints2D.None;
    }
}
