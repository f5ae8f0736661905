/*
 * Checks that pairs of layers set to ignore each other neither collide nor trigger, and that
 * changes take effect while the world runs. Boxes are dropped onto floors on chosen layers, and
 * the height where they come to rest shows which floor held them. NewWorld comes first in each
 * test, before the static Physics2D calls.
 */
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Physics;

public class LayerTests
{
    [Theory]
    [InlineData(11, 12, true)]
    [InlineData(12, 11, true)]
    [InlineData(11, 13, false)]
    public void IgnoredLayersPassThroughEachOtherFromTheNextStepOn(int ignoredA, int ignoredB, bool fallsThrough)
    {
        var rt = PhysicsScene.NewWorld();
        var floor = PhysicsScene.Box("floor", Vector2.Zero, new Vector2(10f, 1f));
        floor.layer = 12;
        var cat = PhysicsScene.Box("cat", new Vector2(0f, 3f), Vector2.One, RigidbodyType2D.Dynamic);
        cat.layer = 11;
        rt.Run(100);
        Assert.Equal(1f, cat.transform.position.Y, 1);

        // The cat already rests on the floor here, so an existing contact must give way too. The
        // pair 11 and 13 leaves the floor's layer 12 out, and the cat stays.
        Physics2D.IgnoreLayerCollision(ignoredA, ignoredB);
        rt.Run(50);

        Assert.Equal(fallsThrough, cat.transform.position.Y < -2f);
        // Asked with the layers swapped, because the setting has to hold both ways round.
        Assert.True(Physics2D.GetIgnoreLayerCollision(ignoredB, ignoredA));
    }

    [Fact]
    public void MeetingAgainAndMovingToAnIgnoredLayerTakeEffectAtRunTime()
    {
        var rt = PhysicsScene.NewWorld();
        Physics2D.IgnoreLayerCollision(11, 12);
        Physics2D.IgnoreLayerCollision(12, 13);
        PhysicsScene.Box("floor", Vector2.Zero, new Vector2(10f, 1f)).layer = 12;
        // This lower floor keeps its default layer and catches what the upper one lets through:
        // its top is at -9.5, so the unit cat rests at -9.
        PhysicsScene.Box("low", new Vector2(0f, -10f), new Vector2(10f, 1f));
        var cat = PhysicsScene.Box("cat", new Vector2(0f, 3f), Vector2.One, RigidbodyType2D.Dynamic);
        cat.layer = 11;
        rt.Run(100);
        Assert.Equal(-9f, cat.transform.position.Y, 1);

        Physics2D.IgnoreLayerCollision(11, 12, ignore: false);
        cat.transform.position = new Vector3(0f, 3f, 0f);
        rt.Run(100);
        Assert.Equal(1f, cat.transform.position.Y, 1);

        // Layers 12 and 13 were set to ignore each other at the start, so changing the cat's layer
        // alone must drop it through the upper floor.
        cat.layer = 13;
        rt.Run(100);
        Assert.Equal(-9f, cat.transform.position.Y, 1);
    }

    [Fact]
    public void ATriggerOnAnIgnoredLayerSeesNothingThere()
    {
        var rt = PhysicsScene.NewWorld();
        Physics2D.IgnoreLayerCollision(11, 12);
        var zone = PhysicsScene.Box("zone", Vector2.Zero, new Vector2(4f, 4f), RigidbodyType2D.Kinematic, trigger: true).Listen();
        zone.gameObject.layer = 11;
        PhysicsScene.Box("ignored", Vector2.Zero, Vector2.One).layer = 12;
        PhysicsScene.Box("seen", Vector2.Zero, Vector2.One).layer = 13;
        // A dynamic body on the ignored layer comes to rest inside the zone on the boxes there, so
        // pairs with and without a dynamic body are both covered.
        var falling = PhysicsScene.Box("falling", new Vector2(0f, 5f), Vector2.One, RigidbodyType2D.Dynamic);
        falling.layer = 12;

        rt.Run(100);

        Assert.Equal(new[] { "trigger seen" }, zone.heard);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void LayersOutside0To31AreRefused(int layer) =>
        Assert.Throws<ArgumentOutOfRangeException>(() =>
        {
            PhysicsScene.NewWorld();
            Physics2D.IgnoreLayerCollision(0, layer);
        });
}
