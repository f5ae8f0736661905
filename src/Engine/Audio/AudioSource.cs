namespace Clawhook.Engine;

/// <summary>
/// A player of one clip on an object. <see cref="Play"/> starts the clip from its beginning, also
/// when it is already playing (it restarts rather than layering a second copy); <see cref="Stop"/>
/// ends it, as do disabling the source and destroying or deactivating its object. It sounds at
/// <see cref="volume"/> (0..1) times the level of its mixer group, at <see cref="pitch"/> (a
/// playback-rate factor: 2 is an octave up and twice as fast), repeating when <see cref="loop"/> is set.
/// With <see cref="playOnAwake"/> it starts by itself whenever it becomes active with a clip.
/// With <see cref="fadeSeconds"/> set, <see cref="Play"/> rises from silence and <see cref="Stop"/> sinks
/// to silence over that much real time before the clip ends: a loud clip cut off or begun mid-wave clicks.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
    public bool playOnAwake = true;
    public bool mute;
    public AudioMixerGroup? outputAudioMixerGroup;

    /// <summary>Real seconds of the rise at Play and the fall at Stop; 0 starts and cuts at once.</summary>
    public float fadeSeconds;

    /// <summary>The fade's own factor on the level, 0..1, moved by the audio system each frame.</summary>
    internal float envelope = 1f;

    /// <summary>Stop was asked with a fade: the source ends when the envelope reaches 0.</summary>
    internal bool fadingOut;

    string? givenName;

    /// <summary>The name its plays are recorded under: a sound table entry's name, or else the clip's key.</summary>
    public string soundName
    {
        get => givenName ?? clip?.name ?? "";
        set => givenName = string.IsNullOrEmpty(value) ? null : value;
    }

    public bool isPlaying => Runtime.Current.Audio.IsPlaying(this);

    /// <summary>Seconds into the clip (wrapped when looping), 0 when not playing.</summary>
    public float time => Runtime.Current.Audio.TimeOf(this);

    /// <summary>Volume times the group's level and the fade; 0 when muted.</summary>
    internal float Gain => mute ? 0f : Mathf.Clamp01(volume) * (outputAudioMixerGroup?.gain ?? 1f) * envelope;

    public void Play()
    {
        if (!isActiveAndEnabled)
        {
            Log.Warning("Can not play a disabled audio source");
            return;
        }
        Runtime.Current.Audio.Play(this);
    }

    /// <summary>Ends the clip, at once or, with <see cref="fadeSeconds"/>, once it has faded out; it is playing until then.</summary>
    public void Stop()
    {
        if (fadeSeconds > 0f) Runtime.Current.Audio.FadeOut(this);
        else Runtime.Current.Audio.Stop(this);
    }

    internal override void OnBecameLive()
    {
        if (playOnAwake && clip is not null) Play();
    }

    internal override void OnBecameDead() => Runtime.Current.Audio.Stop(this);

    internal override void OnRemoved() => Runtime.Current.Audio.Release(this);
}
