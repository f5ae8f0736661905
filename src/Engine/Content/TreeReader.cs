/*
 * Turns the YAML of one content file into ObjectPlans; no game object is created here. Read sends
 * a mapping with a template key to ReadCopy and any other to ReadObject, and both come back to
 * Read through ReadChildren for the objects below. ReadCopy gets its template from
 * TemplateLibrary.Plan, which on first use reads that template with a new TreeReader, so nesting
 * recurses through both classes. The fields are set once in the constructor, and a bad value ends
 * the read with an error at its node.
 */
using YamlDotNet.RepresentationModel;

namespace Clawhook.Engine;

/// <summary>
/// Reads objects from their YAML shape (name, tag, layer, active, placement, components, children,
/// or a template copy with overrides and children of its own) into plans, checking every value
/// once, where it is written.
/// </summary>
internal sealed class TreeReader
{
    /// <summary>
    /// Must stay above the two arrays below: static initialisers run in textual order, and
    /// spreading this one while still null would throw.
    /// </summary>
    static readonly string[] placementKeys = { "name", "tag", "layer", "active", "position", "at", "rotation", "scale" };
    static readonly string[] objectKeys = [.. placementKeys, "components", "children"];
    static readonly string[] copyKeys = [.. placementKeys, "template", "set", "children"];
    const int LastLayer = 31;

    readonly ContentFile file;
    readonly AssetRegistry assets;
    readonly ValueReader values;
    /// <summary>
    /// Handed to Plan at each copy, which refuses a name already listed. With a, b here, a copy of
    /// a fails as "a &gt; b &gt; a".
    /// </summary>
    readonly IReadOnlyList<string> inside;

    /// <param name="inside">The templates being read around this tree, outermost first (a template may not hold itself).</param>
    public TreeReader(ContentFile file, AssetRegistry assets, IReadOnlyList<string> inside)
    {
        this.file = file;
        this.assets = assets;
        this.inside = inside;
        values = new ValueReader(file, assets);
    }

    /// <summary>Reads one object and its children; <paramref name="defaultName"/> stands in for a missing name.</summary>
    public ObjectPlan Read(YamlNode node, string? defaultName = null)
    {
        var map = file.Mapping(node, "an object");
        return ContentFile.Find(map, "template") is { } templateNode
            ? ReadCopy(map, templateNode, defaultName)
            : ReadObject(map, defaultName);
    }

    NewObjectPlan ReadObject(YamlMappingNode map, string? defaultName)
    {
        var entries = file.Entries(map, "an object", objectKeys).ToList();
        var nameNode = ContentFile.Find(map, "name");
        // Only a template's root is given a default, its file's name; children come without one,
        // so each must be named or be a copy.
        var name = nameNode is not null ? file.Text(nameNode, "name")
            : defaultName ?? throw file.Error(map, "an object needs a name (or a template to copy)");
        var placement = ReadPlacement(entries);
        var components = new List<ComponentPlan>();
        foreach (var (key, _, value) in entries) if (key == "components") components.AddRange(ReadComponents(value));
        return new NewObjectPlan(file, name, placement, components.ToArray(), ReadChildren(entries));
    }

    CopyPlan ReadCopy(YamlMappingNode map, YamlNode templateNode, string? defaultName)
    {
        var entries = file.Entries(map, "a template copy", copyKeys).ToList();
        var templateName = file.Text(templateNode, "template");
        // Comes first because the sets below are checked against the template's root. Plans are
        // cached by name, so copies share this one and it must not be changed here.
        var template = assets.Templates.Plan(templateName, file, templateNode, inside);
        var placement = ReadPlacement(entries);
        // Used only in the error of ReadSets; the plan receives defaultName and the placement
        // separately.
        var copyName = placement.Name ?? defaultName ?? template.Root.Name;
        var sets = new List<SetPlan>();
        foreach (var (key, _, value) in entries) if (key == "set") sets.AddRange(ReadSets(value, copyName, template.Root));
        return new CopyPlan(file, template, defaultName, placement, sets.ToArray(), ReadChildren(entries));
    }

    Placement ReadPlacement(List<(string key, YamlNode keyNode, YamlNode value)> entries)
    {
        // Null means the key was absent or empty, which keeps it distinct from a written 0 or
        // false.
        string? name = null, tag = null;
        int? layer = null;
        bool? active = null;
        Vector3? position = null, scale = null;
        Quaternion? rotation = null;
        bool positioned = false;
        foreach (var (key, keyNode, value) in entries)
        {
            // Skipped before the position check, so an empty position next to at: [3, 4] is
            // accepted and gives (3, 4, 0).
            if (ContentFile.IsNull(value)) continue;
            switch (key)
            {
                case "name": name = file.Text(value, "name"); break;
                case "tag": tag = file.Text(value, "tag"); break;
                case "layer": layer = Layer(value); break;
                case "active": active = (bool)values.Plain(value, typeof(bool), "active"); break;
                case "position" or "at":
                    if (positioned) throw file.Error(keyNode, "give either position or at, not both");
                    positioned = true;
                    position = (Vector3)values.Plain(value, typeof(Vector3), key);
                    break;
                case "rotation": rotation = (Quaternion)values.Plain(value, typeof(Quaternion), "rotation"); break;
                case "scale": scale = Scale(value); break;
            }
        }
        return new Placement(name, tag, layer, active, position, rotation, scale);
    }

    int Layer(YamlNode node)
    {
        var layer = (int)values.Plain(node, typeof(int), "layer");
        // Both ends count: 0 and 31 pass, -1 and 32 are errors.
        return layer is >= 0 and <= LastLayer ? layer : throw file.Error(node, $"layer takes 0 to {LastLayer}, not {layer}");
    }

    /// <summary>One number for all axes, [x, y] (z stays 1) or [x, y, z].</summary>
    Vector3 Scale(YamlNode node)
    {
        // Not read through Plain, which refuses a single number for a vector and fills a missing z
        // with 0. Here 2 gives (2, 2, 2) and [2, 3] gives (2, 3, 1).
        if (node is YamlScalarNode) return new Vector3(values.Number(node, "scale"));
        var s = values.Numbers(node, "scale", 2, 3);
        return new Vector3(s[0], s[1], s.Length > 2 ? s[2] : 1f);
    }

    /// <summary>
    /// An iterator: nothing is read or checked until the caller's AddRange runs through it.
    /// </summary>
    IEnumerable<ComponentPlan> ReadComponents(YamlNode node)
    {
        if (ContentFile.IsNull(node)) yield break;
        foreach (var entry in file.Sequence(node, "components").Children)
        {
            var map = file.Mapping(entry, "a component (- TypeName: { field: value })");
            // One type per list entry keeps the written order and lets a type appear twice; an
            // empty mapping is refused too, before First would throw.
            if (map.Children.Count != 1) throw file.Error(entry, "a component entry holds one type name with its fields");
            var (typeNode, fields) = map.Children.First();
            var typeName = file.Text(typeNode, "a component type");
            var type = Creatable(ComponentType(typeName, typeNode), typeName, typeNode);
            yield return new ComponentPlan(type, typeNode, values.ReadMembers(fields, type, typeName));
        }
    }

    /// <summary>
    /// Applies to components an object adds. ReadSets skips it, since a set entry creates nothing
    /// and may name a base class.
    /// </summary>
    Type Creatable(Type type, string typeName, YamlNode at)
    {
        if (type == typeof(Transform)) throw file.Error(at, "every object has its Transform; set it with position, rotation and scale");
        if (type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
            throw file.Error(at, $"{typeName} cannot be created: it is abstract or has no public parameterless constructor");
        return type;
    }

    Type ComponentType(string name, YamlNode at) =>
        ContentTypes.Find(name, out var problem) ?? throw file.Error(at, problem);

    ObjectPlan[] ReadChildren(List<(string key, YamlNode keyNode, YamlNode value)> entries)
    {
        var children = new List<ObjectPlan>();
        foreach (var (key, _, value) in entries)
            if (key == "children" && !ContentFile.IsNull(value))
                foreach (var child in file.Sequence(value, "children").Children) children.Add(Read(child));
        return children.ToArray();
    }

    /// <summary>"set: { ScorePoint: { value: 2 } }": fields of components on the copy's root, by type name.</summary>
    IEnumerable<SetPlan> ReadSets(YamlNode node, string copyName, ObjectPlan root)
    {
        if (ContentFile.IsNull(node)) yield break;
        foreach (var (typeName, typeNode, fields) in file.Entries(file.Mapping(node, "set"), "set", null))
        {
            var type = ComponentType(typeName, typeNode);
            // The fields are those of the component the copy will find: the first on its root of that class.
            var found = root.RootTypes.FirstOrDefault(type.IsAssignableFrom)
                ?? throw file.Error(typeNode, $"the copy of {copyName} has no {typeName} to set");
            // Fields are looked up on the class found, so a set naming a base class can reach
            // fields of the derived one; the plan keeps the type as written.
            yield return new SetPlan(type, typeNode, values.ReadMembers(fields, found, typeName));
        }
    }
}
