using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision.Shapes;
using MathUtils = nkast.Aether.Physics2D.Common.MathUtils;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;
using AetherVector3 = nkast.Aether.Physics2D.Common.Vector3;

namespace Clawhook.Engine;

/// <summary>
/// Puts Aether objects that have left the world back to what a new one would be, so a shape or a
/// hinge made again takes the object it had instead of garbage. Every field a new object starts
/// with, or a step leaves behind, is set as the constructor sets it; what the solver works out
/// afresh at each step is left alone.
/// </summary>
internal static class AetherReuse
{
    /// <summary>What Aether's own fixture starts with before the engine's settings.</summary>
    const float NewFixtureFriction = 0.2f;

    /// <summary>A fixture off its body, as new: filters, material and tag as its constructor leaves them.</summary>
    public static void AsNew(Fixture f)
    {
        Categories(f) = Category.Cat1;
        CollidesWith(f) = Category.All;
        CollisionGroup(f) = 0;
        f.Friction = NewFixtureFriction;
        f.Restitution = 0f;
        f.IsSensor = false;
        f.Tag = null;
    }

    /// <summary>
    /// A rectangle written into an existing polygon, exactly as a new polygon of the rectangle's
    /// corners would hold it: the same corners in the order the convex hull puts them, the same
    /// normals and mass.
    /// </summary>
    public static void Rectangle(PolygonShape shape, float halfWidth, float halfHeight, AetherVector centre, float angle)
    {
        Span<AetherVector> corners =
        [
            new(-halfWidth, -halfHeight), new(halfWidth, -halfHeight),
            new(halfWidth, halfHeight), new(-halfWidth, halfHeight),
        ];
        var placement = new AetherTransform(centre, angle);
        for (int i = 0; i < corners.Length; i++) corners[i] = AetherTransform.Multiply(corners[i], ref placement);
        var vertices = shape.Vertices;
        vertices.Clear();
        Span<int> hull = stackalloc int[corners.Length];
        int count = Hull(corners, hull);
        for (int i = 0; i < count; i++) vertices.Add(corners[hull[i]]);
        var normals = shape.Normals;
        normals.Clear();
        for (int i = 0; i < vertices.Count; i++)
        {
            int next = i + 1 < vertices.Count ? i + 1 : 0;
            var edge = vertices[next] - vertices[i];
            var normal = new AetherVector(edge.Y, -edge.X);
            normal.Normalize();
            normals.Add(normal);
        }
        // Setting the density works the mass out again from the new corners.
        shape.Density = shape.Density;
    }

    /// <summary>The gift wrap Aether runs on a new polygon, point for point, into the indices of <paramref name="hull"/>.</summary>
    static int Hull(ReadOnlySpan<AetherVector> points, Span<int> hull)
    {
        int first = 0;
        float right = points[0].X;
        for (int i = 1; i < points.Length; i++)
        {
            float x = points[i].X;
            if (x > right || (x == right && points[i].Y < points[first].Y)) { first = i; right = x; }
        }
        int count = 0;
        int at = first;
        int next;
        do
        {
            hull[count] = at;
            next = 0;
            for (int j = 1; j < points.Length; j++)
            {
                if (next == at) { next = j; continue; }
                var a = points[next] - points[hull[count]];
                var b = points[j] - points[hull[count]];
                float cross = MathUtils.Cross(ref a, ref b);
                if (cross < 0f) next = j;
                if (cross == 0f && b.LengthSquared() > a.LengthSquared()) next = j;
            }
            count++;
            at = next;
        }
        while (next != first && count < hull.Length);
        return count;
    }

    /// <summary>A revolute joint out of the world, as <c>new RevoluteJoint(a, b, anchorA, anchorB)</c> would make it.</summary>
    public static void AsNew(RevoluteJoint j, Body a, Body b, AetherVector anchorA, AetherVector anchorB)
    {
        SetBodyA(j, a);
        SetBodyB(j, b);
        j.Enabled = true;
        j.Tag = null;
        j.LocalAnchorA = anchorA;
        j.LocalAnchorB = anchorB;
        j.ReferenceAngle = b.Rotation - a.Rotation;
        Impulse(j) = AetherVector3.Zero;
        MotorImpulse(j) = 0f;
        Limit(j) = LimitState.Inactive;
        LimitOn(j) = false;
        Lower(j) = 0f;
        Upper(j) = 0f;
        j.CollideConnected = false;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_collisionCategories")]
    static extern ref Category Categories(Fixture f);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_collidesWith")]
    static extern ref Category CollidesWith(Fixture f);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_collisionGroup")]
    static extern ref short CollisionGroup(Fixture f);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "set_BodyA")]
    static extern void SetBodyA(Joint j, Body b);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "set_BodyB")]
    static extern void SetBodyB(Joint j, Body b);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_impulse")]
    static extern ref AetherVector3 Impulse(RevoluteJoint j);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_motorImpulse")]
    static extern ref float MotorImpulse(RevoluteJoint j);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_enableLimit")]
    static extern ref bool LimitOn(RevoluteJoint j);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_lowerAngle")]
    static extern ref float Lower(RevoluteJoint j);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_upperAngle")]
    static extern ref float Upper(RevoluteJoint j);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_limitState")]
    static extern ref LimitState Limit(RevoluteJoint j);
}
