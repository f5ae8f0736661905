using System.Runtime.InteropServices;

namespace Clawhook.Engine;

/// <summary>
/// What kind of thing stands at a path, asked before the store opens it: opening a FIFO for reading
/// waits for a writer that never comes, and a device may never end. .NET does not say whether a path
/// is a plain file, so on Linux the kernel is asked (statx, whose layout is the same on every
/// architecture); elsewhere only a folder is told apart.
/// </summary>
internal static class FileType
{
    const int CurrentFolder = -100; // AT_FDCWD: a relative path is taken from the working folder
    const uint AskForType = 0x1; // STATX_TYPE
    const int StatxSize = 256; // bytes of struct statx
    const int ModeOffset = 28; // bytes: stx_mode follows mask, blksize, attributes, nlink, uid, gid
    const int TypeBits = 0xF000; // S_IFMT
    const int PlainFile = 0x8000; // S_IFREG

    /// <summary>What the path is ("a FIFO") when something other than a plain file is there; null for a plain file or nothing.</summary>
    internal static string? NotAPlainFile(string path)
    {
        if (Directory.Exists(path)) return "a folder";
        if (!OperatingSystem.IsLinux()) return null;

        var status = new byte[StatxSize];
        try
        {
            if (Statx(CurrentFolder, path, 0, AskForType, status) != 0) return null;
        }
        catch (EntryPointNotFoundException)
        {
            // A C library older than statx: the file is read as it is.
            return null;
        }
        return (BitConverter.ToUInt16(status, ModeOffset) & TypeBits) switch
        {
            PlainFile => null,
            0x1000 => "a FIFO",
            0xC000 => "a socket",
            0x2000 => "a character device",
            0x6000 => "a block device",
            _ => "not a plain file",
        };
    }

    // Follows symbolic links: a link to a plain file is read as that file.
    [DllImport("libc", EntryPoint = "statx")]
    static extern int Statx(int folder, string path, int flags, uint mask, [Out] byte[] status);
}
