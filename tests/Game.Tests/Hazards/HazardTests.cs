/*
 * Hands a tagged object's collider straight to the zone's OnTriggerEnter2D, so only the tag and
 * the presence of a PlayerScript decide the outcome, not a physics overlap.
 */
using Clawhook.Engine;

namespace Clawhook.Game.Tests.Hazards;

/// <summary>The reset zone puts back only the standard cat, at the start point, and changes nothing else about it.</summary>
public class HazardTests
{
    [Theory]
    [InlineData("Player", true, true)]
    [InlineData("Player", false, false)]
    [InlineData("Coin", true, false)]
    public void OnlyAStandardCatEnteringTheZoneIsPutBackAtTheStart(string enteringTag, bool standardCat, bool putBack)
    {
        var room = new HazardRoom();
        var cat = HazardRoom.Cat(new Vector3(3f, 50f, 0f));
        cat.tag = enteringTag;
        var body = cat.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        var box = cat.AddComponent<BoxCollider2D>();
        if (standardCat) cat.AddComponent<PlayerScript>();
        var start = new GameObject("Start");
        start.transform.position = new Vector3(-2f, 7f, 1.5f);
        var zone = new GameObject("Zone").AddComponent<Hazard>();
        zone.start = start;
        room.Frames(1);
        // Set after the settling frame and just before the call, so the cat has not drifted and
        // any change to the velocity would have to come from the zone.
        body.velocity = new Vector2(4f, -6f);

        zone.OnTriggerEnter2D(box);

        // The start's depth of 1.5 is compared too, so copying only x and y would fail.
        Assert.Equal(putBack ? start.transform.position : new Vector3(3f, 50f, 0f), cat.transform.position);
        Assert.Equal(new Vector2(4f, -6f), body.velocity);
        Assert.False(PlayerScript.dead);
        Assert.Empty(room.Played);
    }
}
