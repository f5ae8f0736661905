using System.Text.Json;

namespace Clawhook.Engine;

/// <summary>
/// Opening a progress file that may be damaged. A file that will not parse is moved aside (never
/// deleted) and the backup is tried. A file that parses but holds values that are neither ints nor
/// strings keeps its good values; a copy of it is set aside first, and a dropped key takes the
/// backup's value where the backup has one. Each step is a warning; the game always starts.
/// </summary>
internal static class ProgressRecovery
{
    /// <summary>The values to start with; <paramref name="rewrite"/> when the file on disk no longer holds them.</summary>
    internal static Dictionary<string, object> Open(string file, string backup, out bool rewrite)
    {
        var contents = TryRead(file, out string? failure);
        if (contents is not null)
        {
            rewrite = contents.Dropped.Count > 0;
            if (rewrite)
            {
                ReportDropped(file, contents);
                FillFromBackup(contents, TryRead(backup, out _));
            }
            return contents.Values;
        }

        if (failure is not null)
            Log.Warning($"The saved progress {file} will not parse ({failure}); {SetAside(file, move: true)}; trying {backup}.");
        else if (File.Exists(backup))
            Log.Warning($"The saved progress {file} is missing; using {backup}.");
        else
        {
            rewrite = false;
            return new Dictionary<string, object>();
        }

        var fromBackup = ReadBackup(backup);
        rewrite = fromBackup is not null;
        return fromBackup?.Values ?? new Dictionary<string, object>();
    }

    static ProgressJson.Contents? ReadBackup(string backup)
    {
        var contents = TryRead(backup, out string? failure);
        if (contents is not null)
        {
            ReportDropped(backup, contents);
            return contents;
        }
        string why = failure is null ? "is missing" : $"will not parse ({failure}); {SetAside(backup, move: true)}";
        Log.Warning($"The backup {backup} {why}; starting with no saved progress.");
        return null;
    }

    /// <summary>Null with no failure when the file does not exist.</summary>
    static ProgressJson.Contents? TryRead(string path, out string? failure)
    {
        failure = null;
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException) { return null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            return null;
        }

        try { return ProgressJson.Parse(bytes); }
        catch (JsonException e)
        {
            failure = e.Message;
            return null;
        }
    }

    /// <summary>Warns about each dropped value and keeps a copy of the whole file aside.</summary>
    static void ReportDropped(string path, ProgressJson.Contents contents)
    {
        if (contents.Dropped.Count == 0) return;
        foreach (var (key, problem) in contents.Dropped)
            Log.Warning($"The saved progress {path}: \"{key}\" holds {problem}, not an int or a string; dropped.");
        Log.Warning($"The saved progress {path} had values of the wrong type; {SetAside(path, move: false)}.");
    }

    static void FillFromBackup(ProgressJson.Contents contents, ProgressJson.Contents? backup)
    {
        if (backup is null) return;
        foreach (var (key, _) in contents.Dropped)
        {
            if (!backup.Values.TryGetValue(key, out var value)) continue;
            contents.Values[key] = value;
            Log.Warning($"The saved progress: \"{key}\" taken from the backup ({value}).");
        }
    }

    /// <summary>Moves or copies a bad file to the first free <c>NAME.corrupt-N</c>; says where, for the warning.</summary>
    static string SetAside(string path, bool move)
    {
        string aside = path;
        try
        {
            for (int n = 1; File.Exists(aside = $"{path}.corrupt-{n}"); n++) { }
            if (move) File.Move(path, aside);
            else File.Copy(path, aside);
            return $"{(move ? "moved" : "copied")} to {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not keep it aside as {aside} ({e.Message})";
        }
    }
}
