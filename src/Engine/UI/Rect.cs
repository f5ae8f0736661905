/*
 * Stores a rectangle as a corner and a size, and computes its far edges and centre on each read,
 * so changing a field leaves nothing stale. Widget layout builds these from opposite corners, and
 * pointer tests call Contains on them.
 */
namespace Clawhook.Engine;

/// <summary>An axis-aligned rectangle: x, y its bottom-left corner, y up.</summary>
public struct Rect : IEquatable<Rect>
{
    public float x, y, width, height;

    public Rect(float x, float y, float width, float height)
    {
        this.x = x; this.y = y; this.width = width; this.height = height;
    }

    /// <summary>
    /// Does not sort its arguments: xMin 5 with xMax 2 gives width -3, and Contains then rejects
    /// every point. RectFrame.CanvasRect orders its corners first for this reason.
    /// </summary>
    public static Rect MinMaxRect(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    public readonly float xMin => x;
    public readonly float yMin => y;
    public readonly float xMax => x + width;
    public readonly float yMax => y + height;
    public readonly Vector2 min => new(x, y);
    public readonly Vector2 max => new(x + width, y + height);
    public readonly Vector2 size => new(width, height);
    public readonly Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    /// <summary>The left and bottom edges belong to the rectangle, the right and top ones do not.</summary>
    public readonly bool Contains(Vector2 point) => point.X >= x && point.X < x + width && point.Y >= y && point.Y < y + height;

    /// <summary>The part both share; empty (zero size) when they do not meet.</summary>
    public static Rect Intersect(Rect a, Rect b)
    {
        float left = MathF.Max(a.xMin, b.xMin), bottom = MathF.Max(a.yMin, b.yMin);
        // The outer Max keeps the size from going negative: spans 0..10 and 20..30 give left 20
        // and right Max(20, 10) = 20, so width 0.
        float right = MathF.Max(left, MathF.Min(a.xMax, b.xMax)), top = MathF.Max(bottom, MathF.Min(a.yMax, b.yMax));
        return MinMaxRect(left, bottom, right, top);
    }

    /// <summary>
    /// Compares floats exactly, with no tolerance, so rectangles that differ only by rounding are
    /// unequal.
    /// </summary>
    public readonly bool Equals(Rect other) => x == other.x && y == other.y && width == other.width && height == other.height;
    public override readonly bool Equals(object? obj) => obj is Rect r && Equals(r);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);
    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);
    /// <summary>
    /// Rounds to two decimals, so unequal rectangles can print alike.
    /// </summary>
    public override readonly string ToString() => FormattableString.Invariant($"(x:{x:0.##}, y:{y:0.##}, width:{width:0.##}, height:{height:0.##})");
}
