namespace Clawhook.Engine;

/// <summary>
/// Keeping a bad progress file (or backup) as the first free <c>NAME.corrupt-N</c>: a player or a
/// developer can still look at it, and no later run overwrites it. Each call says what it did, for a warning.
/// </summary>
internal static class CorruptFile
{
    internal static string MoveAside(string path) => Keep(path, "moved", aside =>
    {
        // Anything may stand at the path, a folder included: it has to leave the way for the next save.
        if (Directory.Exists(path)) Directory.Move(path, aside);
        else File.Move(path, aside);
    });

    internal static string CopyAside(string path) => Keep(path, "copied", aside => File.Copy(path, aside));

    /// <summary>Keeps the bytes a file held when it was read, though the file may have been saved over since.</summary>
    internal static string WriteAside(string path, byte[] bytes) => Keep(path, "kept", aside =>
    {
        using var copy = new FileStream(aside, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        copy.Write(bytes);
        copy.Flush(flushToDisk: true);
    });

    static string Keep(string path, string verb, Action<string> keep)
    {
        string aside = path;
        try
        {
            for (int n = 1; Path.Exists(aside = $"{path}.corrupt-{n}"); n++) { }
            keep(aside);
            return $"{verb} to {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not keep it aside as {aside} ({e.Message})";
        }
    }
}
