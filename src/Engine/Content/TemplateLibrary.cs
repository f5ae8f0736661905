using YamlDotNet.RepresentationModel;

namespace Clawhook.Engine;

/// <summary>
/// The templates under content/templates/, one object tree per file named as the template. Each
/// prototype is built on first use and kept; copies placed by scenes are built afresh from the data.
/// </summary>
public sealed class TemplateLibrary
{
    const string Folder = "templates";

    readonly AssetRegistry assets;
    readonly Dictionary<string, ContentFile> files = new();
    readonly Dictionary<string, GameObject> prototypes = new();

    internal TemplateLibrary(AssetRegistry assets) => this.assets = assets;

    public IReadOnlyList<string> Names => ContentFile.List(assets, Folder);

    public bool Exists(string name) => ContentFile.IsPlainName(name) && ContentFile.Exists(assets, FileOf(name));

    /// <summary>The prototype Instantiate copies; a missing or bad template is a content error.</summary>
    public GameObject Get(string name) => Prototype(name, null, null);

    /// <summary>The prototype, named from a file at a node (where a missing template is reported).</summary>
    internal GameObject Prototype(string name, ContentFile? from, YamlNode? at)
    {
        if (prototypes.TryGetValue(name, out var built)) return built;
        var source = Source(name, from, at);
        var scope = ReferenceScope.ForTemplate(name);
        var root = BuildRoot(name, source, scope, new[] { name }, new List<GameObject>(), parent: null);
        // Kept before its references resolve: a template may refer to itself, or to one that refers back.
        prototypes[name] = root;
        try { scope.ResolveAll(this); }
        catch
        {
            prototypes.Remove(name);
            throw;
        }
        return root;
    }

    /// <summary>A fresh copy of the template's tree under the parent, for a scene or template that places it.</summary>
    internal GameObject Expand(string name, ContentFile from, YamlNode at, IReadOnlyList<string> inside,
        List<GameObject> made, Transform? parent, ReferenceScope enclosing)
    {
        if (inside.Contains(name))
            throw from.Error(at, $"template {name} contains itself: {string.Join(" > ", inside.Append(name))}");
        var source = Source(name, from, at);
        return BuildRoot(name, source, enclosing.Nested(name), [.. inside, name], made, parent);
    }

    GameObject BuildRoot(string name, ContentFile source, ReferenceScope scope, IReadOnlyList<string> inside,
        List<GameObject> made, Transform? parent)
    {
        var node = source.Root ?? throw new ContentException(source.Name, 1, 1, "the template is empty");
        var map = source.Mapping(node, "a template");
        if (ContentFile.Find(map, "name") is { } nameNode && source.Text(nameNode, "name") != name)
            throw source.Error(nameNode, $"a template is named as its file: '{name}'");
        var root = new TreeBuilder(source, assets, scope, inside, made).Build(map, parent, defaultName: name);
        scope.AddRoot(root);
        return root;
    }

    ContentFile Source(string name, ContentFile? from, YamlNode? at)
    {
        if (files.TryGetValue(name, out var file)) return file;
        if (!Exists(name))
        {
            var what = $"there is no template named '{name}' ({FileOf(name)})";
            throw from is not null && at is not null ? from.Error(at, what) : new ContentException(FileOf(name), 0, 0, what);
        }
        return files[name] = ContentFile.Read(assets, FileOf(name));
    }

    static string FileOf(string name) => $"{Folder}/{name}.yaml";
}
