using YamlDotNet.RepresentationModel;

namespace Clawhook.Engine;

/// <summary>
/// Builds objects from their YAML shape (name, tag, layer, active, placement, components, children,
/// or a template copy with overrides) as stored trees that nothing runs yet: a template's prototype,
/// or a scene's objects until the scene comes alive. Component fields are set before the component
/// is attached; references are set when the scope resolves them.
/// </summary>
internal sealed class TreeBuilder
{
    static readonly string[] placementKeys = { "name", "tag", "layer", "active", "position", "at", "rotation", "scale" };
    static readonly string[] objectKeys = [.. placementKeys, "components", "children"];
    static readonly string[] copyKeys = [.. placementKeys, "template", "set"];
    const int LastLayer = 31;

    readonly ContentFile file;
    readonly AssetRegistry assets;
    readonly ReferenceScope scope;
    readonly ValueReader values;
    readonly IReadOnlyList<string> inside;
    readonly List<GameObject> made;

    /// <param name="inside">The templates being expanded around this tree, outermost first (a template may not hold itself).</param>
    /// <param name="made">Every object built, in creation order.</param>
    public TreeBuilder(ContentFile file, AssetRegistry assets, ReferenceScope scope, IReadOnlyList<string> inside, List<GameObject> made)
    {
        this.file = file;
        this.assets = assets;
        this.scope = scope;
        this.inside = inside;
        this.made = made;
        values = new ValueReader(file, assets, scope);
    }

    /// <summary>Builds one object and its children under the parent; <paramref name="defaultName"/> stands in for a missing name.</summary>
    public GameObject Build(YamlNode node, Transform? parent, string? defaultName = null)
    {
        var map = file.Mapping(node, "an object");
        return ContentFile.Find(map, "template") is { } templateNode
            ? PlaceCopy(map, templateNode, parent, defaultName)
            : Make(map, parent, defaultName);
    }

    GameObject Make(YamlMappingNode map, Transform? parent, string? defaultName)
    {
        var entries = file.Entries(map, "an object", objectKeys).ToList();
        var nameNode = ContentFile.Find(map, "name");
        var name = nameNode is not null ? file.Text(nameNode, "name")
            : defaultName ?? throw file.Error(map, "an object needs a name (or a template to copy)");
        var obj = new GameObject(name, template: true);
        made.Add(obj);
        if (parent is not null) obj.transform.SetParent(parent, worldPositionStays: false);
        Place(obj, entries);
        // Components before children, so a child that refers to its template's root finds the root's components.
        foreach (var (key, _, value) in entries) if (key == "components") AddComponents(obj, value);
        foreach (var (key, _, value) in entries) if (key == "children") AddChildren(obj, value);
        return obj;
    }

    GameObject PlaceCopy(YamlMappingNode map, YamlNode templateNode, Transform? parent, string? defaultName)
    {
        var entries = file.Entries(map, "a template copy", copyKeys).ToList();
        var templateName = file.Text(templateNode, "template");
        var copy = assets.Templates.Expand(templateName, file, templateNode, inside, made, parent, scope);
        if (defaultName is not null) copy.name = defaultName;
        Place(copy, entries);
        foreach (var (key, _, value) in entries) if (key == "set") SetOnCopy(copy, value);
        return copy;
    }

    void Place(GameObject obj, List<(string key, YamlNode keyNode, YamlNode value)> entries)
    {
        bool positioned = false;
        foreach (var (key, keyNode, value) in entries)
        {
            if (ContentFile.IsNull(value)) continue;
            switch (key)
            {
                case "name": obj.name = file.Text(value, "name"); break;
                case "tag": obj.tag = file.Text(value, "tag"); break;
                case "layer": obj.layer = Layer(value); break;
                case "active": obj.SetActive((bool)values.Plain(value, typeof(bool), "active")); break;
                case "position" or "at":
                    if (positioned) throw file.Error(keyNode, "give either position or at, not both");
                    positioned = true;
                    obj.transform.localPosition = (Vector3)values.Plain(value, typeof(Vector3), key);
                    break;
                case "rotation": obj.transform.localRotation = (Quaternion)values.Plain(value, typeof(Quaternion), "rotation"); break;
                case "scale": obj.transform.localScale = Scale(value); break;
            }
        }
    }

    int Layer(YamlNode node)
    {
        var layer = (int)values.Plain(node, typeof(int), "layer");
        return layer is >= 0 and <= LastLayer ? layer : throw file.Error(node, $"layer takes 0 to {LastLayer}, not {layer}");
    }

    /// <summary>One number for all axes, [x, y] (z stays 1) or [x, y, z].</summary>
    Vector3 Scale(YamlNode node)
    {
        if (node is YamlScalarNode) return new Vector3(values.Number(node, "scale"));
        var s = values.Numbers(node, "scale", 2, 3);
        return new Vector3(s[0], s[1], s.Length > 2 ? s[2] : 1f);
    }

    void AddComponents(GameObject obj, YamlNode node)
    {
        if (ContentFile.IsNull(node)) return;
        var read = new List<(Component, YamlNode)>();
        foreach (var entry in file.Sequence(node, "components").Children)
        {
            var map = file.Mapping(entry, "a component (- TypeName: { field: value })");
            if (map.Children.Count != 1) throw file.Error(entry, "a component entry holds one type name with its fields");
            var (typeNode, fields) = map.Children.First();
            var typeName = file.Text(typeNode, "a component type");
            var component = Create(ComponentType(typeName, typeNode), typeName, typeNode);
            values.ReadMembers(fields, component, typeName);
            obj.AddComponent(component);
            read.Add((component, typeNode));
        }
        // Once all are on: an animator may come before the sprite renderer it drives.
        ComponentNeeds.Check(file, assets, obj, read);
    }

    Component Create(Type type, string typeName, YamlNode at)
    {
        if (type == typeof(Transform)) throw file.Error(at, "every object has its Transform; set it with position, rotation and scale");
        if (type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
            throw file.Error(at, $"{typeName} cannot be created: it is abstract or has no public parameterless constructor");
        return (Component)Activator.CreateInstance(type)!;
    }

    Type ComponentType(string name, YamlNode at) =>
        ContentTypes.Find(name, out var problem) ?? throw file.Error(at, problem);

    void AddChildren(GameObject obj, YamlNode node)
    {
        if (ContentFile.IsNull(node)) return;
        foreach (var child in file.Sequence(node, "children").Children) Build(child, obj.transform);
    }

    /// <summary>"set: { ScorePoint: { value: 2 } }": fields of components on the copy's root, by type name.</summary>
    void SetOnCopy(GameObject copy, YamlNode node)
    {
        if (ContentFile.IsNull(node)) return;
        var set = new List<(Component, YamlNode)>();
        foreach (var (typeName, typeNode, fields) in file.Entries(file.Mapping(node, "set"), "set", null))
        {
            var component = copy.GetComponent(ComponentType(typeName, typeNode))
                ?? throw file.Error(typeNode, $"the copy of {copy.name} has no {typeName} to set");
            values.ReadMembers(fields, component, typeName);
            set.Add((component, typeNode));
        }
        ComponentNeeds.Check(file, assets, copy, set);
    }
}
