/*
 * Proves that a hook destroyed and taken from the pool again cannot be told from a plain copy of
 * its template, first at rest and then in flight. The test flies and destroys one pooled hook,
 * draws from the pool until that same object returns, and makes a second hook with Instantiate to
 * compare it with. AssertAlike walks both object trees in step and hands field values and line
 * points to the two other helpers. The two hooks then get the same aim and are compared after each
 * tick, so no tick may run between creating them and aiming them.
 */
using System.Collections;
using System.Reflection;
using Clawhook.Engine;

namespace Clawhook.Game.Tests.Hooks;

/// <summary>
/// The thrower takes its hook from a pool: a hook that flew, grew a rope and was let go comes back
/// from the pool exactly as a new copy of the hook would be, and flies the same way.
/// </summary>
public class HookReuseTests
{
    const float Frame = 1f / 60f;

    [Fact]
    public void AReusedHookEqualsANewOneAndFliesTheSame()
    {
        var rt = GameContent.Play("Scene1");
        var template = Behaviour.FindObjectOfType<HookThrower>()!.hook!;
        var start = new Vector3(0f, -2f, 0f);
        var first = rt.InstantiatePooled(template, start, Quaternion.Identity, null);
        first.GetComponent<HookRope>()!.destiny = new Vector2(3f, 8f);
        for (int i = 0; i < 40; i++) rt.Tick(Frame);
        Assert.True(first.GetComponent<HookRope>()!.Nodes.Count > 2, "the first hook grew a rope");
        Behaviour.Destroy(first);
        rt.Tick(Frame);
        rt.Tick(Frame);

        // Hooks the throwers reserved wait before it: they are taken and put aside.
        var reused = rt.InstantiatePooled(template, start, Quaternion.Identity, null);
        // At most four hooks are put aside. If the first one has still not come back, the loop
        // ends and Assert.Same below fails. Were it the third hook out, aside would end at 2.
        for (int aside = 0; reused != first && aside < 4; aside++)
        {
            reused.SetActive(false);
            reused = rt.InstantiatePooled(template, start, Quaternion.Identity, null);
        }
        var fresh = rt.Instantiate(template, start, Quaternion.Identity, null);
        Assert.Same(first, reused);
        AssertAlike(fresh, reused);

        // This aim lies to the other side of the first throw's (3, 8), so direction or rope kept
        // from that flight could show as a difference.
        var aim = new Vector2(-2f, 9f);
        reused.GetComponent<HookRope>()!.destiny = aim;
        fresh.GetComponent<HookRope>()!.destiny = aim;
        for (int i = 0; i < 30; i++)
        {
            // One tick moves both hooks, as they live in the same runtime; positions must then
            // match exactly, with no tolerance.
            rt.Tick(Frame);
            Assert.Equal(fresh.transform.position, reused.transform.position);
            Assert.Equal(fresh.GetComponent<HookRope>()!.Nodes.Count, reused.GetComponent<HookRope>()!.Nodes.Count);
        }
    }

    static void AssertAlike(GameObject fresh, GameObject reused)
    {
        Assert.Equal(fresh.name, reused.name);
        Assert.Equal(fresh.activeSelf, reused.activeSelf);
        Assert.Equal(fresh.transform.position, reused.transform.position);
        Assert.Equal(fresh.transform.rotation, reused.transform.rotation);
        var a = fresh.Components.ToArray();
        var b = reused.Components.ToArray();
        // Comparing the types in order also proves equal length, which the indexing of b and the
        // LineRenderer cast below rely on.
        Assert.Equal(a.Select(c => c.GetType()), b.Select(c => c.GetType()));
        for (int i = 0; i < a.Length; i++)
        {
            Assert.Equal(a[i].enabled, b[i].enabled);
            // Reflection reads public fields only, inherited ones included. Private state has to
            // show itself in the flight comparison.
            foreach (var f in a[i].GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
                AssertValuesAlike(f.Name, f.GetValue(a[i]), f.GetValue(b[i]), fresh, reused);
            if (a[i] is LineRenderer line) AssertLinesAlike(line, (LineRenderer)b[i]);
        }
        Assert.Equal(fresh.transform.childCount, reused.transform.childCount);
        for (int i = 0; i < fresh.transform.childCount; i++)
            AssertAlike(fresh.transform.GetChild(i).gameObject, reused.transform.GetChild(i).gameObject);
    }

    static void AssertLinesAlike(LineRenderer fresh, LineRenderer reused)
    {
        Assert.Equal(fresh.positionCount, reused.positionCount);
        // Reads four points past the count, where a longer earlier rope could have left its
        // positions: with 2 points, indices 0 to 5 are compared.
        for (int i = 0; i < fresh.positionCount + 4; i++) Assert.Equal(fresh.GetPosition(i), reused.GetPosition(i));
    }

    /// <summary>A reference into a copy is to the same place in the other copy; anything else is equal or shared.</summary>
    static void AssertValuesAlike(string field, object? a, object? b, GameObject freshRoot, GameObject reusedRoot)
    {
        switch (a)
        {
            case null: Assert.True(b is null, $"{field} is set on the reused hook only"); return;
            case GameObject go when go == freshRoot: Assert.Same(reusedRoot, b); return;
            case Component c when c.gameObject == freshRoot:
                // The counterpart is found by index: a reference to the third component of the
                // fresh hook must be one to the third component of the reused hook.
                Assert.Same(reusedRoot.Components.ElementAt(freshRoot.Components.ToList().IndexOf(c)), b);
                return;
            case string or ValueType: Assert.Equal(a, b); return;
            case IList list:
                var other = Assert.IsAssignableFrom<IList>(b);
                Assert.Equal(list.Count, other.Count);
                // Elements go through the same cases, so references to the hook inside a list are
                // matched to the other copy too.
                for (int i = 0; i < list.Count; i++) AssertValuesAlike(field, list[i], other[i], freshRoot, reusedRoot);
                return;
            default: Assert.Same(a, b); return;
        }
    }
}
