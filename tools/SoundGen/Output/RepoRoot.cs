/*
 * Climbs from each starting folder towards the root and returns the nearest folder with a marker;
 * a later starting point counts only when the climbs before it found nothing.
 */
namespace SoundGen.Output;

/// <summary>The folder holding Clawhook.sln (or .slnx) or .git, found by walking up from where we run.</summary>
public static class RepoRoot
{
    public static string Find(params string[] startingPoints)
    {
        foreach (string start in startingPoints)
        {
            for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
            {
                // In a Git worktree or submodule .git is a file, so both kinds are tested.
                if (File.Exists(Path.Combine(folder.FullName, "Clawhook.sln")) ||
                    File.Exists(Path.Combine(folder.FullName, "Clawhook.slnx")) ||
                    Directory.Exists(Path.Combine(folder.FullName, ".git")) ||
                    File.Exists(Path.Combine(folder.FullName, ".git")))
                    return folder.FullName;
            }
        }
        throw new DirectoryNotFoundException("no folder holding Clawhook.sln or .git above " + string.Join(" or ", startingPoints));
    }
}
