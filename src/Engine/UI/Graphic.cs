namespace Clawhook.Engine;

/// <summary>
/// Something a canvas draws: a picture or a label. Needs a RectTransform on its object.
/// The UI pass after LateUpdate leaves the layout for the drawer in the read-only properties:
/// the rectangle on the canvas, the scale of its units there, the clip of the masks above it, and
/// the colour to draw with (its own colour times the tint of a button or slider that shows through it).
/// </summary>
public abstract class Graphic : Component
{
    public Color color = Color.white;

    /// <summary>
    /// Catches the pointer for the widgets at and above it. A see-through cover (a fade image at alpha 0)
    /// still catches it; such covers set this false so the buttons under them work.
    /// </summary>
    public bool raycastTarget = true;

    public RectTransform? rectTransform => GetComponent<RectTransform>();

    public Rect canvasRect { get; internal set; }
    public Vector2 canvasScale { get; internal set; } = Vector2.One;

    /// <summary>True when a <see cref="RectMask2D"/> above cuts the graphic to <see cref="clipRect"/>.</summary>
    public bool clipped { get; internal set; }
    public Rect clipRect { get; internal set; }

    /// <summary>The selectable whose look this graphic shows, set by the UI pass.</summary>
    internal Selectable? tintedBy;

    internal bool warnedUnplaced;

    public Color drawColor => tintedBy is { } s ? color * s.tint : color;

    /// <summary>Whether a point on the canvas falls on the visible part of the graphic.</summary>
    internal bool Covers(Vector2 point) => canvasRect.Contains(point) && (!clipped || clipRect.Contains(point));
}
