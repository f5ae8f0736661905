using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Physics;

/// <summary>
/// Trigger contacts with a dynamic body are kept beside Aether's contacts; they follow Aether's own
/// rules for its contacts: a hinge that keeps its two bodies apart keeps them from meeting, and
/// moving a shape from code wakes what sleeps in its reach.
/// </summary>
public class TriggerContactTests
{
    [Theory]
    [InlineData(false, "trigger hook")]
    [InlineData(true, "")]
    public void ATriggerHingedToABodyDoesNotMeetIt(bool hinged, string expected)
    {
        var rt = PhysicsScene.NewWorld(gravity: Vector2.Zero);
        var node = PhysicsScene.Box("node", Vector2.Zero, Vector2.One, RigidbodyType2D.Dynamic);
        var heard = node.Listen();
        var hook = PhysicsScene.Box("hook", new Vector2(0.3f, 0f), Vector2.One, RigidbodyType2D.Dynamic, trigger: true);
        if (hinged) hook.AddComponent<HingeJoint2D>().connectedBody = node.Body();

        rt.Run(5);

        Assert.Equal(expected, string.Join(", ", heard.heard));
    }

    [Fact]
    public void ATriggerMovedFromCodeWakesABodySleepingInItsReach()
    {
        var rt = PhysicsScene.NewWorld();
        PhysicsScene.Box("floor", Vector2.Zero, new Vector2(10f, 1f));
        var cat = PhysicsScene.Box("cat", new Vector2(0f, 1f), Vector2.One, RigidbodyType2D.Dynamic);
        var zone = PhysicsScene.Box("zone", new Vector2(0f, 1f), new Vector2(3f, 3f), trigger: true);
        rt.Run(200);
        Assert.False(cat.Body().body!.Awake, "the cat should have fallen asleep on the floor");

        zone.transform.position = new Vector3(0.5f, 1f, 0f);
        rt.Run(1);

        Assert.True(cat.Body().body!.Awake);
    }
}
