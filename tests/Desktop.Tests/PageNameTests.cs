/*
 * Checks that a page name can only lead to a file under the art folder. The first test asks
 * PageNames.StayIn about names alone, and the second sends an escaping name through
 * PageDecodes.Take with a real image waiting at its target.
 */
using Clawhook.Desktop.Rendering;
using Clawhook.Engine;

namespace Clawhook.Desktop.Tests;

public class PageNameTests
{
    [Theory]
    [InlineData("ui.png", true)]
    [InlineData("bosses/knight.png", true)]
    [InlineData("sub/../ui.png", true)]
    [InlineData("../secret.png", false)]
    [InlineData("sub/../../secret.png", false)]
    [InlineData("..", false)]
    [InlineData(".", false)]
    [InlineData("/etc/passwd", false)]
    public void APageNameMayNameAFileUnderTheArtFolderOnly(string name, bool stays)
    {
        // Nothing here creates this folder, so the answers cannot depend on the files being there.
        var art = Path.Combine(Path.GetTempPath(), "content", "art");
        Assert.Equal(stays, PageNames.StayIn(art, name));
    }

    [Fact]
    public void APageNamedOutsideTheArtFolderIsNotReadAndItsSpritesDrawNothing()
    {
        var content = Directory.CreateTempSubdirectory("clawhook-outside").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(content, "art"));
            // A readable page beside art/, where a name with ".." would find it.
            File.Copy(Path.Combine(RepoContent.Root(), "art", "common.png"), Path.Combine(content, "secret.png"));

            var decoded = new PageDecodes(content).Take("../secret.png");

            // A page that fails to decode has no pixels either, so comparing with the shared
            // Outside instance shows the name itself was refused.
            Assert.Same(PageDecodes.Decoded.Outside, decoded);
            Assert.Null(decoded.Pixels);
        }
        finally { Directory.Delete(content, recursive: true); }
    }
}
