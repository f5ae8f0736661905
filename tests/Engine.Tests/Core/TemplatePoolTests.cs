/*
 * Checks that a copy taken again from a template's pool can't be told from a new one, and that
 * reuse allocates nothing. Most tests follow one path: InstantiatePooled, a life that changes the
 * copy, Destroy, Settle to let it join the pool, and InstantiatePooled again. AssertAlike then
 * walks a new and a reused copy side by side by reflection. It maps each reference inside one copy
 * to the same place in the other through Counterpart, so links that still lead to the template or
 * to another copy fail.
 */
using System.Collections;
using System.Reflection;
using Clawhook.Engine;
using Clawhook.Tests;

namespace Clawhook.Engine.Tests.Core;

public class TemplatePoolTests
{
    public TemplatePoolTests() => Probe.Journal.Clear();

    const float Step = 0.02f;

    [Serializable]
    public sealed class Entry
    {
        public string name = "";
        public GameObject? target;
    }

    /// <summary>
    /// Its fields cover the kinds of value that a copy treats differently: plain values, references
    /// into and out of the template, a list filled in play, and arrays of objects that hold
    /// references themselves.
    /// </summary>
    public sealed class Keeper : Behaviour
    {
        public float speed = 1f;
        public GameObject? inside;
        public GameObject? outside;
        public readonly List<GameObject> spawned = new();
        public Entry[] entries = Array.Empty<Entry>();
        public Entry? favourite;
        public int[] counts = { 0, 0 };
        public object? anything;
        /// <summary>
        /// A reused copy must read 1 after its Awake; if this private field kept its value, the
        /// second life would read 2.
        /// </summary>
        int lives;

        public override void Awake() => lives++;
        public int Lives => lives;
    }

    public sealed class Counter : Behaviour
    {
        public int awakes;
        public override void Awake() => awakes++;
    }

    static GameObject MakeTemplate(GameObject outside)
    {
        var root = new GameObject("Hook", template: true) { tag = "Hook", layer = 2 };
        var tip = new GameObject("Tip", template: true);
        root.transform.AdoptCopy(tip.transform);
        tip.transform.localPosition = new Vector3(0, 2, 0);
        var keeper = root.AddComponent<Keeper>();
        keeper.speed = 7f;
        keeper.inside = tip;
        // Not part of the template, so copies must share this one object, while inside must lead
        // to each copy's own Tip.
        keeper.outside = outside;
        keeper.entries = new[] { new Entry { name = "tip", target = tip } };
        keeper.favourite = keeper.entries[0];
        // Declared as object but holding a Transform, so the copier must go by the value, not the
        // field's type, to point it into the copy.
        keeper.anything = tip.transform;
        root.AddComponent<Probe>().label = "copy";
        return root;
    }

    /// <summary>Ticks until a physics step has run after the destruction, so the copy joined its pool.</summary>
    static void Settle(Runtime rt)
    {
        rt.Tick(Step);
        rt.Tick(Step);
    }

    [Fact]
    public void AReusedCopyCannotBeToldFromANewOne()
    {
        var rt = new Runtime();
        var outside = new GameObject("World");
        var template = MakeTemplate(outside);
        var first = rt.InstantiatePooled(template, new Vector3(1, 1, 0), Quaternion.Identity, null);
        var keeper = first.GetComponent<Keeper>()!;
        // Lets the first life get past Start, so the check below shows that a reused copy starts
        // again.
        rt.Tick(Step);

        // A life that changes everything it can.
        first.GetComponent<Probe>()!.StartCoroutine(first.GetComponent<Probe>()!.EveryFrame());
        keeper.speed = 99f;
        keeper.spawned.Add(outside);
        keeper.counts[0] = 5;
        // Changes an object inside the array: restoring the array's elements by reference alone
        // would leave this name changed.
        keeper.entries[0].name = "changed";
        first.name = "Renamed";
        first.tag = "Other";
        first.layer = 5;
        keeper.inside!.transform.localPosition = new Vector3(4, 4, 0);
        keeper.inside.SetActive(false);
        keeper.enabled = false;
        Behaviour.DontDestroyOnLoad(first);
        // Made between the two lives with the same tag, to show where the reused copy falls in
        // lookup order.
        var later = new GameObject("Later") { tag = "Hook" };
        Behaviour.Destroy(first);
        Settle(rt);
        Assert.Equal(1, rt.PooledCount(template));
        // The object still exists in the pool, but to game code it must read as destroyed.
        Assert.True(first.IsMissing());

        Probe.Journal.Clear();
        var reused = rt.InstantiatePooled(template, new Vector3(3, 4, 0), Quaternion.Identity, null);
        Assert.Same(first, reused);
        Assert.Equal(new[] { "copy.Awake", "copy.OnEnable" }, Probe.Journal);
        // Made after the reused copy and at the same place, so the two can be compared field by
        // field.
        var fresh = rt.Instantiate(template, new Vector3(3, 4, 0), Quaternion.Identity, null);

        AssertAlike(fresh, reused);
        Assert.Equal(0, rt.PooledCount(template));
        Assert.False(reused.persistent);
        // Root (3, 4, 0) plus the template's offset (0, 2, 0). The offset (4, 4, 0) from the first
        // life would give (7, 8, 0).
        Assert.Equal(new Vector3(3, 6, 0), reused.transform.Find("Tip")!.position);
        // The reused copy comes after the later object, as a new one would; its old place in the
        // list would put it first.
        Assert.Equal(new[] { later, reused, fresh }, GameObject.FindGameObjectsWithTag("Hook"));
        Assert.Empty(GameObject.FindGameObjectsWithTag("Other"));

        Probe.Journal.Clear();
        rt.Tick(Step);
        // Two entries, one for the reused copy and one for the new one.
        Assert.Equal(new[] { "copy.Start", "copy.Start" }, Probe.Journal.Where(s => s.EndsWith("Start")));
        // The endless routine of the first life must have ended with it, or it would write here.
        Assert.DoesNotContain("copy.Routine", Probe.Journal);
        Assert.Equal(1, reused.GetComponent<Keeper>()!.Lives);
    }

    [Fact]
    public void ABodyComesBackWherePlacedAndMovesAsANewOne()
    {
        var rt = new Runtime { RethrowExceptions = true };
        var template = new GameObject("Node", template: true);
        template.AddComponent<Rigidbody2D>();
        template.AddComponent<BoxCollider2D>().size = Vector2.One;
        var first = rt.InstantiatePooled(template, new Vector3(0, 10, 0), Quaternion.Identity, null);
        // 20 steps of 0.02 s are 0.4 s of falling, which gives the body a speed and a position
        // that reuse has to clear.
        for (int i = 0; i < 20; i++) rt.Tick(Step);
        Behaviour.Destroy(first);
        Settle(rt);
        // Counted while the copy waits in its pool. The final count is two higher, so a waiting
        // copy has no body in the world and both copies add one.
        int bodies = rt.Physics.aether.BodyList.Count;

        var reused = rt.InstantiatePooled(template, new Vector3(5, 3, 0), Quaternion.Identity, null);
        // Same height but 4 to the right, so both fall alike without touching and differ by that
        // offset alone.
        var fresh = rt.Instantiate(template, new Vector3(9, 3, 0), Quaternion.Identity, null);
        for (int i = 0; i < 5; i++) rt.Tick(Step);

        Assert.Same(first, reused);
        var a = reused.GetComponent<Rigidbody2D>()!;
        var b = fresh.GetComponent<Rigidbody2D>()!;
        Assert.Equal(b.velocity, a.velocity);
        Assert.Equal(b.position - new Vector2(4, 0), a.position);
        // Two bodies that never moved would pass the comparisons above, so this makes sure that
        // they fell.
        Assert.True(a.position.Y < 3f);
        Assert.Equal(bodies + 2, rt.Physics.aether.BodyList.Count);
    }

    [Fact]
    public void CopiesDestroyedWithTheirParentAreDetachedAndPooled()
    {
        var rt = new Runtime();
        var template = new GameObject("Node", template: true);
        var hook = new GameObject("Hook");
        var nodes = Enumerable.Range(0, 3)
            .Select(i => rt.InstantiatePooled(template, new Vector3(i, 0, 0), Quaternion.Identity, hook.transform))
            .ToArray();
        // Leaves a timed destruction pending on a copy that dies earlier with its parent.
        Behaviour.Destroy(nodes[1], 5f);
        Behaviour.Destroy(hook);
        Settle(rt);

        Assert.Equal(3, rt.PooledCount(template));
        Assert.All(nodes, n => Assert.Null(n.transform.parent));
        var again = rt.InstantiatePooled(template, Vector3.Zero, Quaternion.Identity, null);
        // 400 steps of 0.02 s are 8 s, past the 5 s asked for in the earlier life; that request
        // must not destroy a copy that lives now.
        for (int i = 0; i < 400; i++) rt.Tick(Step);
        Assert.False(again.IsMissing());
    }

    [Theory]
    [InlineData("paused")]
    [InlineData("changed shape")]
    public void ACopyIsNotReusedBeforeTheStepOrOnceItsShapeChanged(string why)
    {
        var rt = new Runtime();
        var template = new GameObject("Node", template: true);
        template.AddComponent<Probe>();
        var first = rt.InstantiatePooled(template, Vector3.Zero, Quaternion.Identity, null);
        // At time scale zero no physics step runs, and a destroyed copy joins its pool only after
        // one.
        if (why == "paused") Time.timeScale = 0f;
        else first.AddComponent<Probe>();
        Behaviour.Destroy(first);
        Settle(rt);

        var next = rt.InstantiatePooled(template, Vector3.Zero, Quaternion.Identity, null);
        Assert.NotSame(first, next);
        // The old copy with the added part has two probes, so a single one shows that the next
        // copy has the template's shape.
        Assert.Single(next.GetComponents<Probe>());
    }

    [Fact]
    public void ReusingACopyMakesNoGarbage()
    {
        var rt = new Runtime();
        var template = new GameObject("Node", template: true);
        template.AddComponent<Counter>();
        new GameObject("Hook").AddComponent<Counter>();

        void Life()
        {
            var copy = rt.InstantiatePooled(template, Vector3.Zero, Quaternion.Identity, null);
            Behaviour.Destroy(copy);
            Settle(rt);
        }

        // The first life makes the copy and the second goes through reuse for the first time, so
        // one-time allocations fall before the measurement.
        Life();
        Life();
        Assert.Equal(0, Garbage.Least(() =>
        {
            for (int i = 0; i < 10; i++) Life();
        }));
    }

    public sealed class Walker : Behaviour
    {
        public Transform[] spots = Array.Empty<Transform>();
    }

    /// <summary>A walker's waypoints are parts of its own copy: a reused copy's array points into it again, and is its own array refilled.</summary>
    [Fact]
    public void AReusedCopysArrayOfItsOwnPartsPointsIntoItAndMakesNoGarbage()
    {
        var rt = new Runtime();
        var template = new GameObject("Patroller", template: true);
        var left = new GameObject("Left", template: true);
        var right = new GameObject("Right", template: true);
        template.transform.AdoptCopy(left.transform);
        template.transform.AdoptCopy(right.transform);
        template.AddComponent<Walker>().spots = [left.transform, right.transform];

        var firstArray = rt.InstantiatePooled(template, Vector3.Zero, Quaternion.Identity, null).GetComponent<Walker>()!.spots;
        // The first copy was not kept in a variable, so it is reached through the parent of its
        // own waypoint. This relies on the array already pointing into the copy and not into the
        // template.
        Behaviour.Destroy(firstArray[0].parent!.gameObject);
        Settle(rt);
        // A first reuse builds the copier of the walker, once for the run.
        Behaviour.Destroy(rt.InstantiatePooled(template, Vector3.Zero, Quaternion.Identity, null));
        Settle(rt);
        long garbage = Garbage.Least(() =>
        {
            for (int i = 0; i < 10; i++)
            {
                Behaviour.Destroy(rt.InstantiatePooled(template, Vector3.Zero, Quaternion.Identity, null));
                Settle(rt);
            }
        });

        var copy = rt.InstantiatePooled(template, Vector3.Zero, Quaternion.Identity, null);
        var spots = copy.GetComponent<Walker>()!.spots;
        Assert.Equal(0, garbage);
        // The same array object after all these lives: it is refilled in place, which is how reuse
        // avoids allocating one.
        Assert.Same(firstArray, spots);
        Assert.Equal([copy.transform.GetChild(0), copy.transform.GetChild(1)], spots);
        // Refilling a copy's array must leave the template's own array with the template's parts.
        Assert.Equal([left.transform, right.transform], template.GetComponent<Walker>()!.spots);
    }

    /// <summary>Two copies of one template agree in everything a behaviour can see, their own references pointing into themselves.</summary>
    static void AssertAlike(GameObject a, GameObject b) => AssertAlike(a, b, a, b);

    /// <summary>
    /// The roots are handed down unchanged through the recursion, because a reference in a child
    /// may lead anywhere in the copy and is resolved from the top.
    /// </summary>
    static void AssertAlike(GameObject a, GameObject b, GameObject rootA, GameObject rootB)
    {
        Assert.Equal(a.name, b.name);
        Assert.Equal(a.tag, b.tag);
        Assert.Equal(a.layer, b.layer);
        Assert.Equal(a.activeSelf, b.activeSelf);
        Assert.Equal(a.transform.localPosition, b.transform.localPosition);
        Assert.Equal(a.transform.localRotation, b.transform.localRotation);
        Assert.Equal(a.transform.localScale, b.transform.localScale);
        // Transforms are covered by the local values above and the walk over children below.
        var partsA = a.Components.Where(c => c is not Transform).ToArray();
        var partsB = b.Components.Where(c => c is not Transform).ToArray();
        // Comparing the types in order first makes sure that one index means the same kind of
        // component on both sides.
        Assert.Equal(partsA.Select(c => c.GetType()), partsB.Select(c => c.GetType()));
        for (int i = 0; i < partsA.Length; i++)
        {
            Assert.Equal(partsA[i].enabled, partsB[i].enabled);
            Assert.Equal(partsA[i].isActiveAndEnabled, partsB[i].isActiveAndEnabled);
            AssertFieldsAlike(partsA[i], partsB[i], rootA, rootB);
        }
        Assert.Equal(a.transform.childCount, b.transform.childCount);
        for (int i = 0; i < a.transform.childCount; i++)
            AssertAlike(a.transform.GetChild(i).gameObject, b.transform.GetChild(i).gameObject, rootA, rootB);
    }

    static void AssertFieldsAlike(object a, object b, GameObject rootA, GameObject rootB)
    {
        // Climbs one class at a time with DeclaredOnly, since reflection on a derived type leaves
        // out the private fields of its bases. It stops before Component, so the fields declared
        // there and above aren't compared.
        for (var t = a.GetType(); t != typeof(Component) && t != typeof(object); t = t.BaseType!)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                AssertValuesAlike(f.GetValue(a), f.GetValue(b), rootA, rootB);
    }

    static void AssertValuesAlike(object? a, object? b, GameObject rootA, GameObject rootB)
    {
        switch (a)
        {
            case null: Assert.Null(b); return;
            // Asks for identity, not likeness: a reference to the template's Tip would look the
            // same but is the wrong object.
            case GameObject or Component: Assert.Same(Counterpart((EngineObject)a, rootA, rootB), b); return;
            // Reflection boxes values, so two equal numbers are different objects and must be
            // compared by value.
            case string or ValueType: Assert.Equal(a, b); return;
            case IList listA:
                var listB = Assert.IsAssignableFrom<IList>(b);
                Assert.Equal(listA.Count, listB.Count);
                // Empty collections may be one shared instance, such as Array.Empty; filled ones
                // must not be, or a change in one copy would show in the other.
                if (listA.Count > 0) Assert.NotSame(a, b);
                for (int i = 0; i < listA.Count; i++) AssertValuesAlike(listA[i], listB[i], rootA, rootB);
                return;
            // A plain object has no place in the hierarchy, so it must be a separate instance with
            // like fields; its target goes back through Counterpart.
            case Entry:
                Assert.NotSame(a, b);
                AssertFieldsAlike(a, b!, rootA, rootB);
                return;
            // Any other reference must be the same object in both copies.
            default: Assert.Same(a, b); return;
        }
    }

    /// <summary>What an object of copy A is in copy B: the same path and place; an outside object is itself.</summary>
    static EngineObject Counterpart(EngineObject x, GameObject rootA, GameObject rootB)
    {
        var obj = x as GameObject ?? ((Component)x).gameObject;
        var path = new List<int>();
        // Climbs to the root and puts each child index in front, so the path reads from the top
        // down. Tip, the first child, gives [0], and the root itself gives an empty path.
        for (var t = obj.transform; t != rootA.transform; t = t.parent)
        {
            // The climb ended without meeting root A, so the object lies outside the copy, as
            // World does, and both copies must hold that very object.
            if (t.parent is null) return x;
            // The index among siblings is used instead of the name, since names may repeat.
            path.Insert(0, Enumerable.Range(0, t.parent.childCount).First(i => t.parent.GetChild(i) == t));
        }
        var there = rootB.transform;
        foreach (int i in path) there = there.GetChild(i);
        if (x is GameObject) return there.gameObject;
        // The place in the list tells apart two components of one type on the same object, which a
        // lookup by type could not.
        int place = obj.Components.ToList().IndexOf((Component)x);
        return there.gameObject.Components[place];
    }
}
