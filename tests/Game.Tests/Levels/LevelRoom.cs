using Clawhook.Engine;

namespace Clawhook.Game.Tests.Levels;

/// <summary>
/// An empty play room built in code on the game's content: the sound table, a still camera with the
/// game's camera animator, and the play screen's panels with the fade image tagged "Image".
/// </summary>
sealed class LevelRoom
{
    public Runtime Runtime { get; }
    public Animator CameraAnimator { get; }

    public LevelRoom()
    {
        Log.Clear();
        Runtime = Boot.Create(new BootSettings { ContentRoot = GameContent.Root });
        Runtime.RethrowExceptions = true;
        Place("SoundTable", Vector3.Zero);
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(1f, 30f, -10f);
        camera.AddComponent<Camera>().orthographicSize = 20f;
        CameraAnimator = camera.AddComponent<Animator>();
        CameraAnimator.controller = Runtime.Assets.Load<AnimatorController>("camera");
        Place("PlayUI", Vector3.Zero);
    }

    public GameObject Place(string template, Vector3 at) =>
        Runtime.Instantiate(Runtime.Assets.Templates.Get(template), at, Quaternion.Identity, null);

    public Image Fade => GameObject.FindWithTag("Image")!.GetComponent<Image>()!;

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Runtime.Tick(1f / 60f);
    }

    /// <summary>Frames until the condition holds, at most the given number; whether it came to hold.</summary>
    public bool FramesUntil(Func<bool> condition, int most)
    {
        for (int i = 0; i < most && !condition(); i++) Runtime.Tick(1f / 60f);
        return condition();
    }

    public IReadOnlyList<string> Played => Runtime.Audio.Played.Select(p => p.name).ToList();

    public IEnumerable<LogEntry> Problems => Log.Lines.Where(l => l.Level != LogLevel.Info);

    /// <summary>A cat without gravity and of unit mass, so an impulse shows as the same change of speed.</summary>
    public static (GameObject cat, Rigidbody2D body) Cat(Vector3 at)
    {
        var cat = new GameObject("Cat") { tag = "Player" };
        cat.transform.position = at;
        var body = cat.AddComponent<Rigidbody2D>();
        body.mass = 1f;
        body.gravityScale = 0f;
        cat.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
        return (cat, body);
    }

    /// <summary>A body that is not the cat, falling freely.</summary>
    public static GameObject Crate(Vector3 at)
    {
        var crate = new GameObject("Crate");
        crate.transform.position = at;
        crate.AddComponent<Rigidbody2D>().gravityScale = 0f;
        crate.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
        return crate;
    }
}
