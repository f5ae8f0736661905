namespace Clawhook.Engine;

/// <summary>The active scene as behaviours see it.</summary>
public readonly record struct Scene(string name, int buildIndex);

/// <summary>A scene loading in the background.</summary>
public sealed class AsyncOperation
{
    /// <summary>0 to 0.9 while loading, 1 once the scene is active.</summary>
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }

    /// <summary>
    /// True once the load is given up because its scene, or the immediate switch that replaced it,
    /// could not be loaded (an unknown name or bad content; the error is logged): it never finishes.
    /// A load replaced by a switch or a newer load that does happen stays false: its scene goes away.
    /// </summary>
    public bool failed { get; internal set; }

    internal readonly string sceneName;
    internal IPreparedScene? prepared;

    internal AsyncOperation(string sceneName) => this.sceneName = sceneName;
}

/// <summary>Switching scenes from a behaviour.</summary>
public static class SceneManager
{
    static SceneDirector director => Runtime.Current.Scenes;

    /// <summary>Switches at the end of this frame.</summary>
    public static void LoadScene(string name) => director.RequestSwitch(name);

    public static void LoadScene(int buildIndex) => director.RequestSwitch(director.NameAt(buildIndex));

    public static AsyncOperation LoadSceneAsync(string name) => director.LoadInBackground(name);

    public static AsyncOperation LoadSceneAsync(int buildIndex) => director.LoadInBackground(director.NameAt(buildIndex));

    public static Scene GetActiveScene() => director.Active;

    public static IReadOnlyList<string> sceneNames => director.SceneNames;

    public static int sceneCountInBuildSettings => director.SceneNames.Count;
}
