namespace Clawhook.Engine;

/// <summary>
/// Saving a small file so that a crash at any moment leaves a whole one behind: the bytes go to a
/// temp file beside it and are forced to the disk, the previous file is kept as the backup, and the
/// temp is renamed over the old one. Both are renames within one folder: the file is at every moment
/// the old one or the new one.
/// </summary>
internal static class AtomicFile
{
    internal static void Write(string path, string backupPath, byte[] bytes)
    {
        string temp = path + ".tmp";
        using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        if (File.Exists(path)) File.Replace(temp, path, backupPath);
        else File.Move(temp, path);
    }
}
