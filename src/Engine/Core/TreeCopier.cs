namespace Clawhook.Engine;

/// <summary>
/// Copies an object tree with every component's field values. References into the copied tree
/// point at the copies; lists, arrays and plain data entries are copied; assets and outside
/// objects are shared. A tree of an earlier copy of the same template can be copied over instead
/// of making new objects: it ends exactly as a new copy would, only without the garbage.
/// </summary>
internal static class TreeCopier
{
    const string CloneSuffix = "(Clone)";

    [ThreadStatic] static CopyMap? spareMap;

    /// <summary>
    /// A copy of the template, made anew or written over <paramref name="over"/> (which <see cref="Fits"/>
    /// the template); without <paramref name="bringToLife"/> it is made to wait in a pool, never alive.
    /// </summary>
    public static GameObject Copy(GameObject source, Runtime runtime, GameObject? over = null, bool bringToLife = true)
    {
        var map = spareMap ?? new CopyMap();
        spareMap = null;
        var root = CopyObject(source, map, source.CloneName(CloneSuffix), over);
        map.FillKept();
        foreach (var c in map.madeComponents) FieldCopier.FixFields(c, map);
        if (bringToLife)
            foreach (var obj in map.madeObjects) runtime.BringToLife(obj);
        map.Clear();
        spareMap = map;
        return root;
    }

    /// <summary>Whether the copy still has the template's shape: the same kinds of components in the same order, and children alike.</summary>
    public static bool Fits(GameObject copy, GameObject template)
    {
        var mine = copy.ComponentList;
        var theirs = template.ComponentList;
        int next = 0;
        foreach (var c in theirs)
        {
            if (c is Transform || c.destroyed) continue;
            while (next < mine.Count && mine[next] is Transform) next++;
            if (next >= mine.Count || mine[next].GetType() != c.GetType()) return false;
            next++;
        }
        while (next < mine.Count && mine[next] is Transform) next++;
        if (next != mine.Count) return false;
        var myChildren = copy.transform.ChildList;
        var theirChildren = template.transform.ChildList;
        if (myChildren.Count != theirChildren.Count) return false;
        for (int i = 0; i < myChildren.Count; i++)
            if (!Fits(myChildren[i].gameObject, theirChildren[i].gameObject)) return false;
        return true;
    }

    static GameObject CopyObject(GameObject source, CopyMap map, string name, GameObject? over)
    {
        var copy = over ?? new GameObject(name, template: true);
        over?.Reclaim(name);
        copy.tag = source.tag;
        copy.SetLayerQuietly(source.layer);
        copy.SetActiveQuietly(source.activeSelf);
        map.Add(source, copy);
        map.Add(source.transform, copy.transform);
        map.madeObjects.Add(copy);
        var t = copy.transform;
        t.localPosition = source.transform.localPosition;
        t.localRotation = source.transform.localRotation;
        t.localScale = source.transform.localScale;
        CopyComponents(source, copy, map, over is not null);
        var children = source.transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            var childCopy = CopyObject(child, map, child.name, over?.transform.ChildList[i].gameObject);
            t.AdoptCopy(childCopy.transform);
        }
        return copy;
    }

    static void CopyComponents(GameObject source, GameObject copy, CopyMap map, bool reuse)
    {
        int next = 0;
        foreach (var c in source.ComponentList)
        {
            if (c is Transform || c.destroyed) continue;
            Component clone;
            if (reuse)
            {
                while (copy.ComponentList[next] is Transform) next++;
                clone = copy.ComponentList[next++];
                FieldCopier.Overwrite(c, clone, map);
            }
            else
            {
                clone = c.CopyShallow();
                FieldCopier.ResetOwnState(clone);
            }
            clone.ResetLiveFlag();
            clone.destroyed = false;
            clone.OnCopied();
            map.Add(c, clone);
            map.madeComponents.Add(clone);
            if (reuse) copy.Reattach(clone);
            else copy.AddComponent(clone);
        }
    }
}
