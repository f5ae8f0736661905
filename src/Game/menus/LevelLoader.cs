using System.Collections;
using System.Globalization;

namespace Clawhook.Game;

/// <summary>Loads a scene of the scene list by its number in the background, with no screen: the progress goes to the log.</summary>
public sealed class LevelLoader : Behaviour
{
    public void LoadLevel(int sceneIndex) => StartCoroutine(LoadAsynchronously(sceneIndex));

    public IEnumerator LoadAsynchronously(int sceneIndex)
    {
        var load = SceneManager.LoadSceneAsync(sceneIndex);
        // A number off the list has been logged by the engine and loads nothing.
        if (sceneIndex < 0 || sceneIndex >= SceneManager.sceneCountInBuildSettings) yield break;
        while (!load.isDone)
        {
            Log.Info(LoadingRoutine.BarValue(load.progress).ToString(CultureInfo.InvariantCulture));
            yield return null;
        }
    }
}
