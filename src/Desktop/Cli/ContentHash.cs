using System.Security.Cryptography;
using System.Text;

namespace Clawhook.Desktop.Cli;

/// <summary>
/// A hash of everything in a content folder: each file's path (relative, with forward slashes, in
/// ordinal order), its length and its bytes. A replay carries the hash of the content it was recorded
/// over and is refused over any other: a moved coin changes the run as surely as changed code.
/// </summary>
public static class ContentHash
{
    public static string Of(string contentRoot)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var root = Path.GetFullPath(contentRoot);
        var files = Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f).Replace(Path.DirectorySeparatorChar, '/'))
            .Order(StringComparer.Ordinal);
        foreach (var name in files)
        {
            var bytes = File.ReadAllBytes(Path.Combine(root, name));
            hash.AppendData(Encoding.UTF8.GetBytes(name));
            hash.AppendData(BitConverter.GetBytes((long)bytes.Length));
            hash.AppendData(bytes);
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }
}
