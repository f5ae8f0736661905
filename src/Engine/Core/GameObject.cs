namespace Clawhook.Engine;

/// <summary>A named, tagged entity with a transform, a physics layer, an active flag and components.</summary>
public sealed class GameObject : EngineObject
{
    public const string DefaultTag = "Untagged";

    readonly List<Component> components = new();
    bool activeSelfFlag = true;
    string tagName = DefaultTag;
    int layerIndex;

    public Transform transform { get; }

    /// <summary>A stored tree that Instantiate copies; never in a scene, never found, never called.</summary>
    internal bool isTemplate;

    /// <summary>Kept across scene switches.</summary>
    internal bool persistent;

    /// <summary>Creation stamp: lookups return the first match in this order.</summary>
    internal long order;

    /// <summary>Set by Destroy; the object is removed at the end of the frame.</summary>
    internal bool destroyRequested;

    /// <summary>The engine whose scene the object joined (its lookups list it); null for a template.</summary>
    internal Runtime? home;

    /// <summary>Made by InstantiatePooled from this template: destroyed, the tree waits to be copied over again.</summary>
    internal GameObject? pooledFrom;

    public GameObject(string name = "GameObject") : this(name, template: false) { }

    internal GameObject(string name, bool template)
    {
        this.name = name;
        isTemplate = template;
        transform = new Transform();
        transform.Attach(this);
        components.Add(transform);
        if (!template) Runtime.Current.Register(this);
    }

    public string tag
    {
        get => tagName;
        set
        {
            var old = tagName;
            tagName = string.IsNullOrEmpty(value) ? DefaultTag : value;
            if (home is not null && !destroyed && old != tagName) home.Index.Retag(this, old);
        }
    }

    public int layer
    {
        get => layerIndex;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), "layers are 0 to 31");
            layerIndex = value;
            foreach (var c in components) if (c is ILayerListener l) l.LayerChanged();
        }
    }

    public bool activeSelf => activeSelfFlag;

    public bool activeInHierarchy
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
                if (!t.gameObject.activeSelfFlag || t.gameObject.destroyed) return false;
            return true;
        }
    }

    public IReadOnlyList<Component> Components => components;

    /// <summary>The components as the engine walks them: indexing a list makes no enumerator.</summary>
    internal List<Component> ComponentList => components;

    public void SetActive(bool value)
    {
        if (activeSelfFlag == value) return;
        activeSelfFlag = value;
        RefreshLiveTree();
    }

    /// <summary>
    /// Tells every component and child, as they are now, whether it went live or dead. An OnEnable
    /// may add or remove components and children, so the walk goes over a copy (a rented one, so a
    /// SetActive in play makes no garbage).
    /// </summary>
    internal void RefreshLiveTree()
    {
        var parts = Snapshot(components);
        for (int i = 0; i < parts.Count; i++) parts.Array![i].RefreshLive();
        Release(parts);
        var kids = Snapshot(transform.ChildList);
        for (int i = 0; i < kids.Count; i++) kids.Array![i].gameObject.RefreshLiveTree();
        Release(kids);
    }

    static ArraySegment<T> Snapshot<T>(List<T> list)
    {
        var rented = System.Buffers.ArrayPool<T>.Shared.Rent(Math.Max(list.Count, 1));
        list.CopyTo(rented);
        return new ArraySegment<T>(rented, 0, list.Count);
    }

    static void Release<T>(ArraySegment<T> rented) =>
        System.Buffers.ArrayPool<T>.Shared.Return(rented.Array!, clearArray: true);

    public bool CompareTag(string other) => tagName == other;

    // Copying a tree sets these before its components are live, so no listener is told.
    internal void SetLayerQuietly(int value) => layerIndex = value;
    internal void SetActiveQuietly(bool value) => activeSelfFlag = value;

    string? cloneBase;
    string? cloneName;

    /// <summary>The name of a copy of this object; made once while the name stays the same, so copying makes no new text.</summary>
    internal string CloneName(string suffix)
    {
        if (!ReferenceEquals(cloneBase, name) || cloneName is null)
        {
            cloneBase = name;
            cloneName = name + suffix;
        }
        return cloneName;
    }

    /// <summary>A destroyed copy about to be copied over: back to the state of a new object outside the scene, its parts kept.</summary>
    internal void Reclaim(string newName)
    {
        name = newName;
        isTemplate = true;
        destroyed = false;
        persistent = false;
        destroyRequested = false;
        home = null;
        order = 0;
        tagName = DefaultTag;
        layerIndex = 0;
        activeSelfFlag = true;
        transform.Reclaim();
    }

    /// <summary>A component of a reclaimed object, written over: attached again as AddComponent would, in its place.</summary>
    internal void Reattach(Component component)
    {
        component.Attach(this);
        component.order = Runtime.NextOrder();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a component made elsewhere (the scene loader builds them from data).</summary>
    public Component AddComponent(Component component)
    {
        component.Attach(this);
        component.order = Runtime.NextOrder();
        components.Add(component);
        if (!isTemplate) (home ?? Runtime.Current).ComponentAdded(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type.Name} is not a component");
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (!c.destroyed && c is T match) return match;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (!c.destroyed && type.IsInstanceOfType(c)) return c;
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var c in components)
            if (!c.destroyed && c is T match) found.Add(match);
        return found.ToArray();
    }

    /// <summary>This object first, then its active descendants depth first.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.Children)
        {
            if (!child.gameObject.activeSelf) continue;
            var found = child.gameObject.GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found.ToArray();
    }

    void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var c in components)
            if (!c.destroyed && c is T match) found.Add(match);
        foreach (var child in transform.Children)
            if (includeInactive || child.gameObject.activeSelf)
                child.gameObject.CollectInChildren(found, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>"/Canvas/DeadPanel": the names from the root down.</summary>
    public string path => transform.parent is null ? "/" + name : transform.parent.gameObject.path + "/" + name;

    // Lookups over the running scene, in creation order.
    public static GameObject? FindWithTag(string tag) => Runtime.Current.FindWithTag(tag);
    public static GameObject[] FindGameObjectsWithTag(string tag) => Runtime.Current.FindGameObjectsWithTag(tag);

    /// <summary>The same objects into a list the caller keeps, so a lookup every frame makes no garbage.</summary>
    public static void FindGameObjectsWithTag(string tag, List<GameObject> results) => Runtime.Current.FindGameObjectsWithTag(tag, results);

    /// <summary>An active object by name, or by path when the text starts with "/".</summary>
    public static GameObject? Find(string nameOrPath) => Runtime.Current.Find(nameOrPath);
}

/// <summary>Told when the owner's physics layer changes (colliders re-filter their contacts).</summary>
internal interface ILayerListener
{
    void LayerChanged();
}
