using Clawhook.Engine;
using Microsoft.Xna.Framework.Audio;

namespace Clawhook.Desktop.Audio;

/// <summary>
/// The sound device through MonoGame: one SoundEffect per clip (made from its 16-bit PCM on first
/// use), one SoundEffectInstance per source, so a source that plays again restarts its own voice.
/// Without a sound device OpenAL fails at the first sound: that is logged once, this backend lets
/// go of the engine and the game runs silent. A sound the device refuses is skipped with a warning.
/// </summary>
internal sealed class MonoGameAudio : IAudioBackend
{
    // MonoGame takes pitch in octaves, −1 to 1 on every platform; the engine's pitch is a rate factor.
    const float LowestOctave = -1f;
    const float HighestOctave = 1f;

    readonly AudioSystem system;
    readonly Dictionary<AudioClip, SoundEffect> effects = new();
    readonly Dictionary<AudioSource, Voice> voices = new();
    bool paused;
    bool silent;

    public MonoGameAudio(AudioSystem system) => this.system = system;

    sealed class Voice
    {
        public required AudioClip clip;
        public required SoundEffectInstance instance;
        public float volume = -1f;
        public float octaves = float.NaN;
    }

    public void Play(AudioSource source, float gain)
    {
        if (silent || source.clip is not { } clip) return;
        try
        {
            var voice = VoiceFor(source, clip);
            voice.instance.Stop();
            voice.instance.IsLooped = source.loop;
            Apply(voice, source, gain);
            voice.instance.Play();
            if (paused) voice.instance.Pause();
        }
        catch (Exception e) { Fail(e, source); }
    }

    public void Stop(AudioSource source)
    {
        if (!voices.TryGetValue(source, out var voice)) return;
        try { voice.instance.Stop(); }
        catch (Exception e) { Fail(e, source); }
    }

    public void Refresh(AudioSource source, float gain)
    {
        if (!voices.TryGetValue(source, out var voice)) return;
        try { Apply(voice, source, gain); }
        catch (Exception e) { Fail(e, source); }
    }

    public bool IsPlaying(AudioSource source)
    {
        if (!voices.TryGetValue(source, out var voice) || voice.instance.IsDisposed) return false;
        var state = voice.instance.State;
        return state == SoundState.Playing || (paused && state == SoundState.Paused);
    }

    public void Release(AudioSource source)
    {
        if (!voices.Remove(source, out var voice)) return;
        voice.instance.Dispose();
    }

    public void PauseAll()
    {
        paused = true;
        foreach (var voice in voices.Values)
            if (voice.instance.State == SoundState.Playing) voice.instance.Pause();
    }

    public void ResumeAll()
    {
        paused = false;
        foreach (var voice in voices.Values)
            if (voice.instance.State == SoundState.Paused) voice.instance.Resume();
    }

    Voice VoiceFor(AudioSource source, AudioClip clip)
    {
        if (voices.TryGetValue(source, out var voice) && voice.clip == clip) return voice;
        if (voice is not null) voice.instance.Dispose();
        voice = new Voice { clip = clip, instance = EffectOf(clip).CreateInstance() };
        voices[source] = voice;
        return voice;
    }

    SoundEffect EffectOf(AudioClip clip)
    {
        if (!effects.TryGetValue(clip, out var effect))
        {
            var channels = clip.channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono;
            effects[clip] = effect = new SoundEffect(clip.pcm, clip.frequency, channels);
        }
        return effect;
    }

    /// <summary>Passes gain and pitch on only when they changed: every setter is a call into OpenAL.</summary>
    static void Apply(Voice voice, AudioSource source, float gain)
    {
        float volume = Math.Clamp(gain, 0f, 1f);
        float octaves = source.pitch > 0f ? Math.Clamp(MathF.Log2(source.pitch), LowestOctave, HighestOctave) : LowestOctave;
        if (volume != voice.volume) voice.instance.Volume = voice.volume = volume;
        if (octaves != voice.octaves) voice.instance.Pitch = voice.octaves = octaves;
    }

    void Fail(Exception e, AudioSource source)
    {
        switch (e)
        {
            case NoAudioHardwareException or DllNotFoundException or TypeInitializationException:
                GoSilent(e);
                break;
            case InstancePlayLimitException:
                // Too many sounds at once: this one is dropped, the next may have room.
                break;
            default:
                Log.Warning($"sound {source.soundName} could not play: {e.GetType().Name}: {e.Message}");
                Release(source);
                break;
        }
    }

    void GoSilent(Exception e)
    {
        silent = true;
        Log.Warning($"No sound device ({e.GetType().Name}: {e.Message}); the game runs without sound.");
        foreach (var voice in voices.Values) voice.instance.Dispose();
        voices.Clear();
        system.Detach(this);
    }
}
