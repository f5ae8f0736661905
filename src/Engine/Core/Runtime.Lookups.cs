namespace Clawhook.Engine;

public sealed partial class Runtime
{
    // Every lookup goes in creation order so that "the first one found" is stable. Tags and types
    // are looked up in the index; nothing here allocates but the arrays the callers ask for.

    readonly LookupIndex index = new();

    /// <summary>A scene was built: what its first lookups need is made now, not in its first frames.</summary>
    internal void PrepareLookups() => index.PrepareCoverings();

    internal LookupIndex Index => index;

    public GameObject? FindWithTag(string tag)
    {
        var tagged = index.Tagged(tag);
        if (tagged is null) return null;
        for (int i = 0; i < tagged.Count; i++)
            if (Findable(tagged[i])) return tagged[i];
        return null;
    }

    public GameObject[] FindGameObjectsWithTag(string tag)
    {
        var tagged = index.Tagged(tag);
        if (tagged is null) return Array.Empty<GameObject>();
        int count = 0;
        for (int i = 0; i < tagged.Count; i++)
            if (Findable(tagged[i])) count++;
        var found = new GameObject[count];
        count = 0;
        for (int i = 0; i < tagged.Count; i++)
            if (Findable(tagged[i])) found[count++] = tagged[i];
        return found;
    }

    /// <summary>The active objects with the tag, in creation order, into a list the caller keeps (cleared first).</summary>
    public void FindGameObjectsWithTag(string tag, List<GameObject> results)
    {
        results.Clear();
        var tagged = index.Tagged(tag);
        if (tagged is null) return;
        for (int i = 0; i < tagged.Count; i++)
            if (Findable(tagged[i])) results.Add(tagged[i]);
    }

    public T? FindObjectOfType<T>() where T : class
    {
        if (CanBeTransform(typeof(T))) return FirstComponentByWalk<T>();
        Component? first = null;
        foreach (var list in index.Covering(typeof(T)))
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (!Findable(c)) continue;
                if (first is null || LookupIndex.CompareComponents(c, first) < 0) first = c;
                break;
            }
        return first as T;
    }

    public T[] FindObjectsOfType<T>() where T : class
    {
        if (CanBeTransform(typeof(T))) return AllComponentsByWalk<T>();
        var found = new List<Component>();
        var lists = index.Covering(typeof(T));
        foreach (var list in lists)
            for (int i = 0; i < list.Count; i++)
                if (Findable(list[i])) found.Add(list[i]);
        if (lists.Length > 1) found.Sort(LookupIndex.CompareComponents);
        var result = new T[found.Count];
        for (int i = 0; i < found.Count; i++) result[i] = (T)(object)found[i];
        return result;
    }

    /// <summary>An active object by name, or by path ("/Canvas/DeadPanel") from a root.</summary>
    public GameObject? Find(string nameOrPath)
    {
        if (nameOrPath.StartsWith('/')) return FindByPath(nameOrPath, includeInactive: false);
        foreach (var o in objects)
            if (Findable(o) && o.name == nameOrPath) return o;
        return null;
    }

    /// <summary>The object at a path, active or not (scene data and scripted clicks refer to objects this way).</summary>
    public GameObject? FindByPath(string path, bool includeInactive = true)
    {
        var names = new PathNames(path);
        if (!names.MoveNext()) return null;
        var rootName = names.Current;
        var below = names.Rest;
        foreach (var o in objects)
        {
            if (o.destroyed || o.transform.parent is not null || !rootName.SequenceEqual(o.name)) continue;
            var t = o.transform.Find(below);
            if (t is null) continue;
            if (!includeInactive && !t.gameObject.activeInHierarchy) continue;
            return t.gameObject;
        }
        return null;
    }

    static bool Findable(GameObject o) => !o.destroyed && o.activeInHierarchy;

    static bool Findable(Component c) => !c.destroyed && (c is not Behaviour b || b.enabled) && Findable(c.gameObject);

    // Transforms are not in the index (every object has one), so a type a transform may be is walked for.
    static bool CanBeTransform(Type type) => type.IsAssignableFrom(typeof(Transform));

    T? FirstComponentByWalk<T>() where T : class
    {
        foreach (var o in objects)
        {
            if (!Findable(o)) continue;
            var parts = o.ComponentList;
            for (int i = 0; i < parts.Count; i++)
                if (parts[i] is T match && Findable(parts[i])) return match;
        }
        return null;
    }

    T[] AllComponentsByWalk<T>() where T : class
    {
        var found = new List<T>();
        foreach (var o in objects)
        {
            if (!Findable(o)) continue;
            var parts = o.ComponentList;
            for (int i = 0; i < parts.Count; i++)
                if (parts[i] is T match && Findable(parts[i])) found.Add(match);
        }
        return found.ToArray();
    }
}
