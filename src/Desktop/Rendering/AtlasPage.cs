using Microsoft.Xna.Framework.Graphics;

namespace Clawhook.Desktop.Rendering;

/// <summary>A texture the renderer draws from, with a small number that groups its quads when sorting.</summary>
internal sealed class AtlasPage
{
    public Texture2D? Texture { get; }
    public int Id { get; }

    public AtlasPage(Texture2D? texture, int id)
    {
        Texture = texture;
        Id = id;
    }
}
