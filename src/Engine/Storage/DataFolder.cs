namespace Clawhook.Engine;

/// <summary>Where the game keeps its progress file and log unless the command line names a folder.</summary>
public static class DataFolder
{
    const string GameFolder = "clawhook";

    /// <summary><c>$XDG_DATA_HOME/clawhook</c>, or <c>~/.local/share/clawhook</c> when it is unset.</summary>
    public static string Default() =>
        From(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>A relative XDG_DATA_HOME is ignored, as the XDG rules ask: it would move with the working folder.</summary>
    internal static string From(string? xdgDataHome, string home) =>
        !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome)
            ? Path.Combine(xdgDataHome, GameFolder)
            : Path.Combine(home, ".local", "share", GameFolder);

    /// <summary>
    /// Makes the folder if it is not there and says whether the game may write in it. Throws
    /// <see cref="DataFolderException"/> when the path is not a folder, or the folder cannot be made or read.
    /// </summary>
    public static DataFolderAccess Prepare(string path)
    {
        if (Path.Exists(path) && !Directory.Exists(path))
            throw new DataFolderException($"the data folder {path} is not a folder");
        try
        {
            Directory.CreateDirectory(path);
            // A folder the game may not list would look empty: the progress in it would be saved over.
            using var entries = Directory.EnumerateFileSystemEntries(path).GetEnumerator();
            entries.MoveNext();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new DataFolderException($"the data folder {path} cannot be used: {e.Message}", e);
        }
        return CanWrite(path) ? DataFolderAccess.Writable : DataFolderAccess.ReadOnly;
    }

    /// <summary>Permission bits do not tell (root ignores them, a read-only mount overrides them): a file is tried.</summary>
    static bool CanWrite(string path)
    {
        try
        {
            using var probe = new FileStream(Path.Combine(path, $".write-test-{Guid.NewGuid():N}"),
                FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
