/*
 * Exercises AudioSource against the runtime's audio system: restarting, looping, stopping,
 * pausing, gain and playing on awake. MakeSource gives a half-second clip, 30 frames at the 1/60 s
 * step that Run uses. Most checks read the source's own state or the Played record, which notes
 * the frame number and sound name of each start. Only the gain test attaches a DeviceProbe, to see
 * what a device is told. A Runtime has to exist before a source is made.
 */
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Audio;

public class AudioSourceTests
{
    const float Frame = 1f / 60f;

    /// <summary>A stand-in sound device that keeps the last gain it was given per source.</summary>
    sealed class DeviceProbe : IAudioBackend
    {
        /// <summary>
        /// Holding an entry means the source is playing; Stop and Release take it out.
        /// </summary>
        public readonly Dictionary<AudioSource, float> gains = new();
        public int plays, pauses;
        public void Play(AudioSource source, float gain) { plays++; gains[source] = gain; }
        public void Stop(AudioSource source) => gains.Remove(source);
        public void Refresh(AudioSource source, float gain) => gains[source] = gain;
        public bool IsPlaying(AudioSource source) => gains.ContainsKey(source);
        public void Release(AudioSource source) => gains.Remove(source);
        public void PauseAll() => pauses++;
        public void ResumeAll() { }
    }

    /// <summary>A half-second clip on a source of its own.</summary>
    static AudioSource MakeSource(Runtime rt, bool loop = false)
    {
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        // 11025 samples at 22050 per second last 0.5 s.
        source.clip = AudioClip.Create("sfx/Hook", samples: 11025, channels: 1, frequency: 22050);
        source.soundName = "Hook";
        source.loop = loop;
        return source;
    }

    static void Run(Runtime rt, int frames)
    {
        for (int i = 0; i < frames; i++) rt.Tick(Frame);
    }

    [Fact]
    public void PlayRestartsTheClipRatherThanLayeringASecondCopy()
    {
        Log.Clear();
        var rt = new Runtime();
        var source = MakeSource(rt);

        source.Play();
        Run(rt, 12);
        Assert.Equal(0.2f, source.time, 3);
        source.Play();
        Assert.Equal(0f, source.time);
        // By now 40 frames have passed since the first play, beyond the clip's 30, but only 28
        // since the second. Four more bring that to 32 and end it.
        Run(rt, 28);
        bool playingBeforeTheEnd = source.isPlaying;
        Run(rt, 4);

        Assert.True(playingBeforeTheEnd, "the second play runs its own half second");
        Assert.False(source.isPlaying);
        // The second start is recorded at frame 12, the number of ticks run before it.
        Assert.Equal(new[] { new SoundPlay(0, "Hook"), new SoundPlay(12, "Hook") }, rt.Audio.Played);
    }

    /// <summary>
    /// The source runs for 6 frames, the named action follows, then 60 more frames pass, well
    /// beyond the clip's 30. A paused source therefore still counts as playing only because its
    /// position is held, and deactivating the object ends even a loop.
    /// </summary>
    [Theory]
    [InlineData(false, "", false)]
    [InlineData(true, "", true)]
    [InlineData(true, "stop", false)]
    [InlineData(true, "deactivate", false)]
    [InlineData(false, "pause", true)]
    public void ASourcePlaysItsLengthLoopsUntilStoppedAndHoldsWhilePaused(bool loop, string then, bool playingAfterASecond)
    {
        var rt = new Runtime();
        var source = MakeSource(rt, loop);

        source.Play();
        Run(rt, 6);
        if (then == "stop") source.Stop();
        if (then == "deactivate") source.gameObject.SetActive(false);
        if (then == "pause") rt.Audio.Paused = true;
        Run(rt, 60);

        Assert.Equal(playingAfterASecond, source.isPlaying);
    }

    [Fact]
    public void TheDeviceHearsTheVolumeTimesTheGroupLevelAndEveryChangeOfIt()
    {
        var rt = new Runtime();
        var device = new DeviceProbe();
        // Paused before the device is attached, so attaching has to pass the state on; the single
        // pause counted below shows that it does.
        rt.Audio.Paused = true;
        rt.Audio.Attach(device);
        var mixer = rt.Assets.Load<AudioMixer>("Main")!;
        var source = MakeSource(rt, loop: true);
        source.volume = 0.5f;
        source.outputAudioMixerGroup = rt.Assets.Load<AudioMixerGroup>("Main/Effects");
        mixer.SetFloat("volume", -20f);

        source.Play();
        // Volume 0.5 times the group's gain of 0.1 at -20 dB is 0.05, handed over with the play
        // itself. Later changes reach the device on the next tick.
        float atStart = device.gains[source];
        mixer.SetFloat("volume", 0f);
        rt.Tick(Frame);
        float afterTheSlider = device.gains[source];
        source.mute = true;
        rt.Tick(Frame);

        Assert.Equal(1, device.pauses);
        Assert.Equal(0.05f, atStart, 4);
        Assert.Equal(0.5f, afterTheSlider, 4);
        Assert.Equal(0f, device.gains[source]);
        // Changing the level or muting must not start the sound again.
        Assert.Single(rt.Audio.Played);
    }

    [Fact]
    public void ADisabledSourceDoesNotPlayAndSaysSo()
    {
        Log.Clear();
        var rt = new Runtime();
        var source = MakeSource(rt);
        source.enabled = false;

        source.Play();

        // The refused play leaves no entry in the record; the warning is its only trace.
        Assert.Empty(rt.Audio.Played);
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Text == "Can not play a disabled audio source");
    }

    [Fact]
    public void ASourceThatPlaysOnAwakeStartsWhenItsObjectComesAlive()
    {
        var rt = new Runtime();
        var clip = AudioClip.Create("music/world1", samples: 22050, channels: 1, frequency: 22050);
        // The clip is assigned after AddComponent, so waking has to wait until the callback is
        // over, or the source would wake with nothing to play.
        rt.Deferred(() =>
        {
            var source = new GameObject("Music").AddComponent<AudioSource>();
            source.clip = clip;
            source.loop = true;
        });

        // No soundName was set, so the record falls back to the clip's name.
        Assert.Equal(new[] { new SoundPlay(0, "music/world1") }, rt.Audio.Played);
    }
}
