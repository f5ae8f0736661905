using System.Text.Json;

namespace Clawhook.Engine;

/// <summary>
/// The player's settings in <c>settings.json</c> in the data folder, beside the progress and apart
/// from it. Opening reads them; a file that cannot be read is moved aside (never deleted) and the
/// backup <c>settings.json.bak</c> is tried, and a value of no use takes its default: either way one
/// warning, and the game starts. <see cref="Keep"/>, called once a frame with the settings as they
/// are, saves a change at most every half second of real time; <see cref="Flush"/> saves what is left
/// on the way out. Saves are atomic, as the progress's are. A folder that cannot be written is read only.
/// </summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";

    /// <summary>Real seconds between two saves while a slider is being dragged.</summary>
    const float SaveInterval = 0.5f;

    readonly bool saving;
    // What the file holds; null when it holds something else (nothing, or what had to be recovered).
    GameSettings? saved;
    float sinceSave = SaveInterval;
    bool saveFailing;

    public string FilePath { get; }
    public string BackupPath => FilePath + ".bak";

    /// <summary>The settings as last read or kept.</summary>
    public GameSettings settings { get; private set; }

    public SettingsFile(string dataFolder, DataFolderAccess access)
    {
        saving = access == DataFolderAccess.Writable;
        FilePath = Path.Combine(dataFolder, FileName);
        bool whole;
        (settings, whole) = Open();
        // A file that had to be recovered is written again at the first chance.
        saved = whole ? settings : null;
    }

    /// <summary>The settings as they are now; a change is saved once the interval since the last save has passed.</summary>
    public void Keep(GameSettings now, float unscaledSeconds)
    {
        settings = now;
        sinceSave = MathF.Min(sinceSave + unscaledSeconds, SaveInterval);
        if (sinceSave >= SaveInterval) Flush();
    }

    /// <summary>Saves now if the settings changed since the last save. A failed save is one warning; it is tried again later.</summary>
    public void Flush()
    {
        if (!saving || settings == saved) return;
        sinceSave = 0f;
        try
        {
            AtomicFile.Write(FilePath, BackupPath, SettingsJson.Write(settings));
            saved = settings;
            saveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!saveFailing) Log.Warning($"Could not save the settings to {FilePath}: {e.Message}");
            saveFailing = true;
        }
    }

    /// <summary>The settings to start with, and whether the file on disk holds exactly them.</summary>
    (GameSettings, bool) Open()
    {
        var read = TryRead(FilePath, out string? failure);
        if (read is { } found)
        {
            if (found.Unusable.Count == 0) return (found.Settings, true);
            string keys = string.Join(", ", found.Unusable.Select(static k => $"\"{k}\""));
            Log.Warning($"The settings {FilePath}: {keys} held no usable value; the defaults are used for them; {SetAside(FilePath, move: false)}.");
            return (found.Settings, false);
        }

        string problem;
        if (failure is not null) problem = $"The settings {FilePath} will not parse ({failure}); {SetAside(FilePath, move: true)}";
        else if (File.Exists(BackupPath)) problem = $"The settings {FilePath} are missing";
        else return (GameSettings.Default, true); // a first run: nothing to write until something is set

        var spare = TryRead(BackupPath, out _);
        if (spare is { } backup)
        {
            Log.Warning($"{problem}; using {BackupPath}.");
            return (backup.Settings, false);
        }
        Log.Warning($"{problem}; starting with the default settings.");
        return (GameSettings.Default, false);
    }

    /// <summary>Null with no failure when the file does not exist. Anything but a plain file is refused unopened.</summary>
    static (GameSettings Settings, List<string> Unusable)? TryRead(string path, out string? failure)
    {
        failure = null;
        if (FileType.NotAPlainFile(path) is { } kind)
        {
            failure = $"it is {kind}, not a plain file";
            return null;
        }
        try { return SettingsJson.Parse(File.ReadAllBytes(path)); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException) { return null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            failure = e.Message;
            return null;
        }
    }

    string SetAside(string path, bool move)
    {
        if (!saving) return "left where it is, as the data folder cannot be written";
        return move ? CorruptFile.MoveAside(path) : CorruptFile.CopyAside(path);
    }
}
