/*
 * Checks when a solid contact is reported, to whom, and what a handler may do in response. Boxes
 * from PhysicsScene fall or drive into one another for 100 steps, while Listen records what an
 * object hears as short texts. Two small behaviours take the collision event themselves:
 * CollisionKeeper stores the last collision for inspection, and Reactor counts contacts and then
 * changes the world from inside the handler.
 */
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void ABodyLandingOnAFloorIsReportedOnceToBothSidesWithTheOtherObject()
    {
        var rt = PhysicsScene.NewWorld();
        var floor = PhysicsScene.Box("floor", Vector2.Zero, new Vector2(10f, 1f)).Listen();
        // The floor's top is at 0.5 and the cat's underside at 2.5, so it falls 2 units and then
        // rests for the remainder of the run.
        var cat = PhysicsScene.Box("cat", new Vector2(0f, 3f), Vector2.One, RigidbodyType2D.Dynamic).Listen();
        var seen = cat.gameObject.AddComponent<CollisionKeeper>();

        rt.Run(100);

        // A single entry on both sides shows that resting on the floor does not raise the event
        // again.
        Assert.Equal(new[] { "contact cat" }, floor.heard);
        Assert.Equal(new[] { "contact floor" }, cat.heard);
        Assert.Same(floor.GetComponent<BoxCollider2D>(), seen.last!.collider);
        // The collision describes the other object: y 0 is the floor's place, while the resting
        // cat's own would be near 1.
        Assert.Equal(0f, seen.last.transform.position.Y);
    }

    [Fact]
    public void ASolidContactNeedsADynamicBody()
    {
        var rt = PhysicsScene.NewWorld();
        var mover = PhysicsScene.Box("mover", new Vector2(-5f, 0f), Vector2.One, RigidbodyType2D.Kinematic).Listen();
        var wall = PhysicsScene.Box("wall", Vector2.Zero, Vector2.One).Listen();
        // Two seconds at 10 units a second take the mover from -5 to about 15, straight through
        // the wall at 0, so the silence below is not for want of overlap.
        mover.GetComponent<Rigidbody2D>()!.velocity = new Vector2(10f, 0f);

        rt.Run(100);

        Assert.True(mover.transform.position.X > 5f, "a kinematic body goes through static ones");
        Assert.Empty(mover.heard);
        Assert.Empty(wall.heard);
    }

    [Fact]
    public void ADeactivatedFloorStopsNothingAndIsHeardNoMore()
    {
        var rt = PhysicsScene.NewWorld();
        var floor = PhysicsScene.Box("floor", Vector2.Zero, new Vector2(10f, 1f));
        var cat = PhysicsScene.Box("cat", new Vector2(0f, 3f), Vector2.One, RigidbodyType2D.Dynamic).Listen();
        // One step runs first, so the floor that is switched off has already taken part in the
        // simulation.
        rt.Run(1);

        floor.SetActive(false);
        rt.Run(100);

        Assert.True(cat.transform.position.Y < -5f, $"y {cat.transform.position.Y}");
        Assert.Empty(cat.heard);
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter; a less accessible type would
    /// not compile there.
    /// </summary>
    public enum Reaction { DestroyOther, DestroySelf, DeactivateOther, DeactivateSelf, CopyTemplate, FreezeSelf }

    [Theory]
    [InlineData(Reaction.DestroyOther)]
    [InlineData(Reaction.DestroySelf)]
    [InlineData(Reaction.DeactivateOther)]
    [InlineData(Reaction.DeactivateSelf)]
    [InlineData(Reaction.CopyTemplate)]
    [InlineData(Reaction.FreezeSelf)]
    public void AHandlerMayChangeTheWorldWhileTheStepThatRaisedTheEventIsOver(Reaction reaction)
    {
        var rt = PhysicsScene.NewWorld();
        // The template is made before the run, so the handler only has to copy it.
        var template = new GameObject("Spark", template: true);
        template.AddComponent<Rigidbody2D>();
        template.AddComponent<CircleCollider2D>();
        PhysicsScene.Box("floor", Vector2.Zero, new Vector2(20f, 1f));
        var cat = PhysicsScene.Box("cat", new Vector2(0f, 3f), Vector2.One, RigidbodyType2D.Dynamic);
        var reactor = cat.AddComponent<Reactor>();
        reactor.reaction = reaction;
        reactor.template = template;

        rt.Run(100);

        // The count must be exactly one whatever the reaction: the handler ran, and its change to
        // the world brought no second contact.
        Assert.Equal(1, reactor.contacts);
        if (reaction == Reaction.CopyTemplate)
        {
            var spark = GameObject.Find("Spark(Clone)")!;
            // The copy is dropped at y 3 over the 20 wide floor and must come to rest on it: half
            // the floor's height plus the circle's radius puts its centre at 1.
            Assert.Equal(0.5f + 0.5f, spark.transform.position.Y, 1);
        }
        if (reaction == Reaction.FreezeSelf) Assert.Equal(RigidbodyConstraints2D.FreezeAll, cat.Body().constraints);
    }

    sealed class CollisionKeeper : Behaviour
    {
        /// <summary>
        /// Null until the first collision, so a test must run the contact before reading it.
        /// </summary>
        public Collision2D? last;
        public override void OnCollisionEnter2D(Collision2D collision) => last = collision;
    }

    sealed class Reactor : Behaviour
    {
        public Reaction reaction;
        /// <summary>
        /// Must be set before the first contact when the reaction is CopyTemplate; the other
        /// reactions do not read it.
        /// </summary>
        public GameObject template = null!;
        public int contacts;

        public override void OnCollisionEnter2D(Collision2D collision)
        {
            // Counted before the reaction, so the contact is on record even when the handler
            // destroys or deactivates its own object.
            contacts++;
            switch (reaction)
            {
                case Reaction.DestroyOther: Destroy(collision.gameObject); break;
                case Reaction.DestroySelf: Destroy(gameObject); break;
                case Reaction.DeactivateOther: collision.gameObject.SetActive(false); break;
                case Reaction.DeactivateSelf: gameObject.SetActive(false); break;
                case Reaction.CopyTemplate: Instantiate(template, new Vector3(5f, 3f, 0f), Quaternion.Identity); break;
                case Reaction.FreezeSelf: GetComponent<Rigidbody2D>()!.constraints = RigidbodyConstraints2D.FreezeAll; break;
            }
        }
    }
}
