namespace Clawhook.Engine;

/// <summary>Moving and turning helpers: towards a goal, clamped easing, turning about the screen's axis.</summary>
public static class Motion
{
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        float distance = delta.Length();
        if (distance <= maxDistance || distance == 0f) return target;
        return current + delta / distance * maxDistance;
    }

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistance)
    {
        var delta = target - current;
        float distance = delta.Length();
        if (distance <= maxDistance || distance == 0f) return target;
        return current + delta / distance * maxDistance;
    }

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Mathf.Clamp01(t));
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, Mathf.Clamp01(t));

    /// <summary>Turns from one rotation towards another by a fraction clamped to 0..1.</summary>
    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, Mathf.Clamp01(t));

    /// <summary>A turn of the given degrees about the axis out of the screen.</summary>
    public static Quaternion AngleAxisZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Mathf.Deg2Rad);

    public static Quaternion Euler(float x, float y, float z) => MathfEuler.FromEuler(new Vector3(x, y, z));

    /// <summary>The angle in degrees from one point towards another: atan2(dy, dx) × 57.29578.</summary>
    public static float AngleTowards(Vector3 from, Vector3 to) => MathF.Atan2(to.Y - from.Y, to.X - from.X) * Mathf.Rad2Deg;

    /// <summary>Turns a transform towards a point about z by spherical interpolation with fraction rate × frame time.</summary>
    public static void FaceTowards(Transform self, Vector3 point, float rate)
    {
        var target = AngleAxisZ(AngleTowards(self.position, point));
        self.rotation = Slerp(self.rotation, target, rate * Time.deltaTime);
    }

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);
    public static Vector3 XYZ(this Vector2 v, float z = 0f) => new(v.X, v.Y, z);
}
