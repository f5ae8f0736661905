using System.Runtime.CompilerServices;
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Physics;

public class SceneCollectionTests
{
    /// <summary>
    /// A "Tower" scene with every kind of physics the game uses: a cat on a hinged rope falling onto a
    /// floor (solid contacts), a kinematic trigger zone over a static wall (an overlap our layer finds),
    /// a collider resized under a body (a shape rebuilt) and a deactivated body; "Menu" is empty.
    /// </summary>
    sealed class Scenes : ISceneSource
    {
        public IReadOnlyList<string> SceneNames { get; } = new[] { "Tower", "Menu" };
        public bool Exists(string name) => SceneNames.Contains(name);
        public IPreparedScene Prepare(string name) => name == "Tower" ? new Tower() : new Menu();

        sealed class Tower : IPreparedScene
        {
            public void Build(Runtime runtime)
            {
                PhysicsScene.Box("floor", Vector2.Zero, new Vector2(20f, 1f));
                var hook = PhysicsScene.Box("hook", new Vector2(0f, 6f), Vector2.One, RigidbodyType2D.Kinematic);
                var cat = PhysicsScene.Box("cat", new Vector2(1.5f, 6f), Vector2.One, RigidbodyType2D.Dynamic);
                cat.Listen();
                hook.AddComponent<HingeJoint2D>().connectedBody = cat.Body();
                PhysicsScene.Box("wall", new Vector2(8f, 3f), new Vector2(1f, 4f));
                PhysicsScene.Box("zone", new Vector2(8f, 3f), Vector2.One, RigidbodyType2D.Kinematic, trigger: true).Listen();
                PhysicsScene.Box("coin", new Vector2(-3f, 1f), Vector2.One, RigidbodyType2D.Dynamic).AddComponent<Shrinker>();
                PhysicsScene.Box("asleep", new Vector2(-6f, 1f), Vector2.One, RigidbodyType2D.Dynamic).AddComponent<Sleeper>();
            }
        }

        sealed class Menu : IPreparedScene
        {
            public void Build(Runtime runtime) => new GameObject("Title");
        }
    }

    /// <summary>Makes its collider smaller after a few steps, so its shape is made anew under the body.</summary>
    sealed class Shrinker : Behaviour
    {
        int steps;

        public override void FixedUpdate()
        {
            if (++steps == 5) GetComponent<BoxCollider2D>()!.size = new Vector2(0.5f, 0.5f);
        }
    }

    /// <summary>Goes inactive after a few steps, so its body leaves the world before the scene does.</summary>
    sealed class Sleeper : Behaviour
    {
        int steps;

        public override void FixedUpdate()
        {
            if (++steps == 10) gameObject.SetActive(false);
        }
    }

    [Fact]
    public void ASceneSwitchedAwayFromIsCollectedWithEverythingThatTouchedThePhysics()
    {
        var rt = new Runtime(new Scenes()) { RethrowExceptions = true };
        var tower = PlayTowerThenLeave(rt);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var alive = tower.Where(w => w.reference.IsAlive).Select(w => w.name).ToArray();
        Assert.True(alive.Length == 0, "still alive after the switch: " + string.Join(", ", alive));
    }

    /// <summary>Plays the tower long enough for every contact to happen, switches to the menu and plays on; only weak references come back.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static (string name, WeakReference reference)[] PlayTowerThenLeave(Runtime rt)
    {
        rt.Scenes.LoadFirst("Tower");
        rt.Run(100);
        var tower = rt.Objects.Select(o => (o.name, new WeakReference(o))).ToArray();
        Assert.Contains(tower, t => t.name == "cat");
        SceneManager.LoadScene("Menu");
        rt.Run(3);
        Assert.NotNull(GameObject.Find("Title"));
        return tower;
    }
}
