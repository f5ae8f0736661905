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
        // A number off the list, or a scene that will not load, has been logged by the engine and loads nothing.
        while (!load.isDone && !load.failed)
        {
            Log.Info(LoadingRoutine.BarValue(load.progress).ToString(CultureInfo.InvariantCulture));
            yield return null;
        }
    }
}
