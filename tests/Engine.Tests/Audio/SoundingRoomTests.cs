using Clawhook.Engine;
using Clawhook.Tests;

namespace Clawhook.Engine.Tests.Audio;

/// <summary>A coin's note, a jump, a trap and the music at once: sounds that start in play take no new memory.</summary>
public class SoundingRoomTests
{
    const int AtOnce = 24;

    [Fact]
    public void ManySoundsStartingAtOnceMakeNoGarbage()
    {
        var rt = new Runtime();
        var clip = AudioClip.Create("sfx/coin", samples: 22050, channels: 1, frequency: 22050);
        // Another scene's source first, so the code that plays has run once.
        Source(clip).Play();
        AudioSource[] sources = [];
        long garbage = Garbage.LeastOfFresh(() =>
        {
            sources = Enumerable.Range(0, AtOnce).Select(_ => Source(clip)).ToArray();
            return () =>
            {
                foreach (var source in sources) source.Play();
            };
        });

        Assert.Equal(0, garbage);
        Assert.All(sources, s => Assert.True(s.isPlaying));
    }

    static AudioSource Source(AudioClip clip)
    {
        var source = new GameObject("Sound").AddComponent<AudioSource>();
        source.clip = clip;
        return source;
    }
}
