using System.Reflection;

namespace Clawhook.Engine;

/// <summary>A public field or settable property that content sets by its exact name.</summary>
internal sealed class ContentMember
{
    readonly FieldInfo? field;
    readonly PropertyInfo? property;

    public string Name { get; }
    public Type Type { get; }

    /// <summary>The components an object named in this member must carry on itself.</summary>
    public Type[] RequiredOnRoot { get; }

    public ContentMember(FieldInfo field)
    {
        this.field = field;
        Name = field.Name;
        Type = field.FieldType;
        RequiredOnRoot = Required(field);
    }

    public ContentMember(PropertyInfo property)
    {
        this.property = property;
        Name = property.Name;
        Type = property.PropertyType;
        RequiredOnRoot = Required(property);
    }

    static Type[] Required(MemberInfo member) =>
        member.GetCustomAttributes<RequiresOnRootAttribute>(inherit: true).Select(static a => a.Component).ToArray();

    /// <summary>Sets the value; a setter that refuses it throws its own exception, not a reflection wrapper.</summary>
    public void Set(object target, object? value)
    {
        if (field is not null) field.SetValue(target, value);
        else property!.SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }
}

/// <summary>
/// Finds the members content may set on a class: public instance fields that are not read-only and
/// public properties with a public setter. Of the engine's own base, only <c>enabled</c> is data;
/// <c>name</c> and <c>tag</c> belong to the object.
/// </summary>
internal static class ContentMembers
{
    static readonly object gate = new();
    static readonly Dictionary<Type, Dictionary<string, ContentMember>> byType = new();

    public static ContentMember? Find(Type type, string name)
    {
        lock (gate)
        {
            if (!byType.TryGetValue(type, out var members)) byType[type] = members = Collect(type);
            return members.GetValueOrDefault(name);
        }
    }

    static Dictionary<string, ContentMember> Collect(Type type)
    {
        const BindingFlags own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;
        var members = new Dictionary<string, ContentMember>();
        // Most derived first, so a member that hides a base one wins.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            bool engineBase = t == typeof(Component) || t == typeof(EngineObject);
            foreach (var f in t.GetFields(own))
                if (!f.IsInitOnly && !f.IsLiteral && !engineBase) members.TryAdd(f.Name, new ContentMember(f));
            foreach (var p in t.GetProperties(own))
                if (p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0 && (!engineBase || p.Name == "enabled"))
                    members.TryAdd(p.Name, new ContentMember(p));
        }
        return members;
    }
}
