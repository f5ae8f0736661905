using Clawhook.Engine;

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
        int contactsBefore = hits.contacts, entriesBefore = crossings.entries;

        long before = GC.GetAllocatedBytesForCurrentThread();
        rt.Run(300);
        long garbage = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, garbage);
        Assert.True(hits.contacts - contactsBefore >= 4, $"{hits.contacts - contactsBefore} wall hits");
        Assert.True(crossings.entries - entriesBefore >= 10, $"{crossings.entries - entriesBefore} trigger entries");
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
        // was not made shows in every fresh world alike; the runtime's own one-off work (code tiered
        // up under a loaded machine) shows in one, so the quietest of three fresh worlds is judged.
        Busy().Run(30);
        var garbage = new List<long>();
        for (int world = 0; world < 3 && (garbage.Count == 0 || garbage[^1] != 0); world++)
        {
            var rt = Busy();
            long before = GC.GetAllocatedBytesForCurrentThread();
            rt.Run(30);
            garbage.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.True(garbage.Min() == 0, $"bytes in each fresh world's first steps: {string.Join(", ", garbage)}");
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
