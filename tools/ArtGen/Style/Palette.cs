/*
 * Holds fixed colours as shared read-only fields, each built from its own hex string, so the order
 * of the fields does not matter. Changing one recolours everything drawn with it, including tints
 * mixed from it, so a colour meant for a single sprite belongs elsewhere.
 */
using ArtGen.Raster;

namespace ArtGen.Style;

/// <summary>The game's colours, named once so every sprite of a world shares them.</summary>
public static class Palette
{
    public static readonly Rgba Ink = Rgba.Hex("#2a1c1e");

    // World 1, the stone keep.
    public static readonly Rgba KeepDark = Rgba.Hex("#3b2f2f");
    public static readonly Rgba KeepMid = Rgba.Hex("#6d5843");
    /// <summary>
    /// The keep's three stone tones climb in brightness from KeepDark through KeepMid to this one;
    /// keep that order when retuning them.
    /// </summary>
    public static readonly Rgba KeepLight = Rgba.Hex("#a88b5f");
    public static readonly Rgba KeepGold = Rgba.Hex("#e8c170");
    public static readonly Rgba Torch = Rgba.Hex("#ff9a3c");

    // The standard cat.
    public static readonly Rgba Tabby = Rgba.Hex("#f39a3d");
    public static readonly Rgba TabbyStripe = Rgba.Hex("#c9651f");
    public static readonly Rgba Cream = Rgba.Hex("#fde3b8");
    public static readonly Rgba Scarf = Rgba.Hex("#e0383a");
    public static readonly Rgba Nose = Rgba.Hex("#f07a8a");
    public static readonly Rgba EyeGreen = Rgba.Hex("#7ccf52");

    // Shared props.
    public static readonly Rgba Gold = Rgba.Hex("#ffc93c");
    public static readonly Rgba GoldDeep = Rgba.Hex("#e0941c");
    public static readonly Rgba Steel = Rgba.Hex("#aab4bf");
    public static readonly Rgba SteelDark = Rgba.Hex("#6b7682");
    public static readonly Rgba Ice = Rgba.Hex("#9fd3f2");
    public static readonly Rgba IceLight = Rgba.Hex("#e6f7ff");
    public static readonly Rgba Rope = Rgba.Hex("#c89a5a");
    public static readonly Rgba Wood = Rgba.Hex("#8a5a33");

    // Menus: a warm night sky.
    public static readonly Rgba NightTop = Rgba.Hex("#1b1740");
    /// <summary>
    /// The night tones brighten from NightTop through this one to NightLow, and Dusk is brighter
    /// still.
    /// </summary>
    public static readonly Rgba NightMid = Rgba.Hex("#3d2a66");
    public static readonly Rgba NightLow = Rgba.Hex("#a8506e");
    public static readonly Rgba Dusk = Rgba.Hex("#f59e62");
    public static readonly Rgba PanelBlue = Rgba.Hex("#27315f");
    public static readonly Rgba PanelDeep = Rgba.Hex("#171c3d");
    /// <summary>
    /// Bluer than Ink: blue is the strongest channel here (30, 20, 48), red is in Ink (42, 28, 30).
    /// </summary>
    public static readonly Rgba UiInk = Rgba.Hex("#1e1430");
}
