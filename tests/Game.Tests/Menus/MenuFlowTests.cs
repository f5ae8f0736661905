/*
 * Drives the menu scenes with clicks and pointer presses scripted for fixed frames, then checks
 * which scene is active, what the store holds and whether the loading screen showed. Frame numbers
 * are absolute and keep counting across scene changes, so a later script must name frames that
 * have not yet passed. A press acts within its own frame, so the tests tick up to it to see the
 * loading screen, and a little further to see the menu that returns after a failure. The failing
 * loads set "LoadScene" beforehand and check that it comes out unchanged.
 */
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
        // The first listed scene is the one that opens, so this pins the order of the scene list
        // as well.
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
        // The first press marks the tutorial as done in its own frame; with that flag stored, the
        // same button leads to the map.
        Assert.Equal((1, 1), (runtime.Store.GetInt(Keys.isTutorComplete), runtime.Store.GetInt(Keys.ShowAds)));
        Assert.True(loading.activeSelf, "the loading screen shows in the frame of the press");
        runtime.Until(11);
        Assert.Equal("Tutorial", MenuScenes.Scene);

        // Back on the main menu, the same press now opens the map.
        SceneManager.LoadScene("MainMenu");
        // One tick lets the requested main menu take over before the new script is set for frame
        // 20.
        runtime.Until(12);
        runtime.InputSource = new ScriptedInput("""[{"frame": 20, "click": "/Canvas/MapButton"}]""", "map.json", w => new Vector2(w.X, w.Y));
        runtime.Until(21);
        Assert.Equal("Map", MenuScenes.Scene);

        runtime.InputSource = new ScriptedInput("""[{"frame": 30, "click": "/Canvas/Scroll/Content/World1/S1Level1/Unlocked"}]""", "level.json", w => new Vector2(w.X, w.Y));
        // Looked up while the map is still active, because by the end of frame 30 the level has
        // replaced it and the path would no longer lead here.
        var mapLoading = runtime.FindByPath("/Canvas/LoadingScreen")!;
        runtime.Until(30);
        Assert.True(mapLoading.activeSelf, "the map's loading screen was up in its last frame");
        Assert.Equal("S1Level1", runtime.Store.GetString(Keys.LoadScene));
        Assert.Equal("S1Level1", MenuScenes.Scene);
    }

    [Theory]
    [InlineData("S1Level11")]
    [InlineData("")]
    public void ALevelThatCannotBeLoadedShowsTheLoadingScreenLogsAndGivesTheMapBack(string level)
    {
        const string clicks = """[{"frame": 5, "click": "/Canvas/Scroll/Content/World1/S1Level2/Unlocked"}]""";
        // A stored 3 opens the second badge, so the press gets through and only the load can fail.
        var runtime = MenuScenes.Open("Map", clicks, (Keys.UnlockedLevels, 3));
        runtime.Store.SetString(Keys.LoadScene, "Scene1");
        runtime.FindByPath("/Canvas/Scroll/Content/World1/S1Level2")!.GetComponent<LevelButton>()!.levelName = level;
        var loading = runtime.FindByPath("/Canvas/LoadingScreen")!;

        runtime.Until(5);
        Assert.True(loading.activeSelf);
        // The error is due in the very frame of the press, while the loading screen has until
        // frame 10 to go away again.
        Assert.True(MenuScenes.Errored($"Scene '{level}' couldn't be loaded"));
        runtime.Until(10);
        Assert.Equal("Map", MenuScenes.Scene);
        Assert.False(loading.activeSelf);
        Assert.Equal("Scene1", runtime.Store.GetString(Keys.LoadScene));
        Assert.Equal(3, runtime.Store.GetInt(Keys.UnlockedLevels));
    }

    /// <summary>
    /// With a fresh store only the first level is open. The second badge is made to lead to the first
    /// level, a scene that exists, so a press that got through would be seen entering it.
    /// </summary>
    [Theory]
    [InlineData("S1Level2", false, false)]
    [InlineData("S1Level2/Unlocked", false, false)]
    [InlineData("S1Level2", true, false)]
    [InlineData("S1Level1/Unlocked", false, true)]
    [InlineData("S1Level1", true, true)]
    public void ALockedBadgeTakesNoPressAndAnOpenOneEntersItsLevel(string badge, bool byPointer, bool enters)
    {
        const string World1 = "/Canvas/Scroll/Content/World1/";
        var runtime = MenuScenes.Open("Map");
        runtime.FindByPath(World1 + "S1Level2")!.GetComponent<LevelButton>()!.levelName = "S1Level1";
        var loading = runtime.FindByPath("/Canvas/LoadingScreen")!;
        runtime.Until(2);
        var face = runtime.FindByPath(World1 + badge.Split('/')[0])!.GetComponent<Image>()!;
        var at = runtime.Ui.CanvasToScreen(face.canvasRect.center);
        // Both scripts end in frame 6: the pointer goes down in 5 and up in 6, and the click by
        // path comes in 6.
        runtime.InputSource = new ScriptedInput(byPointer
            ? $$"""[{"frame": 5, "pointer": "down", "screen": [{{at.X}}, {{at.Y}}]}, {"frame": 6, "pointer": "up"}]"""
            : $$"""[{"frame": 6, "click": "{{World1 + badge}}"}]""", "press.json");

        // An entered level ends the loop early; a refused press runs it to frame 12, six frames
        // after the press. Sampling after each tick catches a loading screen that is up only in
        // the map's last frame.
        bool loadingSeen = false;
        while (MenuScenes.Scene == "Map" && Time.frameCount < 12)
        {
            runtime.Tick(1f / 60f);
            loadingSeen |= loading is { activeSelf: true };
        }
        Assert.Equal(enters ? "S1Level1" : "Map", MenuScenes.Scene);
        Assert.Equal(enters, loadingSeen);
        Assert.Equal(enters ? "S1Level1" : "", runtime.Store.GetString(Keys.LoadScene));
        Assert.Equal(enters, runtime.Audio.Played.Any(p => p.name == "ClickButton"));
    }

    /// <summary>
    /// A scene that is listed but whose file is spoilt: the engine logs the fault, the load fails, and the
    /// menu comes back with the loading screen gone and "LoadScene" as it was.
    /// </summary>
    [Theory]
    [InlineData("Map", "/Canvas/Scroll/Content/World1/S1Level1/Unlocked", "S1Level1", 0)]
    [InlineData("LevelChose", "/Canvas/PlayButton", "Scene1", 0)]
    [InlineData("MainMenu", "/Canvas/MapButton", "Map", 1)]
    public void ASceneWithBadContentShowsTheLoadingScreenLogsAndGivesTheMenuBack(string menu, string button, string spoilt, int tutorDone)
    {
        using var content = new BrokenContent(spoilt);
        // The main menu's row stores the tutorial as done, since its button would otherwise open
        // the tutorial and never reach the spoilt map.
        var runtime = MenuScenes.OpenFrom(content.Root, menu, $$"""[{"frame": 5, "click": "{{button}}"}]""", (Keys.isTutorComplete, tutorDone));
        runtime.Store.SetString(Keys.LoadScene, "Scene1");
        var loading = runtime.FindByPath("/Canvas/LoadingScreen")!;

        runtime.Until(5);
        Assert.True(loading.activeSelf);
        runtime.Until(10);
        Assert.True(MenuScenes.Errored($"scenes/{spoilt}.yaml"));
        Assert.Equal(menu, MenuScenes.Scene);
        Assert.False(loading.activeSelf);
        // The pattern matches only a Buttons object that is hidden, so a menu without one passes
        // too.
        Assert.False(runtime.FindByPath("/Canvas/Buttons") is { activeSelf: false });
        Assert.Equal("Scene1", runtime.Store.GetString(Keys.LoadScene));
    }

    [Theory]
    [InlineData("Map")]
    [InlineData("LevelChose")]
    public void TheBackButtonClicksAndLeadsToTheMainMenu(string menu)
    {
        var runtime = MenuScenes.Open(menu, """[{"frame": 3, "click": "/Canvas/BackButton"}]""");
        runtime.Until(4);
        Assert.Equal("MainMenu", MenuScenes.Scene);
        Assert.Contains(runtime.Audio.Played, p => p.name == "ClickButton");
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
        // Frame 246 is 241 frames after the click, just over four seconds, by which time the
        // notice must have closed itself.
        runtime.Until(6 + 4 * 60);
        Assert.False(panel.activeSelf);
    }
}
