/*
 * Checks that animation events call methods on the animator's object, at the right frame and as
 * often as they are due. Animated builds an animator from YAML and puts a Listener beside it.
 * Ticking the engine then makes the calls, and the test reads what the listener recorded.
 */
namespace Clawhook.Engine.Tests.Animations;

public sealed class AnimationEventTests : IDisposable
{
    readonly AnimationFolder content = new();

    public void Dispose() => content.Dispose();

    Listener Animated(string yaml)
    {
        var animator = content.Animator(yaml);
        return animator.gameObject.AddComponent<Listener>();
    }

    // Once at 0.5 s into a 1 s state; or at 0.1 s into every pass of a 0.25 s loop (0.1, 0.35,
    // 0.6, 0.85, 1.1 in 1.2 s). Frames of 0.3 s jump over event times and must still call them.
    [Theory]
    [InlineData(1f / 60f, 72, false, 1, 30)]
    [InlineData(0.3f, 4, false, 1, 2)]
    [InlineData(1f / 60f, 72, true, 5, 6)]
    [InlineData(0.3f, 4, true, 5, 1)]
    public void AnEventCallsItsMethodOncePerPassAtItsTime(float dt, int frames, bool loop, int calls, int firstFrame)
    {
        var listener = Animated(loop
            ? "states: [{ name: Spin, loop: true, length: 0.25, events: [{ time: 0.1, call: Land }] }]"
            : "states: [{ name: Drop, length: 1, events: [{ time: 0.5, call: Land }] }]");
        content.Ticks(frames, dt);
        Assert.Equal(calls, listener.landings);
        // Frames count from 1: 0.5 s is reached on frame 30 at 1/60 s, but on frame 2 at 0.3 s.
        // The fast loop needs five calls in four frames, so one frame has to call twice.
        Assert.Equal(firstFrame, listener.frames[0]);
    }

    [Fact]
    public void EventsReachPrivateAndProtectedMethodsWithTheirArgumentAndFromTheFirstInstant()
    {
        var listener = Animated("""
            states:
              - name: Talk
                events:
                  - { time: 0, call: Add, arg: 3 }
                  - { time: 0.1, call: Say, arg: hi }
                  - { time: 0.2, call: Scale, arg: 0.5 }
                  - { time: 0.3, call: Sing }
                  - { time: 0.3, call: Add, arg: many }
            """);
        content.Ticks(30);

        Assert.Equal(new[] { "Add 3", "Say hi", "Scale 0.5" }, listener.calls);
        var errors = AnimationFolder.Errors.Select(e => e.Text).ToList();
        // A missing method and an argument that is no int are each logged as an error, and the
        // calls before them still stand.
        Assert.Equal(2, errors.Count);
        Assert.Contains("Sing", errors[0]);
        Assert.Contains("Add(many)", errors[1]);
    }
}
