/*
 * Checks ContentSceneSource, which lists the scenes of a content folder and turns one into live
 * objects in two steps. Prepare reads the YAML, finds faults and makes nothing live; Build then
 * adds the objects to the runtime it is given and sets its gravity, and may be called again on the
 * same prepared scene. The tests also cover the order file, which is checked when the source is
 * made, and the registry's part: it keeps what it has read, so a changed scene or template is seen
 * only through a new registry.
 */
namespace Clawhook.Engine.Tests.Content;

public class SceneSourceTests
{
    [Fact]
    public void TheOrderFileListsTheScenesElseTheyGoAlphabetically()
    {
        using var content = new ContentFolder().Scene("Menu", "objects: []\n").Scene("Credits", "objects: []\n").Scene("Level", "objects: []\n");

        Assert.Equal(new[] { "Credits", "Level", "Menu" }, new ContentSceneSource(content.Assets).SceneNames);

        content.With("scenes/order.yaml", "- Menu\n- Level\n");
        // A new source is made because the order file is read in the constructor.
        var ordered = new ContentSceneSource(content.Assets);
        Assert.Equal(new[] { "Menu", "Level" }, ordered.SceneNames);
        Assert.True(ordered.Exists("Credits"));
        Assert.False(ordered.Exists("order"));
        // order.yaml lies among the scenes but is not one, and a name with path parts is refused
        // even where the path would lead to a real scene file.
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

        // The runtime was there while Prepare ran, so an empty list shows that neither the scene
        // nor the Coin template put an object in it.
        Assert.Empty(rt.Objects);
        prepared.Build(rt);

        // A parent comes before its children, and they come before the next object in the scene.
        Assert.Equal(new[] { "First", "Inner", "Coin", "Spark", "Last" }, rt.Objects.Select(o => o.name));
        // First, Coin and Last share the tag, and the search gives the first of them in that
        // order.
        Assert.Equal("First", GameObject.FindWithTag("Pickup")!.name);
        Assert.Equal(new Vector2(0f, -20f), rt.Physics.gravity);
    }

    [Fact]
    public void ASceneWithoutGravityGetsTheDefault()
    {
        using var content = new ContentFolder().Scene("S", "objects: []\n");
        var rt = new Runtime { Assets = content.Assets };
        // Gravity is zeroed first, so the default seen below must have been set by Build and not
        // left over from a new runtime.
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
        // The second build adds to the first and does not replace it, so the runtime ends up with
        // two objects named A.
        prepared.Build(rt);

        var probes = rt.FindObjectsOfType<ContentProbe>();
        Assert.Equal(2, probes.Length);
        Assert.NotSame(probes[0].gameObject, probes[1].gameObject);
        Assert.All(probes, p => Assert.Equal(3, p.count));
    }

    [Fact]
    public void EachBuildGetsListsDataEntriesAndReferencesOfItsOwn()
    {
        using var content = new ContentFolder().Scene("S", """
            objects:
              - name: A
                components:
                  - ContentProbe: { words: [a], numbers: [1, 2], wave: { count: 2, spawn: /B }, waves: [{ count: 1 }], target: /B, targets: [/B, ~] }
              - name: B
            """);
        var rt = new Runtime { Assets = content.Assets };
        var source = new ContentSceneSource(content.Assets);

        source.Prepare("S").Build(rt);
        source.Prepare("S").Build(rt);

        var (first, second) = (rt.FindObjectsOfType<ContentProbe>()[0], rt.FindObjectsOfType<ContentProbe>()[1]);
        // Each build adds A and then B, so the list is A, B, A, B: index 1 is the first build's B
        // and index 3 the second's.
        var (firstB, secondB) = (rt.Objects[1], rt.Objects[3]);
        Assert.Equal(("B", "B"), (firstB.name, secondB.name));
        Assert.Equal((firstB, firstB, firstB), (first.target, first.wave!.spawn, first.targets![0]));
        Assert.Equal((secondB, secondB, secondB), (second.target, second.wave!.spawn, second.targets![0]));
        Assert.Null(second.targets[1]);
        // A shared list or Wave would let a change in one copy of the scene show up in the other.
        Assert.NotSame(first.words, second.words);
        Assert.NotSame(first.numbers, second.numbers);
        Assert.NotSame(first.wave, second.wave);
        Assert.NotSame(first.waves, second.waves);
        Assert.NotSame(first.waves![0], second.waves![0]);
        Assert.Equal(new[] { 1, 2 }, second.numbers!);
    }

    [Fact]
    public void AContentFileIsReadOncePerRunAndAfreshByTheNextRun()
    {
        using var content = new ContentFolder()
            .Template("Coin", "components:\n  - ContentProbe: { count: 1 }\n")
            .Scene("S", "objects:\n  - template: Coin\n");
        var rt = content.Load("S");
        content.Template("Coin", "components:\n  - ContentProbe: { count: 2 }\n").Scene("S", "objects:\n  - template: Coin\n  - name: Extra\n");

        SceneManager.LoadScene("S");
        rt.Tick();

        // The reloaded scene still has count 1 and no Extra, because the registry kept what it
        // read before the files were changed.
        Assert.Equal((1, null), (rt.FindObjectOfType<ContentProbe>()!.count, rt.FindByPath("/Extra")));
        var next = NextRun(content.Root);
        Assert.Equal(2, next.FindObjectOfType<ContentProbe>()!.count);
        Assert.NotNull(next.FindByPath("/Extra"));
    }

    // A fault of the YAML, of a value and of a reference: the same spot each time the scene is asked for.
    [Theory]
    [InlineData("objects: [\n", 2, 1)]
    [InlineData("objects:\n  - name: A\n    components:\n      - ContentProbe: { speed: fast }\n", 4, 32)]
    [InlineData("objects:\n  - name: A\n    components:\n      - ContentProbe: { target: /Nobody }\n", 4, 33)]
    public void AFaultIsReportedAtItsSpotAtEveryAttempt(string yaml, int line, int column)
    {
        using var content = new ContentFolder().Scene("S", yaml);

        var first = content.Fault("S");
        // Both attempts use the same registry, so whatever it keeps after the first failure must
        // lead to the same message again.
        var again = content.Fault("S");

        Assert.Equal(("scenes/S.yaml", line, column), (first.File, first.Line, first.Column));
        Assert.Equal(first.Message, again.Message);
    }

    /// <summary>Another run over the same folder: a registry of its own, with scene S loaded.</summary>
    static Runtime NextRun(string root)
    {
        // The registry holds what has been read, so a new one is what makes this a new run; a new
        // runtime on the old registry would still get the old text.
        var assets = new AssetRegistry(root);
        var rt = new Runtime(new ContentSceneSource(assets)) { Assets = assets };
        rt.Scenes.LoadFirst("S");
        return rt;
    }

    [Fact]
    public void LoadingAMissingSceneNamesItsFile()
    {
        // Not even the scenes folder exists here, and the fault still names the file that was
        // looked for.
        using var content = new ContentFolder();

        var e = content.Fault("Nowhere");

        Assert.Equal("scenes/Nowhere.yaml", e.File);
        Assert.Contains("there is no scene named 'Nowhere'", e.Message);
    }
}
