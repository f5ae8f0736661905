using Clawhook.Engine;

namespace Clawhook.Game.Tests.Bosses;

/// <summary>The wizard, its beams and the mirror from their templates, in a room built in code.</summary>
public class WizardTests
{
    sealed class Wizard
    {
        public readonly KnightRoom Room;
        public readonly GameObject Root;
        public readonly WizardAttack Attack;
        public readonly ParticleSystem Sparkle;
        public readonly Animator Anim;

        public Wizard(bool withCat = true, bool catController = false, Vector3? catAt = null)
        {
            Room = new KnightRoom();
            if (withCat) KnightRoom.Cat(catAt ?? new Vector3(0f, -10f, 0f), catController);
            Room.Frames(1);
            Root = Room.Copy("WizardBoss", new Vector3(-0.27f, 10f, 0f));
            Attack = Root.GetComponentInChildren<WizardAttack>()!;
            Sparkle = Attack.GetComponent<ParticleSystem>()!;
            Anim = Root.GetComponentInChildren<WizardScript>()!.GetComponent<Animator>()!;
        }

        public GameObject? Beam => GameObject.Find("WizardLaser(Clone)");
    }

    [Fact]
    public void TheWizardHoversFifteenAboveTheCatAndCreepsAfterItByFixedStepsPerFrame()
    {
        var w = new Wizard(catAt: new Vector3(5f, -10f, 0f));
        w.Room.Frames(10);
        Assert.Equal(5f, w.Root.transform.position.Y, 3);
        Assert.Equal(-0.27f + (10 * 0.01f), w.Root.transform.position.X, 3);
        Assert.True(PlayerFollow.Boss2Ready);
    }

    /// <summary>
    /// With the defaults: the warning sounds and the stick sparkles 5 s in, the stick goes up at
    /// 6.3 s, the beam comes at 7 s and lasts 1 s, the sparkle goes out at 8 s; then again.
    /// </summary>
    [Fact]
    public void TheSevenSecondCycleWarnsRaisesAndFires()
    {
        var w = new Wizard();
        int Warnings() => w.Room.Played.Count(n => n == "WizardLaser");
        w.Room.Frames(60 * 5 - 2);
        Assert.Equal(0, Warnings());
        Assert.False(w.Sparkle.enableEmission);

        w.Room.Frames(4);
        Assert.Equal(1, Warnings());
        Assert.True(w.Sparkle.enableEmission);
        Assert.False(WizardAttack.LaserOn);

        w.Room.Frames(78 + 2);                   // 6.3 s
        Assert.True(WizardAttack.LaserOn);
        Assert.Equal("Raise", w.Anim.currentStateName);
        Assert.Null(w.Beam);

        w.Room.Frames(42);                       // 7 s
        Assert.NotNull(w.Beam);
        Assert.False(WizardAttack.LaserOn);
        Assert.Equal(1, Warnings());
        var beam = w.Beam!;
        w.Room.Frames(30);
        Assert.True(w.Sparkle.enableEmission);
        Assert.Equal(1, Warnings());
        w.Room.Frames(32);                       // 8 s
        Assert.True(beam.IsMissing());
        Assert.False(w.Sparkle.enableEmission);

        w.Room.Seconds(5f);                      // 13 s: the next cycle's warning
        Assert.Equal(2, Warnings());
    }

    /// <summary>Every frame of the warning keeps the stick lit, and none of them starts a routine of its own.</summary>
    [Fact]
    public void TheWarningStartsNoRoutinePerFrame()
    {
        var w = new Wizard();
        w.Room.Frames(60 * 5 + 2);
        Assert.True(w.Sparkle.enableEmission);
        int running = w.Room.Runtime.Routines.Count;
        w.Room.Frames(90);
        Assert.True(w.Sparkle.enableEmission);
        Assert.InRange(w.Room.Runtime.Routines.Count, 0, running);
    }

    [Fact]
    public void TheBeamHangsFromTheStickAndSwingsSlowlyTowardsTheCat()
    {
        var w = new Wizard(catAt: new Vector3(-6f, -10f, 0f));
        w.Room.Seconds(7.05f);
        var beam = w.Beam!;
        var stick = GameObject.FindWithTag("WizardStick")!.transform.position;
        // Anchored a frame behind the creeping, bobbing wizard.
        Assert.True(Vector2.Distance(new Vector2(stick.X + 0.4f, stick.Y + 1.5f), beam.transform.position.XY()) < 0.05f);

        float Turn() => Motion.AngleTowards(Vector3.Zero, Vector3.Transform(new Vector3(0f, -1f, 0f), beam.transform.rotation));
        float first = Turn();
        w.Room.Frames(30);
        float later = Turn();
        // The cat is down and to the left: the beam turns from straight down (-90°) that way, but only part way.
        Assert.InRange(first, -90.5f, -89f);
        Assert.InRange(later, -110f, -91f);
    }

    /// <summary>
    /// The beam that reaches the mirror is swallowed at once and a good laser goes back from the
    /// mirror, turns to the wizard and ends it: the trophy "Stick" once, the achievement, and the
    /// wizard gone 3 s later. A second good laser during those 3 s gives nothing more.
    /// </summary>
    [Fact]
    public void TheMirrorTurnsTheBeamBackAndTheGoodLaserEndsTheWizard()
    {
        var w = new Wizard(catAt: new Vector3(-2.9f, -10f, 0f));
        w.Room.Seconds(5f);
        var tip = w.Attack.transform.position;
        var mirror = w.Room.Copy("Mirror", new Vector3(tip.X, tip.Y - 8f, 0f));
        w.Room.Seconds(2.05f);

        Assert.Null(w.Beam);
        var good = GameObject.Find("GoodLaser(Clone)");
        Assert.NotNull(good);
        Assert.Equal(mirror.transform.position.XY(), good!.transform.position.XY());
        w.Room.Seconds(0.5f);
        Assert.True(PlayerFollow.WizardDead);
        Assert.False(PlayerFollow.Boss2Ready);
        Assert.Equal("Dead", w.Anim.currentStateName);
        Assert.Equal(1, w.Room.Store.GetInt(Keys.Stick));
        Assert.Equal(new[] { GPS.achievement_nice_stick }, w.Room.Services.Unlocked);

        w.Root.GetComponent<PlayerFollow>()!.OnTriggerEnter2D(KnightRoom.ColliderOf(w.Room.Copy("GoodLaser", w.Root.transform.position)));
        Assert.Single(w.Room.Store.Writes, k => k == Keys.Stick);
        Assert.Single(w.Room.Services.Unlocked);
        Assert.True(KnightRoom.Explosions > 0);
        w.Room.Seconds(3f);
        Assert.True(w.Root.IsMissing());
    }

    /// <summary>Of the two beams only the wizard's kills the cat; on the wizard only the good one counts.</summary>
    [Theory]
    [InlineData("WizardLaser", true)]
    [InlineData("GoodLaser", false)]
    public void OnlyTheWizardsOwnBeamKillsTheCat(string beam, bool kills)
    {
        var room = new KnightRoom();
        KnightRoom.Cat(new Vector3(0f, -8f, 0f));
        room.Frames(1);
        room.Copy(beam, Vector3.Zero);
        room.Frames(5);
        Assert.Equal(kills, PlayerScript.dead);
    }

    [Theory]
    [InlineData("Laser")]
    [InlineData("Player")]
    [InlineData("Untagged")]
    public void TheWizardIgnoresEverythingButTheGoodLaser(string tag)
    {
        var w = new Wizard();
        w.Room.Frames(1);
        var thing = new GameObject("Thing") { tag = tag };
        w.Root.GetComponent<PlayerFollow>()!.OnTriggerEnter2D(thing.AddComponent<BoxCollider2D>());
        w.Room.Seconds(4f);
        Assert.False(PlayerFollow.WizardDead);
        Assert.False(w.Root.IsMissing());
        Assert.Equal(0, w.Room.Store.GetInt(Keys.Stick));
    }

    /// <summary>With no cat (the error is logged once) or a dead one, the wizard never warns and never fires.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWizardWithNoCatOrADeadOneNeverFires(bool catThereButDead)
    {
        var w = new Wizard(withCat: catThereButDead);
        PlayerScript.dead = catThereButDead;
        w.Room.Seconds(20f);
        Assert.Null(w.Beam);
        Assert.DoesNotContain("WizardLaser", w.Room.Played);
        Assert.False(WizardAttack.LaserOn);
        if (!catThereButDead) Assert.Contains(Log.Lines, l => l.Level == LogLevel.Error && l.Text == "Netu object with tag 'Player'!");
    }
}
