/*
 * Covers the check that ties sprite frames to a component able to show them. Two small controllers
 * are prepared, spin with frames and fade with only a property track, and each case wraps one or
 * both in a template called Thing. The failing cases expect the fault when the template is
 * fetched, before anything is instantiated. The passing cases go on to instantiate and tick, so a
 * fault that shows up only in play would be caught too.
 */
namespace Clawhook.Engine.Tests.Animations;

/// <summary>Sprite frames need something on the animated object to show them: without it the template is a content error.</summary>
public sealed class FramesWithoutRendererTests : IDisposable
{
    readonly AnimationFolder content = new AnimationFolder()
        .File("spin", "states: [{ name: Spin, loop: true, frames: { rate: 8, sprites: [g/0, g/1] } }]")
        .File("fade", "states: [{ name: Fade, tracks: [{ component: Transform, member: localScale.x, keys: [[0, 1]] }] }]");

    public void Dispose() => content.Dispose();

    [Theory]
    [InlineData("components:\n  - Animator: { controller: spin }\n", 2, 5, "the state 'Spin' of the controller 'spin' has sprite frames, but Thing has no SpriteRenderer or Image")]
    [InlineData("components:\n  - Animation: { clip: spin }\n", 2, 5, "the clip 'Spin' has sprite frames, but Thing has no SpriteRenderer or Image")]
    [InlineData("components:\n  - Animator: { controller: spin }\nchildren:\n  - { name: Art, components: [SpriteRenderer: {}] }\n", 2, 5, "Thing has no SpriteRenderer")]
    [InlineData("components:\n  - SpriteRenderer: {}\n  - Animator: {}\nchildren:\n  - name: Art\n    components:\n      - Animator: { controller: spin }\n", 7, 9, "Art has no SpriteRenderer")]
    public void FramesOnAnObjectWithNothingToShowThemAreAFaultAtTheAnimator(string yaml, int line, int column, string fault)
    {
        content.File("Thing", "templates", yaml);

        var e = Assert.Throws<ContentException>(() => content.Assets.Templates.Get("Thing"));

        Assert.Equal(("templates/Thing.yaml", line, column), (e.File, e.Line, e.Column));
        Assert.Contains(fault, e.Message);
    }

    /// <summary>
    /// The first case lists the Animator before its renderer, so the check must not depend on
    /// component order. The last two need no renderer: one has no frames, the other no controller.
    /// </summary>
    [Theory]
    [InlineData("components:\n  - Animator: { controller: spin }\n  - SpriteRenderer: {}\n")]
    [InlineData("components:\n  - Image: {}\n  - Animator: { controller: spin }\n")]
    [InlineData("components:\n  - Animator: { controller: fade }\n  - Animation: { clip: fade }\n")]
    [InlineData("components:\n  - Animator: {}\n")]
    public void FramesWithARendererAndAnimationsWithoutFramesLoad(string yaml)
    {
        content.File("Thing", "templates", yaml);

        Behaviour.Instantiate(content.Assets.Templates.Get("Thing"));
        content.Ticks(3);

        Assert.Empty(AnimationFolder.Errors);
    }
}
