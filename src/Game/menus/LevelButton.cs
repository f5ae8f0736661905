using System.Collections;

namespace Clawhook.Game;

/// <summary>A button of the map that enters one level behind the loading screen.</summary>
public sealed class LevelButton : Behaviour
{
    public string levelName = "";
    public GameObject? LoadingScreen;
    public Slider? slider;

    /// <summary>The last scene chosen, put back if this level cannot be loaded.</summary>
    string keptScene = "";

    public void LoadLevel()
    {
        keptScene = ProgressStore.GetString(Keys.LoadScene);
        ProgressStore.SetString(Keys.LoadScene, levelName);
        SceneManager.LoadScene(levelName);
        StartCoroutine(LoadAsynchronously());
    }

    public IEnumerator LoadAsynchronously() => LoadingRoutine.Run(LoadingScreen, slider, null, keptScene);
}
