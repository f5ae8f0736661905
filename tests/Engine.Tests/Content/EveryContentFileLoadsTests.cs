/*
 * Runs ContentCheck over the repository's real content folder, so a mistake in a scene or template
 * there fails the tests, and over a small made-up folder with known faults, which shows that the
 * check does find them.
 */
namespace Clawhook.Engine.Tests.Content;

public class EveryContentFileLoadsTests
{
    [Fact]
    public void EveryContentFileLoads()
    {
        _ = new Runtime();
        var problems = ContentCheck.Problems(new AssetRegistry(RepositoryContent()));

        // Joining the messages puts each problem with its place in the test output, where a check
        // of the count alone would show only a number.
        Assert.True(problems.Count == 0, string.Join("\n", problems.Select(p => p.Message)));
    }

    [Fact]
    public void TheCheckReportsEveryBadSceneAndTemplate()
    {
        using var content = new ContentFolder()
            .Scene("Good", "objects:\n  - template: Fine\n")
            .Scene("Bad", "objects:\n  - name: A\n    colour: red\n")
            .Template("Fine", "components:\n  - ContentProbe: { count: 1 }\n")
            .Template("Broken", "components:\n  - Nothing: {}\n");
        _ = new Runtime();

        var problems = ContentCheck.Problems(content.Assets);

        Assert.Equal(new[] { "scenes/Bad.yaml:3:5", "templates/Broken.yaml:2:5" }, problems.Select(p => $"{p.File}:{p.Line}:{p.Column}"));
    }

    /// <summary>The content/ folder beside Clawhook.sln, found by walking up from the test's own folder.</summary>
    static string RepositoryContent()
    {
        // Climbs one parent at a time; Parent is null above the root of the drive, which ends the
        // loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Clawhook.sln"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("no Clawhook.sln above " + AppContext.BaseDirectory);
    }
}
