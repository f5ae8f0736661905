/*
 * Runs a scene of physics, particles, animation and sound for many frames and requires that no
 * garbage is made. The test hands BuildScene to a PlayScene, and the runtime calls it when the
 * scene loads. From then on the Thrower on the cat drives everything from Update, throwing and
 * releasing a rope once a round. Warm-up rounds must run before the measurement, since the first
 * throws have to create the pooled objects.
 */
using Clawhook.Engine.Tests.Animations;
using Clawhook.Tests;

namespace Clawhook.Engine.Tests.Core;

/// <summary>
/// A small scene of play, built in code: a rope of pooled nodes thrown from a pooled hook and let
/// go again, a particle system emitting, an animator changing state, a sound at every throw. After
/// the scene's load (its switch) and a first round of throws, frames of play make no garbage.
/// </summary>
public sealed class PlayGarbageTests : IDisposable
{
    const float Frame = 1f / 60f;
    /// <summary>One throw and release, and the frames between; enough rounds that every pool is filled.</summary>
    const int RoundFrames = 40;
    /// <summary>
    /// Three rounds of 40 frames make 120 frames, or 2 s of play.
    /// </summary>
    const int WarmRounds = 3;
    const int MeasuredRounds = 10;

    readonly AnimationFolder content = new();

    public void Dispose() => content.Dispose();

    /// <summary>Throws a rope of nodes, hinged one to the next, and lets go of it after a while.</summary>
    public sealed class Thrower : Behaviour
    {
        /// <summary>
        /// BuildScene must fill in these references before the first Update, since Throw uses them
        /// without checking for null.
        /// </summary>
        public GameObject? hook;
        public GameObject? node;
        public AudioSource? sound;
        public Animator? look;
        public int nodes = 12;
        GameObject? thrown;
        int frame;

        public override void Update()
        {
            frame++;
            // The counter is 1 on the first update, so throws fall on frames 1, 41, 81 and
            // releases on 20, 60, 100.
            if (frame % RoundFrames == 1) Throw();
            else if (frame % RoundFrames == RoundFrames / 2) Release();
        }

        void Throw()
        {
            thrown = InstantiatePooled(hook!, new Vector3(0, 5, 0), Quaternion.Identity);
            var rope = thrown.GetComponent<Rope>()!;
            // The first node hangs from the hook's own body, and each later one from the node
            // before it.
            Rigidbody2D? last = thrown.GetComponent<Rigidbody2D>();
            for (int i = 0; i < nodes; i++)
            {
                // Nodes start 0.3 apart going down: with 12 of them, from y 5 to y 1.7.
                var n = InstantiatePooled(node!, new Vector3(0, 5 - i * 0.3f, 0), Quaternion.Identity);
                // As a child of the hook, the node goes away with it when Release destroys only
                // the hook.
                n.transform.SetParent(thrown.transform);
                n.GetComponent<HingeJoint2D>()!.connectedBody = last;
                last = n.GetComponent<Rigidbody2D>();
                rope.nodes.Add(n);
            }
            var line = thrown.GetComponent<LineRenderer>()!;
            // The count is set before the positions, so that each index written below exists.
            line.positionCount = rope.nodes.Count;
            for (int i = 0; i < rope.nodes.Count; i++) line.SetPosition(i, rope.nodes[i].transform.position);
            sound!.Play();
            look!.SetBool("Swinging", true);
        }

        void Release()
        {
            Destroy(thrown);
            look!.SetBool("Swinging", false);
        }
    }

    public sealed class Rope : Behaviour
    {
        public List<GameObject> nodes = new();
    }

    /// <summary>
    /// A scene source with the single scene "Play". Prepare creates nothing in the runtime; the
    /// objects are made only when Build calls the given function.
    /// </summary>
    sealed class PlayScene(Func<Runtime, GameObject> build) : ISceneSource
    {
        public IReadOnlyList<string> SceneNames { get; } = new[] { "Play" };
        public bool Exists(string name) => name == "Play";
        public IPreparedScene Prepare(string name) => new Built(build);

        sealed class Built(Func<Runtime, GameObject> build) : IPreparedScene
        {
            public void Build(Runtime runtime) => build(runtime);
        }
    }

    GameObject BuildScene(Runtime rt, AnimatorController controller)
    {
        var hook = new GameObject("Hook", template: true);
        // A kinematic body is not moved by gravity, so the hook stays up while the nodes swing
        // from it.
        hook.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        hook.AddComponent<CircleCollider2D>().radius = 0.2f;
        hook.AddComponent<LineRenderer>();
        hook.AddComponent<Rope>();
        var node = new GameObject("Node", template: true);
        node.AddComponent<Rigidbody2D>();
        node.AddComponent<CircleCollider2D>().radius = 0.1f;
        node.AddComponent<HingeJoint2D>();

        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(0, -3, 0);
        ground.AddComponent<BoxCollider2D>().size = new Vector2(20, 1);
        var sparks = new GameObject("Sparks").AddComponent<ParticleSystem>();
        // At 60 a second and 60 frames a second, about one particle is emitted per frame, which
        // keeps the system busy throughout.
        sparks.emissionRate = 60f;
        sparks.startLifetime = new Vector2(0.2f, 0.5f);

        var cat = new GameObject("Cat");
        cat.AddComponent<SpriteRenderer>();
        var look = cat.AddComponent<Animator>();
        look.controller = controller;
        var thrower = cat.AddComponent<Thrower>();
        thrower.hook = hook;
        thrower.node = node;
        thrower.look = look;
        thrower.sound = cat.AddComponent<AudioSource>();
        // 2205 samples at 22050 Hz last 0.1 s, much shorter than the 40 frames between two throws.
        thrower.sound.clip = AudioClip.Create("sfx/Hook", samples: 2205, channels: 1, frequency: 22050);
        return cat;
    }

    [Fact]
    public void PlayAfterTheLoadMakesNoGarbage()
    {
        // The two states switch on the one bool that Throw sets and Release clears, so each round
        // goes through both transitions.
        var controller = content.Controller("""
            parameters: [{ name: Swinging, type: bool }]
            states:
              - { name: Hang, loop: true, length: 0.1, frames: { rate: 30, sprites: [g/0, g/1] } }
              - { name: Swing, loop: true, length: 0.1, frames: { rate: 30, sprites: [g/1, g/2] } }
            transitions:
              - { from: Hang, to: Swing, conditions: [{ param: Swinging, value: true }] }
              - { from: Swing, to: Hang, conditions: [{ param: Swinging, value: false }] }
            """);
        // Rethrowing makes an exception in a behaviour fail the test instead of only being logged.
        var rt = new Runtime(new PlayScene(r => BuildScene(r, controller))) { Assets = content.Assets, RethrowExceptions = true };
        rt.Scenes.LoadFirst("Play");
        for (int i = 0; i < WarmRounds * RoundFrames; i++) rt.Tick(Frame);
        var sparks = GameObject.Find("Sparks")!.GetComponent<ParticleSystem>()!;
        var look = GameObject.Find("Cat")!.GetComponent<Animator>()!;
        int plays = 0;

        // Created outside the measured code with room for more than the two expected names, so
        // adding to it does not allocate there.
        var states = new HashSet<string?>(4);
        long garbage = Garbage.Least(() =>
        {
            // Read again at the start of each pass, so the check below compares with the last pass
            // however often the action is run.
            plays = rt.Audio.Played.Count;
            states.Clear();
            for (int i = 0; i < MeasuredRounds * RoundFrames; i++)
            {
                rt.Tick(Frame);
                if (i % 7 == 0) states.Add(look.currentStateName);
            }
        });

        Assert.Equal(0, garbage);
        Assert.True(sparks.particleCount > 0);
        // A pass of 400 frames holds exactly 10 throws of 40 frames each, whichever frame it
        // starts on. Together with the checks around it, this shows that the scene really was at
        // work while measured.
        Assert.Equal(plays + MeasuredRounds, rt.Audio.Played.Count);
        Assert.Contains("Swing", states);
        Assert.Contains("Hang", states);
    }
}
