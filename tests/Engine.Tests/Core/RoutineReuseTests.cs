/*
 * Checks that the engine can run routines again and again without allocating, and that a Routine
 * handle stays bound to the run it was returned for. Pause is an enumerator that can be rewound,
 * so the garbage test measures the engine and not a new iterator. Runner writes the frame number
 * with each step, which lets the handle test tell exactly when a routine ran or was stopped.
 */
using System.Collections;
using Clawhook.Engine;
using Clawhook.Tests;

namespace Clawhook.Engine.Tests.Core;

public class RoutineReuseTests
{
    /// <summary>A routine written by hand so the same one can run again (the compiler's iterators are new objects at every call).</summary>
    sealed class Pause : IEnumerator
    {
        int step;
        public object? Current { get; private set; }

        public bool MoveNext()
        {
            // Three calls make one run: step 0 yields the 0.05 s wait, step 1 yields null, and
            // step 2 returns false. The step stays past the end, so Reset must come before the
            // next run.
            Current = step switch { 0 => Wait.Seconds(0.05f), 1 => null, _ => null };
            return step++ < 2;
        }

        public void Reset() => step = 0;
    }

    sealed class Runner : Behaviour
    {
        public readonly List<string> steps = new();

        public IEnumerator Frames(string label, int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                steps.Add($"{label} {Time.frameCount}");
                yield return null;
            }
        }

        public IEnumerator AfterOther(Routine other)
        {
            yield return other;
            steps.Add($"after {Time.frameCount}");
        }
    }

    [Fact]
    public void StartingAndFinishingARoutineMakesNoGarbage()
    {
        var rt = new Runtime();
        var runner = new GameObject("r").AddComponent<Runner>();
        var pause = new Pause();

        void RunOnce()
        {
            pause.Reset();
            var routine = runner.StartCoroutine(pause);
            while (!routine.isFinished) rt.Tick();
            // One tick more, so the frame after the routine's end is measured as well.
            rt.Tick();
        }

        // Warm up past the tiered compiler's first rewrites: a method called for the first time
        // again at its next tier may run a static initialiser that allocates once.
        for (int i = 0; i < 100; i++) RunOnce();
        Assert.Equal(0, Garbage.Least(() =>
        {
            for (int i = 0; i < 20; i++) RunOnce();
        }));
    }

    [Fact]
    public void AHandleKeptAfterItsRoutineEndedNeitherStopsNorWaitsForTheNextOne()
    {
        var rt = new Runtime();
        var runner = new GameObject("r").AddComponent<Runner>();
        var first = runner.StartCoroutine(runner.Frames("first", 1));
        rt.Tick();
        rt.Tick();
        Assert.True(first.isFinished);

        // Two ticks have passed, so this writes "second 2" at once and, left alone, would go on
        // with 3, 4 and 5.
        var second = runner.StartCoroutine(runner.Frames("second", 4));
        // If the old handle reached the routine now running, "second 3" would be missing below.
        runner.StopCoroutine(first);
        // Waiting on a finished routine must last just until the next tick, giving "after 3", not
        // until the second one ends.
        runner.StartCoroutine(runner.AfterOther(first));
        rt.Tick();

        Assert.False(second.isFinished);
        Assert.Contains("second 3", runner.steps);
        Assert.Contains("after 3", runner.steps);

        var waiter = runner.StartCoroutine(runner.AfterOther(second));
        // A stop counts as an end: the waiter goes on in frame 4, and the stopped routine writes
        // nothing there.
        runner.StopCoroutine(second);
        rt.Tick();
        Assert.True(second.isFinished);
        Assert.True(waiter.isFinished);
        Assert.Contains("after 4", runner.steps);
        Assert.DoesNotContain("second 4", runner.steps);
    }
}
