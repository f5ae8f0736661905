using System.Globalization;
using Clawhook.Engine;

namespace Clawhook.Desktop.Cli;

/// <summary>What a crash leaves behind: the time, the exception and the last lines of the log.</summary>
public static class CrashLog
{
    const int LastLines = 50;

    public static string Write(string dataDir, Exception e)
    {
        var now = DateTime.UtcNow;
        string path = Path.Combine(dataDir, $"crash-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}.log");
        using var w = new StreamWriter(path);
        w.WriteLine($"Clawhook crashed at {now.ToString("u", CultureInfo.InvariantCulture)}");
        w.WriteLine(e.ToString());
        w.WriteLine();
        w.WriteLine("Last log lines:");
        var lines = Log.Lines;
        for (int i = Math.Max(0, lines.Count - LastLines); i < lines.Count; i++)
            w.WriteLine($"[{lines[i].Frame}] {lines[i].Level}: {lines[i].Text}");
        return path;
    }
}
