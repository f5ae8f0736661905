namespace Clawhook.Engine;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical }

/// <summary>
/// A picture on the canvas: the sprite stretched over the rectangle and tinted by the colour;
/// without a sprite a plain rectangle of the colour (a fade cover, a panel backing).
/// Sliced keeps the sprite's nine-slice border at its size and stretches the middle.
/// Filled shows only <see cref="fillAmount"/> of it along <see cref="fillMethod"/>, from the left or the
/// bottom (from the right or the top when <see cref="fillFromEnd"/> is set).
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    public bool fillFromEnd;

    /// <summary>0..1 of the picture shown when the type is Filled.</summary>
    public float fillAmount = 1f;

    /// <summary>Draws the sprite at its own aspect, centred in the rectangle.</summary>
    public bool preserveAspect;
}
