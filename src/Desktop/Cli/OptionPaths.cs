namespace Clawhook.Desktop.Cli;

/// <summary>The data folder as the run found it: saving is off when it cannot be written.</summary>
public sealed record DataFolderState(string Path, string? WhyReadOnly)
{
    public bool Writable => WhyReadOnly is null;
}

/// <summary>
/// The files and folders the options name, checked before the run with plain file-system
/// questions, so a wrong path is one line naming the option, the path and why, not a crash
/// after the game has started.
/// </summary>
public static class OptionPaths
{
    const string ProbePrefix = ".clawhook-write-check-";

    public static void Check(Options options)
    {
        if (options.InputFile is { } input) CheckInput("--input", input);
        if (options.ReplayFile is { } replay) CheckInput("--replay", replay);
        if (options.RecordFile is { } record) CheckOutput("--record", record);
        if (options.DumpFile is { } dump) CheckOutput("--dump", dump);
        if (options.ScreenshotFile is { } shot) CheckOutput("--screenshot", shot);
        if (options.ContentDir is { } content) CheckContent(content);
    }

    /// <summary>
    /// Makes the data folder when it is missing. A file in its place, or a folder that cannot be
    /// made, stops the run; a folder that exists but cannot be written plays with saving off.
    /// </summary>
    public static DataFolderState OpenDataFolder(string? option, string path)
    {
        string said = option is null ? $"the data folder {path}" : $"{option} {path}";
        if (File.Exists(path)) throw new OptionException($"{said}: that is a file, not a folder");
        try { Directory.CreateDirectory(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string why = FileOnTheWay(path) is { } file ? $"{file} is a file" : Reason(e);
            throw new OptionException($"{said}: the folder cannot be made ({why})");
        }
        return new DataFolderState(path, WhyNotWritable(path));
    }

    /// <summary>The system's words for a failed file operation, without the path it already names.</summary>
    public static string Reason(Exception e) =>
        e is UnauthorizedAccessException { InnerException: { } inner } ? inner.Message : e.Message;

    /// <summary>The file that stands where one of the path's folders should be, if any.</summary>
    static string? FileOnTheWay(string path)
    {
        for (var dir = Path.GetDirectoryName(Path.GetFullPath(path)); dir is not null; dir = Path.GetDirectoryName(dir))
            if (File.Exists(dir)) return dir;
        return null;
    }

    static void CheckInput(string option, string path)
    {
        if (Directory.Exists(path)) throw new OptionException($"{option} {path}: that is a folder, not a file");
        if (!File.Exists(path)) throw new OptionException($"{option} {path}: there is no such file");
    }

    static void CheckOutput(string option, string path)
    {
        if (Directory.Exists(path)) throw new OptionException($"{option} {path}: that is a folder, not a file");
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(folder)) throw new OptionException($"{option} {path}: the folder {folder} does not exist");
        if (WhyNotWritable(folder) is { } why) throw new OptionException($"{option} {path}: the folder {folder} cannot be written ({why})");
    }

    static void CheckContent(string path)
    {
        if (File.Exists(path)) throw new OptionException($"--content {path}: that is a file, not a folder");
        if (!Directory.Exists(path)) throw new OptionException($"--content {path}: there is no such folder");
    }

    /// <summary>
    /// Permission bits do not tell (root ignores them, a read-only mount or an immutable folder
    /// refuses anyway): the folder is asked by making a file in it that vanishes when closed.
    /// </summary>
    static string? WhyNotWritable(string folder)
    {
        try
        {
            using var probe = new FileStream(Path.Combine(folder, ProbePrefix + Guid.NewGuid().ToString("N")),
                FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1, FileOptions.DeleteOnClose);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Reason(e);
        }
    }
}
