using Clawhook.Engine;
using Xunit.Abstractions;

namespace Clawhook.Game.Tests.Levels;

/// <summary>
/// Every level of the first world can be finished: a recorded climb, played headless from a fresh
/// store, reaches the exit under the roof. The exit asks for the next level, unlocks it and
/// switches to it, and the floor counter has counted the level's floors on the way. A level that
/// changes so that its climb no longer gets through fails here: record the climb again.
/// </summary>
public class LevelFinishTests(ITestOutputHelper output)
{
    /// <summary>Frames the climb may take after its last event to reach the exit.</summary>
    const int Slack = 600;

    /// <summary>The seed the climbs were recorded with: the game's own default.</summary>
    const int RecordedSeed = 0;

    public static TheoryData<string, string, int, int> Levels => new()
    {
        // level, the level its exit leads to, the unlock it raises, the floors on the way
        { "S1Level1", "S1Level2", 1, 3 },
        { "S1Level2", "S1Level3", 2, 3 },
        { "S1Level3", "S1Level4", 3, 4 },
        { "S1Level4", "S1Level5", 4, 4 },
        { "S1Level5", "S1Level6", 5, 4 },
        { "S1Level6", "S1Level7", 6, 4 },
        { "S1Level7", "S1Level8", 7, 5 },
        { "S1Level8", "S1Level9", 8, 5 },
        { "S1Level9", "S1Level10", 9, 6 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheRecordedClimbReachesTheExitAndOpensTheNextLevel(string level, string next, int unlock, int floors)
    {
        var runtime = GameContent.Play(level, RecordedSeed);
        Assert.Equal(0, ProgressStore.GetInt(Keys.UnlockedLevels));
        var script = Path.Combine(InputsFolder, level + ".json");
        runtime.InputSource = ScriptedInput.FromFile(script, WorldToScreen);
        int lastEvent = LastFrame(script);

        // The exit asks for the next level and the switch follows at the end of the same frame, so
        // the level's count is read frame by frame while it is still the scene played.
        bool died = false;
        int floorsCounted = 0, coins = 0;
        while (ProgressStore.GetString(Keys.LoadScene) != next && Time.frameCount < lastEvent + Slack)
        {
            runtime.Tick(1f / 60f);
            if (SceneManager.GetActiveScene().name != level) break;
            died |= CatDead.IsDead;
            floorsCounted = Score.Floor;
            coins = Score.score;
        }
        output.WriteLine($"{level}: exit at frame {Time.frameCount}, {coins} coins, {floorsCounted} floors");

        Assert.False(died, $"the cat died on the climb of {level}");
        Assert.Equal(next, ProgressStore.GetString(Keys.LoadScene));
        Assert.Equal(unlock, ProgressStore.GetInt(Keys.UnlockedLevels));
        Assert.Equal(floors, floorsCounted);
        if (File.Exists(Path.Combine(GameContent.Root, "scenes", next + ".yaml")))
            Assert.Equal(next, SceneManager.GetActiveScene().name);
        else // the boss level is made elsewhere; until it is here, the engine refuses the switch by its name
            Assert.Contains(Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains($"Scene '{next}' couldn't be loaded"));
    }

    static string InputsFolder => Path.Combine(Path.GetDirectoryName(GameContent.Root)!, "tests", "Game.Tests", "Levels", "Inputs");

    static int LastFrame(string script) =>
        System.Text.Json.JsonDocument.Parse(File.ReadAllText(script)).RootElement.EnumerateArray().Max(e => e.GetProperty("frame").GetInt32());

    static Vector2 WorldToScreen(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
