/*
 * Pins down the order of callbacks within a frame and what time scale, deactivation and exceptions
 * do to it. Probes write their callbacks to the static Probe.Journal, while small nested
 * behaviours count steps or updates, create objects or throw. The tests advance a Runtime by ticks
 * and compare the journal or the counters.
 */
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Core;

public class FrameOrderTests
{
    public FrameOrderTests() => Probe.Journal.Clear();

    [Fact]
    public void FirstFrameRunsAwakeStartFixedUpdateRoutinesLateUpdateInThatOrder()
    {
        var rt = new Runtime();
        // Awake and OnEnable run inside AddComponent, before any tick.
        var probe = new GameObject("a").AddComponent<Probe>();
        // The routine runs up to its first yield at once, which is why "p.Routine" stands before
        // the divider as well as after Update.
        probe.StartCoroutine(probe.EveryFrame());
        Probe.Journal.Add("--");
        // A frame of 0.02 s holds exactly one fixed step, so FixedUpdate appears once.
        rt.Tick(0.02f);

        Assert.Equal(new[]
        {
            "p.Awake", "p.OnEnable", "p.Routine", "--",
            "p.Start", "p.FixedUpdate", "p.Update", "p.Routine", "p.LateUpdate",
        }, Probe.Journal);
    }

    [Fact]
    public void ObjectMadeDuringUpdateIsFirstCalledAfterItsStart()
    {
        var rt = new Runtime();
        var maker = new GameObject("maker").AddComponent<Maker>();
        rt.Tick();
        // The new probe is awake and enabled within the frame that made it, but gets no Start or
        // Update until the next.
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, Probe.Journal);
        Probe.Journal.Clear();
        rt.Tick();
        Assert.Equal("p.Start", Probe.Journal.First());
    }

    sealed class Maker : Behaviour
    {
        bool made;
        public override void Update()
        {
            // Without the flag a second probe would be made on the next tick and add its own
            // entries.
            if (made) return;
            made = true;
            new GameObject("made").AddComponent<Probe>();
        }
    }

    [Theory]
    [InlineData(1f, 1f / 60f, 0)]     // a 60 Hz frame holds less than one 0.02 s step
    [InlineData(1f, 0.05f, 2)]
    [InlineData(0f, 0.05f, 0)]        // no steps at time scale 0
    [InlineData(1f, 2f, 16)]          // a stall is capped at 1/3 s
    public void FixedStepsFollowTheAccumulator(float scale, float frame, int expectedSteps)
    {
        var rt = new Runtime();
        var counter = new GameObject("c").AddComponent<StepCounter>();
        Time.timeScale = scale;
        rt.Tick(frame);
        // With a step of 0.02 s, a frame of 0.05 s gives 2 steps with 0.01 s left over. The 2 s
        // stall is cut to 0.333 s, which holds 16 whole steps.
        Assert.Equal(expectedSteps, counter.steps);
    }

    sealed class StepCounter : Behaviour
    {
        public int steps;
        public override void FixedUpdate() => steps++;
    }

    [Fact]
    public void UpdateRunsAtTimeScaleZeroWithZeroDeltaTime()
    {
        var rt = new Runtime();
        var seen = new GameObject("c").AddComponent<DeltaRecorder>();
        Time.timeScale = 0f;
        rt.Tick(0.1f);
        Assert.Equal(1, seen.updates);
        Assert.Equal(0f, seen.lastDelta);
        Assert.Equal(0.1f, Time.unscaledDeltaTime, 5);
    }

    sealed class DeltaRecorder : Behaviour
    {
        public int updates;
        /// <summary>
        /// Starts at a value no frame produces, so reading 0 proves that Update stored it.
        /// </summary>
        public float lastDelta = -1f;
        public override void Update() { updates++; lastDelta = Time.deltaTime; }
    }

    [Fact]
    public void DeactivatingHidesStopsCallsAndEndsRoutines()
    {
        var rt = new Runtime();
        var parent = new GameObject("parent") { tag = "Player" };
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        var probe = child.AddComponent<Probe>();
        rt.Tick();
        probe.StartCoroutine(probe.EveryFrame());
        parent.SetActive(false);
        // Cleared after the deactivation, so only calls made by the two ticks would show.
        Probe.Journal.Clear();
        rt.Tick();
        rt.Tick();

        Assert.Empty(Probe.Journal);
        Assert.Null(GameObject.FindWithTag("Player"));
        parent.SetActive(true);
        // Reactivation calls OnEnable again but not Awake.
        Assert.Equal(new[] { "p.OnEnable" }, Probe.Journal);
        rt.Tick();
        // The routine was ended by the deactivation, not paused, so it does not resume.
        Assert.DoesNotContain("p.Routine", Probe.Journal);
    }

    [Fact]
    public void AnExceptionInOneBehaviourIsLoggedAndTheFrameGoesOn()
    {
        var rt = new Runtime();
        Log.Clear();
        new GameObject("bad").AddComponent<Thrower>();
        var probe = new GameObject("good").AddComponent<Probe>();
        rt.Tick();
        Assert.Contains("p.Update", Probe.Journal);
        // The exception is turned into an error line in the log and does not leave Tick.
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("boom"));
    }

    sealed class Thrower : Behaviour
    {
        public override void Update() => throw new InvalidOperationException("boom");
    }
}
