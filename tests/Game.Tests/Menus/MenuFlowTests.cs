using Clawhook.Engine;

namespace Clawhook.Game.Tests.Menus;

/// <summary>The way in from a fresh store: the main menu, the tutorial's first press, the map, a level behind the loading screen.</summary>
public class MenuFlowTests
{
    [Fact]
    public void AFreshStoreOpensTheMainMenu()
    {
        Log.Clear();
        var runtime = Boot.Create(new BootSettings { ContentRoot = GameContent.Root });
        runtime.Scenes.LoadFirst(runtime.Scenes.SceneNames[0]);
        Assert.Equal("MainMenu", MenuScenes.Scene);
    }

    [Fact]
    public void TheFirstMapPressOpensTheTutorialAndTheNextOpensTheMapWhereALevelLoadsBehindTheLoadingScreen()
    {
        const string clicks = """[{"frame": 10, "click": "/Canvas/MapButton"}]""";
        var runtime = MenuScenes.Open("MainMenu", clicks);
        var loading = runtime.FindByPath("/Canvas/LoadingScreen")!;

        runtime.Until(10);
        Assert.Equal((1, 1), (runtime.Store.GetInt(Keys.isTutorComplete), runtime.Store.GetInt(Keys.ShowAds)));
        Assert.True(loading.activeSelf, "the loading screen shows in the frame of the press");
        runtime.Until(11);
        Assert.Equal("Tutorial", MenuScenes.Scene);

        // Back on the main menu, the same press now opens the map.
        SceneManager.LoadScene("MainMenu");
        runtime.Until(12);
        runtime.InputSource = new ScriptedInput("""[{"frame": 20, "click": "/Canvas/MapButton"}]""", "map.json", w => new Vector2(w.X, w.Y));
        runtime.Until(21);
        Assert.Equal("Map", MenuScenes.Scene);

        runtime.InputSource = new ScriptedInput("""[{"frame": 30, "click": "/Canvas/Scroll/Content/World1/S1Level1"}]""", "level.json", w => new Vector2(w.X, w.Y));
        var mapLoading = runtime.FindByPath("/Canvas/LoadingScreen")!;
        runtime.Until(30);
        Assert.True(mapLoading.activeSelf, "the map's loading screen was up in its last frame");
        Assert.Equal("S1Level1", runtime.Store.GetString(Keys.LoadScene));
        Assert.Equal("S1Level1", MenuScenes.Scene);
    }

    [Theory]
    [InlineData("S1Level7")]
    [InlineData("")]
    public void ALevelThatCannotBeLoadedShowsTheLoadingScreenLogsAndGivesTheMapBack(string level)
    {
        const string clicks = """[{"frame": 5, "click": "/Canvas/Scroll/Content/World1/S1Level2"}]""";
        var runtime = MenuScenes.Open("Map", clicks, (Keys.UnlockedLevels, 3));
        runtime.Store.SetString(Keys.LoadScene, "Scene1");
        runtime.FindByPath("/Canvas/Scroll/Content/World1/S1Level2")!.GetComponent<LevelButton>()!.levelName = level;
        var loading = runtime.FindByPath("/Canvas/LoadingScreen")!;

        runtime.Until(5);
        Assert.True(loading.activeSelf);
        Assert.True(MenuScenes.Errored($"Scene '{level}' couldn't be loaded"));
        runtime.Until(10);
        Assert.Equal("Map", MenuScenes.Scene);
        Assert.False(loading.activeSelf);
        Assert.Equal("Scene1", runtime.Store.GetString(Keys.LoadScene));
        Assert.Equal(3, runtime.Store.GetInt(Keys.UnlockedLevels));
    }

    [Fact]
    public void TheServicesButtonsSayOnScreenThatNobodyIsSignedIn()
    {
        const string clicks = """[{"frame": 5, "click": "/Canvas/AchievementsButton"}]""";
        var runtime = MenuScenes.Open("MainMenu", clicks);
        runtime.Until(5);
        var panel = runtime.FindByPath("/Canvas/Notice/Panel")!;
        Assert.True(panel.activeSelf);
        Assert.Equal(LocalGameServices.NotSignedIn, panel.GetComponentInChildren<Text>()!.text);
        runtime.Until(6 + 4 * 60);
        Assert.False(panel.activeSelf);
    }
}
