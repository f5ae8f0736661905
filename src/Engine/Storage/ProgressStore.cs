/*
 * Forwards each call to the store of the current runtime and keeps no state of its own.
 */
namespace Clawhook.Engine;

/// <summary>The saved progress as behaviours use it.</summary>
public static class ProgressStore
{
    /// <summary>
    /// Looked up again on every call, so nothing here holds on to a store from an earlier runtime.
    /// </summary>
    static IProgressStore store => Runtime.Current.Store;

    public static int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => store.SetInt(key, value);
    public static void SetString(string key, string value) => store.SetString(key, value);
    public static bool HasKey(string key) => store.HasKey(key);
    public static void DeleteKey(string key) => store.DeleteKey(key);
    public static void DeleteAll() => store.DeleteAll();
    /// <summary>
    /// Under a MemoryStore this writes nothing, as its Flush is empty.
    /// </summary>
    public static void Save() => store.Flush();
}
