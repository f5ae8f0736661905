/*
 * Takes write access away from an existing path for as long as the object lives. The constructor
 * saves the mode, strips the write bits and probes with a real write; only if that still succeeds
 * does it set the immutable flag and probe again. Dispose puts back the saved mode, so the path
 * must still exist then.
 */
using System.Diagnostics;

namespace Clawhook.Desktop.Tests.Cli;

/// <summary>
/// Makes a file or a folder that cannot be written, and undoes it. Permission bits stop a normal
/// user; root ignores them, so as root the immutable flag (chattr +i) is set as well.
/// </summary>
public sealed class Unwritable : IDisposable
{
    readonly string path;
    readonly UnixFileMode mode;
    bool immutable;

    public Unwritable(string path)
    {
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("the command-line tests run on Linux");
        this.path = path;
        mode = File.GetUnixFileMode(path);
        // A folder keeps its execute bit so that it can still be entered.
        File.SetUnixFileMode(path, Directory.Exists(path) ? UnixFileMode.UserRead | UnixFileMode.UserExecute : UnixFileMode.UserRead);
        if (!CanWrite()) return;
        immutable = Chattr("+i");
        if (!CanWrite()) return;
        // A constructor that throws hands the caller nothing to dispose, so the mode is restored
        // here first.
        Dispose();
        throw new InvalidOperationException($"cannot make {path} unwritable here: root without the right to set the immutable flag");
    }

    bool CanWrite()
    {
        try
        {
            if (Directory.Exists(path)) File.Create(Path.Combine(path, "probe"), 1, FileOptions.DeleteOnClose).Dispose();
            else new FileStream(path, FileMode.Open, FileAccess.Write).Dispose();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    bool Chattr(string flag)
    {
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", new[] { flag, path }) { RedirectStandardError = true })!;
            // Drained before the wait, since a full pipe would block chattr and neither process
            // would end.
            chattr.StandardError.ReadToEnd();
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    public void Dispose()
    {
        if (OperatingSystem.IsWindows()) return;
        // The flag goes first: an immutable path refuses a mode change.
        if (immutable) Chattr("-i");
        immutable = false;
        File.SetUnixFileMode(path, mode);
    }
}
