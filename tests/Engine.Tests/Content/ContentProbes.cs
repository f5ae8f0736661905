namespace Clawhook.Engine.Tests.Content;

// The kinds of data scene files write, gathered on components only these tests use.

public enum Mood { Calm, Angry }

[Flags]
public enum Sides { None = 0, Left = 1, Right = 2, Top = 4 }

[Serializable]
public sealed class Wave
{
    public int count;
    public float delay;
    public GameObject? spawn;
}

/// <summary>A tiny asset kind: any key under "tunes/" exists.</summary>
public sealed class Tune : IAsset<Tune>
{
    public string key = "";

    public static Tune? LoadAsset(AssetRegistry assets, string key) => key.StartsWith("tunes/") ? new Tune { key = key } : null;
}

public sealed class ContentProbe : Behaviour
{
    public int count;
    public float speed;
    public double weight;
    public bool brave;
    public string title = "untitled";
    public Mood mood;
    public Sides sides;
    public Vector2 aim;
    public Vector3 offset;
    public Quaternion turn = Quaternion.Identity;
    public Color tint;
    public int[]? numbers;
    public List<string>? words;
    public Wave? wave;
    public List<Wave>? waves;
    public GameObject? target;
    public List<GameObject?>? targets;
    public ContentProbe? partner;
    public ContentAnchor? anchor;
    public Tune? tune;
    public readonly int fixedValue;

    public float Power { get; set; }
    public int Locked { get; private set; }

    float limit;
    public float Limit
    {
        get => limit;
        set => limit = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "limits are not negative");
    }

    /// <summary>What Awake saw: data and references must be in place before it runs.</summary>
    public float speedAtAwake;
    public GameObject? targetAtAwake;

    public override void Awake()
    {
        speedAtAwake = speed;
        targetAtAwake = target;
    }
}

public sealed class ContentAnchor : Component
{
    public float depth;
}
