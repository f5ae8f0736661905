using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Clawhook.Engine;

/// <summary>
/// Aether's overlap test of a trigger contact (its distance query between the shapes, their skins
/// and radii included), run over arrays kept here: Aether's own copies both shapes' corners into
/// new arrays at every test. The query reads the same corners in the same order, so the answer is
/// Aether's to the bit.
/// </summary>
internal sealed class DistanceOverlap
{
    /// <summary>Aether's bound on the distance between shapes that overlap: ten times its epsilon.</summary>
    const float Touching = 1.1920929E-06f;

    /// <summary>Corner arrays for each side, by number of corners (the query reads an array's whole length).</summary>
    readonly AetherVector[][] cornersA = CornerArrays();
    readonly AetherVector[][] cornersB = CornerArrays();

    static AetherVector[][] CornerArrays()
    {
        var arrays = new AetherVector[Settings.MaxPolygonVertices + 1][];
        for (int n = 0; n < arrays.Length; n++) arrays[n] = new AetherVector[n];
        return arrays;
    }

    public bool Test(Fixture a, Fixture b)
    {
        a.Body.GetTransform(out var placeA);
        b.Body.GetTransform(out var placeB);
        var input = new DistanceInput
        {
            ProxyA = Proxy(a.Shape, cornersA),
            ProxyB = Proxy(b.Shape, cornersB),
            TransformA = placeA,
            TransformB = placeB,
            UseRadii = true,
        };
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance < Touching;
    }

    static DistanceProxy Proxy(Shape shape, AetherVector[][] corners)
    {
        AetherVector[] held;
        switch (shape)
        {
            case CircleShape circle:
                held = corners[1];
                held[0] = circle.Position;
                break;
            case PolygonShape polygon:
                var vertices = polygon.Vertices;
                held = corners[vertices.Count];
                for (int i = 0; i < held.Length; i++) held[i] = vertices[i];
                break;
            default:
                // Edges and chains: the engine makes none.
                return new DistanceProxy(shape, 0);
        }
        var proxy = default(DistanceProxy);
        CornersOf(ref proxy) = held;
        RadiusOf(ref proxy) = shape.Radius;
        return proxy;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Vertices")]
    static extern ref AetherVector[] CornersOf(ref DistanceProxy proxy);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Radius")]
    static extern ref float RadiusOf(ref DistanceProxy proxy);
}
