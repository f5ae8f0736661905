namespace Clawhook.Engine;

public sealed partial class Runtime
{
    // Every lookup walks the objects in creation order so that "the first one found" is stable.

    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in objects)
            if (Findable(o) && o.tag == tag) return o;
        return null;
    }

    public GameObject[] FindGameObjectsWithTag(string tag)
    {
        var found = new List<GameObject>();
        foreach (var o in objects)
            if (Findable(o) && o.tag == tag) found.Add(o);
        return found.ToArray();
    }

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var o in objects)
        {
            if (!Findable(o)) continue;
            foreach (var c in o.Components)
                if (c is T match && !c.destroyed && (c is not Behaviour b || b.enabled)) return match;
        }
        return null;
    }

    public T[] FindObjectsOfType<T>() where T : class
    {
        var found = new List<T>();
        foreach (var o in objects)
        {
            if (!Findable(o)) continue;
            foreach (var c in o.Components)
                if (c is T match && !c.destroyed && (c is not Behaviour b || b.enabled)) found.Add(match);
        }
        return found.ToArray();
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
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        foreach (var o in objects)
        {
            if (o.destroyed || o.transform.parent is not null || o.name != parts[0]) continue;
            var t = parts.Length == 1 ? o.transform : o.transform.Find(string.Join('/', parts, 1, parts.Length - 1));
            if (t is null) continue;
            if (!includeInactive && !t.gameObject.activeInHierarchy) continue;
            return t.gameObject;
        }
        return null;
    }

    static bool Findable(GameObject o) => !o.destroyed && o.activeInHierarchy;
}
