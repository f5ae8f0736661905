using Clawhook.Engine;

namespace Clawhook.Game.Tests.Hazards;

/// <summary>The enemy templates as a level places them, met by the standard cat through the physics, and with no cat to meet.</summary>
public class EnemyTemplateTests
{
    static GameObject StillCat(HazardRoom room, Vector3 at)
    {
        var cat = room.Place("CatHero", at);
        room.Frames(1);
        cat.GetComponent<Rigidbody2D>()!.constraints = RigidbodyConstraints2D.FreezeAll;
        return cat;
    }

    /// <summary>The shot is aimed at the cat and kills it by the cat's own rule for the tag "Bullet".</summary>
    [Theory]
    [InlineData("FlyingEye", "EyeBolt(Clone)")]
    [InlineData("FlyingCookie", "CandyShot(Clone)")]
    public void AShotFiredAtTheCatKillsItByItsTag(string shooter, string shot)
    {
        var room = new HazardRoom();
        StillCat(room, new Vector3(0f, 20f, 0f));
        room.Place(shooter, new Vector3(-4f, 28f, 0f));

        int frames = 0;
        while (!PlayerScript.dead && frames++ < 90) room.Frames(1);

        Assert.True(PlayerScript.dead, $"the {shooter}'s shot never killed the cat");
        Assert.Equal("Bullet", room.Runtime.Assets.Templates.Get(shot.Replace("(Clone)", "")).tag);
        Assert.Contains("PlayerDeath", room.Played);
    }

    /// <summary>A shot with no cat to aim at hangs still and is gone after its lifetime.</summary>
    [Theory]
    [InlineData("EyeBolt", 3f)]
    [InlineData("CandyShot", 2f)]
    public void AShotIsGoneAfterItsLifetimeHitOrMiss(string template, float lifetime)
    {
        var room = new HazardRoom();
        var shot = room.Place(template, new Vector3(0f, 10f, 0f));
        int frames = (int)(lifetime * 60f);
        room.Frames(frames - 2);
        Assert.False(shot.IsMissing());
        Assert.Equal(Vector2.Zero, shot.GetComponent<Rigidbody2D>()!.velocity);
        room.Frames(4);
        Assert.True(shot.IsMissing());
    }

    [Fact]
    public void TheCatTouchingTheCookieBreaksItIntoCrumbsForGood()
    {
        var room = new HazardRoom();
        var cookie = room.Place("FlyingCookie", new Vector3(0f, 20f, 0f));
        room.Frames(1);
        StillCat(room, new Vector3(0f, 20.5f, 0f));
        room.Frames(3);

        Assert.False(cookie.activeSelf);
        var crumbs = Assert.Single(room.Runtime.Objects, o => o.name == "CookieCrumbs(Clone)");
        Assert.Equal(new Vector3(-2f, 20f, 0f), crumbs.transform.position);
        Assert.Contains("SharkDeath", room.Played);
        Assert.False(PlayerScript.dead);
    }

    /// <summary>The block chews, every picture of the cat goes out, and the cat is dead by the block's tag.</summary>
    [Fact]
    public void TheBlockWithAnEyeSwallowsTheCatThatTouchesIt()
    {
        var room = new HazardRoom();
        var block = room.Place("BlockEye", new Vector3(0f, 20f, 0f));
        room.Frames(1);
        var cat = StillCat(room, new Vector3(0f, 22f, 0f));
        room.Frames(3);

        Assert.Equal("Chaw", block.GetComponent<Animator>()!.currentStateName);
        Assert.True(PlayerScript.dead);
        Assert.All(cat.GetComponentsInChildren<SpriteRenderer>(includeInactive: true), r => Assert.False(r.enabled));
    }

    /// <summary>
    /// With no cat, or a dead one, nothing that goes after the cat moves, turns, shoots or sounds,
    /// and nothing throws (the room rethrows every exception of a behaviour).
    /// </summary>
    [Theory]
    [InlineData("FlyingEye", false)]
    [InlineData("FlyingCookie", false)]
    [InlineData("JumpingHead", false)]
    [InlineData("WallSharkLeft", false)]
    [InlineData("WatchingEye", false)]
    [InlineData("StaringEye", false)]
    [InlineData("FlyingEye", true)]
    [InlineData("JumpingHead", true)]
    [InlineData("WallSharkRight", true)]
    [InlineData("WatchingEye", true)]
    [InlineData("StaringEye", true)]
    public void AnEnemyWithNoLiveCatDoesNothing(string template, bool deadCat)
    {
        var room = new HazardRoom();
        if (deadCat) HazardRoom.Cat(new Vector3(3f, 28.2f, 0f));
        var enemy = room.Place(template, new Vector3(0f, 28f, 0f));
        var placed = (enemy.transform.position, enemy.transform.rotation);
        PlayerScript.dead = deadCat;
        try
        {
            room.Frames(6 * 60);
            Assert.Equal(placed, (enemy.transform.position, enemy.transform.rotation));
            Assert.Empty(room.Played);
            Assert.DoesNotContain(room.Runtime.Objects, o => o.CompareTag("Bullet"));
        }
        finally { PlayerScript.dead = false; }
    }

    /// <summary>A shot that could never fly is a fault in the content: said once, as the shooter is built, and never fired.</summary>
    [Fact]
    public void AShooterWhoseShotHasNoBodyLogsItOnceAndFiresNothing()
    {
        var room = new HazardRoom();
        HazardRoom.Cat(new Vector3(0f, 0f, 0f));
        var shot = new GameObject("Bodiless");
        shot.AddComponent<Bullet>();
        shot.SetActive(false);
        var eye = new GameObject("Eye");
        eye.SetActive(false);
        eye.AddComponent<FlyingEye>().bullet = shot;
        eye.SetActive(true);

        room.Frames(11 * 60);

        var errors = Log.Lines.Where(l => l.Level == LogLevel.Error).ToList();
        var error = Assert.Single(errors);
        Assert.Contains("Bodiless", error.Text);
        Assert.Contains("Rigidbody2D", error.Text);
        Assert.Equal(3, room.Played.Count(n => n == "EyeShoot"));
        Assert.DoesNotContain(room.Runtime.Objects, o => o.name == "Bodiless(Clone)");
    }
}
