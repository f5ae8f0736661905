/*
 * Turns YAML scalars and lists into finite floats, pixel counts and vectors; the list readers
 * check length through Items, then hand each element to a scalar reader, and a bad value throws
 * what ContentFile.Error builds for its node.
 */
using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Clawhook.Engine;

/// <summary>The numbers of an atlas file, each checked where it is read so a bad one names its spot.</summary>
internal static class AtlasNumbers
{
    public static float Number(ContentFile file, YamlNode node, string what)
    {
        // Invariant culture makes "0.5" read alike on every machine, while "1,5" fails; "NaN"
        // parses and "1e99" becomes infinity, so IsFinite must refuse them.
        if (node is YamlScalarNode { Value: { } text }
            && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            && float.IsFinite(value))
            return value;
        throw file.Error(node, $"{what} must be a number");
    }

    public static float Positive(ContentFile file, YamlNode node, string what)
    {
        float value = Number(file, node, what);
        return value > 0f ? value : throw file.Error(node, $"{what} must be above 0");
    }

    /// <summary>A whole, non-negative pixel count.</summary>
    public static int Pixel(ContentFile file, YamlNode node, string what)
    {
        // The Integer style takes a sign but no fraction: "4" passes, while "4.0", "-1" and
        // anything beyond int range fail.
        if (node is YamlScalarNode { Value: { } text }
            && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value >= 0)
            return value;
        throw file.Error(node, $"{what} must be a whole number of pixels, 0 or more");
    }

    public static Vector2 Pair(ContentFile file, YamlNode node, string what)
    {
        var items = Items(file, node, what, 2);
        // A bad element is reported at its own node, not the list's.
        return new Vector2(Number(file, items[0], what), Number(file, items[1], what));
    }

    /// <summary>A nine-slice border: pixels kept unstretched at the left, bottom, right and top.</summary>
    public static Vector4 Border(ContentFile file, YamlNode node)
    {
        var items = Items(file, node, "border", 4);
        return new Vector4(Pixel(file, items[0], "border"), Pixel(file, items[1], "border"),
            Pixel(file, items[2], "border"), Pixel(file, items[3], "border"));
    }

    static IList<YamlNode> Items(ContentFile file, YamlNode node, string what, int count)
    {
        var list = file.Sequence(node, what);
        // Longer lists are refused too, so callers index up to count unchecked.
        if (list.Children.Count != count) throw file.Error(node, $"{what} must list {count} numbers");
        return list.Children;
    }
}
