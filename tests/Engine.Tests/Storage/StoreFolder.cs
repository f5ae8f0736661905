using System.Runtime.InteropServices;
using System.Text.Json;
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Storage;

/// <summary>A fresh data folder for one test, removed afterwards; the log starts empty with it.</summary>
public sealed class StoreFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("clawhook-store-").FullName;

    public StoreFolder() => Log.Clear();

    public string File(string name) => System.IO.Path.Combine(Path, name);
    public void Write(string name, string text) => System.IO.File.WriteAllText(File(name), text);
    public void Write(string name, byte[] bytes) => System.IO.File.WriteAllBytes(File(name), bytes);
    public string Read(string name) => System.IO.File.ReadAllText(File(name));
    public bool Has(string name) => System.IO.File.Exists(File(name));

    /// <summary>The value of a key as it stands on disk, or null when the file or the key is not there.</summary>
    public JsonElement? Saved(string key, string name = FileStore.FileName)
    {
        if (!Has(name)) return null;
        using var document = JsonDocument.Parse(System.IO.File.ReadAllBytes(File(name)));
        return document.RootElement.TryGetProperty(key, out var value) ? value.Clone() : null;
    }

    /// <summary>A named pipe: opening it for reading waits until something opens it for writing.</summary>
    public static void MakeFifo(string path)
    {
        const uint ReadWriteForOwner = 0x180; // 0600
        Assert.Equal(0, MkFifo(path, ReadWriteForOwner));
    }

    [DllImport("libc", EntryPoint = "mkfifo")]
    static extern int MkFifo(string path, uint mode);

    public static List<string> Warnings() =>
        Log.Lines.Where(static l => l.Level == LogLevel.Warning).Select(static l => l.Text).ToList();

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
