namespace Clawhook.Engine;

/// <summary>A box in 3D, turned and scaled with its object: only the pointer ray (<see cref="Physics3D"/>) meets it.</summary>
public sealed class BoxCollider3D : Component
{
    /// <summary>Below this a ray runs parallel to a pair of faces.</summary>
    const float ParallelTolerance = 1e-9f;

    /// <summary>The box's centre in the object's own axes.</summary>
    public Vector3 center;

    /// <summary>The box's extent in the object's own axes, before its scale.</summary>
    public Vector3 size = Vector3.One;

    internal override void OnBecameLive() => Runtime.Current.Physics.rayTargets.Add(this);
    internal override void OnBecameDead() => Runtime.Current.Physics.rayTargets.Remove(this);

    /// <summary>
    /// Where a ray from outside the box first meets it, within the distance. The test runs in the
    /// box's own axes, where it is square to them; an affine map keeps the ray's parameter, so the
    /// distance along a unit world direction comes out in world units.
    /// </summary>
    internal bool Intersect(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        if (!Matrix4x4.Invert(transform.localToWorldMatrix, out var toLocal)) return false;
        var from = Vector3.Transform(origin, toLocal);
        var along = Vector3.TransformNormal(direction, toLocal);
        var half = Vector3.Abs(size) * 0.5f;
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        int enterAxis = 0;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = from[axis], d = along[axis];
            float low = center[axis] - half[axis], high = center[axis] + half[axis];
            if (MathF.Abs(d) < ParallelTolerance)
            {
                if (o < low || o > high) return false;
                continue;
            }
            float t1 = (low - o) / d, t2 = (high - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter) { enter = t1; enterAxis = axis; }
            exit = MathF.Min(exit, t2);
        }
        // A ray that starts inside the box does not hit it.
        if (enter > exit || enter < 0f || enter > maxDistance) return false;
        var faceNormal = Vector3.Zero;
        faceNormal[enterAxis] = along[enterAxis] > 0f ? -1f : 1f;
        normal = Vector3.Normalize(Vector3.TransformNormal(faceNormal, Matrix4x4.Transpose(toLocal)));
        distance = enter;
        return true;
    }
}
