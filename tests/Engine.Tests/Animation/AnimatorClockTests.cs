/*
 * Checks which clock an animator follows, and how its own speed and the state's speed multiply
 * that time.
 */
namespace Clawhook.Engine.Tests.Animations;

public sealed class AnimatorClockTests : IDisposable
{
    readonly AnimationFolder content = new();

    public void Dispose() => content.Dispose();

    // Half a second of real time (30 frames of 1/60 s) through a 1 s loop.
    [Theory]
    [InlineData(0f, AnimatorUpdateMode.Normal, 1f, "1", 0f)]
    [InlineData(0f, AnimatorUpdateMode.UnscaledTime, 1f, "1", 0.5f)]
    [InlineData(0.5f, AnimatorUpdateMode.Normal, 1f, "1", 0.25f)]
    [InlineData(0.5f, AnimatorUpdateMode.UnscaledTime, 1f, "1", 0.5f)]
    [InlineData(1f, AnimatorUpdateMode.Normal, 0.5f, "3", 0.75f)]
    public void TheAnimatorFollowsItsClockTimesItsSpeedAndTheStateSpeed(float timeScale, AnimatorUpdateMode mode, float speed, string stateSpeed, float normalized)
    {
        // The doubled braces are the holes of this raw string, so the single ones stay as YAML.
        var animator = content.Animator($$"""
            states:
              - { name: Pulse, loop: true, speed: {{stateSpeed}}, tracks: [{ component: SpriteRenderer, member: color.a, keys: [[0, 0], [1, 1]] }] }
            """);
        animator.updateMode = mode;
        animator.speed = speed;
        Time.timeScale = timeScale;
        content.Ticks(30);
        // The last case gives 0.5 s x 0.5 x 3 = 0.75. Unscaled time ignores the time scale, even
        // at 0. Alpha rises from 0 to 1 over the state, so it must equal the normalized time.
        Assert.Equal(normalized, animator.normalizedTime, 1e-4f);
        Assert.Equal(normalized, animator.GetComponent<SpriteRenderer>()!.color.a, 1e-4f);
    }
}
