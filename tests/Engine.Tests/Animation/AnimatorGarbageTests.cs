/*
 * Checks that an animator allocates nothing while it switches states, plays sprite frames, moves a
 * track and calls events.
 */
using Clawhook.Tests;

namespace Clawhook.Engine.Tests.Animations;

public sealed class AnimatorGarbageTests : IDisposable
{
    readonly AnimationFolder content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void ARunningAnimatorMakesNoGarbage()
    {
        var animator = content.Animator("""
            parameters: [{ name: Fast, type: bool }, { name: Kick, type: trigger }]
            states:
              - name: Spin
                loop: true
                length: 0.05
                frames: { rate: 60, sprites: [g/0, g/1, g/2] }
                tracks: [{ component: Transform, member: localPosition.x, keys: [[0, 0], [0.05, 1]] }]
                events: [{ time: 0.01, call: Tick, arg: 2 }]
              - { name: Dash, loop: true, length: 0.05 }
            transitions:
              - { from: Spin, to: Dash, conditions: [{ param: Fast, value: true }] }
              - { from: Any State, to: Spin, conditions: [{ param: Kick }] }
            """);
        var listener = animator.gameObject.AddComponent<Listener>();
        // Goes through both states and both transitions once before measuring, so that work done
        // only on first use is not counted.
        content.Ticks(10);
        animator.SetBool("Fast", true);
        content.Ticks(1);
        animator.SetTrigger("Kick");
        content.Ticks(1);

        int landingsBefore = 0;
        long garbage = Garbage.Least(() =>
        {
            // Set again at the start of the measured action, so the check below counts only its
            // latest run.
            landingsBefore = listener.landings;
            for (int i = 0; i < 200; i++)
            {
                animator.SetBool("Fast", i % 2 == 0);
                animator.SetTrigger("Kick");
                // Called directly instead of through an engine tick, which keeps the rest of the
                // engine out of the measurement.
                animator.LateUpdate();
            }
        });

        Assert.Equal(0, garbage);
        // Proves that the animator really ran: each event adds 2, so more than 50 calls are
        // needed.
        Assert.True(listener.landings - landingsBefore > 100);
    }
}
