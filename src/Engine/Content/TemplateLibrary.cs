using YamlDotNet.RepresentationModel;

namespace Clawhook.Engine;

/// <summary>
/// The templates under content/templates/, one object tree per file named as the template. Each is
/// read into a plan once per run; its prototype is built from the plan on first use and kept, and
/// copies placed by scenes and templates are built afresh from the plan.
/// </summary>
public sealed class TemplateLibrary
{
    const string Folder = "templates";

    readonly AssetRegistry assets;
    readonly Dictionary<string, TemplatePlan> plans = new();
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
        var plan = Plan(name, from, at, Array.Empty<string>());
        var scope = ReferenceScope.ForTemplate(name);
        var root = plan.Root.Build(new BuildTarget(assets, scope, new List<GameObject>()), parent: null);
        scope.AddRoot(root);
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

    /// <summary>The template's plan, for a file that places it at a node inside the templates being read.</summary>
    internal TemplatePlan Plan(string name, ContentFile? from, YamlNode? at, IReadOnlyList<string> inside)
    {
        if (inside.Contains(name))
            throw from!.Error(at!, $"template {name} contains itself: {string.Join(" > ", inside.Append(name))}");
        if (plans.TryGetValue(name, out var plan)) return plan;
        var source = Source(name, from, at);
        var node = source.Root ?? throw new ContentException(source.Name, 1, 1, "the template is empty");
        var map = source.Mapping(node, "a template");
        if (ContentFile.Find(map, "name") is { } nameNode && source.Text(nameNode, "name") != name)
            throw source.Error(nameNode, $"a template is named as its file: '{name}'");
        var root = new TreeReader(source, assets, [.. inside, name]).Read(map, defaultName: name);
        return plans[name] = new TemplatePlan(name, root);
    }

    ContentFile Source(string name, ContentFile? from, YamlNode? at)
    {
        if (!Exists(name))
        {
            var what = $"there is no template named '{name}' ({FileOf(name)})";
            throw from is not null && at is not null ? from.Error(at, what) : new ContentException(FileOf(name), 0, 0, what);
        }
        return ContentFile.Read(assets, FileOf(name));
    }

    static string FileOf(string name) => $"{Folder}/{name}.yaml";
}
