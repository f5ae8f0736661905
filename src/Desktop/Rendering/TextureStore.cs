using Clawhook.Engine;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Clawhook.Desktop.Rendering;

/// <summary>
/// The atlas pages under art/, decoded off the GL thread (see <see cref="PageDecodes"/>) and
/// uploaded here; a page is uploaded ahead when a scene that can show it arrives, or else on
/// first use. Plus a white texel for plain strips and a soft glow. A page that is missing or
/// unreadable is reported once and draws nothing.
/// </summary>
internal sealed class TextureStore : IDisposable
{
    const int GlowPixels = 128;

    readonly GraphicsDevice device;
    readonly PageDecodes decodes;
    readonly Dictionary<string, AtlasPage> pages = new(StringComparer.Ordinal);
    string? lastName;
    AtlasPage? lastPage;

    public AtlasPage White { get; }
    public AtlasPage Glow { get; }

    public TextureStore(GraphicsDevice device, PageDecodes decodes)
    {
        this.device = device;
        this.decodes = decodes;
        var white = new Texture2D(device, 1, 1);
        white.SetData(new[] { XnaColor.White });
        White = new AtlasPage(white, 0);
        Glow = new AtlasPage(GlowTexture.Make(device, GlowPixels), 1);
    }

    /// <summary>The page of that file name; sprites come in runs of one page, so the last is kept at hand.</summary>
    public AtlasPage Page(string name)
    {
        if (ReferenceEquals(name, lastName)) return lastPage!;
        if (!pages.TryGetValue(name, out var page)) pages[name] = page = new AtlasPage(Upload(name), pages.Count + 2);
        lastName = name;
        lastPage = page;
        return page;
    }

    /// <summary>Uploads the pages not yet here, all of them decoding at once meanwhile.</summary>
    public void Preload(IReadOnlyCollection<string> names)
    {
        foreach (var name in names) if (!pages.ContainsKey(name)) decodes.Start(name);
        foreach (var name in names) Page(name);
    }

    Texture2D? Upload(string name)
    {
        var decoded = decodes.Take(name);
        if (decoded.Pixels is null)
        {
            Log.Warning(decoded.Problem is null
                ? $"atlas page art/{name} is missing; its sprites draw nothing"
                : $"atlas page art/{name} could not be read ({decoded.Problem}); its sprites draw nothing");
            return null;
        }
        var texture = new Texture2D(device, decoded.Width, decoded.Height);
        texture.SetData(decoded.Pixels);
        return texture;
    }

    public void Dispose()
    {
        foreach (var page in pages.Values) page.Texture?.Dispose();
        White.Texture!.Dispose();
        Glow.Texture!.Dispose();
    }
}
