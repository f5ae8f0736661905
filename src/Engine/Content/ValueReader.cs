using System.Globalization;
using System.Reflection;
using YamlDotNet.RepresentationModel;

namespace Clawhook.Engine;

/// <summary>
/// Turns YAML values into the types of the fields they fill: numbers, flags, text, enums by name,
/// vectors, rotations, colours, lists, plain data classes, assets by key and object references
/// (the last resolved in the scope of each tree built, once every object of it exists). Each value
/// is converted once, when the file is first read; building a tree only hands the values out.
/// </summary>
internal sealed class ValueReader
{
    static readonly MethodInfo loadAsset = typeof(AssetRegistry).GetMethod(nameof(AssetRegistry.Load))!;

    readonly ContentFile file;
    readonly AssetRegistry assets;

    public ValueReader(ContentFile file, AssetRegistry assets)
    {
        this.file = file;
        this.assets = assets;
    }

    /// <summary>The fields written in a mapping ("{ speed: 3, target: /Cat }") for an object of the type.</summary>
    public MemberValue[] ReadMembers(YamlNode node, Type type, string owner)
    {
        if (ContentFile.IsNull(node)) return Array.Empty<MemberValue>();
        var map = file.Mapping(node, $"the fields of {owner}");
        var members = new List<MemberValue>();
        foreach (var (key, keyNode, value) in file.Entries(map, owner, null))
        {
            var member = ContentMembers.Find(type, key)
                ?? throw file.Error(keyNode, $"unknown field '{key}' on {type.Name}");
            if (Read(value, member.Type, new Needs($"{owner}.{key}", member.RequiredOnRoot)) is { } plan)
                members.Add(new MemberValue(file, value, member, plan));
        }
        return members.ToArray();
    }

    /// <summary>
    /// The value converted to the type; null for a YAML null, which leaves the default. The components
    /// the member requires apply to every object it names, the items of a list or array included.
    /// </summary>
    ValuePlan? Read(YamlNode node, Type type, Needs member)
    {
        if (ContentFile.IsNull(node)) return null;
        var what = member.What;
        if (type == typeof(GameObject) || typeof(Component).IsAssignableFrom(type))
            return new ReferenceValue(file, node, Scalar(node, what, "a path or a template name"), type, member);
        if (type.IsArray) return new ArrayValue(type.GetElementType()!, ReadItems(node, type.GetElementType()!, member));
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return new ListValue(type, type.GetGenericArguments()[0], ReadItems(node, type.GetGenericArguments()[0], member));
        if (IsAsset(type)) return new FixedValue(LoadAsset(node, type, what));
        if (IsData(type)) return ReadData(node, type, what);
        return new FixedValue(Plain(node, type, what));
    }

    /// <summary>A value that holds no reference: a number, flag, text, enum, vector, rotation or colour.</summary>
    public object Plain(YamlNode node, Type type, string what)
    {
        if (type == typeof(string)) return Scalar(node, what, "text");
        if (type == typeof(int)) return int.TryParse(Scalar(node, what, "a whole number"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : throw Wrong(node, what, "a whole number");
        if (type == typeof(float)) return Number(node, what);
        if (type == typeof(double)) return double.TryParse(Scalar(node, what, "a number"), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : throw Wrong(node, what, "a number");
        if (type == typeof(bool)) return bool.TryParse(Scalar(node, what, "true or false"), out var b) ? b : throw Wrong(node, what, "true or false");
        if (type.IsEnum) return ReadEnum(node, type, what);
        if (type == typeof(Vector2)) { var v = Numbers(node, what, 2, 2); return new Vector2(v[0], v[1]); }
        if (type == typeof(Vector3)) { var v = Numbers(node, what, 2, 3); return new Vector3(v[0], v[1], v.Length > 2 ? v[2] : 0f); }
        if (type == typeof(Quaternion)) return ReadRotation(node, what);
        if (type == typeof(Color)) return ReadColor(node, what);
        throw file.Error(node, $"{what} is of type {type.Name}, which content cannot set");
    }

    public float Number(YamlNode node, string what) =>
        float.TryParse(Scalar(node, what, "a number"), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : throw Wrong(node, what, "a number");

    /// <summary>A list of min to max numbers, as vectors and colours are written ([x, y]).</summary>
    public float[] Numbers(YamlNode node, string what, int min, int max)
    {
        var expected = min == max ? $"a list of {min} numbers" : $"a list of {min} to {max} numbers";
        if (node is not YamlSequenceNode list || list.Children.Count < min || list.Children.Count > max) throw Wrong(node, what, expected);
        var numbers = new float[list.Children.Count];
        for (int i = 0; i < numbers.Length; i++) numbers[i] = Number(list.Children[i], what);
        return numbers;
    }

    /// <summary>Degrees about z as one number, or Euler degrees [x, y, z].</summary>
    Quaternion ReadRotation(YamlNode node, string what)
    {
        if (node is YamlScalarNode) return Motion.Euler(0f, 0f, Number(node, what));
        var e = Numbers(node, what, 3, 3);
        return Motion.Euler(e[0], e[1], e[2]);
    }

    Color ReadColor(YamlNode node, string what)
    {
        const string expected = "a colour (\"#rrggbb\", \"#rrggbbaa\" or [r, g, b, a] from 0 to 1)";
        if (node is YamlScalarNode)
            return Color.TryParseHex(Scalar(node, what, expected), out var hex) ? hex : throw Wrong(node, what, expected);
        if (node is not YamlSequenceNode { Children.Count: 3 or 4 }) throw Wrong(node, what, expected);
        var c = Numbers(node, what, 3, 4);
        return new Color(c[0], c[1], c[2], c.Length > 3 ? c[3] : 1f);
    }

    object ReadEnum(YamlNode node, Type type, string what)
    {
        var expected = $"one of {string.Join(", ", Enum.GetNames(type))}";
        if (node is YamlSequenceNode flags && type.IsDefined(typeof(FlagsAttribute), false))
        {
            ulong bits = 0;
            foreach (var item in flags.Children) bits |= Convert.ToUInt64(ReadEnum(item, type, what), CultureInfo.InvariantCulture);
            return Enum.ToObject(type, bits);
        }
        var name = Scalar(node, what, expected);
        return Enum.GetNames(type).Contains(name) ? Enum.Parse(type, name) : throw Wrong(node, what, expected);
    }

    ValuePlan?[] ReadItems(YamlNode node, Type element, Needs member)
    {
        var items = Items(node, member.What);
        var plans = new ValuePlan?[items.Count];
        for (int i = 0; i < plans.Length; i++) plans[i] = Read(items[i], element, member with { What = $"{member.What}[{i}]" });
        return plans;
    }

    IList<YamlNode> Items(YamlNode node, string what) =>
        node is YamlSequenceNode list ? list.Children : throw Wrong(node, what, "a list");

    static bool IsAsset(Type type) =>
        type.IsClass && type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IAsset<>) && i.GetGenericArguments()[0] == type);

    object LoadAsset(YamlNode node, Type type, string what)
    {
        var key = Scalar(node, what, $"the key of a {type.Name}");
        var asset = loadAsset.MakeGenericMethod(type).Invoke(assets, BindingFlags.DoNotWrapExceptions, null, new object[] { key }, null);
        if (asset is null) throw file.Error(node, $"missing asset: there is no {type.Name} '{key}' (for {what})");
        if (asset is Sprite sprite && AssetFiles.SpriteProblem(assets, sprite) is { } problem) throw file.Error(node, $"{problem} (for {what})");
        return asset;
    }

    /// <summary>A plain [Serializable] class of the game's or the engine's, written as a mapping of its fields.</summary>
    static bool IsData(Type type) =>
        type.IsClass && type.IsDefined(typeof(SerializableAttribute), false) && type.Assembly != typeof(object).Assembly;

    DataValue ReadData(YamlNode node, Type type, string what)
    {
        if (type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
            throw file.Error(node, $"{what} is of type {type.Name}, which has no public parameterless constructor");
        return new DataValue(type, ReadMembers(node, type, what));
    }

    string Scalar(YamlNode node, string what, string expected) =>
        node is YamlScalarNode { Value: { } text } ? text : throw Wrong(node, what, expected);

    ContentException Wrong(YamlNode node, string what, string expected) =>
        file.Error(node, $"{what} takes {expected}, not {Describe(node)}");

    static string Describe(YamlNode node) => node switch
    {
        YamlScalarNode s => $"'{s.Value}'",
        YamlSequenceNode => "a list",
        _ => "a mapping",
    };
}
