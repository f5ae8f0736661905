/*
 * Checks what Score places while frames run: a boss chosen by the scene when the coin count is
 * right, and a marker when the run nears the stored record. RunFixture starts the scene first,
 * then come the cat and the Score, and the templates are assigned before the first tick, since
 * that tick already fills the pools and may place the marker. Counts live in static members of
 * Score, which the tests set or raise between ticks. Results are read as copies of the named
 * templates.
 */
using Clawhook.Engine;

namespace Clawhook.Game.Tests.Run;

public class BossAndMarkerTests
{
    /// <summary>
    /// All three bosses and the nameplate are supplied whatever the scene, so a boss that does not
    /// appear was held back by the scene or the count and not by a missing template.
    /// </summary>
    static Score RunWithBosses(string scene, float catY = 7f)
    {
        RunFixture.Start(scene);
        RunFixture.Cat(catY);
        var score = RunFixture.Score();
        score.KnightBoss = RunFixture.Template("Knight");
        score.WizardBoss = RunFixture.Template("Wizard");
        score.BossHead = RunFixture.Template("Robot");
        score.nameplate = RunFixture.Template("Nameplate");
        return score;
    }

    /// <summary>
    /// The Scene levels want 150 and the Level10 scenes want 1. From 149, one coin gives 150 and a
    /// boss; two coins within one frame give 151, so no frame sees 150 and none comes.
    /// </summary>
    [Theory]
    [InlineData("Scene1", 149, 1, "Knight")]
    [InlineData("Scene1", 149, 2, null)]
    [InlineData("Scene1", 0, 1, null)]
    [InlineData("S1Level10", 0, 1, "Knight")]
    [InlineData("Scene2", 149, 1, "Wizard")]
    [InlineData("S2Level10", 0, 1, "Wizard")]
    [InlineData("Scene3", 149, 1, "Robot")]
    [InlineData("S3Level10", 0, 1, "Robot")]
    [InlineData("S2Level4", 149, 1, null)]
    public void ABossComesWhenTheCountStandsAtExactlyItsNumberDuringAFrame(string scene, int before, int picked, string? boss)
    {
        RunWithBosses(scene, catY: 7f);
        var rt = Runtime.Current;
        rt.Tick();
        Score.score = before;
        rt.Tick();

        for (int i = 0; i < picked; i++) Score.AddPoint();
        // The count stays at its number for all five frames, yet the check below allows a single
        // copy.
        rt.Frames(5);

        var placed = new[] { "Knight", "Wizard", "Robot" }.SelectMany(RunFixture.Copies).ToArray();
        if (boss is null)
        {
            Assert.Empty(placed);
            return;
        }
        var copy = Assert.Single(placed);
        Assert.Equal(boss + "(Clone)", copy.name);
        Assert.Equal(new Vector3(-0.27f, 27f, 0f), copy.transform.position);
    }

    /// <summary>
    /// The first tick reserves one copy of the scene's own boss and none of the others. The robot's
    /// arm carries a BossHead that throws screws, so its scene reserves two of those as well. Once
    /// the boss is placed its pool is down to 0, which shows that the copy was taken from there.
    /// </summary>
    [Theory]
    [InlineData("Scene3", "Robot")]
    [InlineData("S2Level10", "Wizard")]
    [InlineData("S1Level10", "Knight")]
    [InlineData("S2Level4", null)]
    public void TheSceneBossWaitsInItsPoolWithWhatItThrowsAndIsPlacedFromIt(string scene, string? boss)
    {
        var score = RunWithBosses(scene);
        var screw = RunFixture.Template("Screw");
        var arm = new GameObject("Arm", template: true);
        score.BossHead!.transform.AdoptCopy(arm.transform);
        arm.SetActive(false);                     // an inactive part still reserves what it throws
        arm.AddComponent<BossHead>().screw = screw;
        var rt = Runtime.Current;
        rt.Tick();

        var templates = new[] { score.KnightBoss!, score.WizardBoss!, score.BossHead! };
        // Builds one expected number per template, for example 0, 0, 1 for the robot's scene.
        Assert.Equal(templates.Select(t => t.name == boss ? 1 : 0), templates.Select(rt.PooledCount));
        Assert.Equal(boss == "Robot" ? 2 : 0, rt.PooledCount(screw));
        if (boss is null) return;

        // One coin below the number that the scene asks for, so the next AddPoint reaches it.
        Score.score = scene.StartsWith("Scene") ? 149 : 0;
        rt.Tick();
        Score.AddPoint();
        rt.Tick();

        Assert.Single(RunFixture.Copies(boss));
        Assert.Equal(0, rt.PooledCount(templates.First(t => t.name == boss)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ARecordOf0Or1PlacesTheMarkerOnTheFirstFrame40UnitsAboveTheCat(int record)
    {
        var store = new MemoryStore();
        store.SetInt("MaxFloor", record);
        RunFixture.Start("Scene3", store);
        // The cat is put at z 3 to show that the marker takes its x and its height plus 40, 5 + 40
        // = 45, but stays at z 0.
        RunFixture.Cat(5f).transform.position = new Vector3(2f, 5f, 3f);
        var score = RunFixture.Score();
        score.nameplate = RunFixture.Template("Nameplate");

        Runtime.Current.Tick();

        var marker = Assert.Single(RunFixture.Copies("Nameplate"));
        Assert.Equal(new Vector3(2f, 45f, 0f), marker.transform.position);
        Assert.False(score.numFloor);
        Runtime.Current.Frames(3);
        Assert.Single(RunFixture.Copies("Nameplate"));
    }

    /// <summary>
    /// With a record of 4, two floors leave the run two short and no marker comes; the third leaves
    /// it one short and the marker appears. By the same rule a record of 0 or 1 is near enough
    /// before any floor is climbed.
    /// </summary>
    [Fact]
    public void AHigherRecordPlacesTheMarkerOnceTheRunComesWithinOneFloorOfIt()
    {
        var store = new MemoryStore();
        store.SetInt("MaxFloor", 4);
        RunFixture.Start("Scene1", store);
        RunFixture.Cat();
        RunFixture.Score().nameplate = RunFixture.Template("Nameplate");
        var rt = Runtime.Current;

        Score.AddFloor();
        Score.AddFloor();
        rt.Frames(2);
        Assert.Empty(RunFixture.Copies("Nameplate"));

        Score.AddFloor();
        rt.Tick();
        Assert.Single(RunFixture.Copies("Nameplate"));
    }

    [Fact]
    public void ALevelSceneCountsFloorsCoinsAndTheRecordButPlacesAndShowsNothing()
    {
        var score = RunWithBosses("S2Level4");
        var rt = Runtime.Current;
        rt.Tick();

        for (int i = 0; i < 5; i++) Score.AddFloor();
        Score.AddPoint();
        rt.Frames(3);

        Assert.Equal(5, Score.Floor);
        Assert.Equal(5, Score.MaxFloor);
        Assert.Equal(1, Score.score);
        Assert.Empty(RunFixture.Copies("Nameplate"));
        Assert.Equal(0, RunFixture.Count("Hello"));
        // Still true because no marker was placed; placing one turns it false, as the test of the
        // low records shows.
        Assert.True(score.numFloor);
    }
}
