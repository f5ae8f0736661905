using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Clawhook.Desktop.Rendering;

/// <summary>The one place engine positions become vertices.</summary>
internal static class Vertex
{
    public static VertexPositionColorTexture At(System.Numerics.Vector3 p, XnaColor color, float u, float v) =>
        new(new XnaVector3(p.X, p.Y, p.Z), color, new XnaVector2(u, v));
}

/// <summary>A rectangle of a texture in texture coordinates (v down, as on the page).</summary>
internal readonly record struct UvRect(float Left, float Top, float Right, float Bottom)
{
    public static readonly UvRect Whole = new(0f, 0f, 1f, 1f);

    /// <summary>A sprite's pixels on its page.</summary>
    public static UvRect Of(Engine.Sprite sprite, Texture2D page) =>
        new((float)sprite.x / page.Width, (float)sprite.y / page.Height,
            (float)(sprite.x + sprite.width) / page.Width, (float)(sprite.y + sprite.height) / page.Height);
}
