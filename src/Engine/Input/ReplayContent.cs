using System.Security.Cryptography;
using System.Text;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Clawhook.Engine;

/// <summary>
/// A hash of the content a recorded run can have read, so a replay is refused over changed content
/// but not over a change elsewhere in the folder. What a run reads, and so hashes here:
/// <list type="bullet">
/// <item>the scene order and the names of the scene files (they decide whether a switch happens and to which index);</item>
/// <item>the file of every scene the run entered;</item>
/// <item>every template and animation controller those files name, and those they name in turn: any text value that
/// is the name of a template or a controller counts, so a name can only be over-counted, never missed;</item>
/// <item>for every sprite named so, its atlas entry: the page, the pixels per unit and its rectangle and pivot.</item>
/// </list>
/// The YAML is hashed as read (values, their plain or quoted form, the shape), not as written: a
/// comment or a re-indented line changes nothing the game reads. Left out, because no frame's
/// result depends on them: pictures, sounds and fonts (only the drawer and the speakers read their
/// bytes, and a missing one is an error where the content names it), sprites, templates and scenes
/// the run never names or enters.
/// </summary>
public static class ReplayContent
{
    const string ScenesFolder = "scenes";
    const string OrderFile = "scenes/order.yaml";

    public static string Of(string? contentRoot, IReadOnlyList<string> scenes)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var scope = new Scope(new AssetRegistry(contentRoot), hash);
        scope.Shared();
        foreach (var scene in scenes) scope.Scene(scene);
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    sealed class Scope(AssetRegistry assets, IncrementalHash hash)
    {
        readonly HashSet<string> seen = new(StringComparer.Ordinal);
        readonly HashSet<string> looked = new(StringComparer.Ordinal);
        Dictionary<string, (string atlas, YamlMappingNode page, YamlNode sprite)>? sprites;

        public void Shared()
        {
            File(OrderFile);
            foreach (var name in ContentFile.List(assets, ScenesFolder)) Text(name);
        }

        public void Scene(string name)
        {
            Text(name);
            if (ContentFile.IsPlainName(name)) File($"{ScenesFolder}/{name}.yaml");
        }

        /// <summary>A text that names no file names nothing: a missing template the run needed would have stopped it.</summary>
        void Named(string relative)
        {
            if (looked.Add(relative) && ContentFile.Exists(assets, relative)) File(relative);
        }

        void File(string relative)
        {
            if (!seen.Add(relative)) return;
            Text(relative);
            if (!ContentFile.Exists(assets, relative))
            {
                Text("absent");
                return;
            }
            ContentFile file;
            try { file = ContentFile.Read(assets, relative); }
            catch (ContentException)
            {
                // The run stopped at this file with a content error: its bytes are what it read.
                Bytes(System.IO.File.ReadAllBytes(assets.PathOf(relative)!));
                return;
            }
            if (file.Root is not null) Node(file.Root);
        }

        void Node(YamlNode node)
        {
            switch (node)
            {
                case YamlScalarNode scalar:
                    string text = scalar.Value ?? "";
                    Text(scalar.Style is ScalarStyle.Plain or ScalarStyle.Any ? "plain" : "quoted");
                    Text(scalar.Tag.IsEmpty ? "" : scalar.Tag.Value);
                    Text(text);
                    Follow(text);
                    break;
                case YamlSequenceNode list:
                    Text("[");
                    foreach (var item in list.Children) Node(item);
                    Text("]");
                    break;
                case YamlMappingNode map:
                    Text("{");
                    foreach (var (key, value) in map.Children)
                    {
                        Node(key);
                        Node(value);
                    }
                    Text("}");
                    break;
            }
        }

        /// <summary>A value that names a template, a controller or a sprite brings what it names into the hash.</summary>
        void Follow(string name)
        {
            if (!ContentFile.IsPlainName(name))
            {
                Sprite(name);
                return;
            }
            Named($"templates/{name}.yaml");
            Named($"animations/{name}.yaml");
            Sprite(name);
        }

        void Sprite(string name)
        {
            if (name.Length == 0) return;
            sprites ??= SpriteIndex();
            if (!sprites.TryGetValue(name, out var entry) || !seen.Add("sprite:" + name)) return;
            Text(entry.atlas);
            foreach (var (key, value) in entry.page.Children)
            {
                if (key is YamlScalarNode { Value: SpritesKey }) continue;
                Node(key);
                Node(value);
            }
            Node(entry.sprite);
        }

        const string SpritesKey = "sprites";

        /// <summary>Each sprite's atlas file, the atlas's own entries and the sprite's; an atlas that does not read stops the run anyway.</summary>
        Dictionary<string, (string, YamlMappingNode, YamlNode)> SpriteIndex()
        {
            var index = new Dictionary<string, (string, YamlMappingNode, YamlNode)>(StringComparer.Ordinal);
            var folder = assets.PathOf("art");
            if (folder is null || !Directory.Exists(folder)) return index;
            var files = Directory.GetFiles(folder, "*.atlas.yaml").Select(Path.GetFileName).Order(StringComparer.Ordinal);
            foreach (var name in files)
            {
                string relative = "art/" + name;
                YamlMappingNode? atlas;
                try { atlas = ContentFile.Read(assets, relative).Root as YamlMappingNode; }
                catch (ContentException) { continue; }
                if (atlas is null || ContentFile.Find(atlas, SpritesKey) is not YamlSequenceNode list) continue;
                foreach (var sprite in list.Children)
                    if (sprite is YamlMappingNode map && ContentFile.Find(map, "name") is YamlScalarNode { Value: { } key })
                        index.TryAdd(key, (relative, atlas, sprite));
            }
            return index;
        }

        void Text(string text) => Bytes(Encoding.UTF8.GetBytes(text));

        /// <summary>Each piece goes in with its length, so no two sequences of pieces hash alike.</summary>
        void Bytes(byte[] bytes)
        {
            hash.AppendData(BitConverter.GetBytes(bytes.Length));
            hash.AppendData(bytes);
        }
    }
}
