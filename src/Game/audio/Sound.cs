namespace Clawhook.Game;

/// <summary>One entry of a sound table: a clip played by its name.</summary>
[Serializable]
public sealed class Sound
{
    public string name = "";
    public AudioClip? clip;

    /// <summary>0 to 1.</summary>
    public float volume = 1f;

    /// <summary>0.1 to 3, a playback-rate factor.</summary>
    public float pitch = 1f;

    public bool loop;

    /// <summary>The player made for this entry when the table wakes; not scene data.</summary>
    public AudioSource? source;
}
