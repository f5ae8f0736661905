using Clawhook.Engine;
using Clawhook.Game.Tests.Run;

namespace Clawhook.Game.Tests.Bosses;

/// <summary>
/// An empty room built in code with the game's content: the play camera at the origin, the real
/// sound table, a store and game services that remember every write and report, and a floating
/// cat (no gravity, unit mass) that the test places by hand.
/// </summary>
sealed class KnightRoom
{
    public Runtime Runtime { get; }
    public RecordingStore Store { get; } = new();
    public RecordingServices Services { get; } = new(true);
    public GameObject Camera { get; }

    public KnightRoom(int seed = 0)
    {
        Log.Clear();
        Runtime = Boot.Create(new BootSettings { ContentRoot = GameContent.Root, Seed = seed, Store = Store });
        Runtime.RethrowExceptions = true;
        GameServices.current = Services;
        Copy("SoundTable", Vector3.Zero);
        Camera = Copy("PlayCamera", new Vector3(0f, 0f, -10f));
    }

    public GameObject Copy(string template, Vector3 at) =>
        Runtime.Instantiate(Runtime.Assets.Templates.Get(template), at, Quaternion.Identity, null);

    public static GameObject Cat(Vector3 at, bool withController = true)
    {
        var cat = new GameObject("Cat") { tag = "Player" };
        cat.transform.position = at;
        var body = cat.AddComponent<Rigidbody2D>();
        body.mass = 1f;
        body.gravityScale = 0f;
        cat.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
        if (withController) cat.AddComponent<PlayerScript>();
        return cat;
    }

    public void Frames(int n, float seconds = 1f / 60f)
    {
        for (int i = 0; i < n; i++) Runtime.Tick(seconds);
    }

    public void Seconds(float s) => Frames((int)MathF.Round(s * 60f));

    public IReadOnlyList<string> Played => Runtime.Audio.Played.Select(p => p.name).ToList();

    /// <summary>Explosions of the death showers alive now (each carries the timer that removes it).</summary>
    public static int Explosions => Behaviour.FindObjectsOfType<TimedDestroy>().Length;

    public static Collider2D ColliderOf(GameObject o) => o.GetComponent<Collider2D>()!;
}
