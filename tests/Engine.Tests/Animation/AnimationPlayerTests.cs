/*
 * Follows one clip on the Animation component through its whole life: idle before Play, running,
 * stopped at its end, and played again.
 */
namespace Clawhook.Engine.Tests.Animations;

public sealed class AnimationPlayerTests : IDisposable
{
    readonly AnimationFolder content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void PlayRunsTheClipOnceToItsExactEndAndAgainFromTheStart()
    {
        content.File("rise", """
            states:
              - name: Rise
                tracks: [{ component: Transform, member: localPosition.Y, keys: [[0, 0], [0.5, 3]] }]
                events: [{ time: 0.5, call: Land }]
            """);
        var obj = new GameObject("BonusText");
        var player = obj.AddComponent<Animation>();
        player.clip = content.Assets.Load<AnimationClip>("rise");
        var listener = obj.AddComponent<Listener>();
        content.Ticks(5);
        // Giving the player a clip does not start it.
        Assert.False(player.isPlaying);
        Assert.Equal(0f, obj.transform.localPosition.Y);

        player.Play();
        // 29 frames are 0.483 s of 0.5, so Y is about 2.9.
        content.Ticks(29);
        Assert.True(player.isPlaying);
        Assert.InRange(obj.transform.localPosition.Y, 2.8f, 3f);
        content.Ticks(1);
        Assert.False(player.isPlaying);
        // The 30th frame lands on the last key exactly, and the event at that same instant is
        // still called.
        Assert.Equal((3f, 1), (obj.transform.localPosition.Y, listener.landings));
        content.Ticks(30);
        Assert.Equal(1, listener.landings);

        player.Play();
        content.Ticks(1);
        Assert.True(player.isPlaying);
        // One frame into the second run Y is about 0.1, so it began again at 0.
        Assert.InRange(obj.transform.localPosition.Y, 0f, 0.2f);
    }
}
