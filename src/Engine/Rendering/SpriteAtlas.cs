/*
 * Builds a lookup from sprite name to sprite, filled from the atlas files the first time a sprite
 * is asked for. Find takes the shared index from the registry and runs Load if that has not
 * happened yet. Load passes the files one by one to ReadFile, which reads the page settings and
 * has ReadSprite turn each list entry into a Sprite. A mistake in the content is thrown as an
 * error naming the problem, not skipped.
 */
using YamlDotNet.RepresentationModel;

namespace Clawhook.Engine;

/// <summary>
/// The index of every sprite on the atlas pages under art/: each <c>art/NAME.atlas.yaml</c> names
/// its page, its pixels per unit and its sprites (rectangle from the page's top-left, pivot
/// from the sprite's bottom-left, optional nine-slice border in pixels).
/// </summary>
internal sealed class SpriteAtlas
{
    const string ArtFolder = "art";
    const string AtlasSuffix = ".atlas.yaml";
    const float DefaultPixelsPerUnit = 64f;

    static readonly string[] fileKeys = { "page", "pixelsPerUnit", "sprites" };
    /// <summary>
    /// ReadSprite takes any key it has no case for as the border, so a key added here needs its own
    /// case there; ReadFile does the same with "sprites".
    /// </summary>
    static readonly string[] spriteKeys = { "name", "x", "y", "w", "h", "pivot", "border" };

    readonly Dictionary<string, Sprite> sprites = new();
    bool loaded;

    /// <summary>
    /// Gives null when no atlas holds the key.
    /// </summary>
    public static Sprite? Find(AssetRegistry assets, string key)
    {
        var atlas = assets.Shared<SpriteAtlas>();
        if (!atlas.loaded) atlas.Load(assets);
        return atlas.sprites.GetValueOrDefault(key);
    }

    void Load(AssetRegistry assets)
    {
        // Set before the folder check, so a missing art folder is looked for once and later
        // lookups go straight to the empty dictionary.
        loaded = true;
        if (assets.PathOf(ArtFolder) is not { } folder || !Directory.Exists(folder)) return;
        var files = Directory.GetFiles(folder, "*" + AtlasSuffix);
        // Ordinal order: which file reports a clash does not depend on the file system.
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var path in files) ReadFile(ContentFile.Read(assets, ArtFolder + "/" + Path.GetFileName(path)));
    }

    void ReadFile(ContentFile file)
    {
        if (file.Root is null) throw new ContentException(file.Name, 0, 0, "the atlas is empty");
        var map = file.Mapping(file.Root, "an atlas");
        string? page = null;
        // Stands when the file gives no value: a sprite 128 pixels wide then measures 128 / 64 = 2
        // world units.
        float pixelsPerUnit = DefaultPixelsPerUnit;
        // Only remembered in the loop and read after it, since "page" and "pixelsPerUnit" may come
        // later in the file than "sprites" and each sprite needs both.
        YamlSequenceNode? list = null;
        foreach (var (key, _, value) in file.Entries(map, "an atlas", fileKeys))
        {
            if (key == "page")
            {
                page = file.Text(value, "page");
                // A modder's atlas names a file beside it; a path there could read anything on the machine.
                if (!ContentFile.IsPlainName(page)) throw file.Error(value, $"the page '{page}' lies outside the art folder");
            }
            else if (key == "pixelsPerUnit") pixelsPerUnit = AtlasNumbers.Positive(file, value, "pixelsPerUnit");
            else list = file.Sequence(value, "sprites");
        }
        if (page is null) throw file.Error(map, "the atlas names no page");
        // An atlas with a page but no sprite list is accepted and adds nothing.
        if (list is null) return;
        foreach (var node in list.Children)
        {
            var sprite = ReadSprite(file, node, page, pixelsPerUnit);
            // Names share one dictionary across all pages, so a repeat within one file clashes
            // just as one between two files does.
            if (sprites.TryGetValue(sprite.name, out var first))
                throw file.Error(node, $"sprite '{sprite.name}' is already on page {first.page}");
            sprites[sprite.name] = sprite;
        }
    }

    static Sprite ReadSprite(ContentFile file, YamlNode node, string page, float pixelsPerUnit)
    {
        var map = file.Mapping(node, "a sprite");
        string? name = null;
        // A missing w or h stays 0 and is refused below; a missing x or y means the page's left or
        // top edge.
        int x = 0, y = 0, w = 0, h = 0;
        var pivot = new Vector2(0.5f, 0.5f);
        var border = Vector4.Zero;
        foreach (var (key, _, value) in file.Entries(map, "a sprite", spriteKeys))
        {
            switch (key)
            {
                case "name": name = file.Text(value, "name"); break;
                case "x": x = AtlasNumbers.Pixel(file, value, "x"); break;
                case "y": y = AtlasNumbers.Pixel(file, value, "y"); break;
                case "w": w = AtlasNumbers.Pixel(file, value, "w"); break;
                case "h": h = AtlasNumbers.Pixel(file, value, "h"); break;
                case "pivot": pivot = AtlasNumbers.Pair(file, value, "pivot"); break;
                default: border = AtlasNumbers.Border(file, value); break;
            }
        }
        if (name is null) throw file.Error(map, "a sprite has no name");
        if (w == 0 || h == 0) throw file.Error(map, $"sprite '{name}' has no size (w and h must be above 0)");
        return new Sprite { name = name, page = page, x = x, y = y, width = w, height = h, pivot = pivot, border = border, pixelsPerUnit = pixelsPerUnit };
    }
}
