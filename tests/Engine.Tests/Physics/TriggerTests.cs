/*
 * Checks when a trigger entry is reported, to which side and how often, by stepping a small
 * physics world and reading what the listeners heard. PhysicsScene builds the world and its boxes,
 * Listen returns the recorder of one object, and rt.Run advances the given number of steps, so
 * changes made from code between runs show their effect only after a further step. The lists are
 * compared whole, which makes a repeated entry fail a test just as a missing one does.
 */
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// The zone spans y from -1 to 1 and the cat starts with its lower edge at 2.5, so the pair
    /// begins apart and the entry must come from the fall. The cat overlaps the zone for several
    /// steps, yet one line is expected on either side.
    /// </summary>
    [Fact]
    public void ABodyFallingThroughATriggerIsReportedOnceToBothSides()
    {
        var rt = PhysicsScene.NewWorld();
        var zone = PhysicsScene.Box("coin", Vector2.Zero, new Vector2(2f, 2f), trigger: true).Listen();
        var cat = PhysicsScene.Box("cat", new Vector2(0f, 3f), Vector2.One, RigidbodyType2D.Dynamic).Listen();

        rt.Run(100);

        Assert.True(cat.transform.position.Y < -5f, "the trigger must not stop the body");
        Assert.Equal(new[] { "trigger cat" }, zone.heard);
        Assert.Equal(new[] { "trigger coin" }, cat.heard);
    }

    /// <summary>
    /// The rows give the rule for pairs without a dynamic body: one of the two must be a trigger
    /// and one of them must have a body, and a static body is enough. The last two rows each break
    /// one half of it: two solid shapes, then two colliders with no body.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyType2D.Kinematic, true, null, false, true)]
    [InlineData(RigidbodyType2D.Kinematic, false, null, true, true)]
    [InlineData(RigidbodyType2D.Kinematic, true, RigidbodyType2D.Kinematic, false, true)]
    [InlineData(RigidbodyType2D.Kinematic, true, RigidbodyType2D.Static, false, true)]
    [InlineData(RigidbodyType2D.Static, true, null, false, true)]
    [InlineData(RigidbodyType2D.Kinematic, false, null, false, false)]
    [InlineData(null, true, null, false, false)]
    public void ATriggerMovedOverAColliderThatIsNotDynamicReportsItWhenEitherHasABody(
        RigidbodyType2D? moverBody, bool moverTrigger, RigidbodyType2D? wallBody, bool wallTrigger, bool reported)
    {
        var rt = PhysicsScene.NewWorld();
        var zone = PhysicsScene.Box("zone", new Vector2(-10f, 0f), new Vector2(2f, 2f), moverBody, moverTrigger).Listen();
        var wall = PhysicsScene.Box("wall", Vector2.Zero, new Vector2(1f, 4f), wallBody, wallTrigger).Listen();

        // Forty moves of 0.5 take the zone from x = -10 to 10. The shapes overlap while the
        // centres are less than 1.5 apart (half widths 1 and 0.5), so a stride of 0.5 cannot jump
        // over the wall, and the several overlapping steps must still count as one entry.
        for (int i = 0; i < 40; i++)
        {
            zone.transform.position += new Vector3(0.5f, 0f, 0f);
            rt.Run(1);
        }

        Assert.Equal(reported ? new[] { "trigger wall" } : Array.Empty<string>(), zone.heard);
        Assert.Equal(reported ? new[] { "trigger zone" } : Array.Empty<string>(), wall.heard);
    }

    [Fact]
    public void ABodyPutIntoATriggerFromCodeIsReportedAfterTheNextStep()
    {
        var rt = PhysicsScene.NewWorld(Vector2.Zero);
        var zone = PhysicsScene.Box("zone", Vector2.Zero, new Vector2(2f, 2f), trigger: true).Listen();
        var cat = PhysicsScene.Box("cat", new Vector2(20f, 0f), Vector2.One, RigidbodyType2D.Dynamic);
        rt.Run(5);

        // The jump from x = 20 crosses no space in between, so the entry has to be found from
        // where the cat stands when the next step runs. The five steps before it add nothing to
        // the list, as the final comparison shows.
        cat.transform.position = Vector3.Zero;
        rt.Run(1);

        Assert.Equal(new[] { "trigger cat" }, zone.heard);
    }

    [Fact]
    public void LeavingAndEnteringAgainIsASecondEntry()
    {
        var rt = PhysicsScene.NewWorld();
        var zone = PhysicsScene.Box("zone", Vector2.Zero, new Vector2(2f, 2f), RigidbodyType2D.Kinematic, trigger: true).Listen();
        PhysicsScene.Box("wall", Vector2.Zero, Vector2.One);

        // Ten steps of standing overlap give one entry. The steps at x = 10 keep the pair apart
        // for a while, and that separation is what makes the return a second entry.
        rt.Run(10);
        zone.transform.position = new Vector3(10f, 0f, 0f);
        rt.Run(10);
        zone.transform.position = Vector3.Zero;
        rt.Run(10);

        Assert.Equal(new[] { "trigger wall", "trigger wall" }, zone.heard);
    }

    /// <summary>
    /// What the test alters on the coin at each step. Radius also selects a circle collider, since
    /// a box has none; the other cases use a box.
    /// </summary>
    public enum Change { Scale, Size, Offset, Place, Radius }

    /// <summary>
    /// A coin shrinking on its way to the meter: each step its shape is rebuilt (or its body moved)
    /// while the cat stays inside, which is no new entry; once it has left, coming back is one.
    /// </summary>
    [Theory]
    [InlineData(Change.Scale, null)]
    [InlineData(Change.Size, null)]
    [InlineData(Change.Offset, null)]
    [InlineData(Change.Place, null)]
    [InlineData(Change.Radius, null)]
    [InlineData(Change.Scale, RigidbodyType2D.Kinematic)]
    [InlineData(Change.Radius, RigidbodyType2D.Kinematic)]
    public void ATriggerResizedOrMovedOverABodyInsideItIsNoNewEntry(Change change, RigidbodyType2D? coinBody)
    {
        var rt = PhysicsScene.NewWorld(Vector2.Zero);
        var coin = new GameObject("coin");
        // With null the coin is a bare collider without a Rigidbody2D, so both ways of owning a
        // shape are covered.
        if (coinBody is { } type) coin.AddComponent<Rigidbody2D>().bodyType = type;
        Collider2D shape = change == Change.Radius ? coin.AddComponent<CircleCollider2D>() : coin.AddComponent<BoxCollider2D>();
        shape.isTrigger = true;
        var heard = coin.Listen();
        var cat = PhysicsScene.Box("cat", Vector2.Zero, new Vector2(0.5f, 0.5f), RigidbodyType2D.Dynamic).Listen();
        rt.Run(60);                                     // long enough for the cat to fall asleep inside

        // The cat has to stay inside throughout or a new entry would be right. At i = 20 shrink is
        // 0.8, so a resized box or circle still reaches 0.4 from its centre, while the cat's
        // corners lie about 0.354 out; the offset and the place shift by only 0.1.
        for (int i = 1; i <= 20; i++)
        {
            float shrink = 1f - 0.01f * i;
            switch (change)
            {
                case Change.Scale: coin.transform.localScale = new Vector3(shrink, shrink, 1f); break;
                case Change.Size: ((BoxCollider2D)shape).size = new Vector2(shrink, shrink); break;
                case Change.Offset: shape.offset = new Vector2(0.005f * i, 0f); break;
                case Change.Place: coin.transform.position = new Vector3(0.005f * i, 0f, 0f); break;
                case Change.Radius: ((CircleCollider2D)shape).radius = 0.5f * shrink; break;
            }
            rt.Run(1);
        }
        Assert.Equal(new[] { "trigger cat" }, heard.heard);
        Assert.Equal(new[] { "trigger coin" }, cat.heard);

        // Guards against the opposite mistake: a pair remembered through the rebuilds must still
        // be forgotten once the cat is really outside, or the return would go unheard.
        cat.transform.position = new Vector3(10f, 0f, 0f);
        rt.Run(2);
        cat.transform.position = Vector3.Zero;
        rt.Run(2);
        Assert.Equal(new[] { "trigger cat", "trigger cat" }, heard.heard);
    }

    /// <summary>
    /// How the pair changes kind in mid-run: a solid kinematic mover becomes a trigger beside a
    /// solid wall, or a dynamic mover becomes kinematic beside a trigger wall.
    /// </summary>
    public enum Start { TurnedTrigger, TurnedKinematic }

    [Theory]
    [InlineData(Start.TurnedTrigger)]
    [InlineData(Start.TurnedKinematic)]
    public void ABodyThatStartsToCountForAWallJustAheadReportsItWhenItCreepsIn(Start start)
    {
        var rt = PhysicsScene.NewWorld(Vector2.Zero);
        PhysicsScene.Box("wall", Vector2.Zero, new Vector2(1f, 4f), trigger: start == Start.TurnedKinematic);
        // 0.05 units short of the wall: close enough that creeping in at 0.01 units a step moves no box Aether keeps.
        var mover = PhysicsScene.Box("mover", new Vector2(-1.05f, 0f), Vector2.One,
            start == Start.TurnedTrigger ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic).Listen();
        // These steps run with the old settings, so the change below meets a pair the world has
        // already seen as near but not touching.
        rt.Run(5);

        if (start == Start.TurnedTrigger) mover.GetComponent<BoxCollider2D>()!.isTrigger = true;
        else mover.gameObject.Body().bodyType = RigidbodyType2D.Kinematic;
        // Eight steps of 0.01 units carry the mover's right edge from -0.55 to -0.47, just past
        // the wall's edge at -0.5.
        mover.gameObject.Body().velocity = new Vector2(0.5f, 0f);
        rt.Run(8);

        Assert.Equal(new[] { "trigger wall" }, mover.heard);
    }

    [Fact]
    public void ATriggerTurnedSolidStopsAFallingBodyAndTurnedBackLetsItThrough()
    {
        var rt = PhysicsScene.NewWorld();
        var floor = PhysicsScene.Box("floor", Vector2.Zero, new Vector2(10f, 1f), trigger: true);
        var cat = PhysicsScene.Box("cat", new Vector2(0f, 3f), Vector2.One, RigidbodyType2D.Dynamic).Listen();

        // Switched before the first step, so the cat must meet a solid floor. It rests with its
        // centre at 1, half the floor's height plus half its own, compared to one decimal because
        // a resting contact is not exact.
        floor.GetComponent<BoxCollider2D>()!.isTrigger = false;
        rt.Run(100);
        Assert.Equal(1f, cat.transform.position.Y, 1);
        Assert.Equal(new[] { "contact floor" }, cat.heard);

        // The cat is now at rest on the floor, so turning the flag back has to set it falling
        // again, not merely let later arrivals pass.
        floor.GetComponent<BoxCollider2D>()!.isTrigger = true;
        rt.Run(50);
        Assert.True(cat.transform.position.Y < -2f, $"y {cat.transform.position.Y}");
    }

    /// <summary>
    /// Both bodies have the same size and height and stand over the 4 unit wide coin, so they reach
    /// it together and the second entry is due when the first has already switched the coin off.
    /// The last assertion leaves open whether the body of that one entry hears of it too.
    /// </summary>
    [Fact]
    public void AZoneSwitchedOffByItsFirstEntryHearsNoOther()
    {
        var rt = PhysicsScene.NewWorld();
        var coin = PhysicsScene.Box("coin", Vector2.Zero, new Vector2(4f, 1f), trigger: true);
        var picked = coin.AddComponent<SwitchOffWhenEntered>();
        var a = PhysicsScene.Box("a", new Vector2(-1f, 2f), Vector2.One, RigidbodyType2D.Dynamic).Listen();
        var b = PhysicsScene.Box("b", new Vector2(1f, 2f), Vector2.One, RigidbodyType2D.Dynamic).Listen();

        rt.Run(100);

        Assert.Equal(1, picked.entries);
        Assert.False(coin.activeSelf);
        Assert.True(a.heard.Count + b.heard.Count <= 1, string.Join(", ", a.heard.Concat(b.heard)));
    }

    /// <summary>
    /// Deactivates its own object from inside the callback, while entries are still being handed
    /// out, and counts the calls that got through.
    /// </summary>
    sealed class SwitchOffWhenEntered : Behaviour
    {
        public int entries;

        public override void OnTriggerEnter2D(Collider2D other)
        {
            entries++;
            gameObject.SetActive(false);
        }
    }
}
