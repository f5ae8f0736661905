namespace Clawhook.Engine;

/// <summary>
/// The UI pass: walks each live canvas from its root, resolving every widget's rectangle from its
/// parent's (and bringing the Transforms in line), and lists the graphics in drawing order, each
/// with its rectangle and the clip of the masks above it.
/// </summary>
internal static class UiLayout
{
    public static void Run(List<Canvas> canvases, List<Graphic> graphics)
    {
        SortForDrawing(canvases);
        graphics.Clear();
        foreach (var canvas in canvases)
        {
            // A canvas inside another widget is laid out with that widget's tree.
            if (!canvas.isActiveAndEnabled || canvas.transform.parent?.gameObject.GetComponent<RectTransform>() is not null) continue;
            var frame = canvas.GetComponent<RectTransform>()?.ResolveRoot() ?? PlaceBare(canvas.transform);
            Visit(canvas.gameObject, frame, laidOut: true, clipped: false, default, graphics);
        }
    }

    /// <summary>
    /// A canvas without a RectTransform is the whole screen with its origin at the bottom-left, as a
    /// widget without a parent widget sees it; its object sits at the origin so world positions stay canvas positions.
    /// </summary>
    static RectFrame PlaceBare(Transform canvas)
    {
        var p = canvas.localPosition;
        if (p.X != 0f || p.Y != 0f) canvas.localPosition = new Vector3(0f, 0f, p.Z);
        return RectFrame.Screen;
    }

    /// <summary>Lower sorting orders first, then creation order; a few canvases, so a plain insertion sort.</summary>
    static void SortForDrawing(List<Canvas> canvases)
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && DrawsAfter(canvases[j], c))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    static bool DrawsAfter(Canvas a, Canvas b) => a.sortingOrder != b.sortingOrder ? a.sortingOrder > b.sortingOrder : a.order > b.order;

    static void Visit(GameObject obj, in RectFrame frame, bool laidOut, bool clipped, Rect clip, List<Graphic> graphics)
    {
        var rect = frame.CanvasRect();
        bool masks = false;
        var components = obj.Components;
        for (int k = 0; k < components.Count; k++)
        {
            var c = components[k];
            if (!c.isActiveAndEnabled) continue;
            if (c is RectMask2D) masks = true;
            if (c is not Graphic g) continue;
            if (!laidOut) { WarnUnplaced(g); continue; }
            g.canvasRect = rect;
            g.canvasScale = frame.scale;
            g.clipped = clipped;
            g.clipRect = clip;
            g.tintedBy = null;
            graphics.Add(g);
        }
        if (masks && laidOut)
        {
            clip = clipped ? Rect.Intersect(clip, rect) : rect;
            clipped = true;
        }
        var t = obj.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (!child.activeSelf) continue;
            var rt = child.GetComponent<RectTransform>();
            if (rt is null) Visit(child, RectFrame.Screen, laidOut: false, clipped, clip, graphics);
            else Visit(child, rt.Resolve(frame), laidOut: true, clipped, clip, graphics);
        }
    }

    static void WarnUnplaced(Graphic g)
    {
        if (g.warnedUnplaced) return;
        g.warnedUnplaced = true;
        Log.Warning($"{g.GetType().Name} on {g.gameObject.path} has no RectTransform and is not shown");
    }
}
