namespace Clawhook.Engine;

/// <summary>
/// A widget's rectangle resolved on the canvas: where its pivot lies (canvas units), its size in
/// its own units and the scale its units have on the canvas (the product of the local scales above it).
/// </summary>
internal readonly struct RectFrame
{
    public readonly Vector2 origin;
    public readonly Vector2 size;
    public readonly Vector2 scale;
    public readonly Vector2 pivot;

    public RectFrame(Vector2 origin, Vector2 size, Vector2 scale, Vector2 pivot)
    {
        this.origin = origin; this.size = size; this.scale = scale; this.pivot = pivot;
    }

    /// <summary>
    /// What a widget with no parent widget lays itself out in: the whole canvas, its frame's
    /// origin at the bottom-left, so local positions are canvas positions.
    /// </summary>
    public static RectFrame Screen => new(Vector2.Zero, Canvas.ReferenceSize, Vector2.One, Vector2.Zero);

    /// <summary>The canvas itself: the whole reference area with its pivot where the canvas has it.</summary>
    public static RectFrame Root(Vector2 pivot) => new(pivot * Canvas.ReferenceSize, Canvas.ReferenceSize, Vector2.One, pivot);

    /// <summary>The rectangle on the canvas; a negative scale flips it but keeps it well formed.</summary>
    public Rect CanvasRect()
    {
        var a = origin - pivot * size * scale;
        var b = a + size * scale;
        return Rect.MinMaxRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}
