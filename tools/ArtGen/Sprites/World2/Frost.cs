using ArtGen.Raster;

namespace ArtGen.Sprites.World2;

/// <summary>The frozen tower's colours: night blue, ice blue, pale ice, snow and the violet of its runes.</summary>
public static class Frost
{
    public static readonly Rgba Night = Rgba.Hex("#1d2b4f");
    public static readonly Rgba Deep = Rgba.Hex("#3e6c9e");
    public static readonly Rgba Pale = Rgba.Hex("#9fd3f2");
    public static readonly Rgba Snow = Rgba.Hex("#f2fbff");
    public static readonly Rgba Magic = Rgba.Hex("#b57cff");
    public static readonly Rgba Ink = Rgba.Hex("#121a33");
    public static readonly Rgba AuroraGreen = Rgba.Hex("#5cf2b0");
}
