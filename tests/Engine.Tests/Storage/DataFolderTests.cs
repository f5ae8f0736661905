using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Storage;

public class DataFolderTests
{
    [Theory]
    [InlineData("/data/xdg", "/data/xdg/clawhook")]
    [InlineData(null, "/home/cat/.local/share/clawhook")]
    [InlineData("", "/home/cat/.local/share/clawhook")]
    [InlineData("relative/xdg", "/home/cat/.local/share/clawhook")]
    public void TheDataFolderFollowsXdgDataHomeWhenItIsAnAbsolutePath(string? xdgDataHome, string expected)
    {
        Assert.Equal(expected, DataFolder.From(xdgDataHome, "/home/cat"));
    }
}
