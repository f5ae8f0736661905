namespace Clawhook.Engine;

/// <summary>
/// The sound of a running engine. Every play goes to the recorder (<see cref="Played"/>, its clocks
/// answer <c>time</c>) and to the sound device when one is attached (the window's), which then also
/// answers whether a source is playing. Once a frame the levels of the sounding sources are passed on,
/// so a mixer change is heard at once, and the fades of sources that rise or sink move on in real time.
/// <see cref="Paused"/> holds all sound, fades included, while the window has no focus.
/// </summary>
public sealed class AudioSystem
{
    /// <summary>Sources sounding at once in the busiest scene (a coin's note over a boss fight's music): room made up front.</summary>
    const int UsualSounding = 32;

    readonly NullAudioBackend recorder = new();
    readonly List<AudioSource> sounding = new(UsualSounding);
    IAudioBackend? device;
    bool paused;

    public NullAudioBackend Recorder => recorder;

    /// <summary>The sounds started in this run, in order: the latest <see cref="NullAudioBackend.KeptPlays"/> of them.</summary>
    public IReadOnlyList<SoundPlay> Played => recorder.Played;

    public IAudioBackend? Device => device;

    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value) return;
            paused = value;
            if (paused) { recorder.PauseAll(); device?.PauseAll(); }
            else { recorder.ResumeAll(); device?.ResumeAll(); }
        }
    }

    public void Attach(IAudioBackend backend)
    {
        device = backend;
        if (paused) backend.PauseAll();
    }

    /// <summary>Drops the device (it found no sound hardware); the recorder carries on alone.</summary>
    public void Detach(IAudioBackend backend)
    {
        if (device == backend) device = null;
    }

    internal void Play(AudioSource source)
    {
        source.fadingOut = false;
        source.envelope = source.fadeSeconds > 0f ? 0f : 1f;
        float gain = source.Gain;
        recorder.Play(source, gain);
        if (source.clip is null) return;
        device?.Play(source, gain);
        if (!sounding.Contains(source)) sounding.Add(source);
    }

    /// <summary>Lets a sounding source sink to silence before it stops; asked again while it sinks, the fade goes on as it was.</summary>
    internal void FadeOut(AudioSource source)
    {
        if (sounding.Contains(source) && IsPlaying(source)) source.fadingOut = true;
        else Stop(source);
    }

    internal void Stop(AudioSource source)
    {
        source.fadingOut = false;
        source.envelope = 1f;
        recorder.Stop(source);
        device?.Stop(source);
        sounding.Remove(source);
    }

    internal bool IsPlaying(AudioSource source) => device?.IsPlaying(source) ?? recorder.IsPlaying(source);

    internal float TimeOf(AudioSource source) => recorder.TimeOf(source);

    internal void Release(AudioSource source)
    {
        Stop(source);
        recorder.Release(source);
        device?.Release(source);
    }

    internal void Update()
    {
        float seconds = Runtime.Current.Clock.unscaledDeltaTime;
        recorder.Advance(seconds);
        for (int i = sounding.Count - 1; i >= 0; i--)
        {
            var source = sounding[i];
            if (!IsPlaying(source)) { sounding.RemoveAt(i); continue; }
            if (!paused && !MoveFade(source, seconds)) continue;
            device?.Refresh(source, source.Gain);
        }
    }

    /// <summary>Moves a fading source's envelope by a frame; false when it has sunk to silence and stopped.</summary>
    bool MoveFade(AudioSource source, float seconds)
    {
        if (source.fadeSeconds <= 0f) return true;
        float step = seconds / source.fadeSeconds;
        if (source.fadingOut)
        {
            source.envelope -= step;
            if (source.envelope > 0f) return true;
            Stop(source);
            return false;
        }
        source.envelope = MathF.Min(1f, source.envelope + step);
        return true;
    }
}
