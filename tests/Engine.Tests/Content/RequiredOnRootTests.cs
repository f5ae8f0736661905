/*
 * Checks RequiresOnRoot, the mark on a GameObject field that limits it to objects whose root
 * carries a given component. ShotProbe marks a single field and a list with Rigidbody2D. Folder
 * writes the templates Shot, with a body on its root, Dud, with a body on a child only, and
 * Launcher, which names Shot; the tests then point the fields at templates or scene objects and
 * expect a located fault or a successful load.
 */
namespace Clawhook.Engine.Tests.Content;

/// <summary>A launcher whose shots must carry a body: the field marks what content may name there.</summary>
public sealed class ShotProbe : Behaviour
{
    [RequiresOnRoot(typeof(Rigidbody2D))]
    public GameObject? shot;

    /// <summary>
    /// In a list the rule holds for each entry, and a null entry is let through.
    /// </summary>
    [RequiresOnRoot(typeof(Rigidbody2D))]
    public List<GameObject?>? shots;
}

public class RequiredOnRootTests
{
    const string Shot = "components:\n  - Rigidbody2D: { gravityScale: 0 }\n";
    // A body on a child is not a body on the root the copy is made from.
    const string Dud = "children:\n  - name: Body\n    components:\n      - Rigidbody2D: {}\n";
    const string Launcher = "components:\n  - ShotProbe: { shot: Shot }\n";

    static ContentFolder Folder(string scene) => new ContentFolder()
        .Scene("S", scene)
        .Template("Shot", Shot)
        .Template("Dud", Dud)
        .Template("Launcher", Launcher);

    /// <summary>
    /// The fault sits at the reference, not at the object that lacks the body: in { shots: [Shot,
    /// Dud] } that is Dud at column 36, entry 1 counting from 0. In the last row the template's own
    /// value is good, and it is the copy's override that is refused.
    /// </summary>
    public static TheoryData<string, int, int, string> Refused => new()
    {
        { "objects:\n  - name: A\n    components:\n      - ShotProbe: { shot: Dud }\n", 4, 28,
            "ShotProbe.shot needs an object with a Rigidbody2D, and the root of template 'Dud' has none" },
        { "objects:\n  - name: A\n    components:\n      - ShotProbe: { shots: [Shot, Dud] }\n", 4, 36,
            "ShotProbe.shots[1] needs an object with a Rigidbody2D, and the root of template 'Dud' has none" },
        { "objects:\n  - name: A\n    components:\n      - ShotProbe: { shot: /B }\n  - name: B\n", 4, 28,
            "ShotProbe.shot needs an object with a Rigidbody2D, and '/B' has none" },
        { "objects:\n  - template: Launcher\n    set:\n      ShotProbe: { shot: Dud }\n", 4, 26,
            "ShotProbe.shot needs an object with a Rigidbody2D, and the root of template 'Dud' has none" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void AReferenceToAnObjectWithoutTheRequiredComponentIsALocatedFault(string scene, int line, int column, string fault)
    {
        using var content = Folder(scene);

        var e = content.Fault("S");

        Assert.Equal("scenes/S.yaml", e.File);
        Assert.Equal((line, column), (e.Line, e.Column));
        Assert.Equal($"scenes/S.yaml:{line}:{column}: {fault}", e.Message);
    }

    [Fact]
    public void ATemplateNamingAShotWithoutABodyIsRefusedOnItsOwn()
    {
        // The second Template call writes over the Launcher that Folder made; nothing has been
        // read yet, so the registry sees only the new text.
        using var content = Folder("objects: []\n").Template("Launcher", "components:\n  - ShotProbe: { shot: Dud }\n");

        var e = Assert.Throws<ContentException>(() => content.Assets.Templates.Get("Launcher"));

        Assert.Equal(("templates/Launcher.yaml", 2, 24), (e.File, e.Line, e.Column));
        // No scene places Launcher, so the check has to reach templates by itself.
        Assert.Contains(ContentCheck.Problems(content.Assets), p => p.Message == e.Message);
    }

    [Fact]
    public void ShotsWithABodyOnTheirRootLoad()
    {
        using var content = Folder(
            "objects:\n  - name: A\n    components:\n      - ShotProbe: { shot: Shot, shots: [Shot, ~] }\n"
            + "  - name: B\n    components:\n      - ShotProbe: { shot: /C }\n"
            + "  - name: C\n    components:\n      - Rigidbody2D: { bodyType: Kinematic }\n"
            + "  - template: Launcher\n");
        var rt = content.Load("S");

        var a = rt.FindByPath("/A")!.GetComponent<ShotProbe>()!;
        Assert.Same(content.Assets.Templates.Get("Shot"), a.shot);
        Assert.Equal(new[] { a.shot, null }, a.shots);
        Assert.Same(rt.FindByPath("/C"), rt.FindByPath("/B")!.GetComponent<ShotProbe>()!.shot);
        // The placed Launcher holds the same Shot prototype as A does, not a copy of it.
        Assert.Same(a.shot, rt.FindByPath("/Launcher")!.GetComponent<ShotProbe>()!.shot);
    }
}
