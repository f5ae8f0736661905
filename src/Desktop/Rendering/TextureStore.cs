using Clawhook.Engine;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Clawhook.Desktop.Rendering;

/// <summary>
/// The atlas pages under art/, decoded off the GL thread (see <see cref="PageDecodes"/>) and
/// uploaded onto a few large sheets (see <see cref="SheetShelves"/>), so sprites of many pages
/// share one texture and one draw call; a page is uploaded ahead when a scene that can show it
/// arrives, or else on first use. The first sheet's bottom rows hold the white texel for plain
/// strips, a soft glow and the glyphs of the faces, beside the pages the canvas shows. A page that
/// is missing or unreadable is reported once and draws nothing.
/// </summary>
internal sealed class TextureStore : IDisposable
{
    /// <summary>Pixels per side of a sheet: the most the HiDef profile allows, room for four 2048 pages.</summary>
    const int SheetSide = 4096;

    /// <summary>Rows of the first sheet that glyphs and the plain pictures take: as tall as a face's own glyph texture.</summary>
    const int GlyphRows = 1024;

    /// <summary>Width of a face's piece of those rows (pixels), as wide as its own glyph texture.</summary>
    const int GlyphWidth = 1024;

    const int GlowPixels = 128;

    /// <summary>The white block's side; a quad samples only its middle, so filtering sees nothing but white.</summary>
    const int WhitePixels = 4;

    /// <summary>Clear pixels round the plain pictures, as the pages keep round their sprites.</summary>
    const int Padding = 2;

    /// <summary>Width of the plain pictures' piece of the reserved rows: the glow, clear round it.</summary>
    const int PlainWidth = GlowPixels + 2 * Padding;

    readonly GraphicsDevice device;
    readonly PageDecodes decodes;
    readonly SheetShelves shelves;
    readonly List<Texture2D> sheets = new();
    readonly List<Texture2D> ownTextures = new();
    readonly Dictionary<string, AtlasPage> pages = new(StringComparer.Ordinal);
    string? lastName;
    AtlasPage? lastPage;

    public AtlasPage White { get; }
    public AtlasPage Glow { get; }

    public TextureStore(GraphicsDevice device, PageDecodes decodes)
    {
        this.device = device;
        this.decodes = decodes;
        // Only the faces there are keep room in those rows; pages fill the rest of them.
        shelves = new SheetShelves(SheetSide, GlyphRows, PlainWidth + FontLibrary.FaceCount(decodes.ContentRoot) * GlyphWidth);
        (White, Glow) = PlainPictures();
    }

    /// <summary>The glow with the white block under it, clear round both, in one piece of the reserved rows.</summary>
    (AtlasPage white, AtlasPage glow) PlainPictures()
    {
        int width = PlainWidth, height = GlowPixels + WhitePixels + 3 * Padding;
        shelves.Reserve(width, out var spot);
        var pixels = new XnaColor[width * height];
        var glow = GlowTexture.Pixels(GlowPixels);
        for (int y = 0; y < GlowPixels; y++) glow.AsSpan(y * GlowPixels, GlowPixels).CopyTo(pixels.AsSpan((y + Padding) * width + Padding));
        int whiteTop = GlowPixels + 2 * Padding;
        for (int y = whiteTop; y < whiteTop + WhitePixels; y++) pixels.AsSpan(y * width + Padding, WhitePixels).Fill(XnaColor.White);
        var sheet = Sheet(0);
        sheet.SetData(0, new XnaRectangle(spot.X, spot.Y, width, height), pixels, 0, pixels.Length);
        int whiteX = spot.X + Padding, whiteY = spot.Y + whiteTop;
        var white = new AtlasPage(sheet, 0, whiteX, whiteY,
            UvRect.Pixels(whiteX + 1, whiteY + 1, WhitePixels - 2, WhitePixels - 2, SheetSide, SheetSide));
        var glowPage = new AtlasPage(sheet, 1, spot.X + Padding, spot.Y + Padding,
            UvRect.Pixels(spot.X + Padding, spot.Y + Padding, GlowPixels, GlowPixels, SheetSide, SheetSide));
        return (white, glowPage);
    }

    /// <summary>The page of that file name; sprites come in runs of one page, so the last is kept at hand.</summary>
    public AtlasPage Page(string name)
    {
        if (ReferenceEquals(name, lastName)) return lastPage!;
        if (!pages.TryGetValue(name, out var page)) pages[name] = page = Upload(name, NextId(), decodes.Take(name));
        lastName = name;
        lastPage = page;
        return page;
    }

    /// <summary>
    /// Uploads the pages not yet here, all of them decoding at once meanwhile; <paramref name="drawnTogether"/>,
    /// the most used first, share a sheet as far as they fit on one (see <see cref="SheetPlan"/>).
    /// Their numbers, which order equal sprites, still follow the names' order.
    /// </summary>
    public void Preload(IReadOnlyCollection<string> names, IReadOnlyCollection<string> drawnTogether)
    {
        var fresh = names.Where(n => !pages.ContainsKey(n)).Distinct(StringComparer.Ordinal).ToList();
        foreach (var name in fresh) decodes.Start(name);
        int firstId = NextId();
        var use = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var name in drawnTogether) use.TryAdd(name, drawnTogether.Count - use.Count);
        var decoded = fresh.Select(decodes.Take).ToList();
        var spots = SheetPlan.Place(shelves, decoded.Select((d, i) => d.Pixels is null
            ? new SheetPlan.Page(0, 0, 0)
            : new SheetPlan.Page(d.Width, d.Height, use.GetValueOrDefault(fresh[i]))).ToList());
        for (int i = 0; i < fresh.Count; i++) pages[fresh[i]] = Upload(fresh[i], firstId + i, decoded[i], spots[i]);
    }

    /// <summary>The white texel and the glow take 0 and 1.</summary>
    int NextId() => pages.Count + 2;

    /// <summary>A piece of the first sheet for a face's glyphs, or null once the reserved rows are used up.</summary>
    public FontAtlas? GlyphAtlas() =>
        shelves.Reserve(GlyphWidth, out var spot) ? GlyphAtlases.On(Sheet(0), spot.X, spot.Y, GlyphWidth) : null;

    /// <summary>A page first used by a frame: it goes wherever there is room.</summary>
    AtlasPage Upload(string name, int id, PageDecodes.Decoded decoded) =>
        Upload(name, id, decoded, decoded.Pixels is not null && shelves.Place(decoded.Width, decoded.Height, out var spot) ? spot : null);

    /// <summary>The page at its spot on a sheet; without one, on a texture of its own.</summary>
    AtlasPage Upload(string name, int id, PageDecodes.Decoded decoded, SheetSpot? at)
    {
        if (decoded.Pixels is null)
        {
            Report(name, decoded);
            return new AtlasPage(null, id);
        }
        if (at is not SheetSpot spot)
        {
            var own = new Texture2D(device, decoded.Width, decoded.Height);
            own.SetData(decoded.Pixels);
            ownTextures.Add(own);
            return new AtlasPage(own, id);
        }
        var sheet = Sheet(spot.Sheet);
        sheet.SetData(0, new XnaRectangle(spot.X, spot.Y, decoded.Width, decoded.Height), decoded.Pixels, 0, decoded.Pixels.Length);
        return new AtlasPage(sheet, id, spot.X, spot.Y,
            UvRect.Pixels(spot.X, spot.Y, decoded.Width, decoded.Height, SheetSide, SheetSide));
    }

    static void Report(string name, PageDecodes.Decoded decoded)
    {
        if (ReferenceEquals(decoded, PageDecodes.Decoded.Outside))
            Log.Error($"atlas page '{name}' lies outside the art folder; it is not read and its sprites draw nothing");
        else if (decoded.Problem is null) Log.Warning($"atlas page art/{name} is missing; its sprites draw nothing");
        else Log.Warning($"atlas page art/{name} could not be read ({decoded.Problem}); its sprites draw nothing");
    }

    Texture2D Sheet(int index)
    {
        while (sheets.Count <= index) sheets.Add(new Texture2D(device, SheetSide, SheetSide));
        return sheets[index];
    }

    public void Dispose()
    {
        foreach (var texture in sheets) texture.Dispose();
        foreach (var texture in ownTextures) texture.Dispose();
    }
}
