using nkast.Aether.Physics2D.Collision.Shapes;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;

namespace Clawhook.Engine;

/// <summary>A rectangle of the given size (before the object's scale) around the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>The thinnest side handed to the solver, in units: a box without area breaks its mass and contacts.</summary>
    const float MinimumSide = 0.01f;

    Vector2 sizeValue = Vector2.One;

    public Vector2 size
    {
        get => sizeValue;
        set { sizeValue = value; unsynced = true; }
    }

    internal override Shape MakeShape(in ShapePlacement at, float density)
    {
        var corners = PolygonTools.CreateRectangle(HalfWidth(at), HalfHeight(at), PlaneMath.ToAether(at.centre), at.angle);
        return new PolygonShape(corners, density);
    }

    internal override bool MakeShapeIn(Shape shape, in ShapePlacement at)
    {
        if (shape is not PolygonShape polygon) return false;
        AetherReuse.Rectangle(polygon, HalfWidth(at), HalfHeight(at), PlaneMath.ToAether(at.centre), at.angle);
        return true;
    }

    float HalfWidth(in ShapePlacement at) => 0.5f * MathF.Max(MathF.Abs(sizeValue.X) * at.scale.X, MinimumSide);
    float HalfHeight(in ShapePlacement at) => 0.5f * MathF.Max(MathF.Abs(sizeValue.Y) * at.scale.Y, MinimumSide);
}
