using nkast.Aether.Physics2D.Collision.Shapes;

namespace Clawhook.Engine;

/// <summary>A disc of the given radius (times the larger of the object's x and y scales) around the offset.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>The smallest radius handed to the solver, in units.</summary>
    const float MinimumRadius = 0.005f;

    float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        set { radiusValue = value; unsynced = true; }
    }

    internal override Shape MakeShape(in ShapePlacement at, float density) =>
        new CircleShape(RadiusAt(at), density)
        {
            Position = PlaneMath.ToAether(at.centre),
        };

    internal override bool Reshape(Shape shape, in ShapePlacement at) => MakeShapeIn(shape, at);

    internal override bool MakeShapeIn(Shape shape, in ShapePlacement at)
    {
        if (shape is not CircleShape circle) return false;
        circle.Radius = RadiusAt(at);
        circle.Position = PlaneMath.ToAether(at.centre);
        return true;
    }

    float RadiusAt(in ShapePlacement at) => MathF.Max(MathF.Abs(radiusValue) * MathF.Max(at.scale.X, at.scale.Y), MinimumRadius);
}
