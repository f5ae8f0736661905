using Clawhook.Engine;
using Clawhook.Game.Tests.Tower;

namespace Clawhook.Game.Tests.Run;

/// <summary>The play screen's states: running, paused, the exit question and dead, and the ways between them.</summary>
public class PauseTests
{
    /// <summary>
    /// Each step is followed by a frame: "pause", "resume", "no" (dismiss the exit question) are the
    /// buttons; "back" presses Escape; "die" sets the cat's dead flag; "blur" and "focus" are the window.
    /// Expected: pause menu, pause button, exit question, dead panel shown; time scale; Paused.
    /// </summary>
    [Theory]
    [InlineData("pause", RuntimePlatform.Android, true, false, false, false, 0f, true)]
    [InlineData("pause resume", RuntimePlatform.Android, false, true, false, false, 1f, false)]
    [InlineData("back", RuntimePlatform.Android, false, true, true, false, 0f, true)]
    [InlineData("back", RuntimePlatform.Desktop, false, true, false, false, 1f, false)]
    [InlineData("back no", RuntimePlatform.Android, false, true, false, false, 1f, false)]
    [InlineData("pause back no", RuntimePlatform.Android, false, true, false, false, 1f, false)]
    [InlineData("die", RuntimePlatform.Android, false, false, false, true, 1f, false)]
    [InlineData("die back", RuntimePlatform.Android, false, false, true, true, 0f, true)]
    [InlineData("die back no", RuntimePlatform.Android, false, false, false, true, 1f, false)]
    [InlineData("blur", RuntimePlatform.Desktop, true, false, false, false, 0f, true)]
    [InlineData("blur focus", RuntimePlatform.Desktop, true, false, false, false, 0f, true)]
    [InlineData("blur focus resume", RuntimePlatform.Desktop, false, true, false, false, 1f, false)]
    [InlineData("die blur", RuntimePlatform.Desktop, false, false, false, true, 1f, false)]
    [InlineData("back blur", RuntimePlatform.Android, false, true, true, false, 0f, true)]
    public void ButtonsKeysDeathAndFocusMoveThePlayScreenBetweenItsStates(string steps, RuntimePlatform platform,
        bool pauseMenu, bool pauseButton, bool exitMenu, bool deadPanel, float timeScale, bool paused)
    {
        var screen = PlayScreen.Start(platform);
        foreach (var step in steps.Split(' ')) screen.Do(step);

        Assert.Equal(pauseMenu, screen.Pause.PauseMenu!.activeSelf);
        Assert.Equal(pauseButton, screen.Pause.PauseButton!.activeSelf);
        Assert.Equal(exitMenu, screen.Pause.ExitMenu!.activeSelf);
        Assert.Equal(deadPanel, screen.Pause.DeadPanel!.activeSelf);
        Assert.Equal(timeScale, Time.timeScale);
        Assert.Equal(paused, Pause.Paused);
    }

    /// <summary>Restart and map leave from the pause menu or the exit question, so the next scene must not start frozen.</summary>
    [Theory]
    [InlineData("pause", "restart", "Scene2", "Scene2")]
    [InlineData("pause back", "restart", "Scene2", "Scene2")]
    [InlineData("pause", "restart", "", "Scene1")]
    [InlineData("die", "restart", "Scene1", "Scene1")]
    [InlineData("pause", "map", "Scene2", "Map")]
    [InlineData("die", "map", "Scene2", "Map")]
    public void RestartAndMapStartTheNextSceneRunningWithALivingCat(string before, string leave, string chosen, string next)
    {
        var screen = PlayScreen.Start(RuntimePlatform.Android, "Scene1", "Scene2", "Map");
        ProgressStore.SetString(Keys.LoadScene, chosen);
        foreach (var step in before.Split(' ')) screen.Do(step);

        screen.Do(leave);
        screen.Frames(2);

        Assert.Equal(next, SceneManager.GetActiveScene().name);
        Assert.Equal(2, screen.Builds);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(Pause.Paused);
        Assert.False(PlayerScript.dead);
        Assert.True(Time.deltaTime > 0f);
    }

    /// <summary>
    /// A scene load and a pause asked in one frame ("+" joins them): the load wins, whichever comes
    /// first in the frame. Buttons are pressed before the frame's updates; "exit" is a level exit
    /// whose update comes after the pause screen's and loads Scene2. A window still out of focus
    /// pauses the new scene with its own menu. Dismissing the exit question while pressing back
    /// asks the question again. Expected: scene, pause menu, exit question, time scale, Paused.
    /// </summary>
    [Theory]
    [InlineData("pause", "restart+back", "Scene2", false, false, 1f, false)]
    [InlineData("die", "restart+back", "Scene2", false, false, 1f, false)]
    [InlineData("pause", "map+back", "Map", false, false, 1f, false)]
    [InlineData("pause", "restart+blur", "Scene2", true, false, 0f, true)]
    [InlineData("die", "map+blur", "Map", true, false, 0f, true)]
    [InlineData("resume", "back+exit", "Scene2", false, false, 1f, false)]
    [InlineData("resume", "blur+exit", "Scene2", true, false, 0f, true)]
    [InlineData("back", "no+back", "Scene1", false, true, 0f, true)]
    public void ASceneLoadAskedInTheFrameOfAPauseWins(string before, string together, string next,
        bool pauseMenu, bool exitMenu, float timeScale, bool paused)
    {
        var screen = PlayScreen.Start(RuntimePlatform.Android, "Scene1", "Scene2", "Map");
        ProgressStore.SetString(Keys.LoadScene, "Scene2");
        screen.Do(before);

        screen.Do(together);
        screen.Frames(1);

        Assert.Equal(next, SceneManager.GetActiveScene().name);
        Assert.Equal(pauseMenu, screen.Pause.PauseMenu!.activeSelf);
        Assert.Equal(exitMenu, screen.Pause.ExitMenu!.activeSelf);
        Assert.Equal(timeScale, Time.timeScale);
        Assert.Equal(paused, Pause.Paused);
        Assert.False(PlayerScript.dead);
    }

    [Fact]
    public void WithNoMapSceneTheMapButtonLogsTheEngineErrorAndTheGameRunsOn()
    {
        var screen = PlayScreen.Start(RuntimePlatform.Android, "Scene1");
        screen.Do("pause");

        screen.Do("map");

        Assert.Equal("Scene1", SceneManager.GetActiveScene().name);
        Assert.Equal(1, screen.Builds);
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("Scene 'Map' couldn't be loaded"));
        Assert.False(screen.Pause.PauseMenu!.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(Pause.Paused);
    }

    /// <summary>Dead, the balance is written every frame; alive, the exit question writes it, so quitting keeps it either way.</summary>
    [Theory]
    [InlineData(true, 7)]
    [InlineData(false, 0)]
    public void WhileTheCatIsDeadTheBalanceIsWrittenEveryFrameSoItSurvivesQuitting(bool dead, int storedBalance)
    {
        var screen = PlayScreen.Start(RuntimePlatform.Android);
        var services = new SignOutServices();
        GameServices.current = services;
        for (int i = 0; i < 7; i++) Score.AddPoint();
        if (dead) screen.Do("die");
        screen.Frames(3);
        Assert.Equal(storedBalance, screen.Runtime.Store.GetInt(Keys.ScoreAmount));

        screen.Do("back");
        screen.Pause.CloseTheGame();

        Assert.Equal(7, screen.Runtime.Store.GetInt(Keys.ScoreAmount));
        Assert.Equal(new[] { "signed out while the game ran" }, services.Calls);
        Assert.True(screen.Runtime.Host.quitRequested);
    }

    [Fact]
    public void ASceneStartsWithEveryCatAliveWhateverTheLastSceneLeft()
    {
        var screen = PlayScreen.Start(RuntimePlatform.Android, "Scene1", "Scene2");
        screen.Do("die");
        ProgressStore.SetString(Keys.LoadScene, "Scene2");
        SceneManager.LoadScene("Scene2");
        screen.Frames(1);
        Assert.True(PlayerScript.dead);

        screen.Frames(1);

        Assert.False(PlayerScript.dead);
        Assert.False(screen.Pause.DeadPanel!.activeSelf);
    }

    /// <summary>A scene that holds the time scale (SlowMo) undoes a pause at its next frame, though the menu stays and Paused holds.</summary>
    [Fact]
    public void SlowMoOverridesAPauseOnItsNextTick()
    {
        var screen = PlayScreen.Start(RuntimePlatform.Android);
        new GameObject("SlowMo").AddComponent<SlowMo>();
        screen.Frames(1);

        screen.Pause.PauseGame();
        Assert.Equal(0f, Time.timeScale);
        screen.Frames(1);

        Assert.Equal(1f, Time.timeScale);
        Assert.True(Pause.Paused && screen.Pause.PauseMenu!.activeSelf);
        screen.Frames(1);
        Assert.True(Time.deltaTime > 0f);
    }

    sealed class SignOutServices : IGameServices
    {
        public readonly List<string> Calls = new();
        public void ReportScore(long score, string leaderboardId, Action<bool> done) => done(true);
        public void UnlockAchievement(string achievementId) { }
        public void SignOut() => Calls.Add(Runtime.Current.Host.quitRequested ? "signed out after quitting" : "signed out while the game ran");
    }
}

/// <summary>
/// Scenes built in code, each a play screen: the four panels under one object carrying
/// <see cref="Pause"/> (the button shown, the rest hidden) and the run's score keeper on a label.
/// It counts its builds.
/// </summary>
sealed class PlayScreen : ISceneSource, IPreparedScene
{
    readonly string[] names;
    FrameInput input = null!;
    LateExit exit = null!;

    public Runtime Runtime { get; private set; } = null!;
    public Pause Pause { get; private set; } = null!;
    public int Builds { get; private set; }

    PlayScreen(string[] names) => this.names = names;

    public static PlayScreen Start(RuntimePlatform platform, params string[] scenes)
    {
        Log.Clear();
        var settings = new BootSettings { Platform = platform };
        Boot.Create(settings);
        var screen = new PlayScreen(scenes.Length == 0 ? new[] { "Scene1" } : scenes);
        screen.Runtime = new Runtime(screen) { Store = settings.Store, RethrowExceptions = true };
        screen.Runtime.Host.platform = platform;
        screen.input = FrameInput.On(screen.Runtime);
        screen.Runtime.Scenes.LoadFirst(screen.names[0]);
        screen.Frames(1);
        return screen;
    }

    public IReadOnlyList<string> SceneNames => names;
    public bool Exists(string name) => names.Contains(name);
    public IPreparedScene Prepare(string name) => this;

    public void Build(Runtime runtime)
    {
        Builds++;
        var screen = new GameObject("PlayUI");
        GameObject Panel(string name, bool shown)
        {
            var panel = new GameObject(name);
            panel.transform.SetParent(screen.transform);
            panel.SetActive(shown);
            return panel;
        }
        Pause = screen.AddComponent<Pause>();
        Pause.PauseButton = Panel("PauseButton", true);
        Pause.PauseMenu = Panel("PauseMenu", false);
        Pause.DeadPanel = Panel("DeadPanel", false);
        Pause.ExitMenu = Panel("ExitMenu", false);
        var label = new GameObject("ScoreText");
        label.transform.SetParent(new GameObject("Hud").transform);
        label.AddComponent<Score>();
        exit = new GameObject("Exit").AddComponent<LateExit>();
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Runtime.Tick(1f / 60f);
    }

    /// <summary>One step, or several joined by "+" in the same frame, then the frame.</summary>
    public void Do(string steps)
    {
        var together = steps.Split('+');
        foreach (var step in together) Apply(step);
        Frames(1);
        if (together.Contains("back")) input.Next(s => s.SetKey(KeyCode.Escape, false));
    }

    /// <summary>A key still held from the step before lifts first, so it goes down in this frame.</summary>
    static void PressAgain(InputState state, KeyCode key)
    {
        state.SetKey(key, false);
        state.SetKey(key, true);
    }

    void Apply(string step)
    {
        switch (step)
        {
            case "pause": Pause.PauseGame(); break;
            case "resume": Pause.ResumeGame(); break;
            case "no": Pause.DontCloseTheGame(); break;
            case "restart": Pause.Restart(); break;
            case "map": Pause.GoToMap(); break;
            case "die": PlayerScript.dead = true; break;
            case "blur": Runtime.Host.focused = false; break;
            case "focus": Runtime.Host.focused = true; break;
            case "back": input.Next(s => PressAgain(s, KeyCode.Escape)); break;
            case "exit": exit.loadInThisFrame = "Scene2"; break;
            default: throw new ArgumentException($"no step '{step}'");
        }
    }
}

/// <summary>A level exit made after the pause screen, so its update loads a scene later in the frame than the back key.</summary>
sealed class LateExit : Behaviour
{
    public string? loadInThisFrame;

    public override void Update()
    {
        if (loadInThisFrame is null) return;
        SceneManager.LoadScene(loadInThisFrame);
        loadInThisFrame = null;
    }
}
