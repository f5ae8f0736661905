namespace Clawhook.Desktop.Rendering;

/// <summary>A rectangle of a texture in texture coordinates (v down, as on the page).</summary>
internal readonly record struct UvRect(float Left, float Top, float Right, float Bottom)
{
    public static readonly UvRect Whole = new(0f, 0f, 1f, 1f);

    /// <summary>
    /// A sprite's pixels where its page lies on the page's texture; the page's whole rectangle
    /// where there is no sprite. Sheets and pages are powers of two wide, so every edge is exact.
    /// </summary>
    public static UvRect Of(Engine.Sprite? sprite, AtlasPage page)
    {
        if (sprite is null) return page.Whole;
        var texture = page.Texture!;
        return Pixels(page.X + sprite.x, page.Y + sprite.y, sprite.width, sprite.height, texture.Width, texture.Height);
    }

    /// <summary>A rectangle given in pixels of a texture of that size.</summary>
    public static UvRect Pixels(int x, int y, int width, int height, int textureWidth, int textureHeight) =>
        new((float)x / textureWidth, (float)y / textureHeight,
            (float)(x + width) / textureWidth, (float)(y + height) / textureHeight);
}
