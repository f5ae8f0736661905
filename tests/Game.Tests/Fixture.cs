using Clawhook.Engine;
using Clawhook.Game;

namespace Clawhook.Game.Tests;

/// <summary>A small level built in code: a camera, the on-screen button box, a sound table and a cat.</summary>
public sealed class Fixture
{
    public static readonly string[] TableNames = { "Freeze", "WallHit", "PlayerDeath", "Hook" };

    public Runtime Runtime { get; }
    public GameObject Camera { get; }
    public GameObject ButtonBox { get; }
    public AudioManager Sounds { get; }

    public Fixture()
    {
        Log.Clear();
        Runtime = Boot.Create(new BootSettings());
        Runtime.RethrowExceptions = true;
        Camera = new GameObject("Main Camera") { tag = "MainCamera" };
        Camera.transform.position = new Vector3(0, 0, -10);
        Camera.AddComponent<Camera>().orthographicSize = 20f;
        ButtonBox = new GameObject("ButtonBox") { tag = "ButtonBox" };
        ButtonBox.transform.position = new Vector3(0, -20, 0);
        var table = new GameObject("Sounds");
        Sounds = new AudioManager
        {
            sounds = TableNames.Select(n => new Sound { name = n, clip = AudioClip.Create(n, 2205, 1, 22050) }).ToArray(),
        };
        table.AddComponent(Sounds);
    }

    /// <summary>A cat with a unit mass, so that an impulse shows as the same change of velocity.</summary>
    public (GameObject cat, PlayerScript script, Rigidbody2D body) AddCat(Vector3 at, float mass = 1f)
    {
        var cat = new GameObject("Cat") { tag = "Player" };
        cat.transform.position = at;
        cat.transform.localScale = new Vector3(0.46f, 0.46f, 1f);
        var body = cat.AddComponent<Rigidbody2D>();
        body.mass = mass;
        body.gravityScale = 0f;
        cat.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
        var script = cat.AddComponent<PlayerScript>();
        return (cat, script, body);
    }

    public void Frames(int n, float seconds = 1f / 60f)
    {
        for (int i = 0; i < n; i++) Runtime.Tick(seconds);
    }

    public IReadOnlyList<string> Played => Runtime.Audio.Played.Select(p => p.name).ToList();

    /// <summary>A pointer press this frame at a world point, through the main camera.</summary>
    public void TapAt(Vector2 world)
    {
        var screen = Engine.Camera.main!.WorldToScreenPoint(new Vector3(world, 0));
        Runtime.InputSource = new OneTap(new Vector2(screen.X, screen.Y));
    }

    /// <summary>Presses at its point in the next frame and lets go in the one after.</summary>
    sealed class OneTap(Vector2 at) : IInputSource
    {
        bool pressed;
        public void Sample(InputState state, Runtime runtime)
        {
            state.pointer = at;
            if (!pressed) state.SetPointerButton(false);     // a finger still down from the last tap lifts first
            state.SetPointerButton(!pressed);
            pressed = true;
        }
    }

    /// <summary>A hook and a rope node as stored trees, as the content would give them.</summary>
    public static GameObject HookTemplate(float speed = 1f)
    {
        var node = new GameObject("RopeNode", template: true);
        node.AddComponent<Rigidbody2D>().mass = 0.6f;
        node.AddComponent<HingeJoint2D>();
        var hook = new GameObject("Hook", template: true) { tag = "Hook" };
        hook.AddComponent<SpriteRenderer>();
        hook.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        hook.AddComponent<HingeJoint2D>();
        hook.AddComponent<LineRenderer>();
        var rope = hook.AddComponent<RopeScript>();
        rope.nodeTemplate = node;
        rope.speed = speed;
        return hook;
    }
}
