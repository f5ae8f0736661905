/*
 * Steps a three-sprite state by hand and compares the sprite seen after each tick, once looping
 * and once not.
 */
namespace Clawhook.Engine.Tests.Animations;

public sealed class SpriteFrameTests : IDisposable
{
    readonly AnimationFolder content = new();

    public void Dispose() => content.Dispose();

    // Three frames at 4 per second, seen in frames of 1/8 s: each sprite shows for two frames.
    [Theory]
    [InlineData(true, "g/0 g/1 g/1 g/2 g/2 g/0 g/0 g/1 g/1")]
    [InlineData(false, "g/0 g/1 g/1 g/2 g/2 g/2 g/2 g/2 g/2")]
    public void FramesAdvanceAtTheirRateAndLoopOrHoldTheLast(bool loop, string expected)
    {
        // The doubled dollar sign makes double braces the interpolation holes, so the single
        // braces stay part of the YAML.
        var animator = content.Animator($$"""
            states:
              - { name: Spin, loop: {{(loop ? "true" : "false")}}, frames: { rate: 4, sprites: [g/0, g/1, g/2] } }
            """);
        var renderer = animator.GetComponent<SpriteRenderer>()!;
        var shown = new List<string?>();
        for (int i = 0; i < 9; i++)
        {
            // The tick advances time before the sprite is read, so g/0 is seen only once at the
            // start: 0.125 s × 4 = 0.5, then 0.25 s × 4 = 1. The sixth tick reaches step 3, which
            // wraps to g/0 or stays on g/2.
            content.Ticks(1, 0.125f);
            shown.Add(renderer.sprite?.name);
        }
        Assert.Equal(expected, string.Join(" ", shown));
        // The state holds the registry's own sprite object, not a copy.
        Assert.Same(content.Assets.Load<Sprite>("g/1"), animator.controller!.defaultState.frames[1]);
    }
}
