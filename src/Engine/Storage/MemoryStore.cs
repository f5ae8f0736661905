namespace Clawhook.Engine;

/// <summary>The progress store kept in memory only: tests and headless runs without a data folder.</summary>
public sealed class MemoryStore : IProgressStore
{
    readonly Dictionary<string, object> values = new(SpareBoxes.Room);
    readonly SpareBoxes spare = new();

    public int GetInt(string key, int defaultValue = 0) => Read(values, key, defaultValue);
    public string GetString(string key, string defaultValue = "") => Read(values, key, defaultValue);
    public void SetInt(string key, int value) => StoredValue.WriteInt(values, key, value, spare);

    public void SetString(string key, string value) => values[key] = value;
    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();
    public void Flush() { }
    public void Tick(float unscaledSeconds) { }

    public IReadOnlyList<KeyValuePair<string, object>> Snapshot() => StoredValue.SortedCopy(values);

    /// <summary>A value of the asked type, or the default with a warning when the key holds something else.</summary>
    static T Read<T>(Dictionary<string, object> values, string key, T defaultValue)
    {
        if (!values.TryGetValue(key, out var value)) return defaultValue;
        if (StoredValue.TryAs(value, out T typed)) return typed;
        Log.Warning($"progress key '{key}' holds {StoredValue.Describe(value)}, not {StoredValue.Describe<T>()}; using {defaultValue}");
        return defaultValue;
    }
}
