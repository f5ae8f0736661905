namespace Clawhook.Engine;

/// <summary>Where a collider's shape sits on the body that carries it: centre and turn in the body's frame, and the object's scale.</summary>
internal readonly record struct ShapePlacement(Vector2 centre, float angle, Vector2 scale)
{
    /// <summary>Closer than this (units, radians, scale) two placements are the same, so the shape is not rebuilt for rounding noise.</summary>
    const float Tolerance = 1e-5f;

    public bool Near(in ShapePlacement other) =>
        Vector2.DistanceSquared(centre, other.centre) <= Tolerance * Tolerance &&
        MathF.Abs(angle - other.angle) <= Tolerance &&
        Vector2.DistanceSquared(scale, other.scale) <= Tolerance * Tolerance;
}
