using System.Globalization;
using Clawhook.Engine;

namespace Clawhook.Desktop.Cli;

/// <summary>
/// Sends the log to clawhook.log in the data folder, every line, and to the console: warnings and
/// errors always, information only when verbose. The file carries on from run to run; once it
/// reaches its cap it becomes clawhook.log.1 (replacing the one before) and a new file starts, so
/// the two together never hold much more than twice the cap.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "clawhook.log";
    public const string OldSuffix = ".1";

    /// <summary>Bytes: hours of play with a warning every frame stay far below it.</summary>
    public const long DefaultCap = 4L * 1024 * 1024;

    readonly string? path;
    readonly bool verbose;
    readonly long cap;
    StreamWriter? writer;

    /// <param name="dataDir">The folder of the file; null writes no file (a data folder that cannot be written).</param>
    public LogFile(string? dataDir, bool verbose = false, long cap = DefaultCap)
    {
        this.verbose = verbose;
        this.cap = cap;
        if (dataDir is not null)
        {
            path = Path.Combine(dataDir, FileName);
            Open();
            ToFile($"--- Clawhook started at {DateTime.UtcNow.ToString("u", CultureInfo.InvariantCulture)}");
        }
        Log.Written += Write;
    }

    void Write(LogEntry entry)
    {
        string line = $"[{entry.Frame}] {entry.Level.ToString().ToLowerInvariant()}: {entry.Text}";
        if (entry.Level != LogLevel.Info) Console.Error.WriteLine(line);
        else if (verbose) Console.Out.WriteLine(line);
        ToFile(line);
    }

    void ToFile(string line)
    {
        if (writer is null) return;
        try
        {
            writer.WriteLine(line);
            if (writer.BaseStream.Position < cap) return;
            writer.Dispose();
            writer = null;
            File.Move(path!, path + OldSuffix, overwrite: true);
            Open();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A log that cannot be written must not stop the game, nor log about itself for ever.
            GiveUp(e);
        }
    }

    void Open()
    {
        try
        {
            writer = new StreamWriter(path!, append: true) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GiveUp(e);
        }
    }

    void GiveUp(Exception e)
    {
        // Closing flushes what is left, which fails the same way; the handle is freed either way.
        try { writer?.Dispose(); }
        catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
        writer = null;
        Console.Error.WriteLine($"cannot write the log file {path}: {OptionPaths.Reason(e)}");
    }

    public void Dispose()
    {
        Log.Written -= Write;
        writer?.Dispose();
    }
}
