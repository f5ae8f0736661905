/*
 * Drives each HookThrower subclass through simulated taps on a CatRig and judges it by ropeActive
 * and by the object tagged Hook in the scene. Kinds pairs a thrower's name with its controller and
 * hook template, and Make assembles the cat from that entry. A first tap throws and the next lets
 * go, so many tests tap twice. The dead, Freeze and paused flags are static and the hook is found
 * by tag, so a Setup does not isolate that state.
 */
using Clawhook.Engine;
using Clawhook.Game;
using Clawhook.Game.Tests.Player;

namespace Clawhook.Game.Tests.Hooks;

/// <summary>
/// The cats' own throwers, each on a cat with the controller whose flags it reads and with that
/// cat's hook from the content: the tap band, the reach over the floor, the refusals, the sounds
/// and the way each copy is drawn.
/// </summary>
public class GatedThrowerTests
{
    /// <summary>Thrower, its cat's controller, the hook template it throws.</summary>
    static readonly Dictionary<string, (Type controller, string hook)> Kinds = new()
    {
        ["throwhook"] = (typeof(PlayerScript), "Hook"),
        ["CatHook"] = (typeof(PlayerScript), "Hook_santa"),
        ["AstralHook"] = (typeof(PlayerScript), "Hook_astral"),
        ["AnotherHook"] = (typeof(AnotherPlayerScript), "Hook_nyan"),
        ["SunHook"] = (typeof(SunCatScript), "Hook_sun"),
        ["StandHook"] = (typeof(JoCatScript), "Hook_engineer"),
    };

    /// <summary>
    /// Everything a test needs after Make: the rig for tapping, the cat, and the thrower whose
    /// ropeActive is checked.
    /// </summary>
    sealed record Setup(CatRig rig, GameObject cat, HookThrower thrower)
    {
        /// <summary>
        /// Searched anew on each read, so it turns null once the hook is gone. A test that must
        /// recognise one particular copy has to keep it in a local.
        /// </summary>
        public GameObject? Hook => GameObject.FindWithTag("Hook");
    }

    /// <summary>
    /// Builds a weightless cat ready to throw. The name must be a key of Kinds and also a class in
    /// the game assembly's Clawhook.Game namespace, since the component is created by reflection; a
    /// name missing from Kinds throws at the lookup.
    /// </summary>
    static Setup Make(string thrower, Vector3? at = null)
    {
        var rig = new CatRig();
        var (controller, hook) = Kinds[thrower];
        var cat = new GameObject("Cat") { tag = "Player" };
        cat.transform.position = at ?? Vector3.Zero;
        var body = cat.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        cat.AddComponent<BoxCollider2D>();
        cat.AddComponent(controller);
        var throws = (HookThrower)cat.AddComponent(Boot.GameAssembly.GetType("Clawhook.Game." + thrower)!);
        throws.hook = rig.rt.Assets.Templates.Get(hook);
        rig.Settle(body);
        return new Setup(rig, cat, throws);
    }

    /// <summary>The edges themselves, exactly: a screen round trip would blur them by a rounding.</summary>
    [Theory]
    [InlineData(-17f, false)]
    [InlineData(-16.999f, true)]
    [InlineData(16f, false)]
    [InlineData(15.999f, true)]
    public void TheBandIsStrictlyBetweenTheLowerMarkerPlusThreeAndTheUpperMinusOne(float y, bool inside)
    {
        // Markers at −20 and 17 give the open band −17 to 16, so both edge values are refused and
        // values 0.001 inside are accepted.
        var low = new GameObject("Low");
        low.transform.position = new Vector3(0f, -20f, 0f);
        var high = new GameObject("High");
        high.transform.position = new Vector3(0f, 17f, 0f);
        Assert.Equal(inside, TapBand.Holds(low, high, y));
        // With no lower marker nothing is in the band, not even the heights accepted with both
        // markers.
        Assert.False(TapBand.Holds(null, high, y));
    }

    /// <summary>
    /// Tests both signs because the reach is symmetric about x = 0, with 9 itself outside.
    /// </summary>
    [Theory]
    [InlineData(9f, false)]
    [InlineData(-9f, false)]
    [InlineData(8.999f, true)]
    [InlineData(-8.999f, true)]
    public void TheReachIsStrictlyInsideNineUnitsOfTheMiddle(float x, bool inside) => Assert.Equal(inside, TapBand.InReach(x));

    /// <summary>
    /// These taps go through the screen, so the rows stand 0.05 to either side of each edge instead
    /// of on it.
    /// </summary>
    [Theory]
    [InlineData(CatRig.BandLow - 0.05f, false)]
    [InlineData(CatRig.BandLow + 0.05f, true)]
    [InlineData(CatRig.BandHigh + 0.05f, false)]
    [InlineData(CatRig.BandHigh - 0.05f, true)]
    public void OnlyTapsInsideTheBandThrow(float y, bool throws)
    {
        var s = Make("CatHook");
        s.rig.Tap(new Vector2(2f, y));
        Assert.Equal(throws, s.thrower.ropeActive);
        Assert.Equal(throws, s.Hook is not null);
    }

    /// <summary>
    /// The CatHook and AstralHook rows lie beyond nine units and still throw, which shows that the
    /// reach limit belongs only to the other three throwers here.
    /// </summary>
    [Theory]
    [InlineData("AnotherHook", 9.05f, false)]
    [InlineData("AnotherHook", -9.05f, false)]
    [InlineData("AnotherHook", 8.95f, true)]
    [InlineData("SunHook", 9.05f, false)]
    [InlineData("SunHook", -8.95f, true)]
    [InlineData("StandHook", -9.05f, false)]
    [InlineData("StandHook", 8.95f, true)]
    [InlineData("CatHook", 9.05f, true)]
    [InlineData("AstralHook", -9.5f, true)]
    public void TheGlidersThrowOnlyOverTheFloor(string thrower, float x, bool throws)
    {
        var s = Make(thrower);
        s.rig.Tap(new Vector2(x, 5f));
        Assert.Equal(throws, s.thrower.ropeActive);
    }

    /// <summary>
    /// Crosses five throwers with three reasons, giving 15 rows; throwhook is left out.
    /// </summary>
    public static TheoryData<string, string> Refusals()
    {
        var data = new TheoryData<string, string>();
        foreach (var thrower in Kinds.Keys.Where(k => k != "throwhook"))
            foreach (var why in new[] { "dead", "frozen", "paused" }) data.Add(thrower, why);
        return data;
    }

    /// <summary>A refusal leaves the thrower as it is: an idle one does not throw, a hook that is out stays out.</summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void ADeadOrFrozenCatOrAPausedGameNeitherThrowsNorLetsGo(string thrower, string why)
    {
        var s = Make(thrower);
        // This throw happens with all flags clear, so there is a hook out for the first refusal to
        // protect.
        s.rig.Tap(new Vector2(1f, 6f));
        var hook = s.Hook!;
        var flags = Kinds[thrower].controller;
        // Switches the chosen reason on or off. The dead and Freeze fields are static on the cat's
        // own controller, hence the null target; pausing is one switch for all cats.
        void Set(bool on)
        {
            if (why == "paused") Pause.Paused = on;
            else flags.GetField(why == "dead" ? "dead" : "Freeze")!.SetValue(null, on);
        }

        Set(true);
        s.rig.Tap(new Vector2(1f, 6f));
        Assert.True(s.thrower.ropeActive);
        Assert.False(hook.IsMissing());

        // Once the flag is cleared the same tap lets go, which proves that the flag and not the
        // tap's position caused the refusal. The thrower is then idle for the second half.
        Set(false);
        s.rig.Tap(new Vector2(1f, 6f));
        Assert.False(s.thrower.ropeActive);
        Set(true);
        s.rig.Tap(new Vector2(1f, 6f));
        Assert.False(s.thrower.ropeActive);
        Assert.Null(s.Hook);
    }

    [Fact]
    public void EachThrowerReadsOnlyItsOwnCatsFlags()
    {
        var s = Make("AnotherHook");
        // Both flags belong to other cats' controllers; a thrower reading either of them would
        // refuse the tap below.
        PlayerScript.dead = true;
        SunCatScript.Freeze = true;
        s.rig.Tap(new Vector2(1f, 6f));
        Assert.True(s.thrower.ropeActive);
    }

    /// <summary>
    /// The counts cover one throw and one release: none for throwhook, one for a sound on throwing
    /// only, two when letting go sounds as well.
    /// </summary>
    [Theory]
    [InlineData("throwhook", 0)]
    [InlineData("CatHook", 1)]
    [InlineData("AstralHook", 1)]
    [InlineData("AnotherHook", 1)]
    [InlineData("SunHook", 2)]
    [InlineData("StandHook", 1)]
    public void OnlyTheSunHookSoundsWhenLettingGo(string thrower, int hookSounds)
    {
        var s = Make(thrower);
        s.rig.Tap(new Vector2(1f, 6f));
        s.rig.Tap(new Vector2(1f, 6f));
        Assert.False(s.thrower.ropeActive);
        Assert.Equal(hookSounds, s.rig.PlayedCount("Hook"));
    }

    [Theory]
    [InlineData(6f, 6f)]
    [InlineData(-5f, 2f)]
    [InlineData(0f, -10f)]
    public void TheAstralHookFliesUnturnedWhereTheStandardOneIsAimed(float x, float y)
    {
        var astral = Make("AstralHook");
        astral.rig.Tap(new Vector2(x, y));
        // Read before the second Make, because Hook searches by tag and would not tell the astral
        // copy from the aimed one.
        Assert.Equal(0f, astral.Hook!.transform.eulerAngles.Z, 3);

        var aimed = Make("CatHook");
        aimed.rig.Tap(new Vector2(x, y));
        Assert.NotEqual(0f, aimed.Hook!.transform.eulerAngles.Z, 1);
    }

    [Fact]
    public void TheStandHookMirrorsEachCopyThrownToTheLeftOfTheCat()
    {
        // The cat stands at x = 2 so that left of the cat differs from left of the origin: a tap
        // at 1.5 is positive yet must mirror.
        var s = Make("StandHook", new Vector3(2f, 0f, 0f));
        bool MirroredAfterThrowingAt(float x)
        {
            s.rig.Tap(new Vector2(x, 8f));
            bool mirrored = s.Hook!.GetComponent<SpriteRenderer>()!.flipY;
            // The second tap lets the hook go, so the next call throws a fresh copy; the mirroring
            // has to be read before it.
            s.rig.Tap(new Vector2(x, 8f));
            return mirrored;
        }

        Assert.True(MirroredAfterThrowingAt(-4f));
        Assert.False(MirroredAfterThrowingAt(5f));
        Assert.False(MirroredAfterThrowingAt(2f));       // straight above is not to the left
        Assert.True(MirroredAfterThrowingAt(1.5f));
    }

    /// <summary>The hook's controller here has no "Ready", so each sending is one warning that names it.</summary>
    [Theory]
    [InlineData(0f, 1)]       // straight above the thrower: sent at the first flight frame
    [InlineData(6f, 0)]       // aside: only on arrival
    public void TheHangingGlidersHookSaysReadyOncePerCopy(float x, int sentAtOnce)
    {
        var s = Make("StandHook");
        // Pressing already creates the copy. Splitting the tap leaves a gap before the flight in
        // which the animator can be attached, so the first sending is not missed.
        s.rig.Press(new Vector2(x, 12f));
        var animator = s.Hook!.AddComponent<Animator>();
        animator.controller = s.rig.rt.Assets.Load<AnimatorController>("cat_hero");
        static int Sent() => Log.Lines.Count(l => l.Text.Contains("'Ready'"));

        s.rig.Lift();
        Assert.Equal(sentAtOnce, Sent());
        // Long enough for the sideways hook to arrive and send its one message, while the straight
        // one must not send a second.
        s.rig.Frames(40);
        Assert.Equal(1, Sent());
    }
}
