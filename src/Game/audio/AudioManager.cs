namespace Clawhook.Game;

/// <summary>The scene's sound table: every effect of the game is played by name through it.</summary>
public sealed class AudioManager : Behaviour
{
    public Sound[] sounds = Array.Empty<Sound>();

    /// <summary>The effects group every entry plays through.</summary>
    public AudioMixerGroup? audioMixer;

    public static AudioManager? instance;

    public override void Awake()
    {
        if (!instance.IsMissing() && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        foreach (var s in sounds)
        {
            var source = gameObject.AddComponent<AudioSource>();
            source.clip = s.clip;
            source.volume = s.volume;
            source.pitch = s.pitch;
            source.loop = s.loop;
            source.outputAudioMixerGroup = audioMixer;
            source.soundName = s.name;
            s.source = source;
        }
    }

    /// <summary>Plays the first entry with exactly this name from its start, also when it is already playing.</summary>
    public void Play(string name)
    {
        foreach (var s in sounds)
        {
            if (s.name != name) continue;
            s.source?.Play();
            return;
        }
        // The game's own Russian text, with no space before "не найден"; keep it as written.
        Log.Warning("звук " + name + "не найден");
    }
}
