/*
 * Checks how YAML values turn into typed fields of a ContentProbe in a loaded scene. One test
 * covers nested data classes, and a theory runs once for each row of the value table, building a
 * one-object scene around that row. Both load the scene "S" and read the probe back from object
 * /A.
 */
namespace Clawhook.Engine.Tests.Content;

public class ValueConversionTests
{
    // Field of ContentProbe, the value as written in YAML, the value it must hold.
    public static TheoryData<string, string, object?> Values => new()
    {
        { "count", "-7", -7 },
        { "speed", "2.5", 2.5f },
        { "speed", "3", 3f },
        { "weight", "1e-3", 0.001 },
        { "brave", "true", true },
        { "title", "Hello there", "Hello there" },
        { "title", "'null'", "null" },
        { "title", "42", "42" },
        { "title", "~", "untitled" },
        { "title", "", "untitled" },
        { "mood", "Angry", Mood.Angry },
        { "sides", "Right", Sides.Right },
        { "sides", "[Left, Top]", Sides.Left | Sides.Top },
        { "sides", "[]", Sides.None },
        { "aim", "[1, -2]", new Vector2(1f, -2f) },
        { "offset", "[1, 2]", new Vector3(1f, 2f, 0f) },
        { "offset", "[1, 2, 3]", new Vector3(1f, 2f, 3f) },
        { "turn", "90", Motion.Euler(0f, 0f, 90f) },
        { "turn", "[10, 20, 30]", Motion.Euler(10f, 20f, 30f) },
        // Unquoted, "#" would start a comment.
        { "tint", "'#ff000080'", new Color(1f, 0f, 0f, 128f / 255f) },
        { "tint", "'#00ff00'", new Color(0f, 1f, 0f, 1f) },
        { "tint", "[0.5, 0.25, 1]", new Color(0.5f, 0.25f, 1f, 1f) },
        { "tint", "[0.5, 0.25, 1, 0]", new Color(0.5f, 0.25f, 1f, 0f) },
        { "numbers", "[3, 1, 2]", new[] { 3, 1, 2 } },
        { "numbers", "[]", Array.Empty<int>() },
        { "words", "[up, down]", new List<string> { "up", "down" } },
        { "Power", "4.5", 4.5f },
        { "enabled", "false", false },
    };

    [Fact]
    public void PlainDataClassesAreMappingsOfTheirFields()
    {
        using var content = new ContentFolder().Scene("S", """
            objects:
              - name: A
                components:
                  - ContentProbe:
                      wave: { count: 3, delay: 0.5 }
                      waves: [{ count: 1 }, ~, { delay: 2 }]
            """);

        var probe = content.Load("S").FindByPath("/A")!.GetComponent<ContentProbe>()!;

        Assert.Equal((3, 0.5f), (probe.wave!.count, probe.wave.delay));
        Assert.Equal(3, probe.waves!.Count);
        Assert.Equal(1, probe.waves[0].count);
        // The null entry keeps its place in the list, so the count is 3 and the delay of 2 stays
        // at index 2.
        Assert.Null(probe.waves[1]);
        Assert.Equal(2f, probe.waves[2].delay);
    }

    [Theory]
    [MemberData(nameof(Values))]
    public void AFieldTakesTheValueOfItsType(string field, string yaml, object? expected)
    {
        // Doubled braces come out as single ones, and the value is pasted in unescaped, so quotes
        // in a row are YAML quotes. An empty value leaves "title:" with nothing after it, which
        // YAML reads as null, like "~".
        using var content = new ContentFolder().Scene("S", $"objects:\n  - name: A\n    components:\n      - ContentProbe: {{ {field}: {yaml} }}\n");

        var probe = content.Load("S").FindByPath("/A")!.GetComponent<ContentProbe>()!;

        // GetField gives null when the name is not a public field, and the property of that name
        // is read instead. A name that is neither fails the test with a null reference.
        var asField = typeof(ContentProbe).GetField(field);
        var actual = asField is not null ? asField.GetValue(probe) : typeof(ContentProbe).GetProperty(field)!.GetValue(probe);
        // Arrays and lists are compared element by element, so a row's expected collection need
        // not be the same object.
        Assert.Equal(expected, actual);
    }
}
