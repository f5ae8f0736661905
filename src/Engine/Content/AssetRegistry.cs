namespace Clawhook.Engine;

/// <summary>An asset kind the content can name by key: a sprite "cat_hero/idle_0", a clip "sfx/Hook".</summary>
public interface IAsset<TSelf> where TSelf : class, IAsset<TSelf>
{
    /// <summary>Loads the asset with that key, or null when there is none.</summary>
    static abstract TSelf? LoadAsset(AssetRegistry assets, string key);
}

/// <summary>
/// Finds assets by key under the content folder, once each. Without a content folder
/// (tests that build scenes in code) only assets added by hand exist.
/// </summary>
public sealed class AssetRegistry
{
    readonly Dictionary<(Type, string), object?> cache = new();
    TemplateLibrary? templates;

    /// <summary>The content folder (holding scenes/, templates/, art/, audio/ …), or null.</summary>
    public string? ContentRoot { get; }

    public AssetRegistry(string? contentRoot) => ContentRoot = contentRoot;

    public T? Load<T>(string key) where T : class, IAsset<T>
    {
        var id = (typeof(T), key);
        if (!cache.TryGetValue(id, out var asset))
        {
            asset = T.LoadAsset(this, key);
            cache[id] = asset;
        }
        return (T?)asset;
    }

    /// <summary>Puts an asset in place by hand (tests, generated assets).</summary>
    public void Add<T>(string key, T asset) where T : class, IAsset<T> => cache[(typeof(T), key)] = asset;

    /// <summary>A path under the content folder, or null without one.</summary>
    public string? PathOf(string relative) => ContentRoot is null ? null : System.IO.Path.Combine(ContentRoot, relative);

    /// <summary>Per-kind state that loaders keep (an atlas index, a parsed table), made once.</summary>
    public T Shared<T>() where T : class, new()
    {
        var id = (typeof(T), "");
        if (!cache.TryGetValue(id, out var value) || value is null) cache[id] = value = new T();
        return (T)value;
    }

    /// <summary>The templates of this content folder, each prototype built once.</summary>
    public TemplateLibrary Templates => templates ??= new TemplateLibrary(this);
}
