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
    readonly SpareBoxes spare = new();
    // The exit save may run on the runtime's signal thread (SIGTERM) while a frame is writing values.
    readonly Lock gate = new();
    bool dirty;
    // Nothing saved yet in this run: the first change (or a recovered file) goes out at the next tick.
    float sinceFlush = FlushInterval;
    bool saveFailing;
    // Off in a data folder that cannot be written: values change in memory only.
    readonly bool saving;
    // The backup's values and the file's bytes as found, for a value that turns out unreadable.
    readonly Dictionary<string, object>? backup;
    byte[]? original;

    public string FilePath { get; }
    public string BackupPath => FilePath + ".bak";
    string TempPath => FilePath + ".tmp";

    /// <summary>
    /// Opens (or starts) the progress of a data folder, recovering from a damaged file. Throws
    /// <see cref="DataFolderException"/> when the folder cannot be used; one that cannot be written
    /// is played with saving off.
    /// </summary>
    public FileStore(string dataFolder) : this(dataFolder, DataFolder.Prepare(dataFolder)) { }

    /// <summary>Opens the progress of a folder already checked with <see cref="DataFolder.Prepare"/>.</summary>
    public FileStore(string dataFolder, DataFolderAccess access)
    {
        saving = access == DataFolderAccess.Writable;
        FilePath = Path.Combine(dataFolder, FileName);
        if (!saving) Log.Warning($"The data folder {dataFolder} cannot be written: playing with saving off.");
        var opened = ProgressRecovery.Open(FilePath, BackupPath, saving);
        values = opened.Values;
        values.EnsureCapacity(values.Count + SpareBoxes.Room);
        dirty = opened.Rewrite;
        backup = opened.Backup;
        original = opened.Original;
        if (saving) AppDomain.CurrentDomain.ProcessExit += FlushOnExit;
    }

    public int GetInt(string key, int defaultValue = 0) => Read(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => Read(key, defaultValue);
    public bool HasKey(string key) => values.ContainsKey(key);

    T Read<T>(string key, T defaultValue)
    {
        if (!values.TryGetValue(key, out var value)) return defaultValue;
        return StoredValue.TryAs(value, out T typed) ? typed : Unreadable(key, value, defaultValue);
    }

    /// <summary>
    /// A value the game cannot use as what it asks for. Given the default, the game would soon save
    /// that over the file and then over the backup, so the file as it was found is kept aside first,
    /// and the backup's value for the key is taken where the backup has a readable one.
    /// </summary>
    T Unreadable<T>(string key, object value, T defaultValue)
    {
        lock (gate)
        {
            string kept = "";
            if (original is not null && saving)
            {
                kept = $"; the file as it was found {CorruptFile.WriteAside(FilePath, original)}";
                original = null;
            }
            string problem = $"The saved progress {FilePath}: \"{key}\" holds {StoredValue.Describe(value)}, not {StoredValue.Describe<T>()}{kept}";
            if (backup is not null && backup.TryGetValue(key, out var spare) && StoredValue.TryAs(spare, out T recovered))
            {
                values[key] = recovered!;
                dirty = true;
                Log.Warning($"{problem}; taken from the backup ({recovered}).");
                return recovered;
            }
            Log.Warning($"{problem}; using {defaultValue}.");
            return defaultValue;
        }
    }

    // Behaviours often write the same value every frame: only a change makes the store dirty.
    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old is int same && same == value) return;
        lock (gate) dirty |= StoredValue.WriteInt(values, key, value, spare);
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

    public IReadOnlyList<KeyValuePair<string, object>> Snapshot() => StoredValue.SortedCopy(values);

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
            if (!dirty || !saving) return;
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
