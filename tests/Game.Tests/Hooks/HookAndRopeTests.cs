/*
 * Follows a thrown hook from the tap to its release, using throwhook on a fixture cat and the
 * RopeScript on each hook copy. A tap creates the copy, the rope begins flying on the following
 * frame, and on arrival a chain of nodes is hinged from the hook down to the cat. The next tap
 * destroys it all. Frame counts matter throughout, because the hook moves a fixed distance per
 * frame whatever the frame time.
 */
using Clawhook.Engine;
using Clawhook.Game;

namespace Clawhook.Game.Tests.Hooks;

public class HookAndRopeTests
{
    /// <summary>A weightless cat at the origin carrying the thrower, with the button box at y −20.</summary>
    static (Fixture f, throwhook thrower, Rigidbody2D cat) Setup(float hookSpeed = 1f)
    {
        var f = new Fixture();
        var (cat, _, body) = f.AddCat(Vector3.Zero);
        var thrower = cat.AddComponent<throwhook>();
        thrower.hook = Fixture.HookTemplate(hookSpeed);
        // The thrower and the cat get a frame to start before the velocity is cleared; clearing it
        // earlier would leave a launch made in that frame in force.
        f.Frames(1);
        body.velocity = Vector2.Zero;      // no launch: the cat stays where the test puts it
        return (f, thrower, body);
    }

    /// <summary>
    /// Finds whichever hook is in the scene now, or null; tests that outlive a release keep the
    /// copy in a local.
    /// </summary>
    static GameObject? Hook() => GameObject.FindWithTag("Hook");

    /// <summary>
    /// The limit is the button box's −20 plus 5, so −15 itself is refused and −14.5 throws.
    /// </summary>
    [Theory]
    [InlineData(-15.0f, false)]     // ButtonBox y + 5 is not above the limit
    [InlineData(-16.0f, false)]
    [InlineData(-14.5f, true)]
    public void OnlyTapsAboveTheButtonsThrow(float y, bool throws)
    {
        var (f, thrower, _) = Setup();
        f.TapAt(new Vector2(2, y));
        f.Frames(1);
        Assert.Equal(throws, thrower.ropeActive);
        Assert.Equal(throws, Hook() is not null);
    }

    [Fact]
    public void AThrowFliesBuildsTheChainHingesTheCatAndTheNextTapLetsGo()
    {
        var (f, thrower, cat) = Setup();
        f.TapAt(new Vector2(0, 11));
        f.Frames(1);
        var hook = Hook()!;
        var rope = hook.GetComponent<RopeScript>()!;
        Assert.Equal(new Vector2(0, 11), rope.destiny, new Vector2Comparer(0.05f));
        f.Frames(15);

        // 11 units at 1 unit a frame: arrived, the chain filled in steps of 2 to within 2 of the cat.
        Assert.True(Vector2Distance(hook.transform.position, rope.destiny) < 1e-4f);
        var nodes = rope.Nodes;
        Assert.Equal(hook, nodes[0]);
        // Each node's hinge must hold the body of the next, and each later node must be a child of
        // the hook. A broken link would drop the cat, and a node parented elsewhere could outlive
        // the hook.
        for (int i = 0; i + 1 < nodes.Count; i++)
        {
            Assert.Same(nodes[i + 1].GetComponent<Rigidbody2D>(), nodes[i].GetComponent<HingeJoint2D>()!.connectedBody);
            Assert.Same(hook.transform, nodes[i + 1].transform.parent);
        }
        Assert.Same(cat, nodes[^1].GetComponent<HingeJoint2D>()!.connectedBody);
        Assert.True(Vector2Distance(nodes[^1].transform.position, cat.transform.position) <= 2.0001f);
        // One point for each node and one more for the cat's end of the rope.
        Assert.Equal(nodes.Count + 1, hook.GetComponent<LineRenderer>()!.positionCount);

        // Aimed at a different spot from the throw: while a hook is out, the tap lets go instead
        // of throwing again.
        f.TapAt(new Vector2(0, 5));
        f.Frames(1);
        Assert.False(thrower.ropeActive);
        Assert.True(hook.IsMissing());
        Assert.All(nodes, n => Assert.True(n.IsMissing()));
    }

    [Fact]
    public void ACatWithinTheSpacingIsHingedToTheHookItself()
    {
        var (f, _, cat) = Setup();
        // The target is √2, about 1.41 units, from the cat, less than the spacing of 2, so no node
        // fits between and the hook is the whole chain.
        f.TapAt(new Vector2(1, 1));
        f.Frames(4);
        var hook = Hook()!;
        var rope = hook.GetComponent<RopeScript>()!;
        Assert.Single(rope.Nodes);
        Assert.Same(cat, hook.GetComponent<HingeJoint2D>()!.connectedBody);
        Assert.Equal(2, hook.GetComponent<LineRenderer>()!.positionCount);
    }

    /// <summary>
    /// Ten units take 10 frames at speed 1 and, since 10 / 3 is 3.33, 4 frames at speed 3. The two
    /// frame rates with equal speed give the same count.
    /// </summary>
    [Theory]
    [InlineData(1f / 30f, 1f, 10)]
    [InlineData(1f / 144f, 1f, 10)]
    [InlineData(1f / 60f, 3f, 4)]
    public void AFlightTakesLengthOverSpeedFramesRoundedUpAtAnyFrameRate(float frame, float speed, int frames)
    {
        var (f, _, _) = Setup(speed);
        f.TapAt(new Vector2(0, 10));
        f.Frames(1, frame);                 // the throw: the copy is made, its rope starts next frame
        var hook = Hook()!;
        var rope = hook.GetComponent<RopeScript>()!;
        int flown = 0;
        // The cap of 100 ends the loop if the hook never arrives, and the count then fails the
        // assertion.
        while (Vector2Distance(hook.transform.position, rope.destiny) > 1e-5f && flown < 100) { f.Frames(1, frame); flown++; }
        Assert.Equal(frames, flown);
    }

    [Fact]
    public void TheFlightGoesOnWhilePaused()
    {
        var (f, _, _) = Setup();
        f.TapAt(new Vector2(0, 12));
        f.Frames(1);
        // Stopped after the throw, so the 12 flight frames for 12 units and the building of the
        // chain all run with scaled time standing still.
        Time.timeScale = 0f;
        f.Frames(12);
        var rope = Hook()!.GetComponent<RopeScript>()!;
        Assert.True(Vector2Distance(Hook()!.transform.position, rope.destiny) < 1e-4f);
        Assert.True(rope.Nodes.Count > 1);
    }

    [Fact]
    public void ATapWhileFlyingReleasesAndAHookDestroyedElsewhereOnlyClearsTheFlag()
    {
        var (f, thrower, cat) = Setup();
        f.TapAt(new Vector2(0, 18));
        // Three frames cover only a small part of the 18 units, so the next tap meets a hook still
        // in the air.
        f.Frames(3);
        var first = Hook()!;
        f.TapAt(new Vector2(0, 18));
        f.Frames(1);
        Assert.True(first.IsMissing());
        Assert.False(thrower.ropeActive);

        f.TapAt(new Vector2(0, 18));
        f.Frames(2);
        Assert.True(thrower.ropeActive, "second throw");
        // Destroying the hook behind the thrower's back leaves ropeActive set. The next tap
        // therefore counts as a release and throws nothing, and only the one after it throws
        // again.
        Behaviour.Destroy(Hook());
        f.Frames(1);
        Assert.Null(Hook());
        f.TapAt(new Vector2(0, 18));
        f.Frames(1);
        Assert.False(thrower.ropeActive, "release of a missing hook");
        Assert.Null(Hook());
        f.TapAt(new Vector2(0, 18));
        f.Frames(1);
        Assert.True(thrower.ropeActive);
    }

    [Fact]
    public void ATapAtTheThrowersOwnPositionAimsAtTheExtraAngle()
    {
        var (f, thrower, cat) = Setup();
        cat.transform.position = new Vector3(0, 0, 0);
        // Thrower and target coincide, so there is no direction to aim along and only the added
        // angle remains. The thrower's speed field is that angle in degrees, not a velocity.
        f.TapAt(Vector2.Zero);
        f.Frames(1);
        Assert.Equal(thrower.speed, Hook()!.transform.eulerAngles.Z, 1);
    }

    /// <summary>
    /// Both overloads ignore depth, so a hook drawn at another z still counts as arrived.
    /// </summary>
    static float Vector2Distance(Vector3 a, Vector2 b) => Vector2.Distance(new Vector2(a.X, a.Y), b);
    static float Vector2Distance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
