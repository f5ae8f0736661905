namespace Clawhook.Engine;

public sealed partial class Runtime
{
    readonly Dictionary<EngineObject, float> destroyAt = new();
    readonly List<EngineObject> destroyOrder = new();
    readonly List<EngineObject> dueNow = new();

    /// <summary>Removes the object (with its children) or the component at the end of the frame in
    /// which its time comes; with several requests the earliest time wins.</summary>
    public void Destroy(EngineObject? obj, float seconds)
    {
        if (obj.IsMissing()) return;
        if (obj is Transform) throw new InvalidOperationException("a transform is destroyed with its object");
        float due = Clock.time + MathF.Max(0f, seconds);
        if (destroyAt.TryGetValue(obj!, out var earlier))
        {
            if (due < earlier) destroyAt[obj!] = due;
            return;
        }
        destroyAt[obj!] = due;
        destroyOrder.Add(obj!);
        if (obj is GameObject go) go.destroyRequested = true;
    }

    void RunDueDestructions()
    {
        if (destroyOrder.Count == 0) return;
        dueNow.Clear();
        foreach (var obj in destroyOrder)
            if (destroyAt[obj] <= Clock.time) dueNow.Add(obj);
        foreach (var obj in dueNow)
        {
            destroyOrder.Remove(obj);
            destroyAt.Remove(obj);
            DestroyNow(obj);
        }
    }

    /// <summary>Destroys at once: scene switches and the end of a frame use this.</summary>
    internal void DestroyNow(EngineObject obj)
    {
        if (obj.destroyed) return;
        if (obj is GameObject go) DestroyTree(go);
        else if (obj is Component c) DestroyComponent(c, detach: true);
    }

    // Kept between destructions; a destruction inside another (never seen) would take fresh ones.
    List<GameObject>? spareTreeObjects = new();
    List<Component>? spareTreeParts = new();

    void DestroyTree(GameObject go)
    {
        var treeObjects = spareTreeObjects ?? new List<GameObject>();
        var all = spareTreeParts ?? new List<Component>();
        spareTreeObjects = null;
        spareTreeParts = null;
        CollectTree(go, treeObjects, all);
        foreach (var o in treeObjects) o.destroyed = true;
        foreach (var c in all) c.RefreshLive();
        foreach (var c in all) FinishComponent(c);
        go.transform.ClearLinks();
        foreach (var o in treeObjects) Unlist(o);
        foreach (var o in treeObjects)
            if (o.pooledFrom is not null) Park(o);
        treeObjects.Clear();
        all.Clear();
        spareTreeObjects = treeObjects;
        spareTreeParts = all;
    }

    /// <summary>The objects depth first, each with its components (as GetComponentsInChildren, inactive ones too).</summary>
    static void CollectTree(GameObject go, List<GameObject> objects, List<Component> parts)
    {
        objects.Add(go);
        foreach (var c in go.ComponentList)
            if (!c.destroyed) parts.Add(c);
        foreach (var child in go.transform.ChildList) CollectTree(child.gameObject, objects, parts);
    }

    /// <summary>A destroyed object leaves the lookups (its components too) and is no longer a template anyone pools.</summary>
    void Unlist(GameObject o)
    {
        if (o.home != this) return;
        index.Remove(o);
        foreach (var c in o.ComponentList)
            if (c is not Transform) index.Remove(c);
        if (pools.Count > 0) ForgetPool(o);
    }

    void DestroyComponent(Component c, bool detach)
    {
        if (c.gameObject.home == this) index.Remove(c);
        c.destroyed = true;
        c.RefreshLive();
        FinishComponent(c);
        if (detach) c.gameObject.RemoveComponent(c);
    }

    void FinishComponent(Component c)
    {
        c.destroyed = true;
        if (c is Behaviour b)
        {
            if (b.awoken) Call(b, static x => x.OnDestroy());
            Routines.StopAll(b);
        }
        if (c.hooked) c.OnRemoved();
    }
}
