using ArtGen.Raster;

namespace ArtGen.Output;

/// <summary>
/// One named sprite with its pivot, measured from the sprite's bottom-left as fractions, and
/// for stretchable widgets the nine-slice border in pixels (left, bottom, right, top).
/// </summary>
public sealed record SpriteImage(string Name, Canvas Image, double PivotX = 0.5, double PivotY = 0.5)
{
    public (int Left, int Bottom, int Right, int Top)? Border { get; init; }
}
