using Clawhook.Engine;

namespace Clawhook.Desktop.Cli;

/// <summary>Sends the log to the console and to clawhook.log in the data folder.</summary>
public sealed class LogFile : IDisposable
{
    readonly StreamWriter? writer;

    public LogFile(string dataDir)
    {
        try
        {
            writer = new StreamWriter(Path.Combine(dataDir, "clawhook.log"), append: false) { AutoFlush = true };
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"cannot write the log file: {e.Message}");
        }
        Log.Written += Write;
    }

    void Write(LogEntry entry)
    {
        string line = $"[{entry.Frame}] {entry.Level.ToString().ToLowerInvariant()}: {entry.Text}";
        if (entry.Level == LogLevel.Info) Console.Out.WriteLine(line);
        else Console.Error.WriteLine(line);
        writer?.WriteLine(line);
    }

    public void Dispose()
    {
        Log.Written -= Write;
        writer?.Dispose();
    }
}
