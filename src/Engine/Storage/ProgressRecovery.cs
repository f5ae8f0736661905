using System.Text.Json;

namespace Clawhook.Engine;

/// <summary>
/// Opening a progress file that may be damaged. A file that cannot be read as the store (not a plain
/// file, not UTF-8, not a JSON object) is moved aside (never deleted) and the backup is tried. A file
/// that parses but holds values that are neither ints nor strings keeps its good values; a copy of it
/// is set aside first, and a dropped key takes the backup's value where the backup has one. Each step
/// is a warning; the game always starts. In a folder that cannot be written nothing is moved.
/// </summary>
internal sealed class ProgressRecovery
{
    /// <summary>
    /// What a store starts with. <paramref name="Rewrite"/> when the file on disk no longer holds the
    /// values; <paramref name="Backup"/> the backup's values, for a value the game later finds it
    /// cannot read; <paramref name="Original"/> the file's bytes when they are not kept aside yet.
    /// </summary>
    internal sealed record Opened(Dictionary<string, object> Values, bool Rewrite, Dictionary<string, object>? Backup, byte[]? Original);

    readonly string file;
    readonly string backup;
    readonly bool canWrite;

    ProgressRecovery(string file, string backup, bool canWrite)
    {
        this.file = file;
        this.backup = backup;
        this.canWrite = canWrite;
    }

    internal static Opened Open(string file, string backup, bool canWrite) => new ProgressRecovery(file, backup, canWrite).Open();

    Opened Open()
    {
        var contents = TryRead(file, out string? failure, out byte[]? bytes);
        if (contents is not null)
        {
            // Read quietly: the backup matters only where a value of the file is of no use.
            var spare = TryRead(backup, out _, out _);
            if (contents.Dropped.Count == 0) return new Opened(contents.Values, false, spare?.Values, bytes);
            ReportDropped(file, contents);
            FillFromBackup(contents, spare);
            return new Opened(contents.Values, true, spare?.Values, null);
        }

        if (failure is not null)
            Log.Warning($"The saved progress {file} will not parse ({failure}); {SetAside(file, move: true)}; trying {backup}.");
        else if (File.Exists(backup))
            Log.Warning($"The saved progress {file} is missing; using {backup}.");
        else
            return new Opened(new Dictionary<string, object>(), false, null, null);

        var fromBackup = ReadBackup();
        return new Opened(fromBackup?.Values ?? new Dictionary<string, object>(), fromBackup is not null, null, null);
    }

    ProgressJson.Contents? ReadBackup()
    {
        var contents = TryRead(backup, out string? failure, out _);
        if (contents is not null)
        {
            ReportDropped(backup, contents);
            return contents;
        }
        string why = failure is null ? "is missing" : $"will not parse ({failure}); {SetAside(backup, move: true)}";
        Log.Warning($"The backup {backup} {why}; starting with no saved progress.");
        return null;
    }

    /// <summary>Null with no failure when the file does not exist. Anything but a plain file is refused unopened.</summary>
    static ProgressJson.Contents? TryRead(string path, out string? failure, out byte[]? bytes)
    {
        failure = null;
        bytes = null;
        if (FileType.NotAPlainFile(path) is { } kind)
        {
            failure = $"it is {kind}, not a plain file";
            return null;
        }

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
    void ReportDropped(string path, ProgressJson.Contents contents)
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
    string SetAside(string path, bool move)
    {
        if (!canWrite) return "left where it is, as the data folder cannot be written";
        return move ? CorruptFile.MoveAside(path) : CorruptFile.CopyAside(path);
    }
}
