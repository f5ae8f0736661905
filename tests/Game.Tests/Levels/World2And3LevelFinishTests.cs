using Clawhook.Engine;

namespace Clawhook.Game.Tests.Levels;

/// <summary>
/// The frozen tower's and the robot factory's hand-made levels, each played headless from a fresh
/// store with the scripted climb under Inputs/ that finishes it: the cat never dies on the way, and
/// its exit records the next level, unlocks it and asks for it. A level changed so that its climb
/// no longer reaches the exit fails here; climb it again and commit the new script.
/// </summary>
public class World2And3LevelFinishTests
{
    /// <summary>Ten minutes of play at 60 frames a second: far more than the longest climb takes.</summary>
    const int MostFrames = 36000;
    /// <summary>Frames played on after the exit has asked for the next level, for the switch to happen.</summary>
    const int AfterExit = 10;
    /// <summary>Coins a level holds at the least, so that collecting them is worth a detour.</summary>
    const int FewestCoins = 15;

    public static TheoryData<string, string, int> Levels()
    {
        var levels = new TheoryData<string, string, int>();
        for (int world = 2; world <= 3; world++)
            for (int n = 1; n <= 9; n++)
                levels.Add($"S{world}Level{n}", $"S{world}Level{n + 1}", world * 10 + n - 10);
        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheScriptedClimbReachesTheExitThatUnlocksTheNextLevel(string level, string next, int unlock)
    {
        var runtime = GameContent.Play(level);
        ProgressStore.SetString(Keys.LoadScene, level);
        Assert.True(Behaviour.FindObjectsOfType<ScorePoint>().Length >= FewestCoins, $"{level} has too few coins");
        runtime.InputSource = ScriptedInput.FromFile(Script(level), ToScreen);

        bool asked = false;
        int after = 0;
        for (int frame = 0; frame < MostFrames && after < AfterExit; frame++)
        {
            runtime.Tick(1f / 60f);
            Assert.False(CatDead.IsDead, $"the cat died in {level} at frame {runtime.Clock.frameCount}");
            asked |= ProgressStore.GetString(Keys.LoadScene) == next;
            if (asked) after++;
        }

        Assert.True(asked, $"the climb of {level} never reached its exit");
        Assert.Equal(unlock, ProgressStore.GetInt(Keys.UnlockedLevels));
        bool loaded = SceneManager.GetActiveScene().name == next;
        bool refused = Log.Lines.Any(l => l.Level == LogLevel.Error && l.Text.Contains($"Scene '{next}' couldn't be loaded"));
        Assert.True(loaded || refused, $"{level}'s exit never asked for {next}");
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Warning);
    }

    static string Script(string level) =>
        Path.Combine(Path.GetDirectoryName(GameContent.Root)!, "tests", "Game.Tests", "Levels", "Inputs", level + ".json");

    /// <summary>A world point as pixels from the bottom-left of the view, as the command line converts scripted points.</summary>
    static Vector2 ToScreen(Vector3 world)
    {
        var p = Camera.main?.WorldToScreenPoint(world) ?? world;
        return new Vector2(p.X, p.Y);
    }
}
