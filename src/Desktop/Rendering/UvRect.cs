using Microsoft.Xna.Framework.Graphics;

namespace Clawhook.Desktop.Rendering;

/// <summary>A rectangle of a texture in texture coordinates (v down, as on the page).</summary>
internal readonly record struct UvRect(float Left, float Top, float Right, float Bottom)
{
    public static readonly UvRect Whole = new(0f, 0f, 1f, 1f);

    /// <summary>A sprite's pixels on its page; the whole texture where there is no sprite.</summary>
    public static UvRect Of(Engine.Sprite? sprite, Texture2D page) => sprite is null ? Whole :
        new((float)sprite.x / page.Width, (float)sprite.y / page.Height,
            (float)(sprite.x + sprite.width) / page.Width, (float)(sprite.y + sprite.height) / page.Height);
}
