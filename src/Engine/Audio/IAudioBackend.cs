namespace Clawhook.Engine;

/// <summary>
/// What makes the sound: a device in the window, a recorder in tests and headless runs. The audio
/// system calls it for every source that plays; <c>gain</c> is the source's volume times its mixer
/// group's level (0 when muted), and the source's pitch (a playback-rate factor) and loop are read from it.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts the source's clip from its beginning, cutting off what the source was playing.</summary>
    void Play(AudioSource source, float gain);

    void Stop(AudioSource source);

    /// <summary>Called every frame for a sounding source: applies its current gain and pitch.</summary>
    void Refresh(AudioSource source, float gain);

    bool IsPlaying(AudioSource source);

    /// <summary>The source is gone for good: free what was kept for it.</summary>
    void Release(AudioSource source);

    /// <summary>The window lost focus: hold every sound where it is.</summary>
    void PauseAll();

    void ResumeAll();
}
