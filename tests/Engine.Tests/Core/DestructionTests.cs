/*
 * Covers when destroyed objects and components disappear, and what lookups return before and
 * after. Each test makes a Runtime, creates objects that it then drives, requests destruction and
 * advances the frame. A request only takes effect as a frame ends, so the checks depend on which
 * side of that point they stand.
 */
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Core;

public class DestructionTests
{
    /// <summary>
    /// The journal is static and shared, and xUnit makes a new instance for each test, so every
    /// test starts with it empty.
    /// </summary>
    public DestructionTests() => Probe.Journal.Clear();

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrameWithItsChildren()
    {
        var rt = new Runtime();
        var parent = new GameObject("parent") { tag = "Traps" };
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        child.AddComponent<Probe>().label = "child";
        rt.Tick();

        Behaviour.Destroy(parent);
        // Until the frame ends the object is still present and can still be found by its tag.
        Assert.False(parent.IsMissing());
        Assert.Same(parent, GameObject.FindWithTag("Traps"));
        rt.EndFrame();

        Assert.True(parent.IsMissing());
        Assert.True(child.IsMissing());
        Assert.Null(GameObject.FindWithTag("Traps"));
        Assert.Contains("child.OnDestroy", Probe.Journal);
        // IsMissing can be called on a null reference and answers true.
        Assert.True(((GameObject?)null).IsMissing());
    }

    [Theory]
    [InlineData(new[] { 1.0f, 0.5f }, 0.5f)]
    [InlineData(new[] { 0.5f, 1.0f }, 0.5f)]
    [InlineData(new[] { 2.0f, 0.0f, 1.0f }, 0.0f)]
    public void TheEarliestOfSeveralDelayedRequestsWins(float[] delays, float expected)
    {
        var rt = new Runtime();
        var target = new GameObject("t");
        foreach (var d in delays) Behaviour.Destroy(target, d);
        // A negative time means the target is not gone yet, and it also keeps the loop running.
        float goneAt = -1f;
        // At 0.01 s a frame, 200 frames cover 2 s, well past the latest expected time of 0.5 s.
        for (int i = 0; i < 200 && goneAt < 0f; i++)
        {
            rt.Tick(0.01f);
            if (target.IsMissing()) goneAt = Time.time;
        }
        // Destruction falls on a frame boundary, so it may come one frame of 0.01 s late; the
        // extra 0.0001 absorbs float rounding. For 0.5 the window is 0.4999 to 0.5101.
        Assert.InRange(goneAt, expected - 0.0001f, expected + 0.0101f);
    }

    [Fact]
    public void DestroyingAComponentLeavesItsObject()
    {
        var rt = new Runtime();
        var obj = new GameObject("o");
        var probe = obj.AddComponent<Probe>();
        Behaviour.Destroy(probe);
        rt.Tick();
        Assert.True(probe.IsMissing());
        Assert.False(obj.IsMissing());
        Assert.Null(obj.GetComponent<Probe>());
    }

    [Fact]
    public void LookupsReturnTheFirstInCreationOrderAndSkipTheDestroyed()
    {
        var rt = new Runtime();
        var first = new GameObject("first") { tag = "Wall" };
        var second = new GameObject("second") { tag = "Wall" };
        var third = new GameObject("third") { tag = "Wall" };
        first.AddComponent<Probe>().label = "1";
        second.AddComponent<Probe>().label = "2";
        Assert.Same(first, GameObject.FindWithTag("Wall"));
        Assert.Equal("1", Behaviour.FindObjectOfType<Probe>()!.label);

        Behaviour.Destroy(first);
        rt.Tick();
        Assert.Same(second, GameObject.FindWithTag("Wall"));
        Assert.Equal("2", Behaviour.FindObjectOfType<Probe>()!.label);
        Assert.Equal(new[] { second, third }, GameObject.FindGameObjectsWithTag("Wall"));

        // An inactive object is skipped by the tag lookup too, although it still exists.
        second.SetActive(false);
        Assert.Same(third, GameObject.FindWithTag("Wall"));
    }
}
