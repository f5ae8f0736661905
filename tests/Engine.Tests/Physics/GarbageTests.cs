using Clawhook.Engine;
using Clawhook.Tests;

namespace Clawhook.Engine.Tests.Physics;

public class GarbageTests
{
    /// <summary>Pushes its body to the right, then to the left, turning round every so many steps.</summary>
    sealed class Pusher : Behaviour
    {
        const float Force = 60f;
        const int TurnSteps = 40;
        int steps;

        public override void FixedUpdate() =>
            GetComponent<Rigidbody2D>()!.AddForce(new Vector2((steps++ / TurnSteps) % 2 == 0 ? Force : -Force, 0f));
    }

    /// <summary>Moves its object from code, to and fro along x.</summary>
    sealed class Sweeper : Behaviour
    {
        const float Reach = 3f;
        float time;

        public override void Update()
        {
            time += Time.deltaTime;
            var p = transform.position;
            transform.position = new Vector3(Reach * MathF.Sin(time * 3f), p.Y, p.Z);
        }
    }

    /// <summary>Sweeps its object from code to and fro along x about where it started.</summary>
    sealed class HomeSweeper : Behaviour
    {
        const float Reach = 3f;
        float time;
        Vector3 home;

        public override void Start() => home = transform.position;

        public override void Update()
        {
            time += Time.deltaTime;
            transform.position = home + new Vector3(Reach * MathF.Sin(time * 3f), 0f, 0f);
        }
    }

    /// <summary>Drives its body right, then left, at a steady speed, turning round every so many steps.</summary>
    sealed class Shuttle : Behaviour
    {
        const float Speed = 6f;
        const int TurnSteps = 50;
        int steps;

        public override void FixedUpdate() =>
            GetComponent<Rigidbody2D>()!.velocity = new Vector2((steps++ / TurnSteps) % 2 == 0 ? Speed : -Speed, 0f);
    }

    sealed class Counter : Behaviour
    {
        public int contacts, entries;

        public override void OnCollisionEnter2D(Collision2D collision) => contacts++;
        public override void OnTriggerEnter2D(Collider2D other) => entries++;
    }

    [Fact]
    public void SteadyPlayWithWallHitsAndATriggerMovedFromCodeAllocatesNothing()
    {
        var rt = PhysicsScene.NewWorld();
        PhysicsScene.Box("floor", Vector2.Zero, new Vector2(20f, 1f));
        PhysicsScene.Box("left", new Vector2(-4f, 2f), new Vector2(1f, 4f));
        PhysicsScene.Box("right", new Vector2(4f, 2f), new Vector2(1f, 4f));
        var cat = PhysicsScene.Box("cat", new Vector2(0f, 1f), Vector2.One, RigidbodyType2D.Dynamic);
        cat.AddComponent<Pusher>();
        var hits = cat.AddComponent<Counter>();
        for (int x = -2; x <= 2; x += 2) PhysicsScene.Box("post", new Vector2(x, 6f), new Vector2(0.5f, 0.5f));
        var zone = PhysicsScene.Box("zone", new Vector2(0f, 6f), Vector2.One, RigidbodyType2D.Kinematic, trigger: true);
        zone.AddComponent<Sweeper>();
        var crossings = zone.AddComponent<Counter>();
        rt.Run(100);
        int contactsBefore = 0, entriesBefore = 0;

        long garbage = Garbage.Least(() =>
        {
            (contactsBefore, entriesBefore) = (hits.contacts, crossings.entries);
            rt.Run(300);
        });

        Assert.Equal(0, garbage);
        Assert.True(hits.contacts - contactsBefore >= 4, $"{hits.contacts - contactsBefore} wall hits");
        Assert.True(crossings.entries - entriesBefore >= 10, $"{crossings.entries - entriesBefore} trigger entries");
    }

    /// <summary>
    /// The cat pushed to and fro through a row of coins and across a long floor line, all triggers
    /// without bodies: Aether would test each such pair with a distance query that copies both shapes
    /// into new arrays at every step.
    /// </summary>
    [Fact]
    public void ADynamicBodyPassingTriggersEveryStepAllocatesNothing()
    {
        var rt = PhysicsScene.NewWorld(gravity: Vector2.Zero);
        var cat = PhysicsScene.Box("cat", new Vector2(-4f, 0f), Vector2.One, RigidbodyType2D.Dynamic);
        cat.AddComponent<Shuttle>();
        var entries = cat.AddComponent<Counter>();
        for (int x = -3; x <= 3; x += 2)
        {
            var coin = new GameObject("coin");
            coin.transform.position = new Vector3(x, 0f, 0f);
            var circle = coin.AddComponent<CircleCollider2D>();
            circle.radius = 0.4f;
            circle.isTrigger = true;
        }
        var line = PhysicsScene.Box("line", new Vector2(0f, 0f), new Vector2(40f, 0.2f), trigger: true);
        line.transform.rotation = Motion.AngleAxisZ(30f);
        rt.Run(100);
        int entriesBefore = 0;

        long garbage = Garbage.Least(() =>
        {
            entriesBefore = entries.entries;
            rt.Run(300);
        });

        Assert.Equal(0, garbage);
        Assert.True(entries.entries - entriesBefore >= 8, $"{entries.entries - entriesBefore} coin entries");
    }

    /// <summary>
    /// A world just taken in: forty boxes dropped on a floor make more contacts at once than Aether
    /// had ever made; it keeps parted contacts in a pool, which is full from the load.
    /// </summary>
    [Fact]
    public void TheFirstContactsOfALoadedWorldAllocateNothing()
    {
        Pile().Run(60);
        Runtime rt = null!;
        long garbage = Garbage.LeastOfFresh(() =>
        {
            rt = Pile();
            return () => rt.Run(60);
        });

        Assert.True(rt.Physics.aether.ContactManager.ContactCount >= 40, $"{rt.Physics.aether.ContactManager.ContactCount} contacts");
        Assert.Equal(0, garbage);
    }

    static Runtime Pile()
    {
        var rt = PhysicsScene.NewWorld();
        PhysicsScene.Box("floor", Vector2.Zero, new Vector2(60f, 1f));
        for (int i = 0; i < 40; i++) PhysicsScene.Box("box", new Vector2(-28f + i * 1.4f, 2f + i % 3), Vector2.One, RigidbodyType2D.Dynamic);
        rt.Physics.TakeInLoadedScene();
        return rt;
    }

    /// <summary>
    /// A busy world just taken in as a loaded scene: 150 trigger zones swept from code along a row of
    /// 150 posts, each over its neighbours. Its first steps move more shapes and meet more pairs at once than any room Aether
    /// and the trigger scan start with; none of it may grow while playing.
    /// </summary>
    [Fact]
    public void TheFirstStepsOfABusyLoadedWorldAllocateNothing()
    {
        // The same world once before, so that what runs for the first time is not counted. Room that
        // was not made shows in every fresh world alike, so each try is a fresh world's first steps.
        Busy().Run(30);
        long garbage = Garbage.LeastOfFresh(() =>
        {
            var rt = Busy();
            return () => rt.Run(30);
        });

        Assert.Equal(0, garbage);
    }

    const int BusyColumns = 150;

    static Runtime Busy()
    {
        var rt = PhysicsScene.NewWorld();
        for (int i = 0; i < BusyColumns; i++)
        {
            PhysicsScene.Box("post", new Vector2(i * 2f, 0f), new Vector2(0.5f, 0.5f));
            var zone = PhysicsScene.Box("zone", new Vector2(i * 2f, 0f), Vector2.One, RigidbodyType2D.Kinematic, trigger: true);
            zone.AddComponent<HomeSweeper>();
        }
        rt.Physics.TakeInLoadedScene();
        return rt;
    }
}
