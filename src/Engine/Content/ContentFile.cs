using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Clawhook.Engine;

/// <summary>
/// A YAML file of the content folder read into nodes that keep their line and column, so every
/// complaint about it can point at the spot.
/// </summary>
public sealed class ContentFile
{
    /// <summary>The path under the content folder, with forward slashes ("scenes/Demo.yaml").</summary>
    public string Name { get; }

    /// <summary>The document's top node, or null for a file with nothing in it.</summary>
    public YamlNode? Root { get; }

    ContentFile(string name, YamlNode? root)
    {
        Name = name;
        Root = root;
    }

    /// <summary>A scene or template name that stays inside its folder: no separators, no leading dot.</summary>
    public static bool IsPlainName(string name) =>
        name.Length > 0 && name[0] != '.' && name.AsSpan().IndexOfAny(Separators) < 0;

    static readonly System.Buffers.SearchValues<char> Separators = System.Buffers.SearchValues.Create("/\\");

    /// <summary>The names of the YAML files in a content folder, without the extension, in ordinal order.</summary>
    public static IReadOnlyList<string> List(AssetRegistry assets, string folder)
    {
        var path = assets.PathOf(folder);
        if (path is null || !Directory.Exists(path)) return Array.Empty<string>();
        var names = Directory.GetFiles(path, "*.yaml").Select(f => Path.GetFileNameWithoutExtension(f)).ToList();
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    public static bool Exists(AssetRegistry assets, string relative) =>
        assets.PathOf(relative) is { } path && File.Exists(path);

    /// <summary>
    /// The file parsed, once per registry (one run): every later read of it gets the same nodes, or the
    /// same located fault. A missing or unreadable file or broken YAML is a content error.
    /// </summary>
    public static ContentFile Read(AssetRegistry assets, string relative)
    {
        if (!Exists(assets, relative)) throw new ContentException(relative, 0, 0, "file not found");
        return assets.Shared<ParsedFiles>().Get(relative, () => Parse(assets, relative));
    }

    /// <summary>Starts parsing every YAML file of these folders in the background (see <see cref="ParsedFiles.ReadAhead"/>).</summary>
    internal static void ReadAhead(AssetRegistry assets, params string[] folders)
    {
        var relatives = folders.SelectMany(folder => List(assets, folder).Select(name => $"{folder}/{name}.yaml")).ToArray();
        assets.Shared<ParsedFiles>().ReadAhead(relatives, relative => Parse(assets, relative));
    }

    static ContentFile Parse(AssetRegistry assets, string relative)
    {
        string path = assets.PathOf(relative)!;
        // Opening a FIFO would wait for a writer for ever.
        if (FileType.NotAPlainFile(path) is { } kind) throw new ContentException(relative, 0, 0, $"it is {kind}, not a plain file");
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(relative, 0, 0, $"cannot be read: {e.Message}");
        }

        var stream = new YamlStream();
        var parser = new PlacedParser(new Parser(new StringReader(text)));
        try
        {
            stream.Load(parser);
        }
        catch (YamlException e)
        {
            throw TabIndentation.Fault(relative, text, e)
                ?? new ContentException(relative, (int)e.Start.Line, (int)e.Start.Column, e.Message);
        }
        catch (Exception)
        {
            // The YAML reader has faults of its own on some broken files: still the file's fault, placed as near as can be.
            throw parser.Fault(relative);
        }
        return new ContentFile(relative, stream.Documents.Count == 0 ? null : stream.Documents[0].RootNode);
    }

    public ContentException Error(YamlNode node, string what) =>
        new(Name, (int)node.Start.Line, (int)node.Start.Column, what);

    /// <summary>An empty value, "~" or "null" written plainly (a quoted "null" is text).</summary>
    public static bool IsNull(YamlNode node) =>
        node is YamlScalarNode { Style: ScalarStyle.Plain or ScalarStyle.Any, Value: "" or "~" or "null" or "Null" or "NULL" or null };

    public YamlMappingNode Mapping(YamlNode node, string what) =>
        node as YamlMappingNode ?? throw Error(node, $"{what} must be a mapping of keys to values");

    public YamlSequenceNode Sequence(YamlNode node, string what) =>
        node as YamlSequenceNode ?? throw Error(node, $"{what} must be a list");

    public string Text(YamlNode node, string what) =>
        node is YamlScalarNode { Value: { } text } && !IsNull(node) ? text : throw Error(node, $"{what} must be a text value");

    /// <summary>The mapping's entries in file order, each key checked against the keys it may hold.</summary>
    public IEnumerable<(string key, YamlNode keyNode, YamlNode value)> Entries(YamlMappingNode map, string what, IReadOnlyCollection<string>? allowed)
    {
        foreach (var (keyNode, value) in map.Children)
        {
            var key = Text(keyNode, "a key");
            if (allowed is not null && !allowed.Contains(key))
                throw Error(keyNode, $"unknown key '{key}' in {what} (it takes {string.Join(", ", allowed)})");
            yield return (key, keyNode, value);
        }
    }

    /// <summary>The value under a key, or null when the key is absent.</summary>
    public static YamlNode? Find(YamlMappingNode map, string key)
    {
        foreach (var (k, v) in map.Children)
            if (k is YamlScalarNode { Value: var text } && text == key) return v;
        return null;
    }
}
