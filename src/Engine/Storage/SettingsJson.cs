using System.Buffers;
using System.Text.Json;
using System.Text.Unicode;

namespace Clawhook.Engine;

/// <summary>
/// The settings file's format: one JSON object with a key per setting. A key that is not there takes
/// its default quietly (a file from before the setting existed); a key of the wrong type or out of
/// range takes its default and is named, so the player hears why; other keys are left alone.
/// </summary>
internal static class SettingsJson
{
    const string Effects = "effectsVolume";
    const string Music = "musicVolume";
    const string Fullscreen = "fullscreen";
    const string Width = "windowWidth";
    const string Height = "windowHeight";

    static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    /// <summary>The settings and the keys that held no usable value. Throws <see cref="JsonException"/> for bytes that are not one JSON object in UTF-8.</summary>
    internal static (GameSettings Settings, List<string> Unusable) Parse(byte[] bytes)
    {
        var text = bytes.AsMemory();
        if (text.Span.StartsWith(Utf8Bom)) text = text[Utf8Bom.Length..];
        if (!Utf8.IsValid(text.Span)) throw new JsonException("it is not UTF-8 text");

        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException($"the top level is {root.ValueKind}, not an object");

        var unusable = new List<string>();
        var d = GameSettings.Default;
        var settings = new GameSettings(
            Level(root, Effects, d.effectsVolume, unusable),
            Level(root, Music, d.musicVolume, unusable),
            Flag(root, Fullscreen, d.fullscreen, unusable),
            Side(root, Width, d.windowWidth, unusable),
            Side(root, Height, d.windowHeight, unusable));
        return (settings, unusable);
    }

    static float Level(JsonElement root, string key, float fallback, List<string> unusable)
    {
        if (!root.TryGetProperty(key, out var value)) return fallback;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out double decibels) && GameSettings.IsLevel(decibels))
            return (float)decibels;
        unusable.Add(key);
        return fallback;
    }

    static bool Flag(JsonElement root, string key, bool fallback, List<string> unusable)
    {
        if (!root.TryGetProperty(key, out var value)) return fallback;
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False) return value.GetBoolean();
        unusable.Add(key);
        return fallback;
    }

    static int Side(JsonElement root, string key, int fallback, List<string> unusable)
    {
        if (!root.TryGetProperty(key, out var value)) return fallback;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out long pixels) && GameSettings.IsSide(pixels))
            return (int)pixels;
        unusable.Add(key);
        return fallback;
    }

    internal static byte[] Write(GameSettings settings)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber(Effects, settings.effectsVolume);
            writer.WriteNumber(Music, settings.musicVolume);
            writer.WriteBoolean(Fullscreen, settings.fullscreen);
            writer.WriteNumber(Width, settings.windowWidth);
            writer.WriteNumber(Height, settings.windowHeight);
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }
}
