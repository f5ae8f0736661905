namespace Clawhook.Engine;

/// <summary>A picture on an atlas page: which page, where on it, its pivot and its size in world units.</summary>
public sealed class Sprite : IAsset<Sprite>
{
    /// <summary>"group/frame", unique across all pages.</summary>
    public string name { get; init; } = "";

    /// <summary>The page's file name under art/ ("world1.png").</summary>
    public string page { get; init; } = "";

    /// <summary>Pixel rectangle on the page, from its top-left.</summary>
    public int x { get; init; }
    public int y { get; init; }
    public int width { get; init; }
    public int height { get; init; }

    /// <summary>Normalised from the sprite's bottom-left; (0.5, 0.5) is the centre.</summary>
    public Vector2 pivot { get; init; } = new(0.5f, 0.5f);

    public float pixelsPerUnit { get; init; } = 64f;

    /// <summary>Nine-slice border in pixels (left, bottom, right, top): kept unstretched when a sliced image grows.</summary>
    public Vector4 border { get; init; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 size => new(width / pixelsPerUnit, height / pixelsPerUnit);

    public static Sprite? LoadAsset(AssetRegistry assets, string key) => SpriteAtlas.Find(assets, key);

    public override string ToString() => name;
}
