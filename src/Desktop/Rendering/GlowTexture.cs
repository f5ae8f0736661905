using XnaColor = Microsoft.Xna.Framework.Color;

namespace Clawhook.Desktop.Rendering;

/// <summary>A round, soft white spot (premultiplied) for lights and sprite-less particles.</summary>
internal static class GlowTexture
{
    /// <summary>The spot's pixels, a row at a time; its rim is wholly clear, so nothing beyond it is ever sampled into it.</summary>
    public static XnaColor[] Pixels(int pixels)
    {
        var data = new XnaColor[pixels * pixels];
        float half = pixels / 2f;
        for (int y = 0; y < pixels; y++)
            for (int x = 0; x < pixels; x++)
            {
                float dx = (x + 0.5f - half) / half, dy = (y + 0.5f - half) / half;
                float d2 = MathF.Min(dx * dx + dy * dy, 1f);
                // Smooth to zero at the rim, with no hard edge anywhere.
                float a = (1f - d2) * (1f - d2);
                data[y * pixels + x] = new XnaColor(a, a, a, a);
            }
        return data;
    }
}
