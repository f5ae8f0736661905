/*
 * Checks that hinges hold bodies together, can be reconnected or released while running, and
 * respect angle limits. Node builds an object with a body and a hinge, and the tests link it to
 * another body through connectedBody or leave that unset, which pins the node to its place in the
 * world. After some steps they measure distances and angles, mostly with a small tolerance because
 * a solver holds a joint only approximately. Vector2Near supplies that tolerance for whole
 * positions.
 */
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Physics;

public class HingeTests
{
    /// <summary>
    /// The length of one rope link; the rope test lays its nodes out by it and divides by it to get
    /// the stretch.
    /// </summary>
    const float Spacing = 2f;

    /// <summary>
    /// Makes a node without a collider, so nodes do not bump into one another. Its hinge starts
    /// connected to nothing, so a dynamic node is pinned in place unless the caller connects it
    /// before running.
    /// </summary>
    static GameObject Node(string name, Vector2 at, RigidbodyType2D type, float mass)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0f);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = type;
        rb.mass = mass;
        go.AddComponent<HingeJoint2D>();
        return go;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(5f)]
    public void AThirtyNodeRopeCarryingASwingingBodyKeepsItsLength(float endMass)
    {
        var rt = PhysicsScene.NewWorld();
        var nodes = new List<GameObject> { Node("hook", new Vector2(0f, 40f), RigidbodyType2D.Kinematic, 1f) };
        for (int i = 1; i <= 30; i++)
        {
            // Laid out sideways, so the rope falls and swings.
            var node = Node("node" + i, new Vector2(i * Spacing, 40f), RigidbodyType2D.Dynamic, 0.5f);
            nodes[^1].GetComponent<HingeJoint2D>()!.connectedBody = node.Body();
            nodes.Add(node);
        }
        // The cat is the last of 31 links and carries no hinge of its own; the last node's hinge
        // holds it.
        var cat = PhysicsScene.Box("cat", new Vector2(31 * Spacing, 40f), Vector2.One, RigidbodyType2D.Dynamic);
        cat.Body().mass = endMass;
        nodes[^1].GetComponent<HingeJoint2D>()!.connectedBody = cat.Body();
        nodes.Add(cat);

        // The worst stretch is kept as a ratio over all links and steps, so a link that gives way
        // for a single step still fails the test. A distance of 2.2 counts as 1.1.
        float worst = 0f, lowest = float.MaxValue;
        for (int step = 0; step < 500; step++)
        {
            rt.Run(1);
            for (int i = 1; i < nodes.Count; i++)
                worst = MathF.Max(worst, Vector2.Distance(nodes[i - 1].Place(), nodes[i].Place()) / Spacing);
            lowest = MathF.Min(lowest, cat.transform.position.Y);
        }

        Assert.True(worst < 1.1f, $"a link stretched to {worst:P0} of its length");
        // The rope is 62 long and hangs from y 40, so its end can reach about -22. Falling below
        // -10 proves that it really swung down and put a load on the links.
        Assert.True(lowest < 40f - 50f, $"the body swings down through the bottom, lowest {lowest}");
    }

    /// <summary>
    /// One body starts straight below the node and one beside it, both 1.5 away, so the same
    /// distance is expected of both.
    /// </summary>
    [Theory]
    [InlineData(0f, -1.5f)]
    [InlineData(1.5f, 0f)]
    public void ABodyStaysAtTheOffsetItHadWhenConnected(float dx, float dy)
    {
        var rt = PhysicsScene.NewWorld();
        var node = Node("node", new Vector2(0f, 10f), RigidbodyType2D.Kinematic, 1f);
        var cat = PhysicsScene.Box("cat", new Vector2(dx, 10f + dy), Vector2.One, RigidbodyType2D.Dynamic);
        node.GetComponent<HingeJoint2D>()!.connectedBody = cat.Body();

        rt.Run(100);

        Assert.Equal(1.5f, Vector2.Distance(node.Place(), cat.Place()), 2);
        // The body that starts beside the node at y 10 has to swing down to pass; the one below is
        // at 8.5 from the start.
        Assert.True(cat.transform.position.Y < 10f - 1f, "it hangs below the node");
    }

    [Fact]
    public void ConnectingToAnotherBodyAtRunTimeLetsTheFirstGoAndHoldsTheSecond()
    {
        var rt = PhysicsScene.NewWorld();
        var node = Node("node", new Vector2(0f, 10f), RigidbodyType2D.Static, 1f);
        var first = PhysicsScene.Box("first", new Vector2(0f, 8f), Vector2.One, RigidbodyType2D.Dynamic);
        var second = PhysicsScene.Box("second", new Vector2(3f, 10f), Vector2.One, RigidbodyType2D.Dynamic);
        // Without gravity the second body waits at (3, 10), so it is still 3 from the node when it
        // is connected.
        second.Body().gravityScale = 0f;
        node.GetComponent<HingeJoint2D>()!.connectedBody = first.Body();
        rt.Run(20);

        // Gravity returns before the connection is made, so from here on only the hinge keeps the
        // second body from falling.
        second.Body().gravityScale = 1f;
        node.GetComponent<HingeJoint2D>()!.connectedBody = second.Body();
        rt.Run(100);

        // The first body was held at y 8, so dropping below 0 within two seconds shows that its
        // old joint is gone.
        Assert.True(first.transform.position.Y < 0f, "the first falls away");
        Assert.Equal(3f, Vector2.Distance(node.Place(), second.Place()), 2);
    }

    [Fact]
    public void ConnectedToNothingABodyIsPinnedWhereItIsAndFollowsMovesFromCode()
    {
        var rt = PhysicsScene.NewWorld();
        var bob = Node("bob", new Vector2(2f, 5f), RigidbodyType2D.Dynamic, 1f);
        // The shifted box moves the centre of mass to one side of the pin, so gravity turns the
        // body. Centred on the pin it would hang still, and the swing could not be seen.
        bob.AddComponent<BoxCollider2D>().offset = new Vector2(1f, 0f);

        rt.Run(50);
        Assert.Equal(new Vector2(2f, 5f), bob.Place(), new Vector2Near(0.02f));
        Assert.True(MathF.Abs(bob.Body().rotation) > 5f, "it swings about the pin");

        // The pin must move along with the body; if it stayed at (2, 5), the joint would drag the
        // body back there.
        bob.transform.position = new Vector3(-3f, 9f, 0f);
        rt.Run(50);
        Assert.Equal(new Vector2(-3f, 9f), bob.Place(), new Vector2Near(0.02f));
    }

    [Fact]
    public void BodiesOfOneShapeSwingAlikeWhateverTheirMass()
    {
        var rt = PhysicsScene.NewWorld();
        var light = Node("light", new Vector2(0f, 0f), RigidbodyType2D.Dynamic, 1f);
        var heavy = Node("heavy", new Vector2(10f, 0f), RigidbodyType2D.Dynamic, 5f);
        // Both get the same shape, so the pull of gravity and the resistance to turning grow alike
        // with mass, and mass drops out of the swing.
        foreach (var bob in new[] { light, heavy }) bob.AddComponent<BoxCollider2D>().offset = new Vector2(1f, 0f);

        rt.Run(40);

        // Guards the comparison below, which two bodies that never turned would also pass.
        Assert.True(light.Body().rotation < -30f, $"it swings, {light.Body().rotation}");
        Assert.Equal(light.Body().rotation, heavy.Body().rotation, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LimitsStopTheTurnWhetherSetBeforeOrAfterTheHingeIsMade(bool afterwards)
    {
        var rt = PhysicsScene.NewWorld();
        var bob = Node("bob", Vector2.Zero, RigidbodyType2D.Dynamic, 1f);
        bob.AddComponent<BoxCollider2D>().offset = new Vector2(1f, 0f);
        var hinge = bob.GetComponent<HingeJoint2D>()!;
        // One step makes the hinge without limits first, so the limits set below have to reach a
        // joint that already exists.
        if (afterwards) rt.Run(1);

        hinge.useLimits = true;
        // The box sticks out to the right, so gravity turns the body towards negative angles and
        // into the lower limit.
        hinge.limits = new JointAngleLimits2D(-30f, 0f);
        // The highest angle starts at the smallest float, so it takes on real readings even if
        // they are all negative.
        float lowest = 0f, highest = float.MinValue;
        for (int i = 0; i < 100; i++)
        {
            rt.Run(1);
            lowest = MathF.Min(lowest, bob.Body().rotation);
            highest = MathF.Max(highest, bob.Body().rotation);
        }

        // The body must come down to at least -28, which shows that it swung, and may overshoot
        // the limit of -30 by up to 4 degrees.
        Assert.InRange(lowest, -34f, -28f);
        Assert.True(highest < 1f, $"highest {highest}");
    }

    [Fact]
    public void SettingTheConnectionToNothingLetsTheConnectedBodyFall()
    {
        var rt = PhysicsScene.NewWorld();
        var node = Node("node", new Vector2(0f, 10f), RigidbodyType2D.Static, 1f);
        var cat = PhysicsScene.Box("cat", new Vector2(0f, 8f), Vector2.One, RigidbodyType2D.Dynamic);
        node.GetComponent<HingeJoint2D>()!.connectedBody = cat.Body();
        rt.Run(20);
        // Shows that the hinge was holding the cat, so the fall below is due to the release.
        Assert.Equal(8f, cat.transform.position.Y, 1);

        node.GetComponent<HingeJoint2D>()!.connectedBody = null;
        rt.Run(100);

        Assert.True(cat.transform.position.Y < 0f, $"y {cat.transform.position.Y}");
    }

    [Fact]
    public void AConnectedBodyThatIsDeactivatedHoldsNothingAndIsHeldAgainWhenBack()
    {
        var rt = PhysicsScene.NewWorld();
        var node = Node("node", new Vector2(0f, 10f), RigidbodyType2D.Static, 1f);
        var cat = PhysicsScene.Box("cat", new Vector2(0f, 8f), Vector2.One, RigidbodyType2D.Dynamic);
        node.GetComponent<HingeJoint2D>()!.connectedBody = cat.Body();
        rt.Run(20);

        cat.SetActive(false);
        rt.Run(5);
        cat.SetActive(true);
        // A second is long enough for an unheld body to fall well away, so a distance of 2 means
        // the hinge has taken hold again.
        rt.Run(50);

        Assert.Equal(2f, Vector2.Distance(node.Place(), cat.Place()), 2);
    }

    /// <summary>
    /// Treats two points as equal when they lie within the tolerance of each other, measured as a
    /// straight distance and not axis by axis.
    /// </summary>
    sealed class Vector2Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Points that count as equal must share a hash, and nearness gives no way to group them,
        /// so one constant serves for all.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
