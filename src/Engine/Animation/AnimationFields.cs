using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Clawhook.Engine;

/// <summary>The typed values of an animation file, each checked where it is read so a bad one names its spot.</summary>
internal static class AnimationFields
{
    /// <summary>A mapping whose keys must all be among <paramref name="keys"/>.</summary>
    public static AnimationRecord Record(ContentFile file, YamlNode node, string what, params string[] keys)
    {
        var map = file.Mapping(node, what);
        foreach (var _ in file.Entries(map, what, keys)) { }
        return new AnimationRecord(file, map, what);
    }

    public static float Float(ContentFile file, YamlNode node, string what) =>
        float.TryParse(file.Text(node, what), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v : throw file.Error(node, $"{what} must be a number");

    /// <summary>A number at least <paramref name="least"/>, or above it when <paramref name="above"/>.</summary>
    public static float Float(ContentFile file, YamlNode node, string what, float least, bool above)
    {
        float v = Float(file, node, what);
        if (above ? v > least : v >= least) return v;
        throw file.Error(node, $"{what} must be {(above ? "above" : "at least")} {least.ToString(CultureInfo.InvariantCulture)}");
    }

    public static int Int(ContentFile file, YamlNode node, string what) =>
        int.TryParse(file.Text(node, what), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
            ? v : throw file.Error(node, $"{what} must be a whole number");

    public static bool Bool(ContentFile file, YamlNode node, string what) =>
        bool.TryParse(file.Text(node, what), out var v) ? v : throw file.Error(node, $"{what} must be true or false");
}

/// <summary>A checked mapping of an animation file: its values by key.</summary>
internal readonly struct AnimationRecord
{
    readonly ContentFile file;
    readonly YamlMappingNode map;
    readonly string what;

    public AnimationRecord(ContentFile file, YamlMappingNode map, string what)
    {
        this.file = file;
        this.map = map;
        this.what = what;
    }

    public YamlNode? Optional(string key) => ContentFile.Find(map, key);

    public YamlNode Required(string key) => Optional(key) ?? throw file.Error(map, $"{what} needs '{key}'");
}
