namespace Clawhook.Game;

/// <summary>
/// The play screen's keeper of the four panels (the pause button, the pause menu, the dead panel
/// and the exit question). It freezes and unfreezes the game through the time scale, shows the
/// dead panel while the cat is dead, and leaves for a restart, the map or the desktop. Its
/// operations are bound to the panels' buttons.
/// </summary>
public sealed class Pause : Behaviour
{
    /// <summary>The scene every map button opens.</summary>
    const string MapScene = "Map";

    public GameObject? PauseMenu;
    public GameObject? PauseButton;
    public GameObject? DeadPanel;
    public GameObject? ExitMenu;
    public static bool Paused;

    /// <summary>Whether the window had the focus last frame: losing it pauses, as desktop players expect.</summary>
    bool wasFocused = true;

    public override void Start() => CatDead.Clear();

    public override void Update()
    {
        if (CatDead.IsDead) ShowDeath();
        if (Application.platform == RuntimePlatform.Android && Input.GetKeyDown(KeyCode.Escape)) AskToQuit();
        PauseWhenFocusIsLost();
    }

    /// <summary>Every frame while dead: coins picked up in the run survive even if the game is then closed.</summary>
    void ShowDeath()
    {
        ProgressStore.SetInt(Keys.ScoreAmount, Score.ScoreAmount);
        Show(DeadPanel, true);
        Show(PauseButton, false);
    }

    void AskToQuit()
    {
        Score.SaveRun();
        Show(ExitMenu, true);
        Time.timeScale = 0f;
        Paused = true;
    }

    void PauseWhenFocusIsLost()
    {
        bool focused = Application.isFocused;
        if (wasFocused && !focused)
        {
            Score.SaveRun();
            if (!CatDead.IsDead && !Paused) PauseGame();
        }
        wasFocused = focused;
    }

    public void PauseGame()
    {
        Score.SaveRun();
        Show(PauseMenu, true);
        Show(PauseButton, false);
        Time.timeScale = 0f;
        Paused = true;
    }

    public void ResumeGame()
    {
        Show(PauseMenu, false);
        Show(PauseButton, true);
        Time.timeScale = 1f;
        Paused = false;
    }

    /// <summary>
    /// Plays the last chosen scene again, or this one when none has been chosen since the store
    /// was erased. The game resumes first, so the next scene never starts frozen, and a scene
    /// that cannot be loaded leaves the game running.
    /// </summary>
    public void Restart()
    {
        var scene = ProgressStore.GetString(Keys.LoadScene);
        if (scene.Length == 0) scene = SceneManager.GetActiveScene().name;
        ResumeGame();
        SceneManager.LoadScene(scene);
    }

    public void GoToMap()
    {
        ResumeGame();
        SceneManager.LoadScene(MapScene);
    }

    public void CloseTheGame()
    {
        GameServices.current.SignOut();
        Application.Quit();
    }

    /// <summary>Dismissing the exit question goes back to the game, never to a frozen screen.</summary>
    public void DontCloseTheGame()
    {
        Show(ExitMenu, false);
        ResumeGame();
    }

    /// <summary>
    /// A freeze belongs to the screen whose menu ends it. The time scale outlives scenes, so a scene
    /// that goes while frozen (the back key or a focus loss in the frame of a restart, or a level
    /// exit's load) would hand the next one a freeze with no menu: it ends here, with its screen.
    /// </summary>
    public override void OnDestroy()
    {
        if (!Paused) return;
        Time.timeScale = 1f;
        Paused = false;
    }

    static void Show(GameObject? panel, bool shown)
    {
        if (!panel.IsMissing()) panel!.SetActive(shown);
    }
}
