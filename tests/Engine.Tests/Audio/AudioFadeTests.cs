/*
 * Follows the gain that reaches the sound device while a source fades. Track builds a fresh
 * runtime with a probe as its device and a long looping source, Run advances it in steps of 1/60
 * s, and the tests read the probe between steps. The fade lasts 15 frames, so the frame counts are
 * chosen to land inside it or just past it.
 */
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Audio;

/// <summary>A source with a fade rises from silence when it plays and sinks to silence before it stops, in real time.</summary>
public class AudioFadeTests
{
    const float Frame = 1f / 60f;
    const float Fade = 0.25f; // seconds: 15 frames

    sealed class GainProbe : IAudioBackend
    {
        /// <summary>
        /// An entry exists from Play until Stop or Release, so the dictionary holds the latest gain
        /// and also answers whether a source is playing.
        /// </summary>
        public readonly Dictionary<AudioSource, float> gains = new();
        public void Play(AudioSource source, float gain) => gains[source] = gain;
        public void Stop(AudioSource source) => gains.Remove(source);
        public void Refresh(AudioSource source, float gain) => gains[source] = gain;
        public bool IsPlaying(AudioSource source) => gains.ContainsKey(source);
        public void Release(AudioSource source) => gains.Remove(source);
        /// <summary>
        /// Pausing does nothing here, so a fade that waits must be held by the engine and not by
        /// the device.
        /// </summary>
        public void PauseAll() { }
        public void ResumeAll() { }
    }

    static (Runtime rt, GainProbe device, AudioSource track) Track()
    {
        Log.Clear();
        var rt = new Runtime();
        var device = new GainProbe();
        rt.Audio.Attach(device);
        var track = new GameObject("Music").AddComponent<AudioSource>();
        // Thirty seconds, and looping as well, so the source cannot run out by itself and be
        // mistaken for one that was stopped.
        track.clip = AudioClip.Create("music/world1", samples: 22050 * 30, channels: 1, frequency: 22050);
        track.loop = true;
        track.volume = 0.8f;
        track.fadeSeconds = Fade;
        return (rt, device, track);
    }

    static void Run(Runtime rt, int frames)
    {
        for (int i = 0; i < frames; i++) rt.Tick(Frame);
    }

    [Fact]
    public void PlayRisesFromSilenceToTheSourcesVolume()
    {
        var (rt, device, track) = Track();

        track.Play();
        float atStart = device.gains[track];
        Run(rt, 7);
        float halfway = device.gains[track];
        Run(rt, 10);

        Assert.Equal(0f, atStart);
        // Seven of 15 frames at volume 0.8 give about 0.37; the range leaves room for a frame
        // either way. The ten further frames pass the end of the fade.
        Assert.InRange(halfway, 0.3f, 0.5f);
        Assert.Equal(0.8f, device.gains[track], 5);
    }

    [Fact]
    public void StopSinksToSilenceThenEndsAndAskingAgainDoesNotStartTheFadeOver()
    {
        var (rt, device, track) = Track();
        track.Play();
        Run(rt, 20);

        track.Stop();
        Run(rt, 8);
        bool playingMidFade = track.isPlaying;
        float midFade = device.gains[track];
        // The second request comes 8 frames into the fade. The next 8 make 16, enough to finish
        // the 15-frame fade; had it begun again, the source would still be playing.
        track.Stop();
        Run(rt, 8);

        Assert.True(playingMidFade);
        Assert.InRange(midFade, 0.2f, 0.5f);
        Assert.False(track.isPlaying);
        Assert.False(device.gains.ContainsKey(track));
    }

    [Fact]
    public void PlayWhileSinkingStartsTheClipAgainAndRisesInsteadOfStopping()
    {
        var (rt, device, track) = Track();
        track.Play();
        Run(rt, 20);
        track.Stop();
        Run(rt, 5);

        track.Play();
        // The interrupted fade had about 10 frames left. Running 30 shows that its pending stop
        // was dropped and that the rise completes.
        Run(rt, 30);

        Assert.True(track.isPlaying);
        Assert.Equal(0.8f, device.gains[track], 5);
        // Playing during the fade-out counts as a new start, so the record has two entries.
        Assert.Equal(2, rt.Audio.Played.Count);
    }

    [Fact]
    public void AFadeWaitsWhileTheSoundIsHeldAndGoesOnAtTimeScaleZero()
    {
        var (rt, device, track) = Track();
        track.Play();
        Run(rt, 20);
        track.Stop();
        rt.Audio.Paused = true;
        // Thirty frames are twice the fade's length, so only a held fade can leave the source
        // playing.
        Run(rt, 30);
        bool heldWhilePaused = track.isPlaying;

        rt.Audio.Paused = false;
        Time.timeScale = 0f;
        // Sixteen ticks cover the whole fade, which must run on real time since game time is
        // stopped.
        Run(rt, 16);

        Assert.True(heldWhilePaused);
        Assert.False(track.isPlaying);
    }

    [Fact]
    public void WithoutAFadeStopCutsAtOnce()
    {
        var (rt, device, track) = Track();
        track.fadeSeconds = 0f;
        track.Play();
        float atStart = device.gains[track];
        Run(rt, 2);
        track.Stop();

        // With no fade the gain is already full before the first tick, and Stop takes effect
        // without one.
        Assert.Equal(0.8f, atStart, 5);
        Assert.False(track.isPlaying);
    }
}
