using ArtGen.Raster;

namespace ArtGen.Output;

/// <summary>One named sprite with its pivot, measured from the sprite's bottom-left as fractions.</summary>
public sealed record SpriteImage(string Name, Canvas Image, double PivotX = 0.5, double PivotY = 0.5);
