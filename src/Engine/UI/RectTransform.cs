namespace Clawhook.Engine;

/// <summary>
/// Where a widget sits on the screen canvas, in layout units (the canvas is 1080 x 1920, origin at
/// the bottom-left, y up). Its rectangle is laid out inside the parent widget's rectangle: the
/// anchors mark a part of the parent (0..1 of its width and height); the pivot (0..1 of the widget's
/// own size) sits <see cref="anchoredPosition"/> away from the anchor point, and the size is
/// <see cref="sizeDelta"/> plus the span between the anchors. The object's local scale scales the
/// rectangle about its pivot. A widget whose parent has no RectTransform is laid out on the whole canvas.
/// <para>
/// The object's Transform follows the rectangle: its local position is the pivot's offset from the
/// parent's pivot, so world positions of widgets read in canvas units. Moving the Transform from code
/// (or re-parenting it while keeping its world position) moves the widget: the next UI pass or rect
/// read takes the new anchored position from it. A widget that scene data places by position (or that
/// Instantiate puts at a position) starts where its Transform is; otherwise its anchored position holds.
/// </para>
/// </summary>
public sealed class RectTransform : Component
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Vector2 DefaultSize = new(100f, 100f);

    public Vector2 anchorMin = Centre;
    public Vector2 anchorMax = Centre;
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = DefaultSize;
    public Vector2 pivot = Centre;

    // What the Transform and the anchored position were when they last agreed; a difference tells who moved.
    Vector2 syncedAnchored;
    Vector2 syncedLocal;
    bool synced;

    /// <summary>The rectangle in its own units, relative to the pivot (x, y is the bottom-left corner).</summary>
    public Rect rect
    {
        get
        {
            var s = size;
            return new Rect(-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Width and height in its own units (before scale).</summary>
    public Vector2 size
    {
        get
        {
            if (IsCanvasRoot) return Canvas.ReferenceSize;
            var parentSize = ParentRect?.size ?? Canvas.ReferenceSize;
            return sizeDelta + (anchorMax - anchorMin) * parentSize;
        }
    }

    /// <summary>The rectangle on the canvas in canvas units, scales of this widget and its parents applied.</summary>
    public Rect canvasRect => Frame().CanvasRect();

    /// <summary>The bottom-left corner's offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var shift = value - offsetMin;
            sizeDelta -= shift;
            anchoredPosition += shift * (Vector2.One - pivot);
        }
    }

    /// <summary>The top-right corner's offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var shift = value - offsetMax;
            sizeDelta += shift;
            anchoredPosition += shift * pivot;
        }
    }

    /// <summary>The parent object's RectTransform, or null when the parent is no widget (or there is none).</summary>
    internal RectTransform? ParentRect => transform.parent?.gameObject.GetComponent<RectTransform>();

    /// <summary>A canvas with no parent widget fills the whole reference area whatever its own fields say.</summary>
    internal bool IsCanvasRoot => GetComponent<Canvas>() is not null && ParentRect is null;

    /// <summary>
    /// Brings the Transform in line at once, so code that runs before the first UI pass (a Start that
    /// re-parents a widget keeping its world position) already sees widgets where they are drawn.
    /// A new widget whose Transform was moved off its parent's pivot (a copy that Instantiate put at a
    /// position) takes its place from the Transform; otherwise its anchored position places it.
    /// A copy of a placed widget keeps its original's agreement, so later moves tell the same way.
    /// </summary>
    internal override void OnAttached()
    {
        if (!synced)
        {
            var local = transform.localPosition;
            bool placedByTransform = local.X != 0f || local.Y != 0f;
            syncedAnchored = anchoredPosition;
            syncedLocal = placedByTransform ? new Vector2(float.NaN) : Vector2.Zero;
            synced = true;
        }
        Frame();
    }

    /// <summary>The resolved frame, walking up through the parent widgets.</summary>
    internal RectFrame Frame()
    {
        if (IsCanvasRoot) return ResolveRoot();
        var parent = ParentRect;
        return Resolve(parent is null ? RectFrame.Screen : parent.Frame());
    }

    internal RectFrame ResolveRoot()
    {
        SyncLocal(pivot * Canvas.ReferenceSize);
        return RectFrame.Root(pivot);
    }

    /// <summary>The frame inside an already resolved parent frame (the UI pass walks the tree this way).</summary>
    internal RectFrame Resolve(in RectFrame parent)
    {
        var reference = AnchorReference(parent);
        TakeMoveFromTransform(reference);
        var local = reference + anchoredPosition;
        SyncLocal(local);
        var own = transform.localScale;
        return new RectFrame(parent.origin + local * parent.scale, sizeDelta + (anchorMax - anchorMin) * parent.size,
            parent.scale * new Vector2(own.X, own.Y), pivot);
    }

    /// <summary>The anchor point in the parent's frame: the point of the anchor area at this widget's pivot.</summary>
    Vector2 AnchorReference(in RectFrame parent) =>
        (anchorMin + (anchorMax - anchorMin) * pivot - parent.pivot) * parent.size;

    void TakeMoveFromTransform(Vector2 reference)
    {
        var local = transform.localPosition;
        var localXY = new Vector2(local.X, local.Y);
        if (synced && anchoredPosition == syncedAnchored && localXY != syncedLocal)
            anchoredPosition = localXY - reference;
    }

    void SyncLocal(Vector2 wanted)
    {
        var local = transform.localPosition;
        if (local.X != wanted.X || local.Y != wanted.Y) transform.localPosition = new Vector3(wanted, local.Z);
        syncedAnchored = anchoredPosition;
        syncedLocal = wanted;
        synced = true;
    }
}
