using Clawhook.Engine;
using Clawhook.Game.Tests.Tower;

namespace Clawhook.Game.Tests.Player;

/// <summary>
/// A small level built in code with the game's content and sound table: a camera 40 units high
/// over the origin, the two markers of the tap band (y −20 and 17, so the band is −17 &lt; y &lt; 16),
/// a cat driven by any controller, and a pointer and keys that the test presses, holds and lifts.
/// </summary>
sealed class CatRig
{
    public const float BandLow = -17f;
    public const float BandHigh = 16f;

    public readonly Runtime rt;
    public readonly FrameInput input;

    public CatRig()
    {
        Log.Clear();
        rt = Boot.Create(new BootSettings { ContentRoot = GameContent.Root });
        rt.RethrowExceptions = true;
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().orthographicSize = 20f;
        Marker("ButtonBox", -20f);
        Marker("ButtonBox2", 17f);
        Place("SoundTable", Vector3.Zero);
        input = FrameInput.On(rt);
    }

    static void Marker(string tag, float y)
    {
        var marker = new GameObject(tag) { tag = tag };
        marker.transform.position = new Vector3(0f, y, 0f);
    }

    public GameObject Place(string template, Vector3 at) => rt.Instantiate(rt.Assets.Templates.Get(template), at, Quaternion.Identity, null);

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) rt.Tick(1f / 60f);
    }

    public IReadOnlyList<string> Played => rt.Audio.Played.Select(p => p.name).ToList();

    /// <summary>A weightless cat of unit mass, so that an impulse shows as the same change of velocity.</summary>
    public (GameObject cat, T controller, Rigidbody2D body) AddCat<T>(Vector3 at) where T : CatController, new()
    {
        var cat = new GameObject("Cat") { tag = "Player" };
        cat.transform.position = at;
        cat.transform.localScale = new Vector3(0.46f, 0.46f, 1f);
        var body = cat.AddComponent<Rigidbody2D>();
        body.mass = 1f;
        body.gravityScale = 0f;
        cat.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
        cat.AddComponent<LineRenderer>();
        return (cat, cat.AddComponent<T>(), body);
    }

    /// <summary>Starts everything placed so far and stills the cat's launch.</summary>
    public void Settle(Rigidbody2D cat)
    {
        Frames(1);
        cat.velocity = Vector2.Zero;
    }

    public Vector2 Pixels(Vector2 world)
    {
        var p = Camera.main!.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>One frame with the pointer going down at a world point (held on after it).</summary>
    public void Press(Vector2 world)
    {
        var at = Pixels(world);
        input.Next(s => { s.pointer = at; s.SetPointerButton(true); });
        Frames(1);
    }

    public void Lift()
    {
        input.Next(s => s.SetPointerButton(false));
        Frames(1);
    }

    /// <summary>A press for one frame, lifted in the next.</summary>
    public void Tap(Vector2 world)
    {
        Press(world);
        Lift();
    }

    public void Keys(KeyCode key, bool down)
    {
        input.Next(s => s.SetKey(key, down));
        Frames(1);
    }

    public int Count(string tag) => rt.Objects.Count(o => !o.IsMissing() && o.activeInHierarchy && o.CompareTag(tag));

    public int PlayedCount(string name) => Played.Count(n => n == name);

    /// <summary>A solid contact as the physics reports it, from an object with the given tag, far from the cat.</summary>
    public static Collision2D ContactWith(string tag)
    {
        var other = new GameObject(tag + "Thing") { tag = tag };
        other.transform.position = new Vector3(500f, 500f, 0f);
        return new Collision2D(other, other.AddComponent<BoxCollider2D>());
    }
}
