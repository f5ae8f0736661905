using YamlDotNet.RepresentationModel;

namespace Clawhook.Engine;

/// <summary>What a tree being built writes to: the scope its references resolve in, and every object made, in creation order.</summary>
internal readonly record struct BuildTarget(AssetRegistry Assets, ReferenceScope Scope, List<GameObject> Made)
{
    public BuildTarget Within(ReferenceScope scope) => this with { Scope = scope };
}

/// <summary>
/// An object as its file describes it, read and checked once per run. Building it makes a stored tree
/// that nothing runs yet (a template's prototype, or a scene's objects until the scene comes alive);
/// component fields are set before the component is attached, references when the scope resolves them.
/// </summary>
internal abstract class ObjectPlan
{
    /// <summary>The name the built object gets.</summary>
    public abstract string Name { get; }

    /// <summary>The component classes on the built object's root, in order.</summary>
    public abstract IEnumerable<Type> RootTypes { get; }

    public abstract GameObject Build(BuildTarget target, Transform? parent);

    protected static void BuildChildren(ObjectPlan[] children, BuildTarget target, GameObject obj)
    {
        foreach (var child in children) child.Build(target, obj.transform);
    }
}

/// <summary>Name, tag, layer, active flag and placement as written; what is not written is left as it is.</summary>
internal sealed record Placement(string? Name, string? Tag, int? Layer, bool? Active, Vector3? Position, Quaternion? Rotation, Vector3? Scale)
{
    public void ApplyTo(GameObject obj)
    {
        if (Name is not null) obj.name = Name;
        if (Tag is not null) obj.tag = Tag;
        if (Layer is { } layer) obj.layer = layer;
        if (Active is { } active) obj.SetActive(active);
        var t = obj.transform;
        if (Position is { } position) t.localPosition = position;
        if (Rotation is { } rotation) t.localRotation = rotation;
        if (Scale is { } scale) t.localScale = scale;
    }
}

/// <summary>A component of a class with the fields the content writes; <paramref name="at"/> is where it is named.</summary>
internal sealed record ComponentPlan(Type Type, YamlNode At, MemberValue[] Fields)
{
    public Component Create(ReferenceScope scope)
    {
        var component = (Component)Activator.CreateInstance(Type)!;
        foreach (var field in Fields) field.SetOn(component, scope);
        return component;
    }
}

/// <summary>An object written out in full: its components, then its children.</summary>
internal sealed class NewObjectPlan(ContentFile file, string name, Placement placement, ComponentPlan[] components, ObjectPlan[] children) : ObjectPlan
{
    public override string Name => name;
    public override IEnumerable<Type> RootTypes => components.Select(static c => c.Type);

    public override GameObject Build(BuildTarget target, Transform? parent)
    {
        var obj = new GameObject(name, template: true);
        target.Made.Add(obj);
        if (parent is not null) obj.transform.SetParent(parent, worldPositionStays: false);
        placement.ApplyTo(obj);
        // Components before children, so a child that refers to its template's root finds the root's components.
        var read = new List<(Component, YamlNode)>(components.Length);
        foreach (var plan in components)
        {
            var component = plan.Create(target.Scope);
            obj.AddComponent(component);
            read.Add((component, plan.At));
        }
        // Once all are on: an animator may come before the sprite renderer it drives.
        ComponentNeeds.Check(file, target.Assets, obj, read);
        BuildChildren(children, target, obj);
        return obj;
    }
}

/// <summary>Fields set on a component of a template copy's root ("set: { ScorePoint: { value: 2 } }").</summary>
internal sealed record SetPlan(Type Type, YamlNode At, MemberValue[] Fields);

/// <summary>
/// A copy of a template with what the placing file writes over it: placement, fields on the root's
/// components, and children of its own, added after the template's children.
/// </summary>
internal sealed class CopyPlan(ContentFile file, TemplatePlan template, string? rename, Placement placement, SetPlan[] sets, ObjectPlan[] children) : ObjectPlan
{
    public override string Name => placement.Name ?? rename ?? template.Root.Name;
    public override IEnumerable<Type> RootTypes => template.Root.RootTypes;

    public override GameObject Build(BuildTarget target, Transform? parent)
    {
        var copy = template.Build(target, parent);
        if (rename is not null) copy.name = rename;
        placement.ApplyTo(copy);
        var set = new List<(Component, YamlNode)>(sets.Length);
        foreach (var plan in sets)
        {
            var component = copy.GetComponent(plan.Type)!;
            foreach (var field in plan.Fields) field.SetOn(component, target.Scope);
            set.Add((component, plan.At));
        }
        ComponentNeeds.Check(file, target.Assets, copy, set);
        BuildChildren(children, target, copy);
        return copy;
    }
}

/// <summary>A template's tree, read once per run; each copy is built in a scope of its own, nested in the placing tree's.</summary>
internal sealed class TemplatePlan(string name, ObjectPlan root)
{
    public ObjectPlan Root => root;

    public GameObject Build(BuildTarget target, Transform? parent)
    {
        var scope = target.Scope.Nested(name);
        var built = root.Build(target.Within(scope), parent);
        scope.AddRoot(built);
        return built;
    }
}
