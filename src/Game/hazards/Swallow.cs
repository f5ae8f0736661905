namespace Clawhook.Game;

/// <summary>
/// A swallowing trap: every frame it drags the cat towards itself, wherever the cat is. A
/// snowflake that strikes it freezes its horizontal motion for good.
/// </summary>
public sealed class Swallow : Behaviour
{
    /// <summary>Units per second the cat is dragged.</summary>
    public float speed = 1f;
    public Transform? target;

    public override void Update()
    {
        var cat = GameObject.FindWithTag("Player");
        if (cat is null) return;
        target = cat.transform;
        var dragged = Motion.MoveTowards(target.position.XY(), transform.position.XY(), speed * Time.deltaTime);
        target.position = dragged.XYZ();
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!collision.gameObject.CompareTag("SnowFlake")) return;
        var body = GetComponent<Rigidbody2D>();
        if (body is not null) body.constraints = RigidbodyConstraints2D.FreezePositionX;
    }
}
