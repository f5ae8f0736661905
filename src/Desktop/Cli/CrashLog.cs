using System.Globalization;
using Clawhook.Engine;

namespace Clawhook.Desktop.Cli;

/// <summary>What a crash leaves behind: the time, the exception and the last lines of the log.</summary>
public static class CrashLog
{
    const int LastLines = 50;

    /// <summary>Writes a crash log of its own: a name already taken (two crashes in a millisecond) gets a number.</summary>
    public static string Write(string dataDir, Exception e)
    {
        var now = DateTime.UtcNow;
        string stamp = now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        for (int n = 1; ; n++)
        {
            string path = Path.Combine(dataDir, n == 1 ? $"crash-{stamp}.log" : $"crash-{stamp}-{n}.log");
            FileStream file;
            try { file = new FileStream(path, FileMode.CreateNew, FileAccess.Write); }
            catch (IOException) when (File.Exists(path)) { continue; }
            using var w = new StreamWriter(file);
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
}
