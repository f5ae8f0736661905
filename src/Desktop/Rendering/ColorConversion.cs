using XnaColor = Microsoft.Xna.Framework.Color;

namespace Clawhook.Desktop.Rendering;

/// <summary>Engine colours (straight alpha, 0..1) to the premultiplied vertex colours every pass draws with.</summary>
internal static class ColorConversion
{
    /// <summary>
    /// Premultiplied; an additive colour keeps its light but has alpha 0, so the one blend state
    /// (source + destination × (1 − source alpha)) adds it onto what lies behind.
    /// </summary>
    public static XnaColor Premultiplied(Engine.Color c, bool additive = false)
    {
        float a = Clamp01(c.a);
        return new XnaColor(Clamp01(c.r) * a, Clamp01(c.g) * a, Clamp01(c.b) * a, additive ? 0f : a);
    }

    /// <summary>A world renderer's colour tinted by its material, premultiplied as the material blends.</summary>
    public static XnaColor Tinted(Engine.Color c, Engine.Material material) => Premultiplied(c * material.color, material.additive);

    static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;
}
