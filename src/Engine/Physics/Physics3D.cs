namespace Clawhook.Engine;

/// <summary>The 3D ray against the live <see cref="BoxCollider3D"/> boxes (2D colliders are never hit).</summary>
public static class Physics3D
{
    /// <summary>The nearest box the ray meets within the distance; of boxes met at the same distance, the first made.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit3D hit)
    {
        hit = default;
        if (direction.LengthSquared() == 0f) return false;
        var unit = Vector3.Normalize(direction);
        bool found = false;
        foreach (var box in Runtime.Current.Physics.rayTargets)
        {
            if (!box.Intersect(origin, unit, maxDistance, out float distance, out var normal)) continue;
            if (found && distance >= hit.distance) continue;
            hit = new RaycastHit3D(box, origin + unit * distance, normal, distance);
            found = true;
        }
        return found;
    }

    /// <summary>The pointer ray: <c>Camera.ScreenPointToRay</c>, then this.</summary>
    public static bool Raycast(Ray ray, out RaycastHit3D hit, float maxDistance) =>
        Raycast(ray.origin, ray.direction, maxDistance, out hit);
}
