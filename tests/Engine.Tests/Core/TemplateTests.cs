/*
 * Checks that instantiating a template gives an independent copy: references into the template's
 * own tree are re-pointed into the copy, references to objects outside it are kept, and lists,
 * arrays and entries are duplicated. MakeTemplate builds the small tree that three of the tests
 * copy, with Holder recording what the copy carries and Wiring adding harder field shapes. The
 * tests create a Runtime before any object, and they share the static Probe.Journal, which has to
 * be empty when a test starts.
 */
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Core;

public class TemplateTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so this empties the static journal
    /// each time; leftovers would break the exact comparison with it.
    /// </summary>
    public TemplateTests() => Probe.Journal.Clear();

    [Serializable]
    public sealed class Entry
    {
        public string name = "";
        public GameObject? target;
    }

    public sealed class Holder : Behaviour
    {
        public float speed = 1f;
        public GameObject? inside;
        public GameObject? outside;
        public List<GameObject> spawned = new();
        public Entry[] entries = Array.Empty<Entry>();
        public bool awokeAt;
        public Vector3 positionInAwake;
        /// <summary>
        /// Keeps the position as Awake finds it, which shows whether the copy was placed before its
        /// components woke.
        /// </summary>
        public override void Awake() => positionInAwake = transform.position;
    }

    /// <summary>Every kind of field a copy re-points: readonly, private, untyped, a shared entry, a value array.</summary>
    public sealed class Wiring : Behaviour
    {
        public readonly List<Transform> parts = new();
        public Entry? first;
        public Entry? again;
        public object? anything;
        public int[] counts = { 1, 2 };
        Holder? sibling;
        public Holder? Sibling => sibling;
        public void Wire(Holder holder) => sibling = holder;
    }

    static GameObject MakeTemplate(GameObject outside)
    {
        var root = new GameObject("Hook", template: true) { tag = "Hook" };
        var tip = new GameObject("Tip", template: true);
        root.transform.AdoptCopy(tip.transform);
        // Set once the tip hangs under the root, so it is an offset from it: a root at (3, 4, 0)
        // puts the tip at (3, 6, 0).
        tip.transform.localPosition = new Vector3(0, 2, 0);
        var holder = root.AddComponent<Holder>();
        holder.speed = 7f;
        holder.inside = tip;
        holder.outside = outside;
        holder.entries = new[] { new Entry { name = "tip", target = tip } };
        root.AddComponent<Probe>().label = "copy";
        return root;
    }

    [Fact]
    public void ACopyKeepsFieldValuesAndPointsIntoItself()
    {
        var rt = new Runtime();
        var outside = new GameObject("World");
        var template = MakeTemplate(outside);

        var copy = Behaviour.Instantiate(template, new Vector3(3, 4, 0), Quaternion.Identity);
        var holder = copy.GetComponent<Holder>()!;

        Assert.Equal("Hook(Clone)", copy.name);
        Assert.Equal("Hook", copy.tag);
        Assert.Equal(7f, holder.speed);
        Assert.Same(copy.transform.Find("Tip")!.gameObject, holder.inside);
        Assert.Same(outside, holder.outside);
        Assert.Same(holder.inside, holder.entries[0].target);
        Assert.NotSame(template.GetComponent<Holder>()!.entries[0], holder.entries[0]);
        Assert.Equal(new Vector3(3, 6, 0), holder.inside!.transform.position);
        Assert.Equal(new Vector3(3, 4, 0), holder.positionInAwake);
        // An exact list: the copy woke once, Awake before OnEnable, and the template's own Probe,
        // which has the same label, wrote nothing.
        Assert.Equal(new[] { "copy.Awake", "copy.OnEnable" }, Probe.Journal);
    }

    [Fact]
    public void CopiesDoNotShareListsAndTheTemplateStaysOutOfTheScene()
    {
        var rt = new Runtime();
        var template = MakeTemplate(new GameObject("World"));
        var a = Behaviour.Instantiate(template).GetComponent<Holder>()!;
        var b = Behaviour.Instantiate(template).GetComponent<Holder>()!;
        a.spawned.Add(a.gameObject);

        Assert.Empty(b.spawned);
        Assert.Empty(template.GetComponent<Holder>()!.spawned);
        // The template carries the tag too, so its absence here shows that it is not in the scene.
        Assert.Equal(new[] { a.gameObject, b.gameObject }, GameObject.FindGameObjectsWithTag("Hook"));
    }

    [Fact]
    public void InstantiateUnderAParentKeepsTheTemplatesLocalPlacement()
    {
        var rt = new Runtime();
        var parent = new GameObject("Canvas");
        parent.transform.position = new Vector3(10, 0, 0);
        var template = new GameObject("Label", template: true);
        template.transform.localPosition = new Vector3(1, 2, 0);

        var copy = Behaviour.Instantiate(template, parent.transform);

        Assert.Same(parent.transform, copy.transform.parent);
        Assert.Equal(new Vector3(1, 2, 0), copy.transform.localPosition);
        // The parent's 10 plus the kept local 1 gives 11 on X.
        Assert.Equal(new Vector3(11, 2, 0), copy.transform.position);
    }

    [Fact]
    public void ACopyRepointsEveryKindOfFieldIntoItself()
    {
        var rt = new Runtime();
        var template = MakeTemplate(new GameObject("World"));
        var tip = template.transform.Find("Tip")!;
        var wiring = template.AddComponent<Wiring>();
        wiring.parts.Add(tip);
        // One entry in two fields: the copy must make a single new entry for both, not one for
        // each.
        wiring.first = wiring.again = new Entry { name = "shared", target = tip.gameObject };
        wiring.anything = tip.gameObject;
        wiring.Wire(template.GetComponent<Holder>()!);

        var copy = Behaviour.Instantiate(template);
        var copied = copy.GetComponent<Wiring>()!;
        var copiedTip = copy.transform.Find("Tip")!;

        Assert.NotSame(wiring.parts, copied.parts);
        Assert.Same(copiedTip, Assert.Single(copied.parts));
        Assert.NotSame(wiring.first, copied.first);
        Assert.Same(copied.first, copied.again);
        Assert.Same(copiedTip.gameObject, copied.first!.target);
        Assert.Same(copiedTip.gameObject, copied.anything);
        // Equal compares the contents and NotSame the arrays themselves, so it takes both to show
        // a true duplicate.
        Assert.Equal(wiring.counts, copied.counts);
        Assert.NotSame(wiring.counts, copied.counts);
        Assert.Same(copy.GetComponent<Holder>(), copied.Sibling);
    }
}
