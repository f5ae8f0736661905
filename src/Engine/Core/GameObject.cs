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
        set => tagName = string.IsNullOrEmpty(value) ? DefaultTag : value;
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

    public void SetActive(bool value)
    {
        if (activeSelfFlag == value) return;
        activeSelfFlag = value;
        RefreshLiveTree();
    }

    internal void RefreshLiveTree()
    {
        foreach (var c in components.ToArray()) c.RefreshLive();
        foreach (var child in transform.ChildrenSnapshot()) child.gameObject.RefreshLiveTree();
    }

    public bool CompareTag(string other) => tagName == other;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a component made elsewhere (the scene loader builds them from data).</summary>
    public Component AddComponent(Component component)
    {
        component.Attach(this);
        component.order = Runtime.NextOrder();
        components.Add(component);
        if (!isTemplate) Runtime.Current.ComponentAdded(component);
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

    /// <summary>An active object by name, or by path when the text starts with "/".</summary>
    public static GameObject? Find(string nameOrPath) => Runtime.Current.Find(nameOrPath);
}

/// <summary>Told when the owner's physics layer changes (colliders re-filter their contacts).</summary>
internal interface ILayerListener
{
    void LayerChanged();
}
