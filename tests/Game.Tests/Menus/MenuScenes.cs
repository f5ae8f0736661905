/*
 * Both ways of opening a scene end in the private Open, which fills the store and installs the
 * click script; the caller then advances the game with Until and reads the result through Scene
 * and Errored.
 */
using Clawhook.Engine;

namespace Clawhook.Game.Tests.Menus;

/// <summary>The content's menu scenes played headless, with clicks scripted by frame.</summary>
static class MenuScenes
{
    public static Runtime Open(string scene, string clicks = "[]", params (string key, int value)[] stored) =>
        Open(GameContent.Play(scene), clicks, stored);

    /// <summary>The scene played from another content folder, such as a spoilt copy.</summary>
    public static Runtime OpenFrom(string contentRoot, string scene, string clicks, params (string key, int value)[] stored)
    {
        Log.Clear();
        var runtime = Boot.Create(new BootSettings { ContentRoot = contentRoot, Seed = 1 });
        runtime.RethrowExceptions = true;
        runtime.Scenes.LoadFirst(scene);
        return Open(runtime, clicks, stored);
    }

    static Runtime Open(Runtime runtime, string clicks, (string key, int value)[] stored)
    {
        // Written after the scene has been opened, so these values reach only what reads the store
        // from here on.
        foreach (var (key, value) in stored) runtime.Store.SetInt(key, value);
        runtime.InputSource = new ScriptedInput(clicks, "clicks.json", w => new Vector2(w.X, w.Y));
        return runtime;
    }

    /// <summary>
    /// The target is an absolute frame count, not a number of ticks: for a frame already reached
    /// nothing is ticked.
    /// </summary>
    public static void Until(this Runtime runtime, int frame)
    {
        while (Time.frameCount < frame) runtime.Tick(1f / 60f);
    }

    public static string Scene => SceneManager.GetActiveScene().name;

    public static bool Errored(string text) => Log.Lines.Any(l => l.Level == LogLevel.Error && l.Text.Contains(text));
}
