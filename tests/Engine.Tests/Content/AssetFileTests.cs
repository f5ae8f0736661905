/*
 * Checks that a scene is refused while it is being prepared if a sprite's page image or a label's
 * font file is not on disk, and that it loads once they are there. Folder writes one fixed atlas,
 * animation and Label template around the scene under test, then creates the listed pages and
 * fonts. The rows of Faults leave out a file the scene depends on and give the place the fault
 * must point to.
 */
namespace Clawhook.Engine.Tests.Content;

/// <summary>A sprite's page and a label's font are files the drawer opens late: a missing one is a fault where the content names it.</summary>
public class AssetFileTests
{
    const string Atlas = "page: a.png\nsprites:\n  - { name: a/0, x: 0, y: 0, w: 8, h: 8 }\n";
    const string Page = "art/a.png";
    const string Regular = "fonts/DejaVuSans.ttf";
    const string Bold = "fonts/DejaVuSans-Bold.ttf";
    const string Spin = "states: [{ name: Spin, loop: true, frames: { rate: 8, sprites: [a/0] } }]\n";

    public static TheoryData<string, string[], string, int, int, string> Faults => new()
    {
        { "objects:\n  - name: A\n    components:\n      - SpriteRenderer: { sprite: a/0 }\n", [Regular], "scenes/S.yaml", 4, 35,
            "missing asset: sprite 'a/0' is on the page art/a.png, which is missing (for SpriteRenderer.sprite)" },
        { "objects:\n  - name: A\n    components:\n      - SpriteRenderer: {}\n      - Animator: { controller: spin }\n", [Regular], "animations/spin.yaml", 1, 65,
            "missing asset: sprite 'a/0' is on the page art/a.png" },
        { "objects:\n  - name: A\n    components:\n      - Text: { text: Hi }\n", [Page], "scenes/S.yaml", 4, 9,
            "missing asset: the font file fonts/DejaVuSans.ttf is missing" },
        { "objects:\n  - name: A\n    components:\n      - Text: { text: Hi, bold: true }\n", [Page, Regular], "scenes/S.yaml", 4, 9,
            "the font file fonts/DejaVuSans-Bold.ttf is missing" },
        { "objects:\n  - template: Label\n    set:\n      Text: { bold: true }\n", [Page, Regular], "scenes/S.yaml", 4, 7,
            "the font file fonts/DejaVuSans-Bold.ttf is missing" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AMissingPageOrFontIsAFaultWhereItIsNamed(string scene, string[] present, string file, int line, int column, string fault)
    {
        using var content = Folder(scene, present);

        var e = content.Fault("S");

        Assert.Equal((file, line, column), (e.File, e.Line, e.Column));
        Assert.Contains(fault, e.Message);
    }

    [Fact]
    public void WithThePagesAndFontsInPlaceTheSceneLoads()
    {
        using var content = Folder("""
            objects:
              - name: A
                components:
                  - SpriteRenderer: { sprite: a/0 }
                  - Animator: { controller: spin }
              - name: B
                components:
                  - Text: { text: Hi, bold: true }
              - template: Label
            """, [Page, Regular, Bold]);

        content.Load("S");

        Assert.Equal("a/0", GameObject.Find("A")!.GetComponent<SpriteRenderer>()!.sprite?.name);
    }

    static ContentFolder Folder(string scene, string[] present)
    {
        var content = new ContentFolder()
            .Scene("S", scene)
            .With("art/a.atlas.yaml", Atlas)
            .With("animations/spin.yaml", Spin)
            .Template("Label", "components:\n  - Text: { text: Hi }\n");
        // A file left out of present stays absent, which the fault rows rely on; the atlas is
        // written in all cases, so sprite a/0 is known even when its page is not there.
        foreach (var file in present) content.With(file, "");
        return content;
    }
}
