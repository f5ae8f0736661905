namespace Clawhook.Desktop.Rendering;

/// <summary>
/// A page's name comes from an atlas file, which a modder's content folder supplies: it may name
/// a file under art/, in a subfolder too, but never one beside or above it.
/// </summary>
internal static class PageNames
{
    public static bool StayIn(string folder, string name)
    {
        if (Path.IsPathRooted(name) || name.Contains('\0')) return false;
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(Path.Combine(root, name));
        return full.StartsWith(root, StringComparison.Ordinal) && full.Length > root.Length;
    }
}
