using Clawhook.Engine;

namespace Clawhook.Game.Tests.Menus;

public class LoadingBarTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.45f, 0.5f)]
    [InlineData(0.9f, 1f)]
    [InlineData(1f, 1f)]
    public void TheBarIsTheProgressOverNineTenthsClamped(float progress, float bar) =>
        Assert.Equal(bar, LoadingRoutine.BarValue(progress), 5);

    /// <summary>A world chosen on the chooser loads in the background only: the bar is seen empty, then full, then the world opens.</summary>
    [Fact]
    public void TheBarMovesOnScreenWhileAWorldLoads()
    {
        const string clicks = """[{"frame": 10, "click": "/Canvas/PlayButton"}]""";
        var runtime = MenuScenes.Open("LevelChose", clicks);
        var loading = runtime.FindByPath("/Canvas/LoadingScreen")!;
        var bar = runtime.FindByPath("/Canvas/LoadingScreen/Bar")!.GetComponent<Slider>()!;
        var drawn = new List<float>();
        // A frame is drawn before its end, where the new scene takes over: the last frame of the chooser shows its bar too.
        while (MenuScenes.Scene == "LevelChose" && Time.frameCount < 20)
        {
            runtime.Tick(1f / 60f);
            if (loading.activeSelf) drawn.Add(bar.value);
        }
        Assert.Equal(new[] { 0f, 1f }, drawn);
        Assert.False(runtime.FindByPath("/Canvas/Buttons") is { activeSelf: true });
        Assert.Equal("Scene1", MenuScenes.Scene);
        Assert.Equal("Scene1", runtime.Store.GetString(Keys.LoadScene));
    }

    /// <summary>
    /// The screenless loader logs the bar's value each frame while it loads, and stops when the load cannot
    /// happen. Asked between frames, its first step and the next frame both come before the scene is read.
    /// </summary>
    [Theory]
    [InlineData("LevelChose", "LevelChose", new[] { "0", "0", "1" })]
    [InlineData("S1Level1", "Map", new[] { "0", "0" })]
    [InlineData("", "Map", new string[0])]
    public void TheLoaderLogsTheProgressUntilTheSceneOpensOrTheLoadFails(string scene, string endsIn, string[] logged)
    {
        using var content = new BrokenContent("S1Level1");
        var runtime = MenuScenes.OpenFrom(content.Root, "Map", "[]");
        int index = scene.Length == 0 ? SceneManager.sceneCountInBuildSettings : SceneManager.sceneNames.ToList().IndexOf(scene);
        new GameObject("Loader").AddComponent<LevelLoader>().LoadLevel(index);
        for (int i = 0; i < 10; i++) runtime.Tick(1f / 60f);
        Assert.Equal(endsIn, MenuScenes.Scene);
        Assert.Equal(logged, Log.Lines.Where(l => l.Level == LogLevel.Info && float.TryParse(l.Text, out _)).Select(l => l.Text));
    }
}
