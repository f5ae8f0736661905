using Clawhook.Engine;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AetherCollision = nkast.Aether.Physics2D.Collision.Collision;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Clawhook.Engine.Tests.Physics;

/// <summary>
/// The quick overlap test of kept trigger pairs must say what Aether's contact points say, for
/// every pair: thousands of shapes placed around touching, where the boxes around them are nearest
/// to deciding wrongly (within the shapes' skins, tip to tip, far up the tower).
/// </summary>
public class ShapeOverlapTests
{
    public enum Kind { UprightBoxes, UprightAndTurned, TurnedBoxes, BoxAndCircle, UprightBoxAndCircle, Circles }

    [Theory]
    [InlineData(Kind.UprightBoxes, 0f)]
    [InlineData(Kind.UprightBoxes, 3000f)]
    [InlineData(Kind.UprightAndTurned, 0f)]
    [InlineData(Kind.TurnedBoxes, 0f)]
    [InlineData(Kind.BoxAndCircle, 0f)]
    [InlineData(Kind.BoxAndCircle, 3000f)]
    [InlineData(Kind.UprightBoxAndCircle, 0f)]
    [InlineData(Kind.UprightBoxAndCircle, 3000f)]
    [InlineData(Kind.Circles, 0f)]
    public void SaysWhatAethersContactPointsSay(Kind kind, float height) =>
        ProbeAboutTouching(kind, height, seed: 7, pairs: 2000, AethersPoints, ShapeOverlap.Test);

    /// <summary>
    /// A trigger contact with a dynamic body is tested beside Aether by Aether's own distance query
    /// over kept arrays: it must give the answer of the test Aether runs on its trigger contacts,
    /// also a few floating-point steps either side of touching.
    /// </summary>
    [Theory]
    [InlineData(Kind.UprightBoxes, 0f)]
    [InlineData(Kind.TurnedBoxes, 0f)]
    [InlineData(Kind.TurnedBoxes, 3000f)]
    [InlineData(Kind.BoxAndCircle, 0f)]
    [InlineData(Kind.Circles, 0f)]
    public void TheKeptTriggerTestSaysWhatAethersTriggerTestSays(Kind kind, float height) =>
        ProbeAboutTouching(kind, height, seed: 11, pairs: 1000, AethersTriggerTest, new DistanceOverlap().Test);

    /// <summary>
    /// Pairs of shapes placed at random, each moved along a random direction to where Aether's answer
    /// turns (found by halving) and probed on both sides of it: ours must say what Aether says at every place.
    /// </summary>
    static void ProbeAboutTouching(Kind kind, float height, int seed, int pairs, Func<Fixture, Fixture, bool> aether, Func<Fixture, Fixture, bool> ours)
    {
        var random = new System.Random(seed);
        var world = new World();
        int touching = 0, apart = 0;
        for (int i = 0; i < pairs; i++)
        {
            var a = Shape(world, kind, first: true, random, new AetherVector(0f, height));
            var b = Shape(world, kind, first: false, random, default);
            float angle = (float)(random.NextDouble() * Math.Tau);
            var direction = new AetherVector(MathF.Cos(angle), MathF.Sin(angle));
            float near = 0f, far = Reach(a) + Reach(b);
            for (int halving = 0; halving < 40; halving++)
            {
                float middle = (near + far) / 2f;
                Place(b, a, direction, middle);
                if (aether(a, b)) near = middle; else far = middle;
            }
            foreach (float step in Probes)
                for (int k = -6; k <= 6; k++)
                {
                    Place(b, a, direction, near + k * step);
                    bool says = aether(a, b);
                    Assert.True(says == ours(a, b), $"pair {i}, {k} steps of {step} from touching: Aether says {says}");
                    if (says) touching++; else apart++;
                }
            world.Remove(a.Body);
            world.Remove(b.Body);
        }
        Assert.True(touching > pairs * 5 && apart > pairs * 5, $"touching {touching}, apart {apart}");
    }

    static bool AethersTriggerTest(Fixture a, Fixture b)
    {
        a.Body.GetTransform(out var xa);
        b.Body.GetTransform(out var xb);
        return AetherCollision.TestOverlap(a.Shape, 0, b.Shape, 0, ref xa, ref xb);
    }

    /// <summary>Steps, in units, between the places probed about touching: a few floating-point steps, and the skins' width.</summary>
    static readonly float[] Probes = [2e-6f, 3e-4f, 4e-3f];

    static void Place(Fixture b, Fixture a, AetherVector direction, float distance)
    {
        var at = a.Body.Position + direction * distance;
        b.Body.SetTransform(ref at, b.Body.Rotation);
    }

    static Fixture Shape(World world, Kind kind, bool first, System.Random random, AetherVector at)
    {
        bool upright = kind == Kind.UprightBoxes || (kind is Kind.UprightAndTurned or Kind.UprightBoxAndCircle && first);
        bool circle = kind == Kind.Circles || (kind is Kind.BoxAndCircle or Kind.UprightBoxAndCircle && !first);
        float turn = upright || circle ? (random.Next(2) == 0 ? 0f : MathF.PI) : (float)(random.NextDouble() * Math.Tau);
        var body = world.CreateBody(at, turn, BodyType.Kinematic);
        if (circle) return body.CreateCircle(0.2f + (float)random.NextDouble(), 1f);
        float width = 0.05f + 2f * (float)random.NextDouble(), height = 0.05f + 2f * (float)random.NextDouble();
        // Some boxes sit off their body's centre, as a collider's offset puts them.
        var centre = random.Next(2) == 0 ? AetherVector.Zero : new AetherVector((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f);
        return body.CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(width / 2f, height / 2f, centre, 0f), 1f));
    }

    /// <summary>How far the shape reaches from its body's origin, at most.</summary>
    static float Reach(Fixture? fixture)
    {
        if (fixture is null) return 0f;
        var box = fixture.Shape switch
        {
            CircleShape c => c.Radius + c.Position.Length(),
            PolygonShape p => p.Vertices.Max(v => v.Length()),
            _ => 0f,
        };
        return box + 0.02f;
    }

    static bool AethersPoints(Fixture a, Fixture b)
    {
        a.Body.GetTransform(out var xa);
        b.Body.GetTransform(out var xb);
        var m = new Manifold();
        switch (a.Shape, b.Shape)
        {
            case (PolygonShape pa, PolygonShape pb): AetherCollision.CollidePolygons(ref m, pa, ref xa, pb, ref xb); break;
            case (PolygonShape pa, CircleShape cb): AetherCollision.CollidePolygonAndCircle(ref m, pa, ref xa, cb, ref xb); break;
            case (CircleShape ca, CircleShape cb): AetherCollision.CollideCircles(ref m, ca, ref xa, cb, ref xb); break;
        }
        return m.PointCount > 0;
    }
}
