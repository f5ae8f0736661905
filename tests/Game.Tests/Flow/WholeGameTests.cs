using Clawhook.Engine;
using Clawhook.Game.Tests.Menus;
using Clawhook.Game.Tests.Run;

namespace Clawhook.Game.Tests.Flow;

/// <summary>
/// A new player's way through the game, headless on the real content and a progress file, with
/// a restart of the program in the middle: menu, tutorial, map, a level finished, a world bought.
/// </summary>
public sealed class WholeGameTests : IDisposable
{
    readonly string dataFolder = Directory.CreateTempSubdirectory("clawhook-whole-game-").FullName;

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);

    /// <summary>The program started on its data folder at the head of its scene order.</summary>
    Runtime Launch()
    {
        Log.Clear();
        var runtime = Boot.Create(new BootSettings { ContentRoot = GameContent.Root, Store = new FileStore(dataFolder), Seed = 1 });
        runtime.RethrowExceptions = true;
        runtime.Scenes.LoadFirst(runtime.Scenes.SceneNames[0]);
        return runtime;
    }

    static void Click(Runtime runtime, string path)
    {
        runtime.FindByPath(path)!.GetComponent<Button>()!.Click();
        runtime.Frames(2);
    }

    /// <summary>Sends the cat up into the scene's exit and lets the fade and the switch run.</summary>
    static void ClimbIntoTheExit(Runtime runtime, string leaving)
    {
        var exit = Behaviour.FindObjectOfType<TriggerOnNextLevel>()!.transform.position;
        var cat = GameObject.FindWithTag("Player")!;
        cat.transform.position = exit - new Vector3(0f, 5f, 0f);
        cat.GetComponent<Rigidbody2D>()!.velocity = new Vector2(0f, 14f);
        for (int i = 0; i < 240 && MenuScenes.Scene == leaving; i++) runtime.Tick(1f / 60f);
    }

    [Fact]
    public void ANewPlayerGoesThroughTheTutorialFinishesTheFirstLevelAndAfterARestartBuysTheSecondWorld()
    {
        var runtime = Launch();
        Assert.Equal("MainMenu", MenuScenes.Scene);

        Click(runtime, "/Canvas/MapButton");
        Assert.Equal("Tutorial", MenuScenes.Scene);
        Assert.Equal(1, runtime.Store.GetInt(Keys.isTutorComplete));

        ClimbIntoTheExit(runtime, "Tutorial");
        Assert.Equal("Map", MenuScenes.Scene);

        SceneManager.LoadScene("MainMenu");
        runtime.Frames(2);
        Click(runtime, "/Canvas/MapButton");
        Assert.Equal("Map", MenuScenes.Scene);

        Click(runtime, "/Canvas/Scroll/Content/World1/S1Level1/Unlocked");
        Assert.Equal("S1Level1", MenuScenes.Scene);
        ClimbIntoTheExit(runtime, "S1Level1");
        Assert.Equal(1, runtime.Store.GetInt(Keys.UnlockedLevels));
        runtime.Shutdown();

        runtime = Launch();
        // Coins a long run would have earned, in the store the world chooser reads.
        runtime.Store.SetInt(Keys.ScoreAmount, 650);
        SceneManager.LoadScene("Map");
        runtime.Frames(2);
        var second = runtime.FindByPath("/Canvas/Scroll/Content/World1/S1Level2")!;
        Assert.True(second.transform.Find("Unlocked")!.gameObject.activeSelf, "the level reached is open after the restart");

        SceneManager.LoadScene("LevelChose");
        runtime.Frames(3);
        // The second world's card is one card and one gap to the left of the first.
        runtime.FindByPath("/Canvas/List/Content")!.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(-700, 0);
        runtime.Frames(2);
        Click(runtime, "/Canvas/PlayButton");
        Assert.Equal((150, 1), (runtime.Store.GetInt(Keys.ScoreAmount), runtime.Store.GetInt(Keys.Scene2)));
        Click(runtime, "/Canvas/PlayButton");
        runtime.Frames(30);
        Assert.Equal("Scene2", MenuScenes.Scene);
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
    }
}
