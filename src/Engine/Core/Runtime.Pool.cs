namespace Clawhook.Engine;

public sealed partial class Runtime
{
    // Copies made by InstantiatePooled go back to their template's pool when they are destroyed
    // (by Destroy, with a parent, or by a scene switch), after their OnDestroy, as any object
    // would. A destroyed copy waits until a physics step has taken its bodies out of the world;
    // then its components let go of what they pointed at and the copy joins the pool. The next
    // InstantiatePooled of that template writes the template over it: fields, name, tag, layer,
    // placement, a new place at the end of the creation order, Awake and OnEnable inside the call,
    // Start at the next start point. Nothing of its earlier life is left to tell it from a new copy.

    readonly Dictionary<GameObject, Queue<GameObject>> pools = new();
    readonly List<(GameObject copy, long parkedAtStep)> parked = new();
    long fixedSteps;

    /// <summary>As <see cref="Instantiate"/>, reusing a destroyed copy of the same template when one is ready.</summary>
    public GameObject InstantiatePooled(GameObject template, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        deferDepth++;
        try
        {
            var over = Reusable(template);
            var copy = TreeCopier.Copy(template, this, over);
            if (over is not null) Physics.ReturnBodies(copy);
            copy.pooledFrom = template;
            Place(copy, position, rotation, parent);
            return copy;
        }
        finally { EndDeferred(); }
    }

    /// <summary>
    /// Tops the template's pool up to that many waiting copies, each with its bodies and shapes made,
    /// as if copies had lived and been destroyed: what a spawner will place is made while its scene
    /// loads, not in play. A reserved copy never lived (no Awake, no lookup sees it); reused, it is
    /// written over as any pooled copy is, so nothing tells it from a new one either.
    /// </summary>
    public void ReservePooled(GameObject template, int count)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!pools.TryGetValue(template, out var waiting)) pools[template] = waiting = new Queue<GameObject>();
        for (int i = waiting.Count; i < count; i++)
        {
            var copy = TreeCopier.Copy(template, this, over: null, bringToLife: false);
            copy.pooledFrom = template;
            MakeAhead(copy);
            ClearReferences(copy);
            Physics.MakeSpares(copy);
            waiting.Enqueue(copy);
        }
        MakeRoomForPools();
    }

    /// <summary>
    /// Every waiting copy may come alive at once, and later be destroyed at once: the scene's lists
    /// (objects, behaviours, particle systems, the lookups by tag and type, the hooks of a copy, the
    /// destruction requests, the parked copies and the lists a tree's destruction gathers) get room for all of them now, so taking them in play grows none.
    /// </summary>
    void MakeRoomForPools()
    {
        int trees = 0, objectCount = 0, behaviourCount = 0, particleCount = 0, mostParts = 0, allParts = 0;
        // The copies of one template are alike: one is counted for all, so a scene that reserves for
        // many templates makes room in time linear in its pools, not in the square of its copies.
        foreach (var waiting in pools.Values)
        {
            if (!waiting.TryPeek(out var copy)) continue;
            int n = waiting.Count, objectsOfOne = 0, behavioursOfOne = 0, particlesOfOne = 0, parts = 0;
            Tally(copy, ref objectsOfOne, ref behavioursOfOne, ref particlesOfOne, ref parts);
            trees += n;
            objectCount += n * objectsOfOne;
            behaviourCount += n * behavioursOfOne;
            particleCount += n * particlesOfOne;
            mostParts = Math.Max(mostParts, parts);
            allParts += n * parts;
        }
        objects.EnsureCapacity(objects.Count + objectCount);
        behaviours.EnsureCapacity(behaviours.Count + behaviourCount);
        ParticleSystems.EnsureCapacity(ParticleSystems.Count + particleCount);
        index.MakeRoom(pools.Values);
        pendingHooks.EnsureCapacity(mostParts);
        if (spareBatches.Count == 0) spareBatches.Push(new List<Component>(mostParts));
        foreach (var batch in spareBatches) batch.EnsureCapacity(mostParts);
        destroyAt.EnsureCapacity(destroyAt.Count + trees);
        destroyOrder.EnsureCapacity(destroyOrder.Count + trees);
        dueNow.EnsureCapacity(destroyOrder.Capacity);
        parked.EnsureCapacity(parked.Count + trees);
        // A tree of pooled copies (a rope of nodes under its hook) is destroyed in one go.
        spareTreeObjects?.EnsureCapacity(objectCount);
        spareTreeParts?.EnsureCapacity(allParts);
    }

    static void Tally(GameObject obj, ref int objectCount, ref int behaviourCount, ref int particleCount, ref int parts)
    {
        objectCount++;
        foreach (var c in obj.ComponentList)
        {
            if (c is Transform) continue;
            parts++;
            if (c is Behaviour) behaviourCount++;
            if (c is ParticleSystem) particleCount++;
        }
        foreach (var child in obj.transform.ChildList) Tally(child.gameObject, ref objectCount, ref behaviourCount, ref particleCount, ref parts);
    }

    /// <summary>How many destroyed copies of the template wait to be reused.</summary>
    public int PooledCount(GameObject template) => pools.TryGetValue(template, out var waiting) ? waiting.Count : 0;

    GameObject? Reusable(GameObject template)
    {
        if (!pools.TryGetValue(template, out var waiting)) return null;
        // A copy whose shape no longer matches (the template or the copy gained or lost a part) is dropped.
        while (waiting.TryDequeue(out var copy))
        {
            if (TreeCopier.Fits(copy, template)) return copy;
            Physics.ForgetBodies(copy);
        }
        return null;
    }

    /// <summary>A destroyed tree held a pooled copy: it leaves its parent and waits for the next physics step.</summary>
    void Park(GameObject copy)
    {
        copy.transform.ClearLinks();
        ForgetDestructionRequests(copy);
        parked.Add((copy, fixedSteps));
    }

    void ForgetDestructionRequests(GameObject obj)
    {
        if (destroyOrder.Count == 0) return;
        if (destroyAt.Remove(obj)) destroyOrder.Remove(obj);
        foreach (var c in obj.ComponentList)
            if (destroyAt.Remove(c)) destroyOrder.Remove(c);
        foreach (var child in obj.transform.ChildList) ForgetDestructionRequests(child.gameObject);
    }

    /// <summary>At the end of a frame: the copies whose bodies a step has since removed join their pools.</summary>
    void SettleParked() => Settle(bodiesOut: false);

    /// <summary>A scene was taken in, the old scene's bodies out with it: the copies it destroyed join their pools now.</summary>
    internal void SettleAfterLoad() => Settle(bodiesOut: true);

    void Settle(bool bodiesOut)
    {
        for (int i = parked.Count - 1; i >= 0; i--)
        {
            var (copy, parkedAtStep) = parked[i];
            if (!bodiesOut && parkedAtStep >= fixedSteps) continue;
            parked.RemoveAt(i);
            var template = copy.pooledFrom!;
            if (template.destroyed) continue;
            Physics.KeepBodies(copy);
            ClearReferences(copy);
            if (!pools.TryGetValue(template, out var waiting)) pools[template] = waiting = new Queue<GameObject>();
            waiting.Enqueue(copy);
        }
    }

    static void MakeAhead(GameObject obj)
    {
        foreach (var c in obj.ComponentList) c.MakeAhead();
        foreach (var child in obj.transform.ChildList) MakeAhead(child.gameObject);
    }

    static void ClearReferences(GameObject obj)
    {
        foreach (var c in obj.ComponentList)
            if (c is not Transform) FieldCopier.ClearReferences(c);
        foreach (var child in obj.transform.ChildList) ClearReferences(child.gameObject);
    }

    /// <summary>A scene object used as a template is gone: so are the copies waiting for it.</summary>
    void ForgetPool(GameObject template)
    {
        if (!pools.Remove(template, out var waiting)) return;
        foreach (var copy in waiting) Physics.ForgetBodies(copy);
    }
}
