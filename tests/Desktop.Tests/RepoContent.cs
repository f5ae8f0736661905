/*
 * Walks up from the test's build folder to the nearest folder holding both Clawhook.sln and
 * content, and throws if it passes the drive's root without finding one.
 */
namespace Clawhook.Desktop.Tests;

/// <summary>The repository's content folder, found above the test's build folder.</summary>
public static class RepoContent
{
    public static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var content = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(dir.FullName, "Clawhook.sln")) && Directory.Exists(content)) return content;
        }
        throw new DirectoryNotFoundException("no content folder above " + AppContext.BaseDirectory);
    }
}
