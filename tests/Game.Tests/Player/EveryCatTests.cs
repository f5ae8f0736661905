/*
 * Runs the same scenario for each row of Roster: place the template in a small tower, hold D,
 * press in the band and check the result that belongs to the row's way of climbing. The rig
 * supplies the camera, the band markers and the input, and Tower adds the walls and the floor
 * before the cat is placed. A new cat needs a row in Roster, and a new way of climbing also needs
 * its own case in the switch, which has no default.
 */
using Clawhook.Engine;
using Clawhook.Game;

namespace Clawhook.Game.Tests.Player;

/// <summary>
/// Every playable cat, in shop panel order, from its template in the content: it lands in a small
/// tower (walls, a floor, the tap band's markers, a camera), runs right on D and climbs its own
/// way on a tap in the band.
/// </summary>
public class EveryCatTests
{
    /// <summary>
    /// The panel number only serves the message of a failed run; the template name picks the cat
    /// and the last value picks the case in the switch.
    /// </summary>
    public static TheoryData<int, string, string> Roster => new()
    {
        { 0, "CatHero", "hook" },
        { 1, "Cat_santa", "hook" },
        { 2, "Cat_elf", "hook" },
        { 3, "Cat_gingerbread", "hook" },
        { 4, "Cat_nyan", "hook" },
        { 5, "Cat_twocat", "hook" },
        { 6, "Cat_engineer", "hook" },
        { 7, "Cat_butcher", "hook" },
        { 8, "Cat_canji", "jump" },
        { 9, "Cat_cactus", "hook" },
        { 10, "Cat_sick", "portals" },
        { 11, "Cat_sun", "hook" },
        { 12, "Cat_aqua", "hook" },
        { 13, "Cat_astral", "hook" },
        { 14, "Cat_bread", "flap" },
        { 15, "Cat_tornado", "hook" },
        { 16, "Cat_orc", "hook" },
        { 17, "Cat_tomato", "hook" },
    };

    static void Tower(CatRig rig)
    {
        // Walls one unit wide, centred at ±10.5, leave their inner faces at ±10 and so a shaft 20
        // units across.
        foreach (float x in new[] { -10.5f, 10.5f })
        {
            var wall = new GameObject("Wall") { tag = "Wall" };
            wall.transform.position = new Vector3(x, 0f, 0f);
            wall.AddComponent<BoxCollider2D>().size = new Vector2(1f, 60f);
        }
        rig.Place("Ground", new Vector3(0f, -16f, 0f));
    }

    [Theory]
    [MemberData(nameof(Roster))]
    public void TheCatSpawnsRunsOnTheKeysAndClimbsItsWayOnATap(int panel, string template, string climbs)
    {
        var rig = new CatRig();
        Tower(rig);
        var cat = rig.Place(template, new Vector3(0f, 2f, 0f));
        Assert.Equal("Player", cat.tag);
        // A template with two controllers would answer each input twice.
        Assert.Single(cat.GetComponents<CatController>());
        rig.Frames(2);

        float x = cat.transform.position.X;
        rig.Keys(KeyCode.D, true);
        // With the frame that Keys runs itself, D is held for 21 frames, about 0.35 s, in which
        // the cat must cover more than 0.2 units.
        rig.Frames(20);
        rig.Keys(KeyCode.D, false);
        Assert.True(cat.transform.position.X > x + 0.2f, $"panel {panel} did not run right: {x} to {cat.transform.position.X}");

        var body = cat.GetComponent<Rigidbody2D>()!;
        // These cats keep the physics settings of their templates and are not stilled, so the flap
        // is measured as a gain over this speed and not as a fixed value.
        float rise = body.velocity.Y;
        rig.Press(new Vector2(0f, 12f));
        // The button stays down through this second frame; the portal cat would otherwise close
        // its pair again.
        rig.Frames(1);
        switch (climbs)
        {
            case "hook":
                Assert.NotNull(GameObject.FindWithTag("Hook"));
                Assert.True(cat.GetComponent<HookThrower>()!.ropeActive);
                break;
            case "jump":
                Assert.Equal(1, rig.Count("Cloud"));
                Assert.Equal(2, rig.PlayedCount("CanjiJump"));
                break;
            case "portals":
                Assert.Equal(1, rig.Count("PortalIn"));
                Assert.Equal(1, rig.Count("PortalOut"));
                break;
            case "flap":
                Assert.True(body.velocity.Y > rise + 1f, $"no flap: {rise} to {body.velocity.Y}");
                break;
        }
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
    }
}
