namespace Clawhook.Engine.Tests.Content;

public class SceneSourceTests
{
    [Fact]
    public void TheOrderFileListsTheScenesElseTheyGoAlphabetically()
    {
        using var content = new ContentFolder().Scene("Menu", "objects: []\n").Scene("Credits", "objects: []\n").Scene("Level", "objects: []\n");

        Assert.Equal(new[] { "Credits", "Level", "Menu" }, new ContentSceneSource(content.Assets).SceneNames);

        content.With("scenes/order.yaml", "- Menu\n- Level\n");
        var ordered = new ContentSceneSource(content.Assets);
        Assert.Equal(new[] { "Menu", "Level" }, ordered.SceneNames);
        Assert.True(ordered.Exists("Credits"));
        Assert.False(ordered.Exists("order"));
        Assert.False(ordered.Exists("../scenes/Menu"));
    }

    [Theory]
    [InlineData("- Menu\n- Lost\n", 2, 3, "there is no scene named 'Lost'")]
    [InlineData("- Menu\n- Menu\n", 2, 3, "scene 'Menu' is listed twice")]
    [InlineData("Menu: 1\n", 1, 1, "the scene order must be a list")]
    public void ABadOrderFileStopsTheSourceAtOnce(string order, int line, int column, string fault)
    {
        using var content = new ContentFolder().Scene("Menu", "objects: []\n").With("scenes/order.yaml", order);

        var e = Assert.Throws<ContentException>(() => new ContentSceneSource(content.Assets));

        Assert.Equal(("scenes/order.yaml", line, column), (e.File, e.Line, e.Column));
        Assert.Contains(fault, e.Message);
    }

    [Fact]
    public void PrepareMakesNothingLiveAndBuildBringsTheObjectsInOrder()
    {
        using var content = new ContentFolder()
            .Template("Coin", "tag: Pickup\nchildren:\n  - name: Spark\n")
            .Scene("S", """
                gravity: [0, -20]
                objects:
                  - name: First
                    tag: Pickup
                    children:
                      - name: Inner
                  - template: Coin
                  - name: Last
                    tag: Pickup
                """);
        var rt = new Runtime { Assets = content.Assets };
        var prepared = new ContentSceneSource(content.Assets).Prepare("S");

        Assert.Empty(rt.Objects);
        prepared.Build(rt);

        Assert.Equal(new[] { "First", "Inner", "Coin", "Spark", "Last" }, rt.Objects.Select(o => o.name));
        Assert.Equal("First", GameObject.FindWithTag("Pickup")!.name);
        Assert.Equal(new Vector2(0f, -20f), rt.Physics.gravity);
    }

    [Fact]
    public void ASceneWithoutGravityGetsTheDefault()
    {
        using var content = new ContentFolder().Scene("S", "objects: []\n");
        var rt = new Runtime { Assets = content.Assets };
        rt.Physics.gravity = Vector2.Zero;

        new ContentSceneSource(content.Assets).Prepare("S").Build(rt);

        Assert.Equal(new Vector2(0f, -9.81f), rt.Physics.gravity);
    }

    [Fact]
    public void APreparedSceneBuiltTwiceMakesObjectsOfItsOwnEachTime()
    {
        using var content = new ContentFolder().Scene("S", "objects:\n  - name: A\n    components:\n      - ContentProbe: { count: 3 }\n");
        var rt = new Runtime { Assets = content.Assets };
        var prepared = new ContentSceneSource(content.Assets).Prepare("S");

        prepared.Build(rt);
        prepared.Build(rt);

        var probes = rt.FindObjectsOfType<ContentProbe>();
        Assert.Equal(2, probes.Length);
        Assert.NotSame(probes[0].gameObject, probes[1].gameObject);
        Assert.All(probes, p => Assert.Equal(3, p.count));
    }

    [Fact]
    public void LoadingAMissingSceneNamesItsFile()
    {
        using var content = new ContentFolder();

        var e = content.Fault("Nowhere");

        Assert.Equal("scenes/Nowhere.yaml", e.File);
        Assert.Contains("there is no scene named 'Nowhere'", e.Message);
    }
}
