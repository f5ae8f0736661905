namespace Clawhook.Engine;

/// <summary>A 2D collision shape on an object.</summary>
public abstract class Collider2D : Component
{
    public bool isTrigger;
    public Vector2 offset;
}
