namespace Clawhook.Engine;

/// <summary>
/// Sound without a device: records the plays as (frame, name) and keeps time for each source, so a
/// clip is playing until its length (at its pitch) has passed in real time, or for ever when it loops.
/// The audio system always keeps one, beside a real device too, so the dump lists sounds in every run.
/// Only the latest <see cref="KeptPlays"/> plays are kept: an hour of play must not grow the record.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    /// <summary>Plays kept, oldest dropped first: a minute of busy play starts under a hundred, so this is ten minutes or more.</summary>
    public const int KeptPlays = 1000;

    /// <summary>Sources a scene plays at once, room made up front.</summary>
    const int UsualSources = 64;

    readonly PlayRecord played = new(KeptPlays);
    readonly Dictionary<AudioSource, double> startedAt = new(UsualSources);
    double now;
    bool paused;

    public IReadOnlyList<SoundPlay> Played => played;

    /// <summary>Real seconds went by (the audio system calls this once a frame); a pause holds the clocks.</summary>
    public void Advance(float seconds)
    {
        if (!paused) now += seconds;
    }

    public void Play(AudioSource source, float gain)
    {
        played.Add(new SoundPlay(Runtime.HasCurrent ? Time.frameCount : 0, source.soundName));
        if (source.clip is null) startedAt.Remove(source);
        else startedAt[source] = now;
    }

    public void Stop(AudioSource source) => startedAt.Remove(source);

    public void Refresh(AudioSource source, float gain) { }

    public bool IsPlaying(AudioSource source)
    {
        if (!startedAt.ContainsKey(source) || source.clip is not { } clip) return false;
        return source.loop || source.pitch == 0f || Heard(source) < clip.length;
    }

    /// <summary>Seconds into the clip, wrapped when it loops; 0 when the source is not playing.</summary>
    public float TimeOf(AudioSource source)
    {
        if (!IsPlaying(source)) return 0f;
        float heard = Heard(source);
        return source.loop && source.clip!.length > 0f ? heard % source.clip.length : heard;
    }

    public void Release(AudioSource source) => startedAt.Remove(source);

    public void PauseAll() => paused = true;

    public void ResumeAll() => paused = false;

    float Heard(AudioSource source) => (float)(now - startedAt[source]) * MathF.Abs(source.pitch);
}
