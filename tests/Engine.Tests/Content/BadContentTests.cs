/*
 * Feeds broken YAML to the content loader and checks that each mistake is reported as a
 * ContentException with the right file, line, column and text. The rows of SceneFaults put the
 * mistake in a scene and those of TemplateFaults in a template that a scene places. A fresh
 * ContentFolder is filled for each case, its Fault method prepares scene S and returns the
 * exception, and AssertAt compares it with the row. Two more cases cover a loop of templates
 * across two files and a scene path that is not a plain file.
 */
namespace Clawhook.Engine.Tests.Content;

public class BadContentTests
{
    // Each scene is scenes/S.yaml; the fault is expected at that line and column.
    public static TheoryData<string, int, int, string> SceneFaults => new()
    {
        { "objects:\n  - name: A\n    postion: [0, 1]\n", 3, 5, "unknown key 'postion' in an object" },
        { "objects:\n  - tag: Player\n", 2, 5, "an object needs a name" },
        { "objects:\n  - name: A\n    components:\n      - Wobble: {}\n", 4, 9, "unknown component type 'Wobble'" },
        { "objects:\n  - name: A\n    components:\n      - Twin: {}\n", 4, 9, "component type 'Twin' is ambiguous" },
        { "objects:\n  - name: A\n    components:\n      - Transform: {}\n", 4, 9, "every object has its Transform" },
        { "objects:\n  - name: A\n    components:\n      - Collider2D: {}\n", 4, 9, "Collider2D cannot be created" },
        { "objects:\n  - name: A\n    components:\n      - ContentProbe: { sped: 3 }\n", 4, 25, "unknown field 'sped' on ContentProbe" },
        { "objects:\n  - name: A\n    components:\n      - ContentProbe: { Locked: 3 }\n", 4, 25, "unknown field 'Locked'" },
        { "objects:\n  - name: A\n    components:\n      - ContentProbe: { fixedValue: 3 }\n", 4, 25, "unknown field 'fixedValue'" },
        { "objects:\n  - name: A\n    components:\n      - ContentProbe: { count: 2.5 }\n", 4, 32, "ContentProbe.count takes a whole number, not '2.5'" },
        { "objects:\n  - name: A\n    components:\n      - ContentProbe: { brave: yes }\n", 4, 32, "ContentProbe.brave takes true or false, not 'yes'" },
        { "objects:\n  - name: A\n    components:\n      - ContentProbe: { aim: [1] }\n", 4, 30, "ContentProbe.aim takes a list of 2 numbers, not a list" },
        { "objects:\n  - name: A\n    components:\n      - ContentProbe: { speed: [1, 2] }\n", 4, 32, "ContentProbe.speed takes a number, not a list" },
        { "objects:\n  - name: A\n    components:\n      - ContentProbe: { mood: calm }\n", 4, 31, "ContentProbe.mood takes one of Calm, Angry, not 'calm'" },
        { "objects:\n  - name: A\n    components:\n      - ContentProbe: { tint: '#12345' }\n", 4, 31, "ContentProbe.tint takes a colour" },
        { "objects:\n  - name: A\n    components:\n      - ContentProbe: { numbers: [1, x] }\n", 4, 38, "ContentProbe.numbers[1] takes a whole number, not 'x'" },
        { "objects:\n  - name: A\n    components:\n      - ContentProbe: { wave: { cnt: 1 } }\n", 4, 33, "unknown field 'cnt' on Wave" },
        { "objects:\n  - name: A\n    components:\n      - ContentProbe: { Limit: -1 }\n", 4, 32, "ContentProbe.Limit refused the value: limits are not negative" },
        { "objects:\n  - name: A\n    components:\n      - ContentProbe: { tune: songs/theme }\n", 4, 31, "missing asset: there is no Tune 'songs/theme'" },
        { "objects:\n  - name: A\n    components:\n      - ContentProbe: { target: /Nobody }\n", 4, 33, "'/Nobody' refers to nothing in this scene" },
        { "objects:\n  - name: A\n    components:\n      - ContentProbe: { target: /A/Kid }\n", 4, 33, "'/A/Kid' refers to nothing" },
        { "objects:\n  - name: A\n    components:\n      - ContentProbe: { partner: /B }\n  - name: B\n", 4, 34, "'/B' has no ContentProbe" },
        { "objects:\n  - name: A\n    components:\n      - ContentProbe: { target: Ghost }\n", 4, 33, "there is no template named 'Ghost'" },
        { "objects:\n  - template: Ghost\n", 2, 15, "there is no template named 'Ghost' (templates/Ghost.yaml)" },
        { "objects:\n  - template: Coin\n    components: []\n", 3, 5, "unknown key 'components' in a template copy" },
        { "objects:\n  - template: Coin\n    set:\n      ContentAnchor: {}\n", 4, 7, "the copy of Coin has no ContentAnchor" },
        { "objects:\n  - template: Coin\n    set:\n      ContentProbe: { cont: 1 }\n", 4, 23, "unknown field 'cont'" },
        { "objects:\n  - template: Coin\n    children:\n      - name: A\n        postion: [0, 1]\n", 5, 9, "unknown key 'postion' in an object" },
        { "objects:\n  - template: Coin\n    children:\n      - { name: A, components: [{ ContentProbe: { target: /Coin/B } }] }\n", 4, 59, "'/Coin/B' refers to nothing in this scene" },
        { "objects:\n  - name: A\n    position: [0, 1]\n    at: [2, 3]\n", 4, 5, "either position or at" },
        { "objects:\n  - name: A\n    layer: 32\n", 3, 12, "layer takes 0 to 31, not 32" },
        { "objects:\n  - name: A\n    scale: [1]\n", 3, 12, "scale takes a list of 2 to 3 numbers" },
        { "objects:\n  - name: A\n    rotation: [0, 90]\n", 3, 15, "rotation takes a list of 3 numbers" },
        { "objects:\n  - name: A\n    children: { name: B }\n", 3, 15, "children must be a list" },
        { "gravity: [0, -9.81]\nlights: on\n", 2, 1, "unknown key 'lights' in a scene" },
        { "gravity: down\n", 1, 10, "gravity takes a list of 2 numbers, not 'down'" },
        { "objects:\n  - name: A\n  - name: B\n    tag: [x]\n", 4, 10, "tag must be a text value" },
        { "objects:\n  - name: A\n    name: B\n", 3, 5, "Duplicate key" },
        { "objects: [\n  { name: A }\n", 3, 1, "did not find expected" },
        // The YAML reader fails without a position on a '{' left open before a "- " line.
        { "objects:\n  - name: { A\n    tag: B\n    components:\n      - ContentProbe: {}\n", 2, 11, "the '{' opened here is never closed" },
        // A key with no value after a list, which the reader passes on and the loader refuses.
        { "objects:\n  - name: A\n:", 3, 2, "the YAML cannot be read after this point" },
        // A tab as indentation is found late by the reader: the fault is at the tab.
        { "objects:\n\t- name: A\n", 2, 1, "a tab used as indentation" },
        { "objects:\n  - name: A\n\tposition: [0, 1]\n", 3, 1, "a tab used as indentation" },
        { "objects:\n  - name: A\n  \tposition: [0, 1]\n", 3, 3, "a tab used as indentation" },
        { "objects:\n  - name: A\n    components:\n\t  - ContentProbe: {}\n", 4, 1, "a tab used as indentation" },
        { "", 1, 1, "the scene is empty" },
    };

    [Theory]
    [MemberData(nameof(SceneFaults))]
    public void BadSceneDataNamesFileLineColumnAndFault(string yaml, int line, int column, string fault)
    {
        // Coin is there for the rows that place a template. It has a ContentProbe but no
        // ContentAnchor, so a copy that sets ContentAnchor is refused. No template Ghost is
        // written, which makes it the unknown name.
        using var content = new ContentFolder()
            .Scene("S", yaml)
            .Template("Coin", "components:\n  - ContentProbe: { count: 1 }\n");

        // Fault only prepares the scene and does not build it, so these mistakes must be found
        // before an object of the scene goes live.
        var e = content.Fault("S");

        AssertAt(e, "scenes/S.yaml", line, column, fault);
    }

    // Faults inside templates/Bad.yaml, reached by a scene that places it.
    public static TheoryData<string, int, int, string> TemplateFaults => new()
    {
        { "name: Good\n", 1, 7, "a template is named as its file: 'Bad'" },
        { "components:\n  - ContentProbe: { target: /Other/Kid }\n", 2, 29, "'/Other/Kid' refers to nothing in template Bad (its paths start with /Bad)" },
        { "components:\n  - ContentProbe: { target: /Bad/Kid }\n", 2, 29, "'/Bad/Kid' refers to nothing in template Bad" },
        { "children:\n  - template: Bad\n", 2, 15, "template Bad contains itself: Bad > Bad" },
        { "components:\n  - ContentProbe: { speed: fast }\n", 2, 28, "ContentProbe.speed takes a number, not 'fast'" },
    };

    /// <summary>
    /// The scene itself is right in these cases; the fault must name templates/Bad.yaml, where the
    /// mistake is, and not the scene line that places it. A path in a template starts at the
    /// template's own root, so /Other/Kid fails on its first part and /Bad/Kid because Bad has no
    /// child Kid.
    /// </summary>
    [Theory]
    [MemberData(nameof(TemplateFaults))]
    public void BadTemplateDataNamesTheTemplateFile(string yaml, int line, int column, string fault)
    {
        using var content = new ContentFolder()
            .Scene("S", "objects:\n  - template: Bad\n")
            .Template("Bad", yaml);

        var e = content.Fault("S");

        AssertAt(e, "templates/Bad.yaml", line, column, fault);
        // Built on its own, as the content check does, the template reports the same fault.
        var alone = Assert.Throws<ContentException>(() => content.Assets.Templates.Get("Bad"));
        // The same registry is asked again after it has already failed on Bad, so a failed
        // template must throw a second time and not come back half built.
        Assert.Equal((e.Line, e.Column), (alone.Line, alone.Column));
    }

    [Fact]
    public void ALoopOfPlacementsIsReportedInTheFileThatClosesIt()
    {
        using var content = new ContentFolder()
            .Scene("S", "objects:\n  - template: Loop\n")
            .Template("Bad", "children:\n  - template: Loop\n")
            .Template("Loop", "name: Loop\nchildren:\n  - template: Bad\n");

        var e = content.Fault("S");

        AssertAt(e, "templates/Bad.yaml", 2, 15, "template Loop contains itself: Loop > Bad > Loop");
    }

    /// <summary>
    /// If the loader opened the path to see what it was, this test would hang instead of failing,
    /// since nothing writes to the FIFO.
    /// </summary>
    [Fact]
    public void ASceneFileThatIsAFifoIsRefusedUnopened()
    {
        // Writing another scene creates the scenes folder, which has to exist before a FIFO can be
        // made in it.
        using var content = new ContentFolder().Scene("Other", "objects: []\n");
        string path = Path.Combine(content.Root, "scenes", "S.yaml");
        Storage.StoreFolder.MakeFifo(path);
        // Opening a FIFO waits for a writer: only a reader that asks first gets past this line.
        Assert.Equal("a FIFO", FileType.NotAPlainFile(path));

        var e = content.Fault("S");

        // The file is refused before a line of it is read, so line and column are both 0.
        AssertAt(e, "scenes/S.yaml", 0, 0, "it is a FIFO, not a plain file");
    }

    /// <summary>
    /// Holds the exception to the same spot twice: in its properties and in the file:line:column
    /// prefix of its message, such as scenes/S.yaml:4:25. The fault text is looked for anywhere in
    /// the message, so a row may give just the part that matters to it.
    /// </summary>
    static void AssertAt(ContentException e, string file, int line, int column, string fault)
    {
        Assert.Equal(file, e.File);
        Assert.Equal((line, column), (e.Line, e.Column));
        Assert.StartsWith($"{file}:{line}:{column}: ", e.Message);
        Assert.Contains(fault, e.Message);
    }
}
