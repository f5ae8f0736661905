namespace Clawhook.Engine;

/// <summary>
/// The progress store kept in <c>progress.json</c> in the data folder. Reads and writes go to memory;
/// the file is written when something changed, at most every half second of real time, on
/// <see cref="Flush"/> and when the process exits. A save writes a temp file beside it, forces it to
/// the disk, keeps the previous file as <c>progress.json.bak</c> and renames the temp over the old
/// one, so a crash at any moment leaves a whole file behind.
/// </summary>
public sealed class FileStore : IProgressStore, IDisposable
{
    public const string FileName = "progress.json";

    /// <summary>Real seconds between two saves while values keep changing: the most play a crash can lose.</summary>
    const float FlushInterval = 0.5f;

    /// <summary>Seconds: a sum of float frame times lands a hair short of the interval it should reach.</summary>
    const float TickSlack = 1e-4f;

    readonly Dictionary<string, object> values;
    // The exit save may run on the runtime's signal thread (SIGTERM) while a frame is writing values.
    readonly Lock gate = new();
    bool dirty;
    // Nothing saved yet in this run: the first change (or a recovered file) goes out at the next tick.
    float sinceFlush = FlushInterval;
    bool saveFailing;

    public string FilePath { get; }
    public string BackupPath => FilePath + ".bak";
    string TempPath => FilePath + ".tmp";

    /// <summary>Opens (or starts) the progress of a data folder, recovering from a damaged file.</summary>
    public FileStore(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        FilePath = Path.Combine(dataFolder, FileName);
        values = ProgressRecovery.Open(FilePath, BackupPath, out dirty);
        AppDomain.CurrentDomain.ProcessExit += FlushOnExit;
    }

    public int GetInt(string key, int defaultValue = 0) => MemoryStore.Read(values, key, defaultValue);
    public string GetString(string key, string defaultValue = "") => MemoryStore.Read(values, key, defaultValue);
    public bool HasKey(string key) => values.ContainsKey(key);

    // Behaviours often write the same value every frame: only a change makes the store dirty.
    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old is int same && same == value) return;
        lock (gate)
        {
            values[key] = value;
            dirty = true;
        }
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (values.TryGetValue(key, out var old) && old is string same && same == value) return;
        lock (gate)
        {
            values[key] = value;
            dirty = true;
        }
    }

    public void DeleteKey(string key)
    {
        lock (gate) dirty |= values.Remove(key);
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            dirty |= values.Count > 0;
            values.Clear();
        }
    }

    public IReadOnlyList<KeyValuePair<string, object>> Snapshot() =>
        values.OrderBy(static p => p.Key, StringComparer.Ordinal).ToList();

    public void Tick(float unscaledSeconds)
    {
        sinceFlush = MathF.Min(sinceFlush + unscaledSeconds, FlushInterval);
        if (dirty && sinceFlush >= FlushInterval - TickSlack) Flush();
    }

    /// <summary>Saves now if anything changed. A failed save is a warning and is tried again after the interval.</summary>
    public void Flush()
    {
        lock (gate)
        {
            if (!dirty) return;
            sinceFlush = 0f;
            try
            {
                Save(ProgressJson.Write(Snapshot()));
                dirty = false;
                saveFailing = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!saveFailing) Log.Warning($"Could not save the progress to {FilePath}: {e.Message}");
                saveFailing = true;
            }
        }
    }

    void Save(byte[] bytes)
    {
        using (var temp = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            temp.Write(bytes);
            temp.Flush(flushToDisk: true);
        }
        // Both are renames within one folder: progress.json is at every moment the old file or the new one.
        if (File.Exists(FilePath)) File.Replace(TempPath, FilePath, BackupPath);
        else File.Move(TempPath, FilePath);
    }

    void FlushOnExit(object? sender, EventArgs e) => Flush();

    public void Dispose()
    {
        AppDomain.CurrentDomain.ProcessExit -= FlushOnExit;
        Flush();
    }
}
