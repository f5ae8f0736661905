using Clawhook.Engine;

namespace Clawhook.Game.Tests.Run;

/// <summary>
/// A fresh engine in a named empty scene, with the class-wide values of a new program: the
/// scene's name is what the run's rules look at, so each test picks it.
/// </summary>
static class RunFixture
{
    public static readonly string[] SceneNames =
    {
        "Scene1", "Scene2", "Scene3", "S1Level10", "S2Level10", "S3Level10", "S2Level4", "Shop", "MainMenu",
    };

    public static Runtime Start(string scene = "Scene1", IProgressStore? store = null)
    {
        var settings = new BootSettings { Store = store ?? new MemoryStore() };
        Boot.Create(settings);
        var rt = new Runtime(new EmptyScenes()) { Store = settings.Store, RethrowExceptions = true };
        rt.Scenes.LoadFirst(scene);
        Log.Clear();
        return rt;
    }

    public static void Frames(this Runtime rt, int count, float dt = 1f / 60f)
    {
        for (int i = 0; i < count; i++) rt.Tick(dt);
    }

    public static GameObject Cat(float y = 0f)
    {
        var cat = new GameObject("Cat") { tag = "Player" };
        cat.transform.position = new Vector3(0f, y, 0f);
        return cat;
    }

    /// <summary>The run's label with its keeper; the bonus text template is made under a canvas.</summary>
    public static Score Score(GameObject? bonusTemplate = null)
    {
        var canvas = new GameObject("Canvas");
        var label = new GameObject("ScoreText");
        label.transform.SetParent(canvas.transform);
        label.AddComponent<Text>();
        var score = label.AddComponent<Score>();
        score.ClickParent = canvas;
        score.ClickTextPref = bonusTemplate ?? BonusTextTemplate();
        return score;
    }

    public static GameObject BonusTextTemplate()
    {
        var template = new GameObject("ClickText", template: true);
        template.AddComponent<Text>();
        template.AddComponent<ClickObj>();
        return template;
    }

    /// <summary>The scene's sound table with an entry for each name; what it plays is recorded by the engine.</summary>
    public static void SoundTable(params string[] names) => Runtime.Current.Deferred(() =>
        new GameObject("AudioManager").AddComponent<AudioManager>().sounds =
            names.Select(n => new Sound { name = n }).ToArray());

    public static string[] Played() => Runtime.Current.Audio.Played.Select(p => p.name).ToArray();

    public static GameObject Template(string name) => new(name, template: true);

    /// <summary>The objects named after a template's copies.</summary>
    public static GameObject[] Copies(string templateName) =>
        Runtime.Current.Objects.Where(o => !o.IsMissing() && o.name == templateName + "(Clone)").ToArray();

    public static int Count(string logText) => Log.Lines.Count(l => l.Text == logText);

    sealed class EmptyScenes : ISceneSource
    {
        public IReadOnlyList<string> SceneNames => RunFixture.SceneNames;
        public bool Exists(string name) => SceneNames.Contains(name);
        public IPreparedScene Prepare(string name) => new Nothing();

        sealed class Nothing : IPreparedScene
        {
            public void Build(Runtime runtime) { }
        }
    }
}

/// <summary>Game services that remember every report and answer as told.</summary>
sealed class RecordingServices(bool answer) : IGameServices
{
    public readonly List<(long score, string board)> Scores = new();
    public readonly List<string> Unlocked = new();

    public void ReportScore(long score, string leaderboardId, Action<bool> done)
    {
        Scores.Add((score, leaderboardId));
        done(answer);
    }

    public void UnlockAchievement(string achievementId) => Unlocked.Add(achievementId);
}

/// <summary>A memory store that also keeps the order of its writes.</summary>
sealed class RecordingStore : IProgressStore
{
    readonly MemoryStore inner = new();
    public readonly List<string> Writes = new();

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
    public void SetInt(string key, int value) { Writes.Add(key); inner.SetInt(key, value); }
    public void SetString(string key, string value) { Writes.Add(key); inner.SetString(key, value); }
    public bool HasKey(string key) => inner.HasKey(key);
    public void DeleteKey(string key) => inner.DeleteKey(key);
    public void DeleteAll() => inner.DeleteAll();
    public void Flush() { }
    public void Tick(float unscaledSeconds) { }
    public IReadOnlyList<KeyValuePair<string, object>> Snapshot() => inner.Snapshot();
}
