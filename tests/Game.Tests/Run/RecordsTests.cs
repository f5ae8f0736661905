/*
 * Checks what the score keeper loads, shows and writes back to the progress store at the end of a
 * run. A test first fills a store, then starts a runtime on it through RunFixture, makes the
 * keeper and ticks one frame before it changes anything. Points and floors go in through static
 * calls on Score, while the end of the run comes from destroying the keeper's object or leaving
 * its scene. Results are read from the store itself, from the order of writes a RecordingStore
 * keeps, or from the labels.
 */
using Clawhook.Engine;

namespace Clawhook.Game.Tests.Run;

public class RecordsTests
{
    static RecordingStore StoreWith(int balance, int record, int best)
    {
        var store = new RecordingStore();
        store.SetInt("ScoreAmount", balance);
        store.SetInt("MaxFloor", record);
        store.SetInt("highScore", best);
        // Seeding goes through the same SetInt that records writes, so the list is emptied here;
        // otherwise the three seeded keys would stand in front of the game's own writes and break
        // the order checks.
        store.Writes.Clear();
        return store;
    }

    /// <summary>
    /// The start values make all three results move: 3 points beat the best run of 2, 4 floors beat
    /// the record of 3, and the balance becomes 10 + 3 = 13. The best run counts points, not
    /// floors, or it would be 4.
    /// </summary>
    [Fact]
    public void DestroyingTheKeeperWritesBestRunRecordAndBalanceInThatOrder()
    {
        var store = StoreWith(balance: 10, record: 3, best: 2);
        var rt = RunFixture.Start("Scene1", store);
        var score = RunFixture.Score();
        rt.Tick();
        for (int i = 0; i < 3; i++) Score.AddPoint();
        for (int i = 0; i < 4; i++) Score.AddFloor();

        Behaviour.Destroy(score.gameObject);
        rt.Tick();

        // The whole list is compared, so an extra write fails as well as a changed order.
        Assert.Equal(new[] { "highScore", "MaxFloor", "ScoreAmount" }, store.Writes);
        Assert.Equal(3, store.GetInt("highScore"));
        Assert.Equal(4, store.GetInt("MaxFloor"));
        Assert.Equal(13, store.GetInt("ScoreAmount"));
    }

    [Fact]
    public void ARunShorterThanTheBestKeepsTheStoredBestRun()
    {
        var store = StoreWith(balance: 0, record: 0, best: 9);
        var rt = RunFixture.Start("Scene1", store);
        var score = RunFixture.Score();
        rt.Tick();
        Score.AddPoint();

        Behaviour.Destroy(score.gameObject);
        rt.Tick();

        // One point against a best of 9: only the stored value is checked, so writing 9 again
        // would also pass.
        Assert.Equal(9, store.GetInt("highScore"));
    }

    [Theory]
    [InlineData("gotoShop", "Shop")]
    [InlineData("gotoMainMenu", "MainMenu")]
    public void TheShopAndMenuButtonsWriteBalanceAndRecordThenLeave(string button, string scene)
    {
        var store = StoreWith(balance: 20, record: 1, best: 0);
        var rt = RunFixture.Start("Scene1", store);
        var score = RunFixture.Score();
        rt.Tick();
        Score.AddPoint();
        Score.AddFloor();
        Score.AddFloor();

        // The method is found by its name as text, so it must stay public and renaming it breaks
        // this test only when it runs.
        typeof(Score).GetMethod(button)!.Invoke(score, null);

        // Checked before the next tick, while the scene has not been seen to change: the button
        // itself must store the run, not the teardown that follows.
        Assert.Equal(new[] { "ScoreAmount", "MaxFloor" }, store.Writes);
        Assert.Equal(21, store.GetInt("ScoreAmount"));
        Assert.Equal(2, store.GetInt("MaxFloor"));
        rt.Tick();
        Assert.Equal(scene, SceneManager.GetActiveScene().name);
        // The keeper sits under the canvas, so it goes with its scene and writes once more.
        Assert.True(score.IsMissing());
        Assert.Equal(new[] { "ScoreAmount", "MaxFloor", "highScore", "MaxFloor", "ScoreAmount" }, store.Writes);
    }

    /// <summary>
    /// With a record of 2, floors 1 and 2 report nothing and floors 3, 4 and 5 report once each.
    /// The service's answer decides only whether the log line appears, three times or not at all;
    /// the record ends at 5 either way.
    /// </summary>
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void EachFloorBeyondTheRecordIsReportedOnceAndKeptWhateverTheAnswer(bool taken, int logged)
    {
        var store = StoreWith(balance: 0, record: 2, best: 0);
        var rt = RunFixture.Start("S2Level4", store);
        var services = new RecordingServices(taken);
        GameServices.current = services;
        var score = RunFixture.Score();
        rt.Tick();

        for (int i = 0; i < 5; i++) Score.AddFloor();

        Assert.Equal(new[] { 3L, 4L, 5L }, services.Scores.Select(s => s.score));
        Assert.All(services.Scores, s => Assert.Equal(GPS.leaderboard_tower_kings, s.board));
        Assert.Equal(logged, RunFixture.Count("Dobavil v leaderboard"));
        Behaviour.Destroy(score.gameObject);
        rt.Tick();
        Assert.Equal(5, store.GetInt("MaxFloor"));
    }

    /// <summary>
    /// The text replaces the seeded 7 under one key. "12" reads as 12 without a warning, while
    /// "lots" reads as 0 with a warning that names the key.
    /// </summary>
    [Theory]
    [InlineData("ScoreAmount", "12", 12, false)]
    [InlineData("MaxFloor", "12", 12, false)]
    [InlineData("ScoreAmount", "lots", 0, true)]
    public void ABalanceOrRecordStoredAsTextReadsAsItsNumberAndIsWrittenBackAsANumber(string key, string text, int read, bool warned)
    {
        var store = new MemoryStore();
        store.SetInt("ScoreAmount", 7);
        store.SetInt("MaxFloor", 7);
        store.SetString(key, text);
        var rt = RunFixture.Start("Scene1", store);

        var score = RunFixture.Score();
        rt.Tick();

        Assert.Equal(read, key == "ScoreAmount" ? Score.ScoreAmount : Score.MaxFloor);
        // The other key keeps its 7, so one badly typed entry does not spoil its neighbour.
        Assert.Equal(7, key == "ScoreAmount" ? Score.MaxFloor : Score.ScoreAmount);
        Assert.Equal(warned, Log.Lines.Any(l => l.Level == LogLevel.Warning && l.Text.Contains(key)));
        Behaviour.Destroy(score.gameObject);
        rt.Tick();
        Assert.Equal(read, store.GetInt(key));
        // GetInt alone could pass on text that reads as a number, so the stored value's type is
        // checked too.
        Assert.IsType<int>(store.Snapshot().Single(p => p.Key == key).Value);
    }

    [Fact]
    public void ErasingEverythingLeavesTheRunningBalanceToBeWrittenBackByTheKeeper()
    {
        var store = new MemoryStore();
        store.SetInt("ScoreAmount", 5);
        store.SetInt("Santa", 1);
        store.SetString("LoadScene", "Scene2");
        var rt = RunFixture.Start("Scene1", store);
        var score = RunFixture.Score();
        rt.Tick();

        // This empties the store under a living keeper, which still holds the balance of 5 in
        // memory and writes it when destroyed. Santa and LoadScene read as their defaults.
        ProgressStore.DeleteAll();
        Assert.Equal(0, ProgressStore.GetInt(Keys.Santa));
        Assert.Equal("", ProgressStore.GetString(Keys.LoadScene));

        Behaviour.Destroy(score.gameObject);
        rt.Tick();
        Assert.Equal(5, store.GetInt("ScoreAmount"));
    }

    [Fact]
    public void ASaveFileThatWillNotParseStartsAFreshRunAndTheNewRecordsSurviveARestart()
    {
        var folder = Directory.CreateTempSubdirectory("clawhook-run-").FullName;
        try
        {
            // The closing brace is missing, so the JSON is cut short and the 4 must not come
            // through as a balance.
            File.WriteAllText(Path.Combine(folder, FileStore.FileName), "{ \"ScoreAmount\": 4");
            Log.Clear();
            using (var store = new FileStore(folder))
            {
                // This has to come before RunFixture.Start, which clears the log and the warning
                // with it.
                Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning);
                var rt = RunFixture.Start("Scene1", store);
                var score = RunFixture.Score();
                rt.Tick();
                Assert.Equal("Floor: 0\nCoins: 0", score.GetComponent<Text>()!.text);
                Score.AddPoint();
                Score.AddFloor();
                Behaviour.Destroy(score.gameObject);
                rt.Tick();
                store.Flush();
            }

            // Opened only after the first store is disposed, so the values come from the file. It
            // is itself disposed at the end of the try block, before the folder is deleted.
            using var restarted = new FileStore(folder);
            Assert.Equal(1, restarted.GetInt("ScoreAmount"));
            Assert.Equal(1, restarted.GetInt("MaxFloor"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheLabelsShowFloorCoinsAndRecord()
    {
        var store = new MemoryStore();
        store.SetInt("ScoreAmount", 12);
        store.SetInt("MaxFloor", 7);
        var rt = RunFixture.Start("Scene1", store);
        var score = RunFixture.Score();
        var second = new GameObject("FloorText");
        second.AddComponent<Text>();
        second.AddComponent<FloorTextButton>();
        rt.Tick();
        Assert.Equal("Floor: 0\nCoins: 12", score.GetComponent<Text>()!.text);

        Score.AddFloor();
        Score.AddPoint();
        rt.Tick();

        Assert.Equal("Floor: 1\nCoins: 13", score.GetComponent<Text>()!.text);
        // Floor 1 is below the record of 7, so the second label keeps showing the stored record.
        Assert.Equal("Floor: 1\nRecord:7", second.GetComponent<Text>()!.text);
    }
}
