namespace Clawhook.Engine;

/// <summary>
/// A progress store that keeps a running hash of every write made through it, on top of the store
/// that holds the values. Two runs that wrote the same values under the same keys in the same order
/// have the same version, so a replay can check the store frame by frame without copying it.
/// </summary>
public sealed class VersionedStore : IProgressStore
{
    const uint Written = 1, Deleted = 2, Cleared = 3;

    readonly IProgressStore values;

    public VersionedStore(IProgressStore values) => this.values = values;

    public uint version { get; private set; } = FrameCheck.Start;

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);
    public bool HasKey(string key) => values.HasKey(key);

    public void SetInt(string key, int value)
    {
        values.SetInt(key, value);
        version = FrameCheck.Mix(FrameCheck.Mix(FrameCheck.Mix(version, Written), key), (uint)value);
    }

    public void SetString(string key, string value)
    {
        values.SetString(key, value);
        version = FrameCheck.Mix(FrameCheck.Mix(FrameCheck.Mix(version, Written), key), value);
    }

    public void DeleteKey(string key)
    {
        values.DeleteKey(key);
        version = FrameCheck.Mix(FrameCheck.Mix(version, Deleted), key);
    }

    public void DeleteAll()
    {
        values.DeleteAll();
        version = FrameCheck.Mix(version, Cleared);
    }

    public void Flush() => values.Flush();
    public void Tick(float unscaledSeconds) => values.Tick(unscaledSeconds);
    public IReadOnlyList<KeyValuePair<string, object>> Snapshot() => values.Snapshot();
}
