namespace Clawhook.Engine;

/// <summary>What a 3D ray met: the box, the point on its face, the face's outward normal and the distance along the ray.</summary>
public readonly struct RaycastHit3D
{
    public BoxCollider3D collider { get; }
    public Vector3 point { get; }
    public Vector3 normal { get; }
    public float distance { get; }
    public Transform transform => collider.transform;

    internal RaycastHit3D(BoxCollider3D collider, Vector3 point, Vector3 normal, float distance)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
    }
}
