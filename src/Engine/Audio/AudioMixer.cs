namespace Clawhook.Engine;

/// <summary>
/// The game's mixer, "Main": two groups that sources play through, "Effects" and "Music", and one
/// exposed parameter for each group's level in decibels, "volume" (effects) and "Mvolume" (music),
/// from −80 (silent) to 0 (full), 0 at start. The levels last for the whole run: the asset is loaded once.
/// </summary>
public sealed class AudioMixer : IAsset<AudioMixer>
{
    public const string MainName = "Main";
    public const float MinDecibels = -80f;
    public const float MaxDecibels = 0f;

    readonly Dictionary<string, AudioMixerGroup> parameters;

    public string name { get; }
    public IReadOnlyList<AudioMixerGroup> groups { get; }

    AudioMixer(string name)
    {
        this.name = name;
        var effects = new AudioMixerGroup(this, "Effects");
        var music = new AudioMixerGroup(this, "Music");
        groups = new[] { effects, music };
        parameters = new Dictionary<string, AudioMixerGroup> { ["volume"] = effects, ["Mvolume"] = music };
    }

    /// <summary>The one mixer there is, "Main"; any other name is no mixer.</summary>
    public static AudioMixer? LoadAsset(AssetRegistry assets, string key) => key == MainName ? new AudioMixer(key) : null;

    /// <summary>A mixer of its own for code-built tests and scenes.</summary>
    public static AudioMixer CreateMain() => new(MainName);

    public AudioMixerGroup? FindGroup(string groupName)
    {
        foreach (var g in groups) if (g.name == groupName) return g;
        return null;
    }

    /// <summary>Sets an exposed parameter, clamped to −80..0 dB; false for a name that is not exposed.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!parameters.TryGetValue(parameter, out var group) || float.IsNaN(decibels)) return false;
        group.decibels = Math.Clamp(decibels, MinDecibels, MaxDecibels);
        return true;
    }

    public bool GetFloat(string parameter, out float decibels)
    {
        bool known = parameters.TryGetValue(parameter, out var group);
        decibels = known ? group!.decibels : 0f;
        return known;
    }

    public override string ToString() => name;
}
