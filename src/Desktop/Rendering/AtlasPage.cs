using Microsoft.Xna.Framework.Graphics;

namespace Clawhook.Desktop.Rendering;

/// <summary>
/// A picture the renderer draws from: an atlas page, or a plain texel or glow, on the texture
/// that holds it (a sheet shared with other pages, or its own), with a small number that groups
/// its quads when sorting.
/// </summary>
internal sealed class AtlasPage
{
    public Texture2D? Texture { get; }
    public int Id { get; }

    /// <summary>The page's top-left pixel on its texture.</summary>
    public int X { get; }
    public int Y { get; }

    /// <summary>What a quad without a sprite shows: the page's rectangle on its texture.</summary>
    public UvRect Whole { get; }

    /// <summary>A page that has its texture to itself.</summary>
    public AtlasPage(Texture2D? texture, int id) : this(texture, id, 0, 0, UvRect.Whole) { }

    public AtlasPage(Texture2D? texture, int id, int x, int y, UvRect whole)
    {
        Texture = texture;
        Id = id;
        X = x;
        Y = y;
        Whole = whole;
    }
}
