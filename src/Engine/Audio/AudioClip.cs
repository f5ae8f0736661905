namespace Clawhook.Engine;

/// <summary>
/// A sound: 16-bit PCM samples with their rate and channel count. The key "sfx/Hook" is the file
/// content/audio/sfx/Hook.wav; a missing file is no clip, and a file that is not a plain 16-bit PCM
/// WAV is no clip either, with a warning that names it.
/// </summary>
public sealed class AudioClip : IAsset<AudioClip>
{
    const string AudioFolder = "audio";
    const int BytesPerSample = 2;

    /// <summary>The key it was loaded by ("sfx/Hook").</summary>
    public string name { get; }

    /// <summary>Samples per second of each channel.</summary>
    public int frequency { get; }

    public int channels { get; }

    /// <summary>Little-endian 16-bit samples, channels interleaved, as the sound device takes them.</summary>
    public byte[] pcm { get; }

    /// <summary>Sample frames (one sample of every channel).</summary>
    public int samples => pcm.Length / (BytesPerSample * channels);

    /// <summary>Seconds at normal pitch.</summary>
    public float length => samples / (float)frequency;

    internal AudioClip(string name, int frequency, int channels, byte[] pcm)
    {
        this.name = name;
        this.frequency = frequency;
        this.channels = channels;
        this.pcm = pcm;
    }

    /// <summary>A silent clip of the given number of sample frames (tests, generated sounds).</summary>
    public static AudioClip Create(string name, int samples, int channels, int frequency)
    {
        if (samples < 0 || channels is < 1 or > 2 || frequency <= 0)
            throw new ArgumentOutOfRangeException(nameof(samples), "a clip has frames, one or two channels and a positive rate");
        return new AudioClip(name, frequency, channels, new byte[samples * channels * BytesPerSample]);
    }

    public static AudioClip? LoadAsset(AssetRegistry assets, string key)
    {
        string relative = $"{AudioFolder}/{key}.wav";
        if (assets.PathOf(relative) is not { } path || !File.Exists(path)) return null;
        var clip = WavReader.Read(key, File.ReadAllBytes(path), out var problem);
        if (clip is null) Log.Warning($"{relative}: {problem}");
        return clip;
    }

    public override string ToString() => name;
}
