using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Clawhook.Engine;

/// <summary>
/// The one place that converts between the engine's maths types (System.Numerics, angles from
/// transforms as quaternions) and Aether's (its own vector, angles in radians about z).
/// </summary>
internal static class PlaneMath
{
    const float FullTurn = 2f * MathF.PI;

    public static AetherVector ToAether(Vector2 v) => new(v.X, v.Y);
    public static AetherVector ToAether(Vector3 v) => new(v.X, v.Y);
    public static Vector2 ToNumerics(AetherVector v) => new(v.X, v.Y);

    /// <summary>The turn about z in radians, read from where the rotation sends the x axis (tilts about x or y are ignored).</summary>
    public static float PlanarAngle(Quaternion q) =>
        MathF.Atan2(2f * (q.X * q.Y + q.W * q.Z), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));

    public static Quaternion AboutZ(float radians) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians);

    /// <summary>The shortest turn from one angle to another, in radians (-pi..pi].</summary>
    public static float Turn(float from, float to)
    {
        // The same angle turns by exactly +0, as the remainder below would give, without its cost.
        if (SameBits(from, to) && float.IsFinite(from)) return 0f;
        float d = MathF.IEEERemainder(to - from, FullTurn);
        return d <= -MathF.PI ? d + FullTurn : d;
    }

    /// <summary>Bit for bit the same, so that a zero of the other sign counts as different.</summary>
    public static bool SameBits(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    public static bool SameBits(Quaternion a, Quaternion b) =>
        SameBits(a.X, b.X) && SameBits(a.Y, b.Y) && SameBits(a.Z, b.Z) && SameBits(a.W, b.W);

    public static Vector2 Rotate(Vector2 v, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector2(c * v.X - s * v.Y, s * v.X + c * v.Y);
    }

    public static bool Near(AetherVector a, AetherVector b, float tolerance) =>
        MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance;
}
