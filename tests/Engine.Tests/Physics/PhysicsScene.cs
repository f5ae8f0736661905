using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Physics;

/// <summary>Small physics fixtures built in code, stepped one fixed step (0.02 s) per frame.</summary>
internal static class PhysicsScene
{
    public const float Step = 0.02f;

    public static Runtime NewWorld(Vector2? gravity = null)
    {
        var rt = new Runtime { RethrowExceptions = true };
        if (gravity is { } g) rt.Physics.gravity = g;
        return rt;
    }

    public static void Run(this Runtime rt, int steps)
    {
        for (int i = 0; i < steps; i++) rt.Tick(Step);
    }

    /// <summary>A box at a place, with a rigid body of the given type or none (a plain static collider).</summary>
    public static GameObject Box(string name, Vector2 at, Vector2 size, RigidbodyType2D? body = null, bool trigger = false)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0f);
        if (body is { } type) go.AddComponent<Rigidbody2D>().bodyType = type;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = trigger;
        return go;
    }

    public static Rigidbody2D Body(this GameObject go) => go.GetComponent<Rigidbody2D>()!;

    public static Vector2 Place(this GameObject go) => new(go.transform.position.X, go.transform.position.Y);

    public static ContactLog Listen(this GameObject go) => go.AddComponent<ContactLog>();
}

/// <summary>Writes down every contact and trigger entry its object hears, with the other object's name.</summary>
internal sealed class ContactLog : Behaviour
{
    public readonly List<string> heard = new();

    public override void OnCollisionEnter2D(Collision2D collision) => heard.Add("contact " + collision.gameObject.name);
    public override void OnTriggerEnter2D(Collider2D other) => heard.Add("trigger " + other.gameObject.name);
}
