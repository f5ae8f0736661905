namespace Clawhook.Engine;

/// <summary>
/// A player of one clip on an object. <see cref="Play"/> starts the clip from its beginning, also
/// when it is already playing (it restarts rather than layering a second copy); <see cref="Stop"/>
/// ends it, as do disabling the source and destroying or deactivating its object. It sounds at
/// <see cref="volume"/> (0..1) times the level of its mixer group, at <see cref="pitch"/> (a
/// playback-rate factor: 2 is an octave up and twice as fast), repeating when <see cref="loop"/> is set.
/// With <see cref="playOnAwake"/> it starts by itself whenever it becomes active with a clip.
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

    /// <summary>Volume times the group's level; 0 when muted.</summary>
    internal float Gain => mute ? 0f : Mathf.Clamp01(volume) * (outputAudioMixerGroup?.gain ?? 1f);

    public void Play()
    {
        if (!isActiveAndEnabled)
        {
            Log.Warning("Can not play a disabled audio source");
            return;
        }
        Runtime.Current.Audio.Play(this);
    }

    public void Stop() => Runtime.Current.Audio.Stop(this);

    internal override void OnBecameLive()
    {
        if (playOnAwake && clip is not null) Play();
    }

    internal override void OnBecameDead() => Runtime.Current.Audio.Stop(this);

    internal override void OnRemoved() => Runtime.Current.Audio.Release(this);
}
