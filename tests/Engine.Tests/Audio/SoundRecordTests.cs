/*
 * Checks that the record of plays is bounded: once KeptPlays entries are held, each new one pushes
 * out the oldest.
 */
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Audio;

public class SoundRecordTests
{
    [Fact]
    public void TheRecordKeepsTheLatestPlaysOnlySoALongRunDoesNotGrowIt()
    {
        var rt = new Runtime();
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.clip = AudioClip.Create("sfx/Hook", samples: 100, channels: 1, frequency: 22050);
        source.soundName = "Hook";
        const int extra = 5;

        for (int i = 0; i < NullAudioBackend.KeptPlays + extra; i++)
        {
            // One play and one tick per pass, so the frame number stored in an entry equals the
            // loop index.
            source.Play();
            rt.Tick();
        }

        Assert.Equal(NullAudioBackend.KeptPlays, rt.Audio.Played.Count);
        // One play a frame from frame 0: the first five are gone, the last is the latest.
        Assert.Equal(new SoundPlay(extra, "Hook"), rt.Audio.Played[0]);
        // The loop's last index is KeptPlays + 5 - 1, so the newest play must be the one at the
        // end.
        Assert.Equal(new SoundPlay(NullAudioBackend.KeptPlays + extra - 1, "Hook"), rt.Audio.Played[^1]);
    }
}
