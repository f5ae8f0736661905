using System.Buffers;
using System.Text.Json;
using System.Text.Unicode;

namespace Clawhook.Engine;

/// <summary>
/// The progress file's format: one JSON object whose values are ints (JSON numbers) and strings,
/// keys sorted so that two saves of the same values are the same bytes.
/// </summary>
internal static class ProgressJson
{
    /// <summary>A file's usable values, and one line per value that was neither an int nor a string.</summary>
    internal sealed record Contents(Dictionary<string, object> Values, List<(string Key, string Problem)> Dropped);

    static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    /// <summary>Throws <see cref="JsonException"/> when the bytes are not one JSON object in UTF-8.</summary>
    internal static Contents Parse(byte[] bytes)
    {
        // A file saved by a text editor may start with a byte-order mark; the reader does not skip it.
        var text = bytes.AsMemory();
        if (text.Span.StartsWith(Utf8Bom)) text = text[Utf8Bom.Length..];
        // The JSON reader checks the encoding of a string only when the string is read, and then
        // throws what is not a JsonException: bad bytes anywhere make the whole file unreadable.
        if (!Utf8.IsValid(text.Span)) throw new JsonException("it is not UTF-8 text");

        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new JsonException($"the top level is {Describe(root)}, not an object");

        var contents = new Contents(new Dictionary<string, object>(), new List<(string, string)>());
        foreach (var property in root.EnumerateObject())
        {
            if (ValueOf(property.Value) is { } value) contents.Values[property.Name] = value;
            else contents.Dropped.Add((property.Name, Describe(property.Value)));
        }
        return contents;
    }

    /// <summary>An int for a whole number in the int range (12 and 12.0 alike), a string, or null for anything else.</summary>
    static object? ValueOf(JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.String) return element.GetString();
        if (element.ValueKind != JsonValueKind.Number) return null;
        if (element.TryGetInt32(out int whole)) return whole;
        if (element.TryGetDouble(out double number) && number == Math.Floor(number) && number is >= int.MinValue and <= int.MaxValue)
            return (int)number;
        return null;
    }

    static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        JsonValueKind.True or JsonValueKind.False => "a bool",
        JsonValueKind.Null => "null",
        JsonValueKind.Number => $"the number {element.GetRawText()}, not a whole int",
        JsonValueKind.String => "a string",
        _ => element.ValueKind.ToString(),
    };

    internal static byte[] Write(IReadOnlyList<KeyValuePair<string, object>> sortedValues)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in sortedValues)
            {
                if (value is int number) writer.WriteNumber(key, number);
                else writer.WriteString(key, (string)value);
            }
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }
}
