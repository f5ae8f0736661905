/*
 * Boots the game on the real content folder and fails with all the messages ContentCheck reports,
 * one to a line.
 */
using Clawhook.Engine;
using Clawhook.Game;

namespace Clawhook.Game.Tests.Content;

public class EveryContentFileLoadsTests
{
    [Fact]
    public void EveryContentFileLoads()
    {
        var runtime = Boot.Create(new BootSettings { ContentRoot = GameContent.Root });
        var problems = ContentCheck.Problems(runtime.Assets);
        Assert.True(problems.Count == 0, string.Join("\n", problems.Select(p => p.Message)));
    }
}
