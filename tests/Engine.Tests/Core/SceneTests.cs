using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Core;

public class SceneTests
{
    /// <summary>Scenes built in code: each makes one object named after its scene.</summary>
    sealed class CodeScenes : ISceneSource
    {
        public IReadOnlyList<string> SceneNames { get; } = new[] { "Menu", "Level" };
        public bool Exists(string name) => SceneNames.Contains(name);
        public IPreparedScene Prepare(string name) => new Built(name);

        sealed class Built(string name) : IPreparedScene
        {
            public void Build(Runtime runtime) => new GameObject(name + "Root").AddComponent<Probe>().label = name;
        }
    }

    public SceneTests() => Probe.Journal.Clear();

    [Fact]
    public void ASwitchHappensAtTheEndOfTheFrameAndKeepsOnlyPersistentRoots()
    {
        var rt = new Runtime(new CodeScenes());
        rt.Scenes.LoadFirst("Menu");
        var keeper = new GameObject("Music");
        Behaviour.DontDestroyOnLoad(keeper);
        var child = new GameObject("child");
        child.transform.SetParent(new GameObject("parent").transform);
        Log.Clear();
        Behaviour.DontDestroyOnLoad(child);
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning);

        SceneManager.LoadScene("Level");
        rt.RunFrame(1f / 60f);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
        rt.EndFrame();

        Assert.Equal("Level", SceneManager.GetActiveScene().name);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        Assert.False(keeper.IsMissing());
        Assert.True(child.IsMissing());
        Assert.NotNull(GameObject.Find("LevelRoot"));
        Assert.Null(GameObject.Find("MenuRoot"));
        Assert.Contains("Menu.OnDestroy", Probe.Journal);
        Assert.Contains("Level.Awake", Probe.Journal);
    }

    [Fact]
    public void AMissingSceneLogsAnErrorAndTheCurrentSceneRuns()
    {
        var rt = new Runtime(new CodeScenes());
        rt.Scenes.LoadFirst("Menu");
        Log.Clear();
        SceneManager.LoadScene("Map");
        rt.Tick();
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("MenuRoot"));
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("'Map'"));
    }

    [Fact]
    public void ABackgroundLoadReportsProgressThenActivates()
    {
        var rt = new Runtime(new CodeScenes());
        rt.Scenes.LoadFirst("Menu");
        var op = SceneManager.LoadSceneAsync("Level");
        var seen = new List<(float, bool, string)>();
        for (int i = 0; i < 3; i++)
        {
            rt.Tick();
            seen.Add((op.progress, op.isDone, SceneManager.GetActiveScene().name));
        }
        Assert.Equal((0.9f, false, "Menu"), seen[0]);
        Assert.Equal((1f, true, "Level"), seen[1]);
    }

    [Fact]
    public void AnImmediateSwitchWinsOverABackgroundLoad()
    {
        var rt = new Runtime(new CodeScenes());
        rt.Scenes.LoadFirst("Level");
        var op = SceneManager.LoadSceneAsync("Menu");
        rt.Tick();
        SceneManager.LoadScene("Level");
        rt.Tick();
        rt.Tick();
        Assert.False(op.isDone);
        Assert.Equal("Level", SceneManager.GetActiveScene().name);
        Assert.Equal(new[] { "Menu", "Level" }, SceneManager.sceneNames);
    }
}
