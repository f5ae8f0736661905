using System.Collections;

namespace Clawhook.Game;

/// <summary>
/// The loading screen's routine, shared by the main menu, the level buttons and the world chooser:
/// it loads the scene stored under "LoadScene" in the background and fills the bar with the load's
/// progress. A load that cannot happen (no name stored, a scene the game does not have, or one whose
/// content is bad) leaves the screen up for at least the frame in which it was asked, so the press is
/// seen, and then gives the menu back with what the button had stored put back; the engine has
/// logged why.
/// </summary>
public static class LoadingRoutine
{
    /// <summary>The engine's progress while a scene is still loading stops at 0.9; the bar is full there.</summary>
    const float LoadedProgress = 0.9f;

    public static float BarValue(float progress) => Mathf.Clamp01(progress / LoadedProgress);

    /// <param name="keptScene">What "LoadScene" held before the button wrote its own name; null when the button wrote nothing.</param>
    public static IEnumerator Run(GameObject? loadingScreen, Slider? slider, GameObject? buttonsCanvas, string? keptScene = null)
    {
        string name = ProgressStore.GetString(Keys.LoadScene);
        var load = name.Length == 0 ? null : SceneManager.LoadSceneAsync(name);
        Show(buttonsCanvas, false);
        Show(loadingScreen, true);
        if (load is null || load.failed)
        {
            // An immediate switch asked in the same frame takes this scene away before the next one.
            yield return null;
            GiveTheMenuBack(loadingScreen, buttonsCanvas, keptScene);
            yield break;
        }
        while (!load.isDone)
        {
            if (load.failed)
            {
                GiveTheMenuBack(loadingScreen, buttonsCanvas, keptScene);
                yield break;
            }
            if (slider is not null) slider.value = BarValue(load.progress);
            yield return null;
        }
    }

    static void GiveTheMenuBack(GameObject? loadingScreen, GameObject? buttonsCanvas, string? keptScene)
    {
        Show(loadingScreen, false);
        Show(buttonsCanvas, true);
        if (keptScene is not null) ProgressStore.SetString(Keys.LoadScene, keptScene);
    }

    static void Show(GameObject? obj, bool shown)
    {
        if (!obj.IsMissing()) obj!.SetActive(shown);
    }
}
