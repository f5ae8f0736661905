using Clawhook.Engine;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Clawhook.Desktop.Rendering;

/// <summary>
/// A canvas picture: the sprite stretched over the widget (or fitted, keeping its aspect), sliced
/// with its border kept at one layout unit per sprite pixel, or filled part way; a plain
/// rectangle of the colour when it has no sprite. A sprite on a missing page draws nothing.
/// </summary>
internal static class ImageDrawer
{
    public static void Draw(QuadBatch batch, TextureStore textures, Image image, CanvasBox? clip)
    {
        var color = ColorConversion.Premultiplied(image.drawColor);
        var box = CanvasBox.Of(image.canvasRect);
        if (image.sprite is not { } sprite)
        {
            CanvasQuads.Draw(batch, textures.White.Texture!, box, textures.White.Whole, color, clip);
            return;
        }
        var atlasPage = textures.Page(sprite.page);
        if (atlasPage.Texture is not { } page) return;
        var uv = UvRect.Of(sprite, atlasPage);
        switch (image.type)
        {
            case ImageType.Sliced when sprite.border != System.Numerics.Vector4.Zero:
                Sliced(batch, page, sprite, box, uv, color, clip, image.canvasScale);
                break;
            case ImageType.Filled:
                Filled(batch, page, image, box, uv, color, clip);
                break;
            default:
                CanvasQuads.Draw(batch, page, image.preserveAspect ? Fit(box, sprite) : box, uv, color, clip);
                break;
        }
    }

    static CanvasBox Fit(CanvasBox box, Sprite sprite)
    {
        float aspect = (float)sprite.width / sprite.height;
        float width = MathF.Min(box.Width, box.Height * aspect), height = width / aspect;
        float x = box.Left + (box.Width - width) * 0.5f, y = box.Top + (box.Height - height) * 0.5f;
        return new CanvasBox(x, y, x + width, y + height);
    }

    /// <summary>Nine pieces: corners at their size, edges stretched one way, the middle both ways.</summary>
    static void Sliced(QuadBatch batch, Texture2D page, Sprite sprite, CanvasBox box, UvRect uv, XnaColor color, CanvasBox? clip, System.Numerics.Vector2 scale)
    {
        var b = sprite.border; // left, bottom, right, top, in sprite pixels
        float left = b.X * MathF.Abs(scale.X), right = b.Z * MathF.Abs(scale.X);
        float top = b.W * MathF.Abs(scale.Y), bottom = b.Y * MathF.Abs(scale.Y);
        // A widget smaller than its borders shrinks them alike rather than overlapping them.
        float fitX = MathF.Min(1f, box.Width / MathF.Max(left + right, 1e-3f));
        float fitY = MathF.Min(1f, box.Height / MathF.Max(top + bottom, 1e-3f));
        Span<float> xs = stackalloc float[] { box.Left, box.Left + left * fitX, box.Right - right * fitX, box.Right };
        Span<float> ys = stackalloc float[] { box.Top, box.Top + top * fitY, box.Bottom - bottom * fitY, box.Bottom };
        float uPerPixel = (uv.Right - uv.Left) / sprite.width, vPerPixel = (uv.Bottom - uv.Top) / sprite.height;
        Span<float> us = stackalloc float[] { uv.Left, uv.Left + b.X * uPerPixel, uv.Right - b.Z * uPerPixel, uv.Right };
        Span<float> vs = stackalloc float[] { uv.Top, uv.Top + b.W * vPerPixel, uv.Bottom - b.Y * vPerPixel, uv.Bottom };
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
                CanvasQuads.Draw(batch, page, new CanvasBox(xs[col], ys[row], xs[col + 1], ys[row + 1]),
                    new UvRect(us[col], vs[row], us[col + 1], vs[row + 1]), color, clip);
    }

    static void Filled(QuadBatch batch, Texture2D page, Image image, CanvasBox box, UvRect uv, XnaColor color, CanvasBox? clip)
    {
        float amount = Math.Clamp(image.fillAmount, 0f, 1f);
        if (amount <= 0f) return;
        if (image.fillMethod == FillMethod.Horizontal)
        {
            float cut = image.fillFromEnd ? box.Right - box.Width * amount : box.Left + box.Width * amount;
            float u = image.fillFromEnd ? uv.Right - (uv.Right - uv.Left) * amount : uv.Left + (uv.Right - uv.Left) * amount;
            if (image.fillFromEnd) CanvasQuads.Draw(batch, page, box with { Left = cut }, uv with { Left = u }, color, clip);
            else CanvasQuads.Draw(batch, page, box with { Right = cut }, uv with { Right = u }, color, clip);
            return;
        }
        // Vertical fills grow from the bottom (from the top when filling from the end); y runs down here.
        float cutY = image.fillFromEnd ? box.Top + box.Height * amount : box.Bottom - box.Height * amount;
        float v = image.fillFromEnd ? uv.Top + (uv.Bottom - uv.Top) * amount : uv.Bottom - (uv.Bottom - uv.Top) * amount;
        if (image.fillFromEnd) CanvasQuads.Draw(batch, page, box with { Bottom = cutY }, uv with { Bottom = v }, color, clip);
        else CanvasQuads.Draw(batch, page, box with { Top = cutY }, uv with { Top = v }, color, clip);
    }
}
