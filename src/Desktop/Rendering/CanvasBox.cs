using Clawhook.Engine;
using Microsoft.Xna.Framework;

namespace Clawhook.Desktop.Rendering;

/// <summary>
/// The canvas as the drawer uses it: layout units with y running down from the top (as glyphs
/// come from the font library), so a widget's rectangle is turned over once, here.
/// </summary>
internal readonly record struct CanvasBox(float Left, float Top, float Right, float Bottom)
{
    public float Width => Right - Left;
    public float Height => Bottom - Top;

    public static CanvasBox Of(Rect rect) =>
        new(rect.xMin, Canvas.ReferenceHeight - rect.yMax, rect.xMax, Canvas.ReferenceHeight - rect.yMin);

    /// <summary>Canvas units to clip space; the view shows the whole canvas.</summary>
    public static Matrix Projection =>
        Matrix.CreateOrthographicOffCenter(0f, Canvas.ReferenceWidth, Canvas.ReferenceHeight, 0f, 0f, 1f);
}
