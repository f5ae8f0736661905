using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Physics;

/// <summary>
/// The trigger scan keeps a pair's answer while both its shapes stand as they were: a shape that
/// changes where it stands (grown in place, or resized and so rebuilt) must be tested again.
/// </summary>
public class TriggerScanTests
{
    public enum Growth { CoinScaledInPlace, ZoneResized }

    /// <summary>Grows its object's trigger every other 10 steps, and shrinks it back in between.</summary>
    sealed class Grower : Behaviour
    {
        public Growth growth;
        int steps;

        public override void FixedUpdate()
        {
            bool big = steps++ / 10 % 2 == 1;
            if (growth == Growth.CoinScaledInPlace) transform.localScale = big ? new Vector3(2f, 2f, 1f) : Vector3.One;
            else GetComponent<BoxCollider2D>()!.size = big ? new Vector2(2f, 2f) : Vector2.One;
        }
    }

    [Theory]
    [InlineData(Growth.CoinScaledInPlace)]
    [InlineData(Growth.ZoneResized)]
    public void ATriggerGrownOverABodyStandingStillEntersItEachTimeItGrows(Growth growth)
    {
        var rt = PhysicsScene.NewWorld(Vector2.Zero);
        var trigger = new GameObject("trigger");
        if (growth == Growth.CoinScaledInPlace) trigger.AddComponent<CircleCollider2D>().isTrigger = true;
        else trigger.AddComponent<BoxCollider2D>().isTrigger = true;
        trigger.AddComponent<Grower>().growth = growth;
        var log = trigger.Listen();
        // Just out of reach of the small trigger (0.5 units from its centre to its edge), well inside the grown one.
        PhysicsScene.Box("block", new Vector2(0.9f, 0f), new Vector2(0.5f, 0.5f), RigidbodyType2D.Kinematic);

        rt.Run(60);

        Assert.Equal(["trigger block", "trigger block", "trigger block"], log.heard);
    }
}
