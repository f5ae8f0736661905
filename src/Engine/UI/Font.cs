namespace Clawhook.Engine;

/// <summary>
/// A typeface by name: content/fonts/NAME.ttf. The drawer loads the file; the bold face of a font
/// is the file NAME-Bold.ttf.
/// </summary>
public sealed class Font : IAsset<Font>
{
    /// <summary>The face every label uses unless it names another; it has Latin and Cyrillic.</summary>
    public const string DefaultName = "DejaVuSans";

    const string FontsFolder = "fonts";

    public string name { get; }

    public Font(string name) => this.name = name;

    public static Font? LoadAsset(AssetRegistry assets, string key) =>
        assets.PathOf(Path.Combine(FontsFolder, key + ".ttf")) is { } path && File.Exists(path) ? new Font(key) : null;

    public override string ToString() => name;
}
