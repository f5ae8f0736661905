using Clawhook.Engine.Tests.Content;

namespace Clawhook.Engine.Tests.Animations;

/// <summary>An engine reading a temp content folder with a four-sprite atlas and the animation files a test writes.</summary>
public sealed class AnimationFolder : IDisposable
{
    const string Atlas = """
        page: t.png
        pixelsPerUnit: 64
        sprites:
          - { name: g/0, x: 0, y: 0, w: 8, h: 8, pivot: [0.5, 0.5] }
          - { name: g/1, x: 8, y: 0, w: 8, h: 8, pivot: [0.5, 0.5] }
          - { name: g/2, x: 16, y: 0, w: 8, h: 8, pivot: [0.5, 0.5] }
          - { name: g/3, x: 24, y: 0, w: 8, h: 8, pivot: [0.5, 0.5] }
        """;

    // The engine only asks that the page is there; the drawer, not in these tests, reads its pixels.
    readonly ContentFolder folder = new ContentFolder().With("art/t.atlas.yaml", Atlas).With("art/t.png", "");
    int files;

    public Runtime Runtime { get; }
    public AssetRegistry Assets => folder.Assets;

    public AnimationFolder()
    {
        Runtime = new Runtime { Assets = folder.Assets };
        Log.Clear();
    }

    /// <summary>Writes content/&lt;folder&gt;/&lt;key&gt;.yaml, an animation file unless told otherwise.</summary>
    public AnimationFolder File(string key, string yaml) => File(key, "animations", yaml);

    public AnimationFolder File(string key, string folderName, string yaml)
    {
        folder.With($"{folderName}/{key}.yaml", yaml);
        return this;
    }

    /// <summary>A controller from YAML, under a key of its own (loaded assets are cached by key).</summary>
    public AnimatorController Controller(string yaml)
    {
        var key = $"c{++files}";
        File(key, yaml);
        return Assets.Load<AnimatorController>(key)!;
    }

    /// <summary>An object with a sprite renderer and an animator running the controller.</summary>
    public Animator Animator(string yaml, string name = "anim")
    {
        var obj = new GameObject(name);
        obj.AddComponent<SpriteRenderer>();
        var animator = obj.AddComponent<Animator>();
        animator.controller = Controller(yaml);
        return animator;
    }

    public void Ticks(int frames, float dt = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Runtime.Tick(dt);
    }

    /// <summary>The animator's state after each of the frames, space-separated.</summary>
    public string States(Animator animator, int frames, float dt)
    {
        var seen = new List<string?>();
        for (int i = 0; i < frames; i++)
        {
            Runtime.Tick(dt);
            seen.Add(animator.currentStateName);
        }
        return string.Join(" ", seen);
    }

    public static IEnumerable<LogEntry> Errors => Log.Lines.Where(l => l.Level == LogLevel.Error);

    public void Dispose() => folder.Dispose();
}

/// <summary>Methods that animation events call: private, protected and public, with and without an argument.</summary>
public class Listener : Behaviour
{
    public readonly List<string> calls = new();
    public readonly List<int> frames = new();
    public int landings;

    void Land()
    {
        landings++;
        frames.Add(Time.frameCount);
    }

    void Add(int n) => calls.Add($"Add {n}");
    protected void Say(string text) => calls.Add($"Say {text}");
    public void Scale(float factor) => calls.Add($"Scale {factor}");

    /// <summary>Counts without a trace, for the garbage measurement.</summary>
    void Tick(int n) => landings += n;
}
