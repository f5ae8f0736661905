/*
 * Plays property tracks through a real Animator and reads the animated members back. The Show
 * controller drives a colour channel, a bool, one axis of a child and a grandchild's active flag;
 * one test supplies those children and another leaves them out to see the errors. The menu test
 * builds its own object with an Image and runs it at time scale zero. Expected values follow from
 * ticks of 1/60 s, where tick n shows the state at n/60 s.
 */
namespace Clawhook.Engine.Tests.Animations;

public sealed class PropertyTrackTests : IDisposable
{
    readonly AnimationFolder content = new();

    public void Dispose() => content.Dispose();

    const string Show = """
        states:
          - name: Show
            tracks:
              - { path: "", component: SpriteRenderer, member: color.a, keys: [[0, 0], [0.5, 1]] }
              - { component: SpriteRenderer, member: enabled, keys: [[0, 0], [0.3, 1]] }
              - { path: Body, component: Transform, member: localPosition.y, keys: [[0, 0], [1, 2]] }
              - { path: Body/Glow, component: GameObject, member: active, keys: [[0, 1], [0.75, 0]] }
        """;

    [Fact]
    public void TracksWriteTheirMembersEveryFrameAndTheFadeEndsAtExactlyOne()
    {
        var animator = content.Animator(Show);
        var renderer = animator.GetComponent<SpriteRenderer>()!;
        // The children join after the animator is made, so the paths Body and Body/Glow have to be
        // looked up later than that.
        var body = new GameObject("Body");
        body.transform.SetParent(animator.transform);
        // The x and z values differ from zero so that a track on y that overwrote the whole vector
        // would be noticed.
        body.transform.localPosition = new Vector3(5f, 0f, 2f);
        var glow = new GameObject("Glow");
        glow.transform.SetParent(body.transform);

        var alpha = new List<float>();
        for (int frame = 1; frame <= 60; frame++)
        {
            content.Ticks(1);
            alpha.Add(renderer.color.a);
            // Frame 15 is 0.25 s: halfway through the 0.5 s fade, and still before the 0.3 s key
            // that enables the renderer.
            if (frame == 15)
            {
                Assert.Equal(0.5f, renderer.color.a, 1e-4f);
                Assert.False(renderer.enabled, "a bool member takes the key before the time, not a blend");
            }
            if (frame == 30) Assert.Equal(new Vector3(5f, 1f, 2f), body.transform.localPosition, new Vector3Near(1e-4f));
        }

        // Sorting leaves the list unchanged only if alpha did not fall from one frame to the next.
        Assert.Equal(alpha.OrderBy(a => a), alpha);
        // Index 29 is frame 30, at 0.5 s. There is no tolerance here: the last key's value must be
        // met exactly, not approached.
        Assert.Equal(1f, alpha[29]);
        Assert.Equal(1f, renderer.color.a);
        Assert.True(renderer.enabled);
        Assert.False(glow.activeSelf);
        Assert.Equal((1f, 1f, 1f), (renderer.color.r, renderer.color.g, renderer.color.b));
    }

    [Fact]
    public void ATrackThatFindsNothingIsReportedOnceAndTheRestPlays()
    {
        var animator = content.Animator(Show);
        content.Ticks(40);

        var errors = AnimationFolder.Errors.Select(e => e.Text).ToList();
        // Forty ticks yield two errors, one for each track whose child is missing, not one per
        // frame. The ticks reach 0.67 s, so the fade on the object itself has ended at 1.
        Assert.Equal(2, errors.Count);
        Assert.Contains("no child 'Body'", errors[0]);
        Assert.Contains("no child 'Body/Glow'", errors[1]);
        Assert.Equal(1f, animator.GetComponent<SpriteRenderer>()!.color.a);
    }

    // The fade cover of a menu: it must reach full black while the game is paused.
    [Fact]
    public void OnAMenuTheImageTakesTheFramesAndTheFadeEvenWhilePaused()
    {
        var cover = new GameObject("Black");
        cover.AddComponent<RectTransform>();
        var image = cover.AddComponent<Image>();
        var animator = cover.AddComponent<Animator>();
        // With the time scale at zero, scaled time would stand still and leave the cover at its
        // first key; unscaled time carries on.
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.controller = content.Controller("""
            states:
              - name: FadeIn
                frames: { rate: 2, sprites: [g/0, g/1] }
                tracks: [{ component: Image, member: color.a, keys: [[0, 0], [0.7, 1]] }]
            """);
        Time.timeScale = 0f;
        // Sixty ticks are one second: past the 0.7 s key, and at the end of two sprites shown at 2
        // per second, where the state holds the last one.
        content.Ticks(60);

        Assert.Equal(("g/1", 1f), (image.sprite?.name, image.color.a));
        Assert.Empty(AnimationFolder.Errors);
    }

    sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to ensure that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
