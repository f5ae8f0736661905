/*
 * Checks that a trigger rescaled each frame still reports a body sweeping through it, and that the
 * steps allocate no memory. Breather changes the coin's scale, Sweeper carries the kinematic cat
 * across it, and Counter adds up the entries while Garbage.Least measures the run.
 */
using Clawhook.Engine;
using Clawhook.Tests;

namespace Clawhook.Engine.Tests.Physics;

public class ReshapedTriggerGarbageTests
{
    /// <summary>Breathes its object's scale between half and whole size, as a picked coin shrinks in flight.</summary>
    sealed class Breather : Behaviour
    {
        float time;

        public override void Update()
        {
            time += Time.deltaTime;
            // The sine swings s between 0.5 and 1.
            float s = 0.75f + 0.25f * MathF.Sin(time * 4f);
            transform.localScale = new Vector3(s, s, 1f);
        }
    }

    /// <summary>Moves its object from code, to and fro along x.</summary>
    sealed class Sweeper : Behaviour
    {
        float time;

        public override void Update()
        {
            time += Time.deltaTime;
            var p = transform.position;
            transform.position = new Vector3(3f * MathF.Sin(time * 3f), p.Y, p.Z);
        }
    }

    sealed class Counter : Behaviour
    {
        /// <summary>
        /// A plain number, since a log of strings would itself allocate and spoil the measurement.
        /// </summary>
        public int entries;
        public override void OnTriggerEnter2D(Collider2D other) => entries++;
    }

    [Fact]
    public void ATriggerThatChangesSizeEveryStepKeepsMeetingWhatCrossesItAndAllocatesNothing()
    {
        var rt = PhysicsScene.NewWorld();
        var coin = new GameObject("coin");
        coin.transform.position = new Vector3(0f, 300f, 0f);
        coin.AddComponent<CircleCollider2D>().isTrigger = true;
        coin.AddComponent<Breather>();
        var entries = coin.AddComponent<Counter>();
        var cat = PhysicsScene.Box("cat", new Vector2(0f, 300f), new Vector2(0.5f, 0.5f), RigidbodyType2D.Kinematic);
        cat.AddComponent<Sweeper>();
        // Runs before measuring, so that first-time allocations are not counted.
        rt.Run(100);
        int entriesBefore = 0;

        long garbage = Garbage.Least(() =>
        {
            // Taken inside the measured action, so the difference covers its latest run alone.
            entriesBefore = entries.entries;
            rt.Run(300);
        });

        Assert.Equal(0, garbage);
        // 300 steps of 0.02 make 6 seconds, and 3 * sin(3t) crosses the coin's centre about every
        // 1.05 seconds, giving at least 5 passes.
        Assert.True(entries.entries - entriesBefore >= 5, $"{entries.entries - entriesBefore} entries");
    }
}
