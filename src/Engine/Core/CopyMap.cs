namespace Clawhook.Engine;

/// <summary>
/// One copy of a tree in the making: what each original became, the components whose fields still
/// point at the originals, and the objects in the order they were made. Kept and cleared between
/// copies, so copying makes no garbage of its own.
/// </summary>
internal sealed class CopyMap
{
    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    internal readonly List<Component> madeComponents = new();
    internal readonly List<GameObject> madeObjects = new();

    internal void Add(object original, object copy) => copies[original] = copy;

    internal void Clear()
    {
        copies.Clear();
        madeComponents.Clear();
        madeObjects.Clear();
    }

    /// <summary>A reference to an engine object: its copy when it was copied, else itself (an asset, an outside object).</summary>
    internal static object? Mapped(object? value, CopyMap map) =>
        value is not null && map.copies.TryGetValue(value, out var copy) ? copy : value;

    /// <summary>
    /// Any other reference: its copy when it was copied; a list, an array or a plain data entry
    /// ([Serializable]) is copied with its references re-pointed; anything else is shared.
    /// </summary>
    internal static object? Remap(object? value, CopyMap map)
    {
        if (value is null) return null;
        if (map.copies.TryGetValue(value, out var copy)) return copy;
        if (value is EngineObject or string) return value;
        return FieldCopier.CopyValue(value, map);
    }
}
