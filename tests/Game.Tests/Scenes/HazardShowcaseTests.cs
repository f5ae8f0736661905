/*
 * Drops a cat over the showcase's ledge with the listed traps switched off, and checks that it
 * lands and stays there alive.
 */
using Clawhook.Engine;

namespace Clawhook.Game.Tests.Scenes;

/// <summary>The trap showcase played from the content, headless.</summary>
public class HazardShowcaseTests
{
    /// <summary>
    /// Each name is looked up as a root object of the scene, "/" + name, so it must match the
    /// content exactly.
    /// </summary>
    static readonly string[] traps =
    {
        "ThunderCloud", "Saw", "Axe", "Wheel", "PunchingHand", "HomingSpike", "WanderingBlock", "SnowFlake",
        "Patroller", "ResetZone", "Swallower",
    };

    [Fact]
    public void TheLedgeIsGroundTheCatLandsOnAndStandsOn()
    {
        var rt = GameContent.Play("HazardShowcase");
        foreach (var trap in traps) rt.FindByPath("/" + trap)!.SetActive(false);   // the ledge alone, not the patroller walking on it
        var ledge = rt.FindByPath("/Ledge")!;
        var cat = GameObject.FindWithTag("Player")!;
        // Three units up and three to the left; the 120 frames, two seconds, cover both the fall
        // and the standing.
        cat.transform.position = ledge.transform.position + new Vector3(-3f, 3f, 0f);

        for (int i = 0; i < 120; i++) rt.Tick(1f / 60f);

        Assert.False(PlayerScript.dead, "the cat died on the ledge");
        Assert.True(cat.activeSelf);
        Assert.InRange(cat.transform.position.Y, ledge.transform.position.Y, ledge.transform.position.Y + 2f);
    }
}
