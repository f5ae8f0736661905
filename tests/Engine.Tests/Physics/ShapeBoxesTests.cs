using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Clawhook.Engine.Tests.Physics;

/// <summary>
/// Our broad phase must tell the pairs Aether's own tells, in the same order, leaving out only the
/// pairs nothing uses; the order decides the order contacts are made in, and so everything after.
/// Two bare Aether worlds play the same script side by side, one on each broad phase: a few hundred
/// shapes of every body type, triggers among them, bodies with two shapes, moved by Aether and from
/// code (with a search run early, as the engine runs it), changing type and trigger, switched off
/// and on, made and removed, the world's origin shifted. Every search's pairs are compared.
/// </summary>
public class ShapeBoxesTests
{
    const int Seed = 20240611;
    const int Bodies = 300;
    const int Steps = 240;
    const float StepSeconds = 1f / 60f;
    /// <summary>Units across the square the bodies are dropped in: crowded enough that most boxes overlap a few others.</summary>
    const float Field = 40f;

    [Fact]
    public void OurSearchTellsAethersPairsInAethersOrder()
    {
        var aethers = Play(new DynamicTreeBroadPhase(), out var aetherWorld);
        var ours = Play(new ShapeBoxes(), out var ourWorld);

        for (int search = 0; search < Math.Max(aethers.Count, ours.Count); search++)
        {
            Assert.True(search < aethers.Count && search < ours.Count, $"the two worlds ran {aethers.Count} and {ours.Count} searches");
            var expected = aethers[search].Where(p => !Unused(p)).Select(p => (p.a, p.b)).ToList();
            Assert.Equal(expected, ours[search].Select(p => (p.a, p.b)).ToList());
        }
        Assert.Equal(Placings(aetherWorld), Placings(ourWorld));

        // The script must have reached every kind of pair, or this test proves less than it says.
        var told = aethers.SelectMany(s => s).ToList();
        Assert.True(told.Count(p => !Unused(p)) > 5000, "too few pairs to compare");
        Assert.Contains(told, p => p.sameBody);
        Assert.Contains(told, p => p.neitherDynamic && !p.trigger);
        Assert.Contains(told, p => p.neitherDynamic && p.trigger);
        Assert.Contains(told, p => !p.neitherDynamic && p.trigger);
        Assert.True(aethers.Count(s => s.Count > 1) > Steps, "too few searches with pairs to order");
    }

    /// <summary>A pair the engine does nothing with: Aether makes no contact of it, and no trigger sees it.</summary>
    static bool Unused(Met p) => p.sameBody || (p.neitherDynamic && !p.trigger);

    record struct Met(int a, int b, bool sameBody, bool neitherDynamic, bool trigger);

    /// <summary>The script, played on a world over the given broad phase: the pairs each search told, as they were told.</summary>
    static List<List<Met>> Play(IBroadPhase broadPhase, out World world)
    {
        world = new World(broadPhase) { Gravity = new AetherVector(0f, -4f) };
        var searches = new List<List<Met>> { new() };
        var contacts = world.ContactManager;
        var addContact = contacts.OnBroadphaseCollision;
        contacts.OnBroadphaseCollision = (a, b) =>
        {
            searches[^1].Add(Describe(broadPhase, a, b));
            addContact(a, b);
        };
        var random = new System.Random(Seed);
        var bodies = new List<Body>();
        for (int i = 0; i < Bodies; i++) bodies.Add(NewBody(world, random));
        for (int step = 0; step < Steps; step++)
        {
            Meddle(world, bodies, random);
            if (random.Next(3) == 0)
            {
                searches.Add(new());
                broadPhase.UpdatePairs(contacts.OnBroadphaseCollision);
            }
            searches.Add(new());
            world.Step(StepSeconds);
        }
        return searches;
    }

    static Met Describe(IBroadPhase broadPhase, int a, int b)
    {
        var x = broadPhase.GetProxy(a).Fixture;
        var y = broadPhase.GetProxy(b).Fixture;
        return new Met(a, b, x.Body == y.Body,
            x.Body.BodyType != BodyType.Dynamic && y.Body.BodyType != BodyType.Dynamic, x.IsSensor || y.IsSensor);
    }

    static readonly BodyType[] Types = [BodyType.Static, BodyType.Kinematic, BodyType.Dynamic];

    static Body NewBody(World world, System.Random random)
    {
        var body = world.CreateBody(new AetherVector(Coordinate(random), Coordinate(random)), 0f, Types[random.Next(Types.Length)]);
        int shapes = random.Next(4) == 0 ? 2 : 1;
        for (int i = 0; i < shapes; i++)
        {
            var offset = new AetherVector(i * 0.8f, 0f);
            var shape = random.Next(2) == 0
                ? body.CreateCircle(0.3f + random.NextSingle(), 1f, offset)
                : body.CreateRectangle(0.5f + random.NextSingle() * 2f, 0.5f + random.NextSingle() * 2f, 1f, offset);
            shape.IsSensor = random.Next(3) == 0;
        }
        if (body.BodyType == BodyType.Kinematic) body.LinearVelocity = new AetherVector(random.NextSingle() * 8f - 4f, random.NextSingle() * 8f - 4f);
        return body;
    }

    static float Coordinate(System.Random random) => random.NextSingle() * Field - Field / 2f;

    /// <summary>What code does to a world between steps, a few bodies at a time.</summary>
    static void Meddle(World world, List<Body> bodies, System.Random random)
    {
        for (int i = 0; i < 6; i++)
        {
            var body = bodies[random.Next(bodies.Count)];
            switch (random.Next(12))
            {
                case < 5:
                    body.SetTransform(new AetherVector(Coordinate(random), Coordinate(random)), random.NextSingle());
                    break;
                case 5:
                    // A body changed type is searched again; moved too, it waits twice in one search.
                    body.BodyType = Types[random.Next(Types.Length)];
                    if (random.Next(2) == 0) body.SetTransform(new AetherVector(Coordinate(random), Coordinate(random)), 0f);
                    break;
                case 6:
                    // Turned trigger or back without telling the broad phase: the search must see it as it is.
                    var shape = body.FixtureList[random.Next(body.FixtureList.Count)];
                    shape.IsSensor = !shape.IsSensor;
                    break;
                case 7:
                    body.Enabled = !body.Enabled;
                    break;
                case 8:
                    world.Remove(body);
                    bodies[bodies.IndexOf(body)] = NewBody(world, random);
                    break;
                case 9:
                    if (random.Next(20) == 0) world.ShiftOrigin(new AetherVector(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
                    break;
            }
        }
    }

    /// <summary>Where every body ended and which box each of its shapes holds: the same in both worlds if the pairs were.</summary>
    static List<string> Placings(World world) =>
        world.BodyList.Select(b => $"{b.Position.X:R},{b.Position.Y:R},{b.Rotation:R}:" +
            string.Join(",", b.FixtureList.Select(f => f.ProxyCount > 0 ? f.Proxies[0].ProxyId : -1))).ToList();
}
