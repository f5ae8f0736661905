using Clawhook.Engine;

namespace Clawhook.Game.Tests.Bosses;

/// <summary>
/// What the knight and the wizard throw in their fights waits in the pools once the scene's boss is
/// reserved, as the run's score reserves it, and what they place comes out of those pools.
/// </summary>
public class BossThrowsReservedTests
{
    /// <summary>The dying bosses throw an explosion every 0.1 s at most, each living 0.6 s: seven can live at once.</summary>
    const int Explosions = 7;

    static GameObject Template(KnightRoom room, string name) => room.Runtime.Assets.Templates.Get(name);

    static void ReserveAsTheScoreDoes(KnightRoom room, string boss)
    {
        var template = Template(room, boss);
        Behaviour.ReservePooled(template, 1);
        foreach (var thrower in template.GetComponentsInChildren<IReservesThrows>(includeInactive: true)) thrower.ReserveThrows();
    }

    [Theory]
    [InlineData("KnightBoss", new[] { "KnightArenaBottom", "KnightArenaTop", "Explosion" }, new[] { 1, 1, Explosions })]
    [InlineData("WizardBoss", new[] { "WizardLaser", "Explosion" }, new[] { 1, Explosions })]
    public void TheBossesThrowsWaitInThePools(string boss, string[] thrown, int[] waiting)
    {
        var room = new KnightRoom();
        ReserveAsTheScoreDoes(room, boss);
        Assert.Equal(waiting, thrown.Select(t => room.Runtime.PooledCount(Template(room, t))));
    }

    [Fact]
    public void TheKnightsWallsAreTheReservedCopies()
    {
        var room = new KnightRoom();
        KnightRoom.Cat(new Vector3(3f, 5f, 0f), withController: false);
        room.Frames(1);
        ReserveAsTheScoreDoes(room, "KnightBoss");
        Assert.Equal(1, room.Runtime.PooledCount(Template(room, "KnightArenaBottom")));
        room.Copy("KnightBoss", new Vector3(-0.27f, 20f, 0f));
        room.Frames(2);
        Assert.NotNull(GameObject.Find("KnightArenaBottom(Clone)"));
        Assert.Equal(0, room.Runtime.PooledCount(Template(room, "KnightArenaBottom")));
        Assert.Equal(0, room.Runtime.PooledCount(Template(room, "KnightArenaTop")));
    }

    /// <summary>The beam comes 7 s in from the wizard's pool; the mirror's good laser waits from the mirror's making and answers the beam from there.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWizardsBeamAndTheMirrorsGoodLaserAreReservedCopies(bool mirror)
    {
        var room = new KnightRoom();
        KnightRoom.Cat(new Vector3(-2.9f, -10f, 0f), withController: false);
        room.Frames(1);
        ReserveAsTheScoreDoes(room, "WizardBoss");
        var wizard = room.Copy("WizardBoss", new Vector3(-0.27f, 10f, 0f));
        var beam = Template(room, "WizardLaser");
        var good = Template(room, "GoodLaser");
        Assert.Equal(1, room.Runtime.PooledCount(beam));
        room.Seconds(5f);
        var tip = wizard.GetComponentInChildren<WizardAttack>()!.transform.position;
        if (mirror)
        {
            room.Copy("Mirror", new Vector3(tip.X, tip.Y - 8f, 0f));
            Assert.Equal(1, room.Runtime.PooledCount(good));
        }

        room.Seconds(2.05f);
        if (mirror)
        {
            Assert.NotNull(GameObject.Find("GoodLaser(Clone)"));
            Assert.Equal(0, room.Runtime.PooledCount(good));
            return;
        }
        Assert.NotNull(GameObject.Find("WizardLaser(Clone)"));
        Assert.Equal(0, room.Runtime.PooledCount(beam));
    }
}
