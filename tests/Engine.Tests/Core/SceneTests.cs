/*
 * Checks how scenes replace one another, at once through LoadScene or in the background through
 * LoadSceneAsync, and what happens when a load fails. CodeScenes stands in for scene files:
 * Prepare either throws or gives a scene whose Build makes one root with a Probe, so the lookup
 * and the journal tell which scene lives. Each test opens a first scene through LoadFirst, asks
 * for loads and then runs frames, because a load only takes effect as frames pass.
 */
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Core;

public class SceneTests
{
    /// <summary>Scenes built in code: each makes one object named after its scene; "Broken" is listed but its content is bad.</summary>
    sealed class CodeScenes : ISceneSource
    {
        public IReadOnlyList<string> SceneNames { get; } = new[] { "Menu", "Level", "Broken" };
        public bool Exists(string name) => SceneNames.Contains(name);

        /// <summary>
        /// "Broken" passes Exists but throws here, before Build has made anything, which sets bad
        /// content apart from a name that isn't listed.
        /// </summary>
        public IPreparedScene Prepare(string name) =>
            name == "Broken" ? throw new ContentException("scenes/Broken.yaml", 3, 5, "unknown field 'Lokced'") : new Built(name);

        sealed class Built(string name) : IPreparedScene
        {
            /// <summary>
            /// The label is set after AddComponent returns, yet a test expects "Level.Awake" and
            /// not "p.Awake", so Awake must wait until the build has set it.
            /// </summary>
            public void Build(Runtime runtime) => new GameObject(name + "Root").AddComponent<Probe>().label = name;
        }
    }

    /// <summary>
    /// The journal is static, so entries of an earlier test would otherwise satisfy the Contains
    /// checks.
    /// </summary>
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
        // The child has a parent, so the call warns and doesn't keep it; the switch below destroys
        // it with the old scene.
        Behaviour.DontDestroyOnLoad(child);
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning);

        SceneManager.LoadScene("Level");
        // The frame is run in two halves to show that the old scene stays active through the
        // updates and the switch waits for EndFrame.
        rt.RunFrame(1f / 60f);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
        rt.EndFrame();

        Assert.Equal("Level", SceneManager.GetActiveScene().name);
        // The index is the scene's place in SceneNames, counted from zero: "Level" comes after
        // "Menu".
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
        // The first tick leaves the load prepared but not opened, held at 0.9 with the old scene
        // active; the second opens it.
        Assert.Equal((0.9f, false, "Menu"), seen[0]);
        Assert.Equal((1f, true, "Level"), seen[1]);
    }

    [Fact]
    public void AnImmediateSwitchWinsOverABackgroundLoad()
    {
        var rt = new Runtime(new CodeScenes());
        rt.Scenes.LoadFirst("Level");
        var op = SceneManager.LoadSceneAsync("Menu");
        // After this tick the background load is ready to open, so the switch comes at the last
        // moment that it could still be replaced.
        rt.Tick();
        SceneManager.LoadScene("Level");
        rt.Tick();
        rt.Tick();
        // A replaced load is neither done nor failed, as the switch itself worked. If it had still
        // opened, the active scene would be "Menu".
        Assert.False(op.isDone);
        Assert.False(op.failed);
        Assert.Equal("Level", SceneManager.GetActiveScene().name);
        Assert.Equal(new[] { "Menu", "Level", "Broken" }, SceneManager.sceneNames);
    }

    /// <summary>A button that switches at once and loads the same scene in the background, in one frame: the scene opens once.</summary>
    [Fact]
    public void ABackgroundLoadAskedInTheFrameOfASwitchIsReplacedByIt()
    {
        var rt = new Runtime(new CodeScenes());
        rt.Scenes.LoadFirst("Menu");
        var opened = new List<string>();
        // Added after LoadFirst, so the opening of "Menu" isn't in the list.
        rt.Scenes.Loaded += opened.Add;
        SceneManager.LoadScene("Level");
        var op = SceneManager.LoadSceneAsync("Level");
        // A background load opens on its second tick, so four ticks leave time for an unwanted
        // second opening to show.
        for (int i = 0; i < 4; i++) rt.Tick();
        Assert.Equal(new[] { "Level" }, opened);
        Assert.False(op.failed);
    }

    /// <summary>
    /// An empty error marks a load that must succeed. The "Broken" text is the exception's path,
    /// line, column and message joined as path:3:5: message.
    /// </summary>
    public static TheoryData<string, bool, string> Loads => new()
    {
        // what is asked, whether an immediate switch to the same scene comes with it, the error logged
        { "Level", false, "" },
        { "Nowhere", false, "Scene 'Nowhere' couldn't be loaded" },
        { "Broken", false, "scenes/Broken.yaml:3:5: unknown field 'Lokced'" },
        { "Broken", true, "scenes/Broken.yaml:3:5: unknown field 'Lokced'" },
    };

    /// <summary>A load that cannot happen says so, logs why once, and the scene that runs goes on.</summary>
    [Theory]
    [MemberData(nameof(Loads))]
    public void ABackgroundLoadThatCannotHappenFailsAndTheSceneRunsOn(string scene, bool withSwitch, string error)
    {
        var rt = new Runtime(new CodeScenes());
        rt.Scenes.LoadFirst("Menu");
        Log.Clear();
        if (withSwitch) SceneManager.LoadScene(scene);
        var op = SceneManager.LoadSceneAsync(scene);
        // Stops as soon as the load has an outcome; the limit of four keeps one that never settles
        // from hanging the test.
        for (int i = 0; i < 4 && !op.isDone && !op.failed; i++) rt.Tick();
        bool bad = error.Length > 0;
        Assert.Equal(bad, op.failed);
        Assert.Equal(!bad, op.isDone);
        Assert.Equal(bad ? "Menu" : scene, SceneManager.GetActiveScene().name);
        // For a good load the empty text matches any error, so none at all may be logged. For a
        // bad one exactly one error must hold the text, even when the switch and the background
        // load ask for the same broken scene.
        Assert.Equal(bad ? 1 : 0, Log.Lines.Count(l => l.Level == LogLevel.Error && l.Text.Contains(bad ? error : "")));
    }

    /// <summary>An immediate switch that fails takes the background load it replaced down with it, whatever its scene.</summary>
    [Fact]
    public void ASwitchThatFailsFailsTheBackgroundLoadItReplaced()
    {
        var rt = new Runtime(new CodeScenes());
        rt.Scenes.LoadFirst("Menu");
        var op = SceneManager.LoadSceneAsync("Level");
        // "Level" could load on its own, so the failure checked below can come only from the
        // switch that took its place.
        SceneManager.LoadScene("Broken");
        rt.Tick();
        rt.Tick();
        Assert.True(op.failed);
        Assert.False(op.isDone);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
    }
}
