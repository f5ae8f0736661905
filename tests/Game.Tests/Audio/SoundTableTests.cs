/*
 * Checks AudioManager's lookup by name, its warning for a name it lacks, and its rule of one
 * instance. Fixture supplies the table, the frames and the list of sounds played.
 */
using Clawhook.Engine;
using Clawhook.Game;

namespace Clawhook.Game.Tests.Audio;

public class SoundTableTests
{
    [Fact]
    public void TheFirstEntryOfThatExactNameRestartsFromTheBeginning()
    {
        var f = new Fixture();
        f.Frames(1);
        var hook = f.Sounds.sounds.First(s => s.name == "Hook").source!;
        f.Sounds.Play("Hook");
        f.Frames(2);
        f.Sounds.Play("Hook");

        Assert.Equal(new[] { "Hook", "Hook" }, f.Played);
        Assert.True(hook.isPlaying);
        Assert.Single(f.Sounds.gameObject.GetComponents<AudioSource>(), s => s == hook);
    }

    /// <summary>
    /// "hook" differs from the existing "Hook" only in case, so it shows that the lookup is
    /// case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("hook")]
    [InlineData("Coin1")]
    public void AnUnknownNameWarnsAndPlaysNothing(string name)
    {
        var f = new Fixture();
        f.Sounds.Play(name);
        Assert.Empty(f.Played);
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Text == "звук " + name + "не найден");
    }

    [Fact]
    public void ASecondTableDestroysItselfAndTheFirstStaysTheInstance()
    {
        var f = new Fixture();
        var second = new GameObject("Second");
        second.AddComponent<AudioManager>();
        // The second table is given a frame to go; the static instance must still point at the
        // first afterwards.
        f.Frames(1);
        Assert.True(second.IsMissing());
        Assert.Same(f.Sounds, AudioManager.instance);
    }
}
