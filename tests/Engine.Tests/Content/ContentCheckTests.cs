/*
 * Checks that ContentCheck.Problems goes through scenes and templates alike and carries on after a
 * fault.
 */
namespace Clawhook.Engine.Tests.Content;

public class ContentCheckTests
{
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

        // The good files add nothing, and the order counts: the scene's fault comes before the
        // template's. Broken is reported although no scene places it.
        Assert.Equal(new[] { "scenes/Bad.yaml:3:5", "templates/Broken.yaml:2:5" }, problems.Select(p => $"{p.File}:{p.Line}:{p.Column}"));
    }

}
