/*
 * Trims a box to the optional clip rectangle, moves its texture coordinates by the same fractions,
 * and sends what is left to the batch as one quad.
 */
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Clawhook.Desktop.Rendering;

/// <summary>
/// Upright quads on the canvas, cut to a mask's rectangle on the way in (texture coordinates cut
/// in step), so masking costs no extra draw call.
/// </summary>
internal static class CanvasQuads
{
    public static void Draw(QuadBatch batch, Texture2D texture, CanvasBox box, UvRect uv, XnaColor color, CanvasBox? clip)
    {
        if (clip is { } c)
        {
            float left = MathF.Max(box.Left, c.Left), right = MathF.Min(box.Right, c.Right);
            float top = MathF.Max(box.Top, c.Top), bottom = MathF.Min(box.Bottom, c.Bottom);
            // Passing this test also proves the box has a positive width and height, so the
            // divisions below cannot be by zero.
            if (left >= right || top >= bottom) return;
            // For a box from 0 to 100 clipped at 25, the left coordinate moves a quarter of the
            // way across. The old box is needed here, so it is replaced only afterwards.
            uv = new UvRect(
                Lerp(uv.Left, uv.Right, (left - box.Left) / box.Width),
                Lerp(uv.Top, uv.Bottom, (top - box.Top) / box.Height),
                Lerp(uv.Left, uv.Right, (right - box.Left) / box.Width),
                Lerp(uv.Top, uv.Bottom, (bottom - box.Top) / box.Height));
            box = new CanvasBox(left, top, right, bottom);
        }
        // Catches empty boxes that came without a clip.
        if (box.Width <= 0f || box.Height <= 0f) return;
        batch.Quad(texture,
            new System.Numerics.Vector3(box.Left, box.Bottom, 0f),
            new System.Numerics.Vector3(box.Right, box.Bottom, 0f),
            new System.Numerics.Vector3(box.Right, box.Top, 0f),
            new System.Numerics.Vector3(box.Left, box.Top, 0f),
            color, uv);
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
