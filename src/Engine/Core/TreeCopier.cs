using System.Collections;
using System.Reflection;

namespace Clawhook.Engine;

/// <summary>
/// Copies an object tree with every component's field values. References into the copied tree
/// point at the copies; lists, arrays and plain data entries are copied; assets and outside
/// objects are shared.
/// </summary>
internal static class TreeCopier
{
    static readonly Dictionary<Type, FieldInfo[]> fieldsByType = new();

    public static GameObject Copy(GameObject source, Runtime runtime)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = CopyObject(source, map, source.name + "(Clone)");
        foreach (var (original, copy) in map.ToArray())
            if (original is Component and not Transform) FixFields(copy, map);
        foreach (var (original, copy) in map.ToArray())
            if (original is GameObject) runtime.BringToLife((GameObject)copy);
        return root;
    }

    static GameObject CopyObject(GameObject source, Dictionary<object, object> map, string name)
    {
        var copy = new GameObject(name, template: true) { tag = source.tag, layer = source.layer };
        if (!source.activeSelf) copy.SetActive(false);
        map[source] = copy;
        map[source.transform] = copy.transform;
        var t = copy.transform;
        t.localPosition = source.transform.localPosition;
        t.localRotation = source.transform.localRotation;
        t.localScale = source.transform.localScale;
        foreach (var c in source.Components)
        {
            if (c is Transform || c.destroyed) continue;
            var clone = c.CopyShallow();
            clone.ResetLiveFlag();
            clone.destroyed = false;
            clone.OnCopied();
            map[c] = clone;
            copy.AddComponent(clone);
        }
        foreach (var child in source.transform.Children)
        {
            var childCopy = CopyObject(child.gameObject, map, child.gameObject.name);
            t.AdoptCopy(childCopy.transform);
        }
        return copy;
    }

    static void FixFields(object target, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(target.GetType()))
        {
            var value = field.GetValue(target);
            if (value is null) continue;
            var fixedValue = Remap(value, map);
            if (!ReferenceEquals(fixedValue, value)) field.SetValue(target, fixedValue);
        }
    }

    static object Remap(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var mapped)) return mapped;
        switch (value)
        {
            case EngineObject: return value;
            case string: return value;
            case Array array:
            {
                var copy = (Array)array.Clone();
                for (int i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } item) copy.SetValue(Remap(item, map), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(item is null ? null : Remap(item, map));
                return copy;
            }
        }
        var type = value.GetType();
        if (type.IsClass && type.IsDefined(typeof(SerializableAttribute), false) && !type.IsArray)
        {
            var entry = MemberwiseCopy(value);
            map[value] = entry;
            FixFields(entry, map);
            return entry;
        }
        return value;
    }

    static readonly MethodInfo memberwiseClone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    static object MemberwiseCopy(object value) => memberwiseClone.Invoke(value, null)!;

    /// <summary>The reference-typed instance fields a copy may need to re-point, of the class and its bases below Component.</summary>
    static FieldInfo[] FieldsOf(Type type)
    {
        if (fieldsByType.TryGetValue(type, out var cached)) return cached;
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.FieldType.IsValueType) fields.Add(f);
        return fieldsByType[type] = fields.ToArray();
    }
}
