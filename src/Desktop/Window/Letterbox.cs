/*
 * Tries the window's full width first and falls back to its full height, in whole pixels.
 */
using Microsoft.Xna.Framework;

namespace Clawhook.Desktop.Window;

/// <summary>The largest 9:16 rectangle centred in the window; the rest is black bars.</summary>
public static class Letterbox
{
    public const int AspectWidth = 9, AspectHeight = 16;

    public static Rectangle Fit(int windowWidth, int windowHeight)
    {
        // Even a window without area yields a rectangle at least one pixel each way.
        if (windowWidth <= 0 || windowHeight <= 0) return new Rectangle(0, 0, 1, 1);
        int width = windowWidth, height = windowWidth * AspectHeight / AspectWidth;
        // At 1920×1080 full width needs height 3413, so height becomes 1080, width 607 and x 656.
        if (height > windowHeight)
        {
            height = windowHeight;
            width = Math.Max(1, windowHeight * AspectWidth / AspectHeight);
        }
        return new Rectangle((windowWidth - width) / 2, (windowHeight - height) / 2, Math.Max(1, width), Math.Max(1, height));
    }
}
