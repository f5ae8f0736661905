/*
 * Checks that lookups by tag, type and path give the right object in the right order while the
 * scene changes, and that they allocate nothing in steady use. Order follows the creation of the
 * objects, not when a tag was set or a component added. Static lookups on GameObject and Behaviour
 * are used beside those of the Runtime, and all must see the same scene. The allocation tests do
 * their setup first and measure only the lookups after it.
 */
using Clawhook.Engine;
using Clawhook.Tests;

namespace Clawhook.Engine.Tests.Core;

public class LookupIndexTests
{
    /// <summary>
    /// An abstract base with two exact types, so that a lookup by Marker has to combine objects of
    /// both.
    /// </summary>
    public abstract class Marker : Behaviour { }
    public sealed class RedMarker : Marker { }
    public sealed class BlueMarker : Marker { }

    static string Names(IEnumerable<GameObject> found) => string.Join(",", found.Select(o => o.name));

    [Fact]
    public void TaggedObjectsStayInCreationOrderThroughRetaggingActivationAndDestruction()
    {
        var rt = new Runtime();
        var a = new GameObject("a") { tag = "Wall" };
        var b = new GameObject("b");
        var holder = new GameObject("holder");
        var c = new GameObject("c") { tag = "Wall" };
        // Makes c depend on its holder: deactivating the holder hides c without touching c itself.
        c.transform.SetParent(holder.transform);
        // The same list is passed at every step, so the lookup must replace its contents;
        // otherwise names from earlier steps would remain.
        var into = new List<GameObject>();

        // Each step changes the scene; then the first wall, every wall, and the list form must agree.
        (Action change, string first, string all)[] steps =
        [
            (() => { }, "a", "a,c"),
            (() => b.tag = "Wall", "a", "a,b,c"),
            (() => a.tag = "Untagged", "b", "b,c"),
            (() => b.SetActive(false), "c", "c"),
            (() => holder.SetActive(false), "", ""),
            (() => { holder.SetActive(true); b.SetActive(true); a.tag = "Wall"; }, "a", "a,b,c"),
            (() => { Behaviour.Destroy(a); rt.Tick(); }, "b", "b,c"),
            (() => b.tag = "", "c", "c"),
        ];
        // The steps build on each other and cannot be reordered. For example, a loses its tag in
        // the third step and gets it back in the sixth, where it must return to first place, ahead
        // of b and c.
        foreach (var (change, first, all) in steps)
        {
            change();
            // No match gives null, which is written as an empty name in the table.
            Assert.Equal(first, GameObject.FindWithTag("Wall")?.name ?? "");
            Assert.Equal(all, Names(GameObject.FindGameObjectsWithTag("Wall")));
            rt.FindGameObjectsWithTag("Wall", into);
            Assert.Equal(all, Names(into));
        }
        // An empty tag counts as "Untagged". The holder has that tag too, but b was created before
        // it.
        Assert.Same(b, GameObject.FindWithTag("Untagged"));
    }

    [Fact]
    public void ObjectsOfATypeGoByTheirObjectsOrderWhateverExactTypeTheyAre()
    {
        var rt = new Runtime();
        var early = new GameObject("early");
        var red = new GameObject("red").AddComponent<RedMarker>();
        var blue = new GameObject("blue").AddComponent<BlueMarker>();

        Assert.Same(red, Behaviour.FindObjectOfType<Marker>());
        // A disabled component is passed over even though its object is active.
        red.enabled = false;
        Assert.Same(blue, Behaviour.FindObjectOfType<Marker>());

        // A component added later to an earlier object comes first, as the walk over objects found it.
        var late = early.AddComponent<BlueMarker>();
        red.enabled = true;
        Assert.Same(late, Behaviour.FindObjectOfType<Marker>());
        // The object "early" was created first, so its late component leads, followed by red and
        // blue.
        Assert.Equal(new Marker[] { late, red, blue }, Behaviour.FindObjectsOfType<Marker>());
        Assert.Equal(new BlueMarker[] { late, blue }, Behaviour.FindObjectsOfType<BlueMarker>());

        Behaviour.Destroy(late);
        early.SetActive(false);
        rt.Tick();
        Assert.Same(red, Behaviour.FindObjectOfType<Marker>());
        Assert.Null(Behaviour.FindObjectOfType<Probe>());
    }

    /// <summary>
    /// A type looked up before a new exact type of it appears finds that one too; a scene just built
    /// has what its first lookups need.
    /// </summary>
    [Fact]
    public void LookupsByTypeSeeTypesThatAppearLaterAndAreReadyOnceASceneIsBuilt()
    {
        // The outer function builds a fresh scene and may allocate; only the function it returns
        // has to be free of garbage.
        Assert.Equal(0, Garbage.LeastOfFresh(() =>
        {
            var rt = new Runtime();
            var red = new GameObject("red").AddComponent<RedMarker>();
            // Looks up the base type while only RedMarker exists, so the BlueMarker added below
            // must join a lookup that was already used.
            Assert.Same(red, Behaviour.FindObjectOfType<Marker>());
            var early = new GameObject("early");
            red.gameObject.SetActive(false);
            var blue = early.AddComponent<BlueMarker>();
            Assert.Same(blue, Behaviour.FindObjectOfType<Marker>());

            // Has to come before the measured part, whose lookups by BlueMarker and Behaviour are
            // the first for those types.
            rt.PrepareLookups();
            return () =>
            {
                Assert.Same(blue, Behaviour.FindObjectOfType<BlueMarker>());
                Assert.Same(blue, Behaviour.FindObjectOfType<Behaviour>());
            };
        }));
    }

    [Fact]
    public void TheTransformOfTheFirstActiveObjectIsFoundByWalking()
    {
        var rt = new Runtime();
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var shown = new GameObject("shown");
        Assert.Same(shown.transform, rt.FindObjectOfType<Transform>());
        // The shown object has no component besides its transform, so asking for any Component
        // gives that.
        Assert.Same(shown.transform, rt.FindObjectOfType<Component>());
    }

    [Fact]
    public void LookupsInSteadyPlayMakeNoGarbage()
    {
        var rt = new Runtime();
        for (int i = 0; i < 50; i++) new GameObject("o" + i) { tag = "Wall" }.AddComponent<RedMarker>();
        var canvas = new GameObject("Canvas");
        new GameObject("DeadPanel").transform.SetParent(canvas.transform);
        new GameObject("cat") { tag = "Player" }.AddComponent<BlueMarker>();
        var walls = new List<GameObject>();

        void Look()
        {
            Assert.NotNull(GameObject.FindWithTag("Player"));
            Assert.NotNull(Behaviour.FindObjectOfType<BlueMarker>());
            Assert.NotNull(Behaviour.FindObjectOfType<Marker>());
            Assert.NotNull(GameObject.Find("cat"));
            Assert.NotNull(GameObject.Find("/Canvas/DeadPanel"));
            Assert.NotNull(canvas.transform.Find("DeadPanel"));
            rt.FindGameObjectsWithTag("Wall", walls);
        }

        // One round before measuring lets the list grow to its size and any first-use work happen
        // outside the count.
        Look();
        Assert.Equal(0, Garbage.Least(() =>
        {
            for (int i = 0; i < 100; i++) Look();
        }));
        // Still 50 after all the rounds, because each lookup refills the list instead of appending
        // to it.
        Assert.Equal(50, walls.Count);
    }
}
