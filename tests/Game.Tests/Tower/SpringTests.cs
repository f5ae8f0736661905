/*
 * Drops a body onto the wall spring made from the real content templates and checks who gets
 * launched. SpringAndFaller boots the runtime, creates the sound table and the spring and sets the
 * body falling; the tests then tick and read speed, sprite and played sounds. Only the tag differs
 * between the body that is thrown up and those that fall through.
 */
using Clawhook.Engine;

namespace Clawhook.Game.Tests.Tower;

/// <summary>The wall springs of the endless worlds, as the content builds them.</summary>
public class SpringTests
{
    const float LaunchSpeed = 28f;

    /// <summary>A wall spring and the sound table from the content, and a body falling at the pad with a sideways speed.</summary>
    static (Runtime rt, SpriteRenderer pad, Rigidbody2D body) SpringAndFaller(string tag)
    {
        // The log is shared between tests, and the launch test fails on any line above Info, so
        // older lines have to go first.
        Log.Clear();
        var rt = Boot.Create(new BootSettings { ContentRoot = GameContent.Root });
        rt.RethrowExceptions = true;
        Behaviour.Instantiate(rt.Assets.Templates.Get("SoundTable"));
        var spring = Behaviour.Instantiate(rt.Assets.Templates.Get("SpringLeft"), new Vector3(-10.4f, 0f, 0f), Quaternion.Identity);
        var pad = spring.transform.Find("Pad")!.gameObject;

        var faller = new GameObject("Faller") { tag = tag };
        // The body starts 4 above the pad and 1 to the left. Falling at 12 or faster it needs at
        // most a third of a second, drifts about 0.67 to the right and so meets the pad near its
        // middle.
        faller.transform.position = pad.transform.position + new Vector3(-1f, 4f, 0f);
        var body = faller.AddComponent<Rigidbody2D>();
        body.mass = 5f;
        body.velocity = new Vector2(2f, -12f);
        faller.AddComponent<BoxCollider2D>().size = new Vector2(1.2f, 1.4f);
        return (rt, pad.GetComponent<SpriteRenderer>()!, body);
    }

    static string[] Played(Runtime rt) => rt.Audio.Played.Select(p => p.name).ToArray();

    [Fact]
    public void TheCatLeavesThePadUpwardKeepingItsSidewaysSpeedWhileTheSpringSquashesForAMoment()
    {
        var (rt, pad, cat) = SpringAndFaller("Player");

        // The first sound marks the launch. If none comes within 60 frames the loop ends and the
        // next assertion fails.
        int frame = 0;
        while (Played(rt).Length == 0 && frame++ < 60) rt.Tick();

        Assert.Equal(new[] { "CloudBlow" }, Played(rt));
        // At most one physics step of gravity since the launch.
        Assert.InRange(cat.velocity.Y, LaunchSpeed - 0.5f, LaunchSpeed);
        Assert.Equal(2f, cat.velocity.X, 3);
        Assert.Equal("tower/spring_1", pad.sprite!.name);

        // A third of a second is enough for the pad to return to its resting sprite and for the
        // cat to rise well over 5 units, while a second launch would show as a second sound.
        for (int i = 0; i < 20; i++) rt.Tick();

        Assert.Equal("tower/spring_0", pad.sprite!.name);
        Assert.Equal(new[] { "CloudBlow" }, Played(rt));
        Assert.True(cat.transform.position.Y > pad.transform.position.Y + 5f, "the cat did not rise off the spring");
        Assert.DoesNotContain(Log.Lines, l => l.Level != LogLevel.Info);
    }

    [Theory]
    [InlineData("Hook")]
    [InlineData("Untagged")]
    public void AnythingButTheCatFallsThroughThePadUntouchedAndSilent(string tag)
    {
        var (rt, pad, faller) = SpringAndFaller(tag);
        float padY = pad.transform.position.Y;

        // In 45 frames, 0.75 seconds, a body falling at 12 or faster covers at least 9 units, more
        // than the 6 needed to be 2 below the pad.
        for (int i = 0; i < 45; i++) rt.Tick();

        Assert.True(faller.transform.position.Y < padY - 2f, "the body did not pass the pad");
        Assert.True(faller.velocity.Y < 0f);
        Assert.Empty(Played(rt));
        Assert.Equal("tower/spring_0", pad.sprite!.name);
    }
}
