using Clawhook.Desktop.Rendering;

namespace Clawhook.Desktop.Tests;

public class SceneFilePagesTests
{
    /// <summary>What decodes before the first frame must hold every page the built scene can show, for any scene the game may open with.</summary>
    [Fact]
    public void TheFilesOfEverySceneNameAtLeastThePagesItsBuiltObjectsShow()
    {
        var root = RepoContent.Root();
        var scenes = Clawhook.Game.Boot.Create(new Clawhook.Game.BootSettings { ContentRoot = root }).Scenes.SceneNames;
        Assert.NotEmpty(scenes);
        foreach (var scene in scenes)
        {
            var rt = Clawhook.Game.Boot.Create(new Clawhook.Game.BootSettings { ContentRoot = root });
            rt.Scenes.LoadFirst(scene);
            var missed = ScenePages.Of(rt).Except(SceneFilePages.Of(root, scene)).ToList();
            rt.Shutdown();
            Assert.True(missed.Count == 0, $"{scene}: its files do not name {string.Join(", ", missed)}");
        }
    }

    /// <summary>The point of reading ahead: the menu the game opens with decodes its own pages, not the whole art folder.</summary>
    [Fact]
    public void TheFirstSceneIsTheHeadOfTheOrderAndNamesOnlyItsOwnPages()
    {
        var root = RepoContent.Root();
        Assert.Equal("MainMenu", SceneFilePages.FirstScene(root));
        Assert.Equal(new[] { "backdrop.png", "levels.png", "menus.png", "ui.png" },
            SceneFilePages.Of(root, "MainMenu").Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("NoSuchScene")]
    [InlineData("../art/ui.atlas")]
    [InlineData("")]
    public void ASceneThatIsNoPlainNameOfAFileNamesNothing(string scene) =>
        Assert.Empty(SceneFilePages.Of(RepoContent.Root(), scene));
}
