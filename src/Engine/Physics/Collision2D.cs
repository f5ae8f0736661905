namespace Clawhook.Engine;

/// <summary>A solid contact that began, as seen from one side: the other object.</summary>
public sealed class Collision2D
{
    public GameObject gameObject { get; }
    public Collider2D collider { get; }
    public Transform transform => gameObject.transform;
    public Rigidbody2D? rigidbody => collider.attachedRigidbody;

    public Collision2D(GameObject other, Collider2D otherCollider)
    {
        gameObject = other;
        collider = otherCollider;
    }
}
