using ArtGen.Raster;

namespace ArtGen.Sprites.World3;

/// <summary>The robot factory's colours: soot, gunmetal, steel, bright steel, neon and warning red.</summary>
public static class Factory
{
    public static readonly Rgba Soot = Rgba.Hex("#1f2326");
    public static readonly Rgba Gunmetal = Rgba.Hex("#4a5358");
    public static readonly Rgba Steel = Rgba.Hex("#8d9aa0");
    public static readonly Rgba Bright = Rgba.Hex("#d9e0e2");
    public static readonly Rgba Neon = Rgba.Hex("#29f0c0");
    public static readonly Rgba Warn = Rgba.Hex("#ff4b3e");
    public static readonly Rgba Stripe = Rgba.Hex("#ffc93c");
    public static readonly Rgba Ink = Rgba.Hex("#111416");
}
