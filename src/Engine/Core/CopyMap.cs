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

    /// <summary>Lists and arrays a reused copy kept, each with the template's one it is to be refilled from.</summary>
    readonly List<(object template, object own)> kept = new();

    internal void Add(object original, object copy) => copies[original] = copy;

    /// <summary>A reused copy's own list or array stands for the template's: refilled later, never copied.</summary>
    internal void Keep(object template, object own)
    {
        copies[own] = own;
        kept.Add((template, own));
    }

    /// <summary>Once every object of the tree has its copy: the kept lists and arrays take their templates' items.</summary>
    internal void FillKept()
    {
        foreach (var (template, own) in kept) FieldCopier.FillKept(template, own, this);
    }

    internal void Clear()
    {
        kept.Clear();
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
