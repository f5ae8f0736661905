namespace Clawhook.Engine;

/// <summary>The index of every sprite on the atlas pages under art/.</summary>
internal sealed class SpriteAtlas
{
    readonly Dictionary<string, Sprite> sprites = new();
    bool loaded;

    public static Sprite? Find(AssetRegistry assets, string key)
    {
        var atlas = assets.Shared<SpriteAtlas>();
        if (!atlas.loaded) atlas.Load(assets);
        return atlas.sprites.GetValueOrDefault(key);
    }

    void Load(AssetRegistry assets)
    {
        loaded = true;
        // Filled by the atlas reader.
    }
}
