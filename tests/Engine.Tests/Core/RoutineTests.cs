/*
 * Checks when routines take their steps and what ends them. Waiter's routines append to a list of
 * steps, some with the frame number, and each test starts them, ticks a new Runtime and compares
 * the list. The first step runs inside StartCoroutine, before any tick, so the tests can expect
 * entries right after the call. Later steps depend on what was yielded: game time, a condition,
 * the next frame or another enumerator.
 */
using System.Collections;
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Core;

public class RoutineTests
{
    sealed class Waiter : Behaviour
    {
        public readonly List<string> steps = new();
        public bool flag;

        public IEnumerator Seconds(float s)
        {
            steps.Add("begin");
            yield return new WaitForSeconds(s);
            steps.Add($"after {Time.frameCount}");
        }

        public IEnumerator Until()
        {
            // The condition reads the field at each check, so a test releases the routine by
            // setting flag.
            yield return new WaitUntil(() => flag);
            steps.Add($"until {Time.frameCount}");
        }

        public IEnumerator Outer()
        {
            steps.Add("outer");
            // Yielding an enumerator runs it as a nested routine; this one goes on when Inner has
            // ended.
            yield return Inner();
            steps.Add("outer done");
        }

        IEnumerator Inner()
        {
            steps.Add("inner");
            yield return null;
            steps.Add("inner done");
        }

        public IEnumerator Named()
        {
            steps.Add("named");
            yield break;
        }
    }

    [Fact]
    public void FirstStepRunsInsideStartAndTheWaitCountsGameTime()
    {
        var rt = new Runtime();
        var w = new GameObject("w").AddComponent<Waiter>();
        w.StartCoroutine(w.Seconds(0.5f));
        Assert.Equal(new[] { "begin" }, w.steps);
        // 0.5 s at 60 frames a second is 30 frames, so after 29 the wait must still hold and the
        // next tick ends it.
        for (int i = 0; i < 29; i++) rt.Tick(1f / 60f);
        Assert.Single(w.steps);
        rt.Tick(1f / 60f);
        Assert.Equal("after 30", w.steps[1]);
    }

    [Fact]
    public void GameTimeWaitsStopAtTimeScaleZeroButConditionsAndFramesGoOn()
    {
        var rt = new Runtime();
        var w = new GameObject("w").AddComponent<Waiter>();
        // Set before the routines start, so the 0.1 s wait never gets any game time to count.
        Time.timeScale = 0f;
        w.StartCoroutine(w.Seconds(0.1f));
        w.StartCoroutine(w.Until());
        w.StartCoroutine(w.Outer());
        for (int i = 0; i < 20; i++) rt.Tick();
        // Set after 20 ticks, so the condition is first true in tick 21, hence "until 21".
        w.flag = true;
        rt.Tick();

        Assert.DoesNotContain(w.steps, s => s.StartsWith("after"));
        Assert.Contains("until 21", w.steps);
        Assert.Contains("outer done", w.steps);
    }

    [Fact]
    public void NestedRoutineRunsBeforeTheOuterGoesOn()
    {
        var rt = new Runtime();
        var w = new GameObject("w").AddComponent<Waiter>();
        w.StartCoroutine(w.Outer());
        Assert.Equal(new[] { "outer", "inner" }, w.steps);
        // A single tick ends Inner and resumes Outer; the return to the outer routine costs no
        // extra frame.
        rt.Tick();
        Assert.Equal(new[] { "outer", "inner", "inner done", "outer done" }, w.steps);
    }

    [Fact]
    public void RoutinesStartByNameAndUnknownNamesLogAnError()
    {
        var rt = new Runtime();
        Log.Clear();
        var w = new GameObject("w").AddComponent<Waiter>();
        // A routine that breaks at its first step has already ended here, yet the caller still
        // gets a handle; null is kept for names that aren't found.
        Assert.NotNull(w.StartCoroutine("Named"));
        Assert.Null(w.StartCoroutine("Nope"));
        Assert.Equal(new[] { "named" }, w.steps);
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("Nope"));
    }

    [Fact]
    public void RoutinesEndWithTheirObject()
    {
        var rt = new Runtime();
        var w = new GameObject("w").AddComponent<Waiter>();
        w.StartCoroutine(w.Seconds(0.05f));
        // Destroyed while its wait is pending, so "after" must not appear however many ticks
        // follow.
        Behaviour.Destroy(w.gameObject);
        rt.Tick();
        for (int i = 0; i < 10; i++) rt.Tick();
        Assert.Equal(new[] { "begin" }, w.steps);
        // An empty list shows that the routine was removed, not just left waiting.
        Assert.Equal(0, rt.Routines.Count);
    }
}
