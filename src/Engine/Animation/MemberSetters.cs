using System.Linq.Expressions;
using System.Reflection;

namespace Clawhook.Engine;

/// <summary>Writes a float key value into a member; int and bool members take stepped keys (a bool is true when not 0).</summary>
internal sealed class TrackSetter
{
    public readonly Action<object, float> set;
    public readonly bool stepped;

    public TrackSetter(Action<object, float> set, bool stepped)
    {
        this.set = set;
        this.stepped = stepped;
    }
}

/// <summary>
/// Compiled writers for member paths such as "color.a" or "localPosition.y", made once per class and
/// path: a struct on the way is read, changed and written back, and nothing is boxed per frame.
/// </summary>
internal static class MemberSetters
{
    const string ActiveMember = "active";
    const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<(Type, string), (TrackSetter?, string?)> tracks = new();
    static readonly Dictionary<Type, (Action<object, Sprite?>?, string?)> sprites = new();
    static readonly TrackSetter setActive = new(static (o, v) => ((GameObject)o).SetActive(v != 0f), stepped: true);

    /// <summary>The writer of a float, int or bool member path on that class, or null with the reason.</summary>
    public static TrackSetter? ForTrack(Type type, string path, out string? reason)
    {
        if (!tracks.TryGetValue((type, path), out var entry)) tracks[(type, path)] = entry = MakeTrackSetter(type, path);
        reason = entry.Item2;
        return entry.Item1;
    }

    /// <summary>The writer of the "sprite" member of a renderer or an image, or null with the reason.</summary>
    public static Action<object, Sprite?>? ForSprite(Type type, out string? reason)
    {
        if (!sprites.TryGetValue(type, out var entry)) sprites[type] = entry = MakeSpriteSetter(type);
        reason = entry.Item2;
        return entry.Item1;
    }

    static (TrackSetter?, string?) MakeTrackSetter(Type type, string path)
    {
        if (type == typeof(GameObject) && path == ActiveMember) return (setActive, null);
        var chain = Resolve(type, path, out var reason);
        if (chain is null) return (null, reason);
        var memberType = TypeOf(chain[^1]);
        var value = Expression.Parameter(typeof(float), "value");
        Expression? converted = memberType == typeof(float) ? value
            : memberType == typeof(double) || memberType == typeof(int) ? Expression.Convert(value, memberType)
            : memberType == typeof(bool) ? Expression.NotEqual(value, Expression.Constant(0f))
            : null;
        if (converted is null) return (null, $"{type.Name}.{path} is a {memberType.Name}; a track animates a float, int or bool");
        bool stepped = memberType == typeof(int) || memberType == typeof(bool);
        return (new TrackSetter(Compile<float>(type, chain, value, converted), stepped), null);
    }

    static (Action<object, Sprite?>?, string?) MakeSpriteSetter(Type type)
    {
        var chain = Resolve(type, "sprite", out var reason);
        if (chain is null) return (null, reason);
        if (!TypeOf(chain[^1]).IsAssignableFrom(typeof(Sprite))) return (null, $"{type.Name}.sprite does not hold a sprite");
        var value = Expression.Parameter(typeof(Sprite), "value");
        return (Compile<Sprite?>(type, chain, value, value), null);
    }

    static Action<object, T> Compile<T>(Type type, MemberInfo[] chain, ParameterExpression value, Expression converted)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var body = Assign(Expression.Convert(target, type), chain, 0, converted);
        return Expression.Lambda<Action<object, T>>(body, target, value).Compile();
    }

    /// <summary>instance.a.b = value, copying each struct on the way out and back in.</summary>
    static Expression Assign(Expression instance, MemberInfo[] chain, int i, Expression value)
    {
        var access = Expression.MakeMemberAccess(instance, chain[i]);
        if (i == chain.Length - 1) return Expression.Assign(access, value);
        var type = TypeOf(chain[i]);
        if (!type.IsValueType) return Assign(access, chain, i + 1, value);
        var copy = Expression.Variable(type);
        return Expression.Block(new[] { copy },
            Expression.Assign(copy, access),
            Assign(copy, chain, i + 1, value),
            Expression.Assign(access, copy));
    }

    /// <summary>The members along a dotted path; each one a struct is copied back into, and the last, must be writable.</summary>
    static MemberInfo[]? Resolve(Type type, string path, out string? reason)
    {
        var parts = path.Split('.');
        var chain = new MemberInfo[parts.Length];
        var current = type;
        for (int i = 0; i < parts.Length; i++)
        {
            var member = FindMember(current, parts[i]);
            if (member is null)
            {
                reason = $"{current.Name} has no field or property '{parts[i]}'";
                return null;
            }
            var memberType = TypeOf(member);
            bool mustWrite = i == parts.Length - 1 || memberType.IsValueType;
            if (!(mustWrite ? CanWrite(member) : CanRead(member)))
            {
                reason = $"{current.Name}.{parts[i]} cannot be {(mustWrite ? "written" : "read")}";
                return null;
            }
            chain[i] = member;
            current = memberType;
        }
        reason = null;
        return chain;
    }

    /// <summary>By exact name, else ignoring case: files say "localPosition.y" for the vector's Y.</summary>
    static MemberInfo? FindMember(Type type, string name) =>
        FindMember(type, name, StringComparison.Ordinal) ?? FindMember(type, name, StringComparison.OrdinalIgnoreCase);

    static MemberInfo? FindMember(Type type, string name, StringComparison comparison)
    {
        for (var t = type; t is not null; t = t.BaseType)
            foreach (var m in t.GetMembers(Members))
                if (string.Equals(m.Name, name, comparison) && IsValue(m)) return m;
        return null;
    }

    static bool IsValue(MemberInfo m) =>
        m is FieldInfo { IsSpecialName: false } || m is PropertyInfo { GetMethod: not null } p && p.GetIndexParameters().Length == 0;

    static Type TypeOf(MemberInfo m) => m is FieldInfo f ? f.FieldType : ((PropertyInfo)m).PropertyType;

    static bool CanWrite(MemberInfo m) => m is FieldInfo f ? !f.IsInitOnly && !f.IsLiteral : ((PropertyInfo)m).SetMethod is not null;

    static bool CanRead(MemberInfo m) => m is FieldInfo || ((PropertyInfo)m).GetMethod is not null;
}
