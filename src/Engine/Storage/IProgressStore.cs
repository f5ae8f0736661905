namespace Clawhook.Engine;

/// <summary>
/// The saved progress: ints and strings by key. Reads see writes at once; a backend decides
/// when the values reach the disk. An int written as text ("1234") reads as that int; a key that
/// holds something else gives the default and warns (a file backend tries its backup first).
/// </summary>
public interface IProgressStore
{
    int GetInt(string key, int defaultValue = 0);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes to disk now if anything changed.</summary>
    void Flush();

    /// <summary>Called every frame with real seconds: a file backend flushes when dirty at most this often.</summary>
    void Tick(float unscaledSeconds);

    /// <summary>Every key and its value (int or string), sorted by key: the dump shows it.</summary>
    IReadOnlyList<KeyValuePair<string, object>> Snapshot();
}
