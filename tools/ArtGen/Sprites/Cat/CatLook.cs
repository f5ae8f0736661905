using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Cat;

/// <summary>
/// One cat of the roster: the colours of its fur and face and the dress it wears. Every cat
/// shares the standard cat's body and poses; the defaults are the standard cat's own colours.
/// </summary>
public sealed record CatLook(string Key)
{
    public Rgba Fur { get; init; } = Palette.Tabby;

    /// <summary>The head's fur, when it differs from the body's.</summary>
    public Rgba? HeadColour { get; init; }

    public Rgba HeadFur => HeadColour ?? Fur;

    /// <summary>Tabby stripes on the head, body and tail; none for a plain coat.</summary>
    public Rgba? Stripe { get; init; } = Palette.TabbyStripe;

    public Rgba Belly { get; init; } = Palette.Cream;
    public Rgba Muzzle { get; init; } = Palette.Cream;
    public Rgba Beans { get; init; } = Palette.Cream;
    public Rgba InnerEar { get; init; } = Palette.Nose.Light(0.25);
    public Rgba Nose { get; init; } = Palette.Nose;
    public Rgba Iris { get; init; } = Palette.EyeGreen;

    /// <summary>A soft glow round the open eyes, for a cat whose eyes shine.</summary>
    public Rgba? EyeGlow { get; init; }

    public Rgba Whisker { get; init; } = Palette.Ink;

    public IReadOnlyList<CatDress> Dress { get; init; } = [];

    /// <summary>The back limbs, a shade darker so they read as further away.</summary>
    public Rgba FarFur => Fur.Shade(0.12);
}
