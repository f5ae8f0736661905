namespace Clawhook.Engine;

/// <summary>A part of a game object. Behaviours, bodies, renderers and widgets are components.</summary>
public abstract class Component : EngineObject
{
    GameObject? owner;
    bool isEnabled = true;
    bool wasLive;

    public GameObject gameObject => owner ?? throw new InvalidOperationException("component is not attached");
    public Transform transform => gameObject.transform;
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    /// <summary>Creation stamp: frame calls and lookups go in this order.</summary>
    internal long order;

    /// <summary>The engine has run its attach hooks; until then the component is never live.</summary>
    internal bool hooked;

    public bool enabled
    {
        get => isEnabled;
        set { if (isEnabled == value) return; isEnabled = value; RefreshLive(); }
    }

    /// <summary>Enabled, on an active object, not destroyed.</summary>
    public bool isActiveAndEnabled => wasLive;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>() where T : class => gameObject.GetComponentInChildren<T>();
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public T[] GetComponentsInChildren<T>() where T : class => gameObject.GetComponentsInChildren<T>();
    public bool CompareTag(string other) => gameObject.tag == other;

    /// <summary>A component is named as its object.</summary>
    public override string name
    {
        get => owner?.name ?? "";
        set { if (owner is not null) owner.name = value; }
    }

    internal void Attach(GameObject obj) => owner = obj;

    /// <summary>Re-evaluates whether the component is live and tells it when that flips.</summary>
    internal void RefreshLive()
    {
        bool live = hooked && isEnabled && owner is { destroyed: false, activeInHierarchy: true, isTemplate: false } && !destroyed;
        if (live == wasLive) return;
        wasLive = live;
        if (live) OnBecameLive(); else OnBecameDead();
    }

    /// <summary>The component just became enabled on an active object (bodies join the world here).</summary>
    internal virtual void OnBecameLive() { }

    /// <summary>The component was disabled, deactivated or is being destroyed.</summary>
    internal virtual void OnBecameDead() { }

    /// <summary>Called once, right after the component is added to a live object (before Awake of a behaviour).</summary>
    internal virtual void OnAttached() { }

    /// <summary>Called once when the component is destroyed, after it stopped being live.</summary>
    internal virtual void OnRemoved() { }

    /// <summary>A copy made to wait in a pool makes now, while its scene loads, what its first life would make.</summary>
    internal virtual void MakeAhead() { }

    /// <summary>A copy made by Instantiate: drop run-time state that must not be shared with the original.</summary>
    internal virtual void OnCopied() { }

    internal Component CopyShallow() => (Component)MemberwiseClone();

    internal void ResetLiveFlag() { wasLive = false; hooked = false; owner = null; }

    /// <summary>The flags of a component never added to a scene, its owner kept.</summary>
    internal void ResetAsNew()
    {
        isEnabled = true;
        wasLive = false;
        hooked = false;
        destroyed = false;
        order = 0;
    }
}
