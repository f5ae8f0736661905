using YamlDotNet.RepresentationModel;

namespace Clawhook.Engine;

/// <summary>
/// The object references written in one scene or one template tree. They are resolved once the whole
/// tree exists, so a field may name an object written further down. "/Name/Child" is a path among the
/// scene's roots, or inside a template the template's own tree (Name being the template's name); any
/// other text names a template.
/// </summary>
internal sealed class ReferenceScope
{
    readonly record struct Pending(ContentFile File, YamlNode Node, string Text, Type Type, Needs Member, Action<object?> Assign);

    readonly string? templateName;
    readonly List<GameObject> roots = new();
    readonly List<Pending> pending = new();
    readonly List<ReferenceScope> nested = new();

    ReferenceScope(string? templateName) => this.templateName = templateName;

    public static ReferenceScope ForScene() => new(null);
    public static ReferenceScope ForTemplate(string name) => new(name);

    /// <summary>The scope of a template copied into this tree; it is resolved with this one, once all exists.</summary>
    public ReferenceScope Nested(string templateName)
    {
        var scope = new ReferenceScope(templateName);
        nested.Add(scope);
        return scope;
    }

    public void AddRoot(GameObject root) => roots.Add(root);

    /// <summary>Notes a reference of the given type (GameObject or a component class) to set later.</summary>
    public void Defer(ContentFile file, YamlNode node, string text, Type type, Needs member, Action<object?> assign) =>
        pending.Add(new Pending(file, node, text, type, member, assign));

    public void ResolveAll(TemplateLibrary templates)
    {
        foreach (var p in pending) p.Assign(Resolve(p, templates));
        pending.Clear();
        foreach (var scope in nested) scope.ResolveAll(templates);
        nested.Clear();
    }

    object Resolve(Pending p, TemplateLibrary templates)
    {
        var target = p.Text.StartsWith('/')
            ? FindPath(p.Text) ?? throw p.File.Error(p.Node, $"'{p.Text}' refers to nothing in {Where}")
            : templates.Prototype(p.Text, p.File, p.Node);
        foreach (var need in p.Member.OnRoot)
            if (target.GetComponent(need) is null)
                throw p.File.Error(p.Node, $"{p.Member.What} needs an object with a {need.Name}, and {Named(p.Text)} has none");
        if (p.Type == typeof(GameObject)) return target;
        return target.GetComponent(p.Type) ?? throw p.File.Error(p.Node, $"'{p.Text}' has no {p.Type.Name}");
    }

    static string Named(string text) => text.StartsWith('/') ? $"'{text}'" : $"the root of template '{text}'";

    string Where => templateName is null ? "this scene" : $"template {templateName} (its paths start with /{templateName})";

    GameObject? FindPath(string path)
    {
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        var root = templateName is null ? roots.Find(r => r.name == parts[0])
            : parts[0] == templateName && roots.Count > 0 ? roots[0] : null;
        if (root is null || parts.Length == 1) return root;
        return root.transform.Find(string.Join('/', parts, 1, parts.Length - 1))?.gameObject;
    }
}
