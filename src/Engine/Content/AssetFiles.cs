namespace Clawhook.Engine;

/// <summary>
/// The files an asset needs besides its own entry: the page a sprite is cut from, the face a label
/// draws with. The drawer loads them only when they are first seen on screen, where a missing one
/// draws nothing; checked where the content names them, a missing file is an error at that spot.
/// Without a content folder (assets made by hand) nothing is checked.
/// </summary>
internal sealed class AssetFiles
{
    const string ArtFolder = "art";
    const string FontsFolder = "fonts";

    readonly Dictionary<string, bool> present = new(StringComparer.Ordinal);

    /// <summary>Why the sprite cannot be drawn, or null when its page is there.</summary>
    internal static string? SpriteProblem(AssetRegistry assets, Sprite sprite)
    {
        string page = $"{ArtFolder}/{sprite.page}";
        return Present(assets, page) ? null : $"missing asset: sprite '{sprite.name}' is on the page {page}, which is missing";
    }

    /// <summary>Why the label's face cannot be drawn, or null when its font file is there.</summary>
    internal static string? FaceProblem(AssetRegistry assets, Text label)
    {
        string face = $"{FontsFolder}/{label.fontName}.ttf";
        return Present(assets, face) ? null : $"missing asset: the font file {face} is missing";
    }

    /// <summary>Each file is looked for once per registry: a scene names the same page hundreds of times.</summary>
    static bool Present(AssetRegistry assets, string relative)
    {
        if (assets.ContentRoot is null) return true;
        var known = assets.Shared<AssetFiles>().present;
        if (!known.TryGetValue(relative, out bool there)) known[relative] = there = ContentFile.Exists(assets, relative);
        return there;
    }
}
