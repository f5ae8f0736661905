namespace Clawhook.Engine;

/// <summary>
/// The scene's objects by tag and its components by exact type, each list kept in creation order,
/// so "the first active one" is found among those that can match instead of among every object.
/// An object is listed from the moment it joins the scene until it is destroyed; whether it is
/// active is asked at the lookup, because a parent's activation changes it without telling it.
/// </summary>
internal sealed class LookupIndex
{
    static readonly Comparison<GameObject> ByObjectOrder = static (a, b) => a.order.CompareTo(b.order);
    static readonly Comparison<Component> ByComponentOrder = CompareComponents;

    readonly Dictionary<string, List<GameObject>> byTag = new(StringComparer.Ordinal);
    readonly Dictionary<Type, List<Component>> byType = new();

    /// <summary>For a type asked for: the lists of every exact type it covers (an interface or a base class covers several).</summary>
    readonly Dictionary<Type, List<Component>[]> coveredBy = new();

    internal List<GameObject>? Tagged(string tag) => byTag.GetValueOrDefault(tag);

    internal void Add(GameObject obj)
    {
        if (!byTag.TryGetValue(obj.tag, out var list)) byTag[obj.tag] = list = new List<GameObject>();
        InsertInOrder(list, obj, ByObjectOrder);
    }

    internal void Remove(GameObject obj)
    {
        if (byTag.TryGetValue(obj.tag, out var list)) RemoveInOrder(list, obj, ByObjectOrder);
    }

    internal void Retag(GameObject obj, string oldTag)
    {
        if (byTag.TryGetValue(oldTag, out var list)) RemoveInOrder(list, obj, ByObjectOrder);
        Add(obj);
    }

    internal void Add(Component c)
    {
        var type = c.GetType();
        if (!byType.TryGetValue(type, out var list)) list = NewTypeList(type);
        InsertInOrder(list, c, ByComponentOrder);
    }

    internal void Remove(Component c)
    {
        if (byType.TryGetValue(c.GetType(), out var list)) RemoveInOrder(list, c, ByComponentOrder);
    }

    /// <summary>
    /// Room in the lists for all these waiting copies to join at once; a list they would start is
    /// made now. The copies waiting together are of one template, so the first is counted for all.
    /// </summary>
    internal void MakeRoom(IEnumerable<Queue<GameObject>> pools)
    {
        var tags = new Dictionary<string, int>(StringComparer.Ordinal);
        var types = new Dictionary<Type, int>();
        foreach (var waiting in pools)
            if (waiting.TryPeek(out var tree)) Tally(tree, waiting.Count, tags, types);
        foreach (var (tag, count) in tags)
        {
            if (!byTag.TryGetValue(tag, out var list)) byTag[tag] = list = new List<GameObject>();
            list.EnsureCapacity(list.Count + count);
        }
        foreach (var (type, count) in types)
        {
            if (!byType.TryGetValue(type, out var list)) list = NewTypeList(type);
            list.EnsureCapacity(list.Count + count);
        }
    }

    static void Tally(GameObject obj, int copies, Dictionary<string, int> tags, Dictionary<Type, int> types)
    {
        tags[obj.tag] = tags.GetValueOrDefault(obj.tag) + copies;
        foreach (var c in obj.ComponentList)
            if (c is not Transform) types[c.GetType()] = types.GetValueOrDefault(c.GetType()) + copies;
        foreach (var child in obj.transform.ChildList) Tally(child.gameObject, copies, tags, types);
    }

    /// <summary>A list for an exact type met for the first time: each type asked for that covers it gains it.</summary>
    List<Component> NewTypeList(Type type)
    {
        var list = new List<Component>();
        byType[type] = list;
        List<Type>? gaining = null;
        foreach (var wanted in coveredBy.Keys)
            if (wanted.IsAssignableFrom(type)) (gaining ??= new List<Type>()).Add(wanted);
        if (gaining is not null)
            foreach (var wanted in gaining) coveredBy[wanted] = [.. coveredBy[wanted], list];
        return list;
    }

    /// <summary>The lists whose components are of the type; built the first time the type is asked for, and kept up as types appear.</summary>
    internal List<Component>[] Covering(Type wanted)
    {
        if (coveredBy.TryGetValue(wanted, out var lists)) return lists;
        var found = new List<List<Component>>();
        foreach (var (type, list) in byType)
            if (wanted.IsAssignableFrom(type)) found.Add(list);
        return coveredBy[wanted] = found.ToArray();
    }

    /// <summary>
    /// A scene was built: the coverings of every type its components are, of their base classes and
    /// of their interfaces are made now, so a lookup in its first frames builds none.
    /// </summary>
    internal void PrepareCoverings()
    {
        // Making a covering adds none of the exact types walked here.
        foreach (var type in byType.Keys)
        {
            for (var t = type; t is not null && t != typeof(Component); t = t.BaseType) Covering(t);
            foreach (var face in type.GetInterfaces()) Covering(face);
        }
    }

    /// <summary>Creation order of components: their objects' order, then their place on the object.</summary>
    internal static int CompareComponents(Component a, Component b)
    {
        int byObject = a.gameObject.order.CompareTo(b.gameObject.order);
        return byObject != 0 ? byObject : a.order.CompareTo(b.order);
    }

    // Almost every object joins last, so the search from the end usually stops at once.
    static void InsertInOrder<T>(List<T> list, T item, Comparison<T> compare)
    {
        int i = list.Count;
        while (i > 0 && compare(list[i - 1], item) > 0) i--;
        list.Insert(i, item);
    }

    static void RemoveInOrder<T>(List<T> list, T item, Comparison<T> compare) where T : class
    {
        int lo = 0, hi = list.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            int c = compare(list[mid], item);
            if (c == 0)
            {
                if (ReferenceEquals(list[mid], item)) list.RemoveAt(mid);
                return;
            }
            if (c < 0) lo = mid + 1; else hi = mid - 1;
        }
    }
}
