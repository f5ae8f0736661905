using Clawhook.Engine;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Clawhook.Desktop.Rendering;

/// <summary>
/// The atlas pages under art/, loaded from PNG on first use with their colours premultiplied
/// (straight-alpha edges would fringe); plus a white texel for plain strips and a soft glow.
/// A page that is missing or unreadable is reported once and draws nothing.
/// </summary>
internal sealed class TextureStore : IDisposable
{
    const int GlowPixels = 128;

    readonly GraphicsDevice device;
    readonly string? artFolder;
    readonly Dictionary<string, AtlasPage> pages = new(StringComparer.Ordinal);
    string? lastName;
    AtlasPage? lastPage;

    public AtlasPage White { get; }
    public AtlasPage Glow { get; }

    public TextureStore(GraphicsDevice device, string? contentRoot)
    {
        this.device = device;
        artFolder = contentRoot is null ? null : Path.Combine(contentRoot, "art");
        var white = new Texture2D(device, 1, 1);
        white.SetData(new[] { XnaColor.White });
        White = new AtlasPage(white, 0);
        Glow = new AtlasPage(GlowTexture.Make(device, GlowPixels), 1);
    }

    /// <summary>The page of that file name; sprites come in runs of one page, so the last is kept at hand.</summary>
    public AtlasPage Page(string name)
    {
        if (ReferenceEquals(name, lastName)) return lastPage!;
        if (!pages.TryGetValue(name, out var page)) pages[name] = page = new AtlasPage(Load(name), pages.Count + 2);
        lastName = name;
        lastPage = page;
        return page;
    }

    Texture2D? Load(string name)
    {
        var path = artFolder is null || name.Length == 0 ? null : Path.Combine(artFolder, name);
        if (path is null || !File.Exists(path))
        {
            Log.Warning($"atlas page art/{name} is missing; its sprites draw nothing");
            return null;
        }
        try
        {
            using var stream = File.OpenRead(path);
            return Texture2D.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or ArgumentException)
        {
            Log.Warning($"atlas page art/{name} could not be read ({e.Message}); its sprites draw nothing");
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var page in pages.Values) page.Texture?.Dispose();
        White.Texture!.Dispose();
        Glow.Texture!.Dispose();
    }
}
