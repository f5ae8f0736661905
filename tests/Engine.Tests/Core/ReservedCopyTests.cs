using Clawhook.Tests;

namespace Clawhook.Engine.Tests.Core;

/// <summary>
/// Copies reserved in a template's pool while a scene loads never lived: no Awake, no lookup finds
/// them. Taken by InstantiatePooled they come alive as new copies would, with their bodies and shapes
/// already made, so the first copies of play make no garbage.
/// </summary>
public class ReservedCopyTests
{
    const float Step = 0.02f;

    public ReservedCopyTests() => Probe.Journal.Clear();

    static GameObject MakeTemplate()
    {
        var template = new GameObject("Crate", template: true) { tag = "Crate" };
        template.AddComponent<Rigidbody2D>();
        template.AddComponent<BoxCollider2D>().size = Vector2.One;
        template.AddComponent<Probe>().label = "crate";
        var post = new GameObject("Post", template: true);
        template.transform.AdoptCopy(post.transform);
        post.transform.localPosition = new Vector3(0, 1, 0);
        post.AddComponent<CircleCollider2D>().radius = 0.25f;
        var hinged = new GameObject("Flap", template: true);
        template.transform.AdoptCopy(hinged.transform);
        hinged.AddComponent<Rigidbody2D>();
        hinged.AddComponent<HingeJoint2D>();
        return template;
    }

    [Fact]
    public void AReservedCopyNeverLivedAndComesAliveAsANewOne()
    {
        var rt = new Runtime { RethrowExceptions = true };
        var template = MakeTemplate();
        rt.ReservePooled(template, 2);
        rt.ReservePooled(template, 2);

        Assert.Equal(2, rt.PooledCount(template));
        Assert.Empty(Probe.Journal);
        Assert.Empty(GameObject.FindGameObjectsWithTag("Crate"));

        var reused = rt.InstantiatePooled(template, new Vector3(0, 10, 0), Quaternion.Identity, null);
        var fresh = rt.Instantiate(template, new Vector3(6, 10, 0), Quaternion.Identity, null);
        Assert.Equal(1, rt.PooledCount(template));
        Assert.Equal(new[] { "crate.Awake", "crate.OnEnable", "crate.Awake", "crate.OnEnable" }, Probe.Journal);
        Assert.Equal(new[] { reused, fresh }, GameObject.FindGameObjectsWithTag("Crate"));
        for (int i = 0; i < 30; i++)
        {
            rt.Tick(Step);
            var a = reused.GetComponent<Rigidbody2D>()!;
            var b = fresh.GetComponent<Rigidbody2D>()!;
            Assert.Equal(b.velocity, a.velocity);
            Assert.Equal(b.position - new Vector2(6, 0), a.position);
        }
    }

    /// <summary>A runtime already warm with a twin template, and the taking of four copies and two steps of play in it.</summary>
    static Action FirstCopies(bool reserved)
    {
        var rt = new Runtime { RethrowExceptions = true };
        // Another template of the same make runs first, so the engine's own lists have grown to the copies' number.
        var other = MakeTemplate();
        var warm = Enumerable.Range(0, 4).Select(i => rt.InstantiatePooled(other, new Vector3(i * 3, 5, 0), Quaternion.Identity, null)).ToArray();
        rt.Tick(Step);
        foreach (var w in warm) Behaviour.Destroy(w);
        rt.Tick(Step);
        rt.Tick(Step);
        var template = MakeTemplate();
        if (reserved) rt.ReservePooled(template, 4);

        return () =>
        {
            for (int i = 0; i < 4; i++) rt.InstantiatePooled(template, new Vector3(i * 3, 0, 0), Quaternion.Identity, null);
            rt.Tick(Step);
            rt.Tick(Step);
        };
    }

    [Fact]
    public void ReservedCopiesComeAliveWithoutGrowingTheScenesLists()
    {
        TakingReservedCopies()();                // the copier's per-type methods are made once per program
        long garbage = Garbage.LeastOfFresh(TakingReservedCopies);
        Assert.Equal(0, garbage);
        Assert.Equal(6, Quiet.Woken);
    }

    /// <summary>A fresh scene, whose lists have no room to spare, and the taking of six copies reserved in it.</summary>
    static Action TakingReservedCopies()
    {
        Quiet.Woken = 0;
        var rt = new Runtime { RethrowExceptions = true };
        var template = new GameObject("Crate", template: true) { tag = "Crate" };
        template.AddComponent<Rigidbody2D>();
        template.AddComponent<BoxCollider2D>().size = Vector2.One;
        template.AddComponent<Quiet>();
        var post = new GameObject("Post", template: true);
        template.transform.AdoptCopy(post.transform);
        post.AddComponent<CircleCollider2D>().radius = 0.25f;
        rt.ReservePooled(template, 6);

        return () =>
        {
            for (int i = 0; i < 6; i++) rt.InstantiatePooled(template, new Vector3(i * 3, 0, 0), Quaternion.Identity, null);
        };
    }

    sealed class Quiet : Behaviour
    {
        public static int Woken;
        public override void Awake() => Woken++;
    }

    [Fact]
    public void ReservedCopiesSpareTheFirstCopiesOfPlayTheirGarbage()
    {
        long made = Garbage.LeastOfFresh(() => FirstCopies(reserved: false));
        long taken = Garbage.LeastOfFresh(() => FirstCopies(reserved: true));
        Assert.True(taken * 4 < made, $"taking reserved copies made {taken} bytes, new copies {made}");
    }
}
