using Clawhook.Engine;
using Xunit.Abstractions;

namespace Clawhook.Game.Tests.Run;

/// <summary>
/// Every play scene played by a random player for a while per seed: nothing throws, nothing
/// logs an error the scene should not have, the game never stands frozen with no menu, the cat
/// is never lost alive out of the view, and no coin waits in memory longer than the checkpoint.
/// A finding names its seed and frame; the soak is repeatable, so it can be played again.
/// </summary>
public class PlaySoakTests(ITestOutputHelper output)
{
    static readonly int[] Seeds = { 10, 11, 12 };

    /// <summary>Frames per seed: 25 s of play.</summary>
    const int Frames = 1500;

    static readonly string[] PlayScenes =
    {
        "Scene1", "Scene2", "Scene3", "S1Level1", "S1Level2", "S1Level3", "S1Level4", "S1Level5", "S1Level6", "S1Level7",
        "S1Level8", "S1Level9", "S1Level10", "S2Level1", "S2Level2", "S2Level3", "S2Level4", "S2Level5", "S2Level6",
        "S2Level7", "S2Level8", "S2Level9", "S2Level10", "S3Level1", "S3Level2", "S3Level3", "S3Level4", "S3Level5",
        "S3Level6", "S3Level7", "S3Level8", "S3Level9", "S3Level10", "Tutorial", "HazardShowcase", "EnemyShowcase",
    };

    public static TheoryData<string> Scenes => new(PlayScenes);
    static readonly Dictionary<string, SoakReport> Soaked = new();

    static SoakReport Soak(string scene)
    {
        if (!Soaked.TryGetValue(scene, out var report)) Soaked[scene] = report = PlaySoak.Play(scene, Seeds, Frames);
        return report;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void RandomPlayNeverThrowsLogsAnErrorOrFreezesWithoutAMenu(string scene)
    {
        var report = Soak(scene);
        output.WriteLine(report.ToString());
        foreach (var lost in report.LostCats) output.WriteLine("lost cat, " + lost);

        Assert.True(report.Crashes.Count == 0, SoakReport.Findings(report.Crashes));
        Assert.True(report.Errors.Count == 0, SoakReport.Findings(report.Errors));
        Assert.True(report.Frozen.Count == 0, SoakReport.Findings(report.Frozen));
        Assert.True(report.Runs > Seeds.Length, $"no run was restarted: {report}");
        int checkpointFrames = (int)MathF.Ceiling(Score.CheckpointInterval / PlaySoak.FrameSeconds) + 1;
        Assert.True(report.LongestUnsavedFrames <= checkpointFrames, $"coins waited {report.LongestUnsavedFrames} frames for the store");
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void RandomPlayNeverLosesTheCatOutOfTheView(string scene)
    {
        var report = Soak(scene);
        output.WriteLine(report.ToString());

        Assert.True(report.LostCats.Count == 0, SoakReport.Findings(report.LostCats));
    }

    /// <summary>A play scene is one with the pause screen; a new one joins the soak or fails here.</summary>
    [Fact]
    public void TheSoakPlaysEveryPlaySceneOfTheBuildOrder()
    {
        var found = new List<string>();
        foreach (var scene in GameContent.Play(PlayScenes[0]).Scenes.SceneNames)
        {
            GameContent.Play(scene);
            if (Behaviour.FindObjectOfType<Pause>() is not null) found.Add(scene);
        }

        Assert.Equal(PlayScenes.Order(), found.Order());
    }
}
