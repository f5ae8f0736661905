using System.Collections;
using System.Reflection;
using Clawhook.Engine;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Clawhook.Engine.Tests.Physics;

/// <summary>
/// Shapes, static bodies and joints of Aether are written over instead of made anew; what comes
/// back must be, field for field, what a new one would be.
/// </summary>
public class ShapeAndHingeReuseTests
{
    const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>A turned box on its own static body and a disc on a child, scaled: every shape setting there is.</summary>
    static GameObject Template()
    {
        var template = new GameObject("Panel", template: true);
        template.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f);
        template.transform.localScale = new Vector3(1.5f, 0.5f, 1f);
        var box = template.AddComponent<BoxCollider2D>();
        box.size = new Vector2(3f, 1f);
        box.offset = new Vector2(0.25f, -0.5f);
        var knob = new GameObject("Knob", template: true);
        knob.transform.SetParent(template.transform, false);
        knob.transform.localPosition = new Vector3(1f, 2f, 0f);
        knob.AddComponent<CircleCollider2D>().radius = 0.75f;
        return template;
    }

    [Fact]
    public void APooledCopyTakesBackItsShapesAndStaticBodiesSetAsNew()
    {
        var rt = PhysicsScene.NewWorld();
        var template = Template();
        var first = rt.InstantiatePooled(template, new Vector3(0, 10, 0), Quaternion.Identity, null);
        rt.Run(2);
        // Its own life changes what a shape holds: a layer, a trigger, a size.
        first.layer = 5;
        first.GetComponent<BoxCollider2D>()!.isTrigger = true;
        first.GetComponent<BoxCollider2D>()!.size = new Vector2(7f, 7f);
        rt.Run(2);
        var oldBox = Fixture(first.GetComponent<BoxCollider2D>()!);
        var oldDisc = Fixture(first.GetComponentInChildren<CircleCollider2D>()!);
        Behaviour.Destroy(first);
        rt.Run(3);

        var reused = rt.InstantiatePooled(template, new Vector3(30, 3, 0), Quaternion.Identity, null);
        var fresh = rt.Instantiate(template, new Vector3(30, 3, 0), Quaternion.Identity, null);
        rt.Run(1);

        Assert.Same(first, reused);
        Assert.Same(oldBox, Fixture(reused.GetComponent<BoxCollider2D>()!));
        Assert.Same(oldDisc, Fixture(reused.GetComponentInChildren<CircleCollider2D>()!));
        AssertSameFixture(Fixture(fresh.GetComponent<BoxCollider2D>()!), oldBox);
        AssertSameFixture(Fixture(fresh.GetComponentInChildren<CircleCollider2D>()!), oldDisc);
        AssertSameValues(fresh.GetComponent<BoxCollider2D>()!.ownBody!, reused.GetComponent<BoxCollider2D>()!.ownBody!, "body");
    }

    /// <summary>A box resized while in the world is rebuilt in the fixture it had, as a new box of that size.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(2.9f)]
    public void AResizedBoxIsWrittenIntoItsOldFixtureAsANewOne(float turn)
    {
        var rt = PhysicsScene.NewWorld();
        var changed = PhysicsScene.Box("changed", new Vector2(0f, 0f), Vector2.One);
        var fresh = PhysicsScene.Box("fresh", new Vector2(0f, 20f), Vector2.One);
        foreach (var go in new[] { changed, fresh }) go.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn);
        rt.Run(1);
        var old = Fixture(changed.GetComponent<BoxCollider2D>()!);
        changed.GetComponent<BoxCollider2D>()!.size = new Vector2(4f, 0.5f);
        fresh.SetActive(false);
        rt.Run(1);
        fresh.GetComponent<BoxCollider2D>()!.size = new Vector2(4f, 0.5f);
        fresh.GetComponent<BoxCollider2D>()!.spareFixture = null;
        fresh.SetActive(true);
        rt.Run(1);

        Assert.Same(old, Fixture(changed.GetComponent<BoxCollider2D>()!));
        AssertSameFixture(Fixture(fresh.GetComponent<BoxCollider2D>()!), old);
    }

    /// <summary>
    /// A hinge that swung for a while (its joint holding impulses, at a limit) and is then connected to
    /// another body takes its joint back set as new: from the same start it moves exactly as a twin
    /// hinged there by a new joint.
    /// </summary>
    [Fact]
    public void AReconnectedHingeTakesBackItsJointSetAsNew()
    {
        const float Close = 1e-4f;
        var rt = PhysicsScene.NewWorld();
        var pin = Node("pin", new Vector2(0f, 10f), RigidbodyType2D.Kinematic);
        var other = Node("other", new Vector2(6f, 10f), RigidbodyType2D.Kinematic);
        other.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f);
        var bob = Node("bob", new Vector2(2f, 10f), RigidbodyType2D.Dynamic);
        var hinge = bob.AddComponent<HingeJoint2D>();
        hinge.useLimits = true;
        hinge.limits = new JointAngleLimits2D { min = -20f, max = 20f };
        hinge.connectedBody = pin.Body();
        rt.Run(40);
        var old = Joint(hinge);
        Assert.True(old.GetReactionForce(1f).Length() > 0.1f, $"{old.GetReactionForce(1f)}");

        bob.transform.position = new Vector3(3f, 9f, 0f);
        bob.transform.rotation = Quaternion.Identity;
        bob.Body().velocity = Vector2.Zero;
        bob.Body().angularVelocity = 0f;
        hinge.useLimits = false;
        hinge.limits = default;
        hinge.connectedBody = other.Body();
        var twin = Node("twin", new Vector2(3f, 9f), RigidbodyType2D.Dynamic);
        twin.AddComponent<HingeJoint2D>().connectedBody = other.Body();
        rt.Run(1);

        var mine = Joint(hinge);
        var theirs = Joint(twin.GetComponent<HingeJoint2D>()!);
        Assert.Same(old, mine);
        Assert.Same(other.Body().body, mine.BodyB);
        Assert.Equal(theirs.ReferenceAngle, mine.ReferenceAngle, Close);
        Assert.Equal(theirs.LimitEnabled, mine.LimitEnabled);
        Assert.Equal(theirs.CollideConnected, mine.CollideConnected);
        Assert.Equal(theirs.LocalAnchorB.X, mine.LocalAnchorB.X, Close);
        Assert.Equal(theirs.LocalAnchorB.Y, mine.LocalAnchorB.Y, Close);
        Assert.Equal(theirs.GetReactionForce(1f).X, mine.GetReactionForce(1f).X, Close);
        Assert.Equal(theirs.GetReactionForce(1f).Y, mine.GetReactionForce(1f).Y, Close);
        rt.Run(30);
        Assert.Equal(twin.Place().X, bob.Place().X, Close);
        Assert.Equal(twin.Place().Y, bob.Place().Y, Close);
    }

    static GameObject Node(string name, Vector2 at, RigidbodyType2D type)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0f);
        go.AddComponent<Rigidbody2D>().bodyType = type;
        return go;
    }

    static Fixture Fixture(Collider2D c) => c.fixture ?? throw new InvalidOperationException($"{c.gameObject.name} has no shape");

    static RevoluteJoint Joint(HingeJoint2D h) =>
        (RevoluteJoint)typeof(HingeJoint2D).GetField("joint", Fields)!.GetValue(h)!;

    static object? Field(object o, string name) => o.GetType().GetField(name, Fields)!.GetValue(o);

    static void AssertSameFixture(Fixture theirs, Fixture mine)
    {
        foreach (var f in typeof(Fixture).GetFields(Fields))
            if (f.FieldType.IsValueType) Assert.True(Equals(f.GetValue(theirs), f.GetValue(mine)), $"fixture {f.Name}");
        Assert.Equal(theirs.ProxyCount, mine.ProxyCount);
        Assert.Equal(theirs.Proxies.Length, mine.Proxies.Length);
        // Every value of the shape, its corners and normals in order: in the frame of its body, so the same wherever the body is.
        AssertSameValues(theirs.Shape, mine.Shape, "shape");
    }

    /// <summary>Value fields equal, and lists of values equal item for item, through the class and its bases.</summary>
    static void AssertSameValues(object theirs, object mine, string what)
    {
        for (var t = theirs.GetType(); t is not null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(Fields | BindingFlags.DeclaredOnly))
            {
                if (f.Name.Contains("island", StringComparison.OrdinalIgnoreCase)) continue;
                var x = f.GetValue(theirs);
                var y = f.GetValue(mine);
                if (f.FieldType.IsValueType) Assert.True(Equals(x, y), $"{what} {f.Name}: new {x}, reused {y}");
                else if (x is IList xs && y is IList ys) Assert.Equal(xs.Cast<object>().ToArray(), ys.Cast<object>().ToArray());
            }
    }
}
