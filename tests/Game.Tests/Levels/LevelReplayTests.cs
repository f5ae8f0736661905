using Clawhook.Engine;
using Xunit.Abstractions;

namespace Clawhook.Game.Tests.Levels;

/// <summary>
/// Every hand-made level can be finished: its replay under Replays/, a recorded climb from a fresh
/// store, plays back headless as <c>--replay FILE --headless --verify</c> plays it (refused over
/// changed content, then checked frame by frame and at its end). On the way the cat never dies and
/// the floor counter counts the level's floors; at the end the exit has asked for the next level,
/// unlocked it, and the next level is the scene played. A level changed so that its replay no longer
/// holds fails here: record it again from its climb (Replays/README.md), or climb it again.
/// </summary>
public class LevelReplayTests(ITestOutputHelper output)
{
    /// <summary>Coins a level holds at the least, so that collecting them is worth a detour.</summary>
    const int FewestCoins = 15;

    const string ReRecord = "dotnet run --project tools/LevelReplays -c Release --";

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
        { "S2Level1", "S2Level2", 11, 2 },
        { "S2Level2", "S2Level3", 12, 2 },
        { "S2Level3", "S2Level4", 13, 3 },
        { "S2Level4", "S2Level5", 14, 3 },
        { "S2Level5", "S2Level6", 15, 3 }, // the portal throws the cat past the first two lines
        { "S2Level6", "S2Level7", 16, 4 },
        { "S2Level7", "S2Level8", 17, 4 },
        { "S2Level8", "S2Level9", 18, 4 },
        { "S2Level9", "S2Level10", 19, 5 },
        { "S3Level1", "S3Level2", 21, 2 },
        { "S3Level2", "S3Level3", 22, 3 },
        { "S3Level3", "S3Level4", 23, 3 },
        { "S3Level4", "S3Level5", 24, 3 },
        { "S3Level5", "S3Level6", 25, 3 },
        { "S3Level6", "S3Level7", 26, 4 },
        { "S3Level7", "S3Level8", 27, 4 },
        { "S3Level8", "S3Level9", 28, 4 },
        { "S3Level9", "S3Level10", 29, 5 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheRecordedClimbReachesTheExitAndOpensTheNextLevel(string level, string next, int unlock, int floors)
    {
        var replay = Open(level);
        Assert.Equal(level, replay.header.scene);
        Assert.Empty(replay.header.store);
        var store = replay.StartingStore();
        var runtime = Start(replay, store);
        Assert.True(Behaviour.FindObjectsOfType<ScorePoint>().Length >= FewestCoins, $"{level} has too few coins");

        // The exit asks for the next level and the switch follows at the end of the same frame, so
        // the level's count is read frame by frame while it is still the scene played.
        bool died = false;
        int floorsCounted = 0, coins = 0;
        var outcome = ReplayPlayback.Play(runtime, replay, store, verify: true, afterFrame: () =>
        {
            if (SceneManager.GetActiveScene().name != level) return;
            died |= CatDead.IsDead;
            floorsCounted = Score.Floor;
            coins = Score.score;
        });
        output.WriteLine($"{level}: {outcome.framesPlayed} frames, {coins} coins, {floorsCounted} floors");

        Assert.True(outcome.difference is null, $"{level}: {outcome.difference}; if the change is meant, record it again: {ReRecord} {level}");
        Assert.False(died, $"the cat died on the climb of {level}");
        Assert.Equal(next, store.GetString(Keys.LoadScene));
        Assert.Equal(unlock, store.GetInt(Keys.UnlockedLevels));
        Assert.Equal(floors, floorsCounted);
        Assert.Equal(next, SceneManager.GetActiveScene().name);
        Assert.DoesNotContain(Log.Lines, l => l.Level is LogLevel.Warning or LogLevel.Error);
    }

    /// <summary>Read and checked as the command line reads a replay: damaged, another version's or over changed content, it is refused.</summary>
    static ReplayFile Open(string level)
    {
        try
        {
            var replay = ReplayFile.Read(Path.Combine(ReplaysFolder, level + ".replay"));
            replay.CheckMadeBy(Boot.GameAssembly.GetName().Version!.ToString(), ReplayContent.Of(GameContent.Root, replay.scenes));
            return replay;
        }
        catch (ReplayException e)
        {
            throw new ReplayException($"{level}.replay: {e.Message}; record it again: {ReRecord} {level}");
        }
    }

    /// <summary>The engine started as the replay's header says, as the command line starts it.</summary>
    static Runtime Start(ReplayFile replay, VersionedStore store)
    {
        Log.Clear();
        var runtime = Boot.Create(new BootSettings
        {
            ContentRoot = GameContent.Root,
            Store = store,
            Seed = replay.header.seed,
            Platform = replay.header.platform,
            Language = replay.header.language,
        });
        runtime.RethrowExceptions = true;
        runtime.Scenes.LoadFirst(replay.header.scene);
        return runtime;
    }

    static string ReplaysFolder => Path.Combine(Path.GetDirectoryName(GameContent.Root)!, "tests", "Game.Tests", "Levels", "Replays");
}
