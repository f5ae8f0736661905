using Clawhook.Engine;
using Clawhook.Game.Tests.Run;
using Xunit.Abstractions;

namespace Clawhook.Game.Tests.Scenes;

/// <summary>The second endless world, the frozen tower, played from the content headless.</summary>
public class Scene2Tests(ITestOutputHelper output)
{
    [Fact]
    public void FiveMinutesOfCarefulClimbingCountFloorsInATowerThatNeverEndsAndNothingPilesUp() =>
        WorldClimb.FiveMinutesAreClimbable("Scene2", seed: 5, output.WriteLine);

    /// <summary>
    /// The keep's gate leads here and this world's gate on to the factory; the scene to restart stays
    /// the one chosen. Short of 150 coins the gate rides at the top of the view, so the test holds the
    /// view to bump into it; with 150 it stays where it is while the view follows the cat, and the
    /// climb leads into it.
    /// </summary>
    [Theory]
    [InlineData("Scene1", "Scene2")]
    [InlineData("Scene2", "Scene3")]
    public void TheGateWithAHundredAndFiftyCoinsLoadsTheNextWorld(string world, string next)
    {
        var rt = GameContent.Play(world);
        rt.Store.SetString(Keys.LoadScene, world);
        rt.Frames(30);
        var gate = Behaviour.FindObjectOfType<WorldGate>()!;
        KnightPosition.StopCamera = true;

        WorldClimb.IntoTheGate(rt, gate, coins: 120);   // short of 150 by more than the coins the way up may hold
        rt.Frames(120);
        Assert.Equal(world, SceneManager.GetActiveScene().name);
        Assert.False(CatDead.IsDead, "the shut gate killed the cat");

        KnightPosition.StopCamera = false;
        Score.score = 150;
        rt.Frames(1);
        WorldClimb.IntoTheGate(rt, gate, coins: 150);
        for (int i = 0; i < 180 && SceneManager.GetActiveScene().name == world; i++) rt.Tick(1f / 60f);
        Assert.Equal(next, SceneManager.GetActiveScene().name);
        rt.Frames(2);
        Assert.NotNull(GameObject.FindWithTag("Player"));
        Assert.Equal(world, rt.Store.GetString(Keys.LoadScene));
        Assert.DoesNotContain(Log.Lines, l => l.Level != LogLevel.Info);
    }
}
