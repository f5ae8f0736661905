namespace Clawhook.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(int Frame, LogLevel Level, string Text);

/// <summary>The three-level log. Lines are kept for the dump and the tests and passed to the host's sinks.</summary>
public static class Log
{
    internal const int KeptLines = 2000;
    // Room for every kept line from the start: a line logged in play never grows the list.
    static readonly List<LogEntry> lines = new(KeptLines);

    /// <summary>Where lines go besides memory: the console and the log file in the game, nothing in tests.</summary>
    public static event Action<LogEntry>? Written;

    public static IReadOnlyList<LogEntry> Lines => lines;

    public static void Info(object? message) => Write(LogLevel.Info, message);
    public static void Warning(object? message) => Write(LogLevel.Warning, message);
    public static void Error(object? message) => Write(LogLevel.Error, message);

    public static void Clear() => lines.Clear();

    static void Write(LogLevel level, object? message)
    {
        var entry = new LogEntry(Runtime.HasCurrent ? Time.frameCount : 0, level, message?.ToString() ?? "Null");
        if (lines.Count == KeptLines) lines.RemoveAt(0);
        lines.Add(entry);
        Written?.Invoke(entry);
    }
}
