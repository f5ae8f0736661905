namespace Clawhook.Engine;

/// <summary>
/// A group of the mixer that sources play through; its level scales their volume. Scene data names
/// it by mixer and group: "Main/Effects", "Main/Music".
/// </summary>
public sealed class AudioMixerGroup : IAsset<AudioMixerGroup>
{
    public string name { get; }
    public AudioMixer audioMixer { get; }

    /// <summary>The group's level in decibels, set through the mixer's exposed parameter.</summary>
    internal float decibels;

    internal AudioMixerGroup(AudioMixer mixer, string name)
    {
        audioMixer = mixer;
        this.name = name;
    }

    /// <summary>The level as a factor on amplitude: 10^(dB / 20), 1 at 0 dB.</summary>
    public float gain => MathF.Pow(10f, decibels / 20f);

    public static AudioMixerGroup? LoadAsset(AssetRegistry assets, string key)
    {
        int slash = key.IndexOf('/');
        if (slash <= 0) return null;
        return assets.Load<AudioMixer>(key[..slash])?.FindGroup(key[(slash + 1)..]);
    }

    public override string ToString() => $"{audioMixer.name}/{name}";
}
