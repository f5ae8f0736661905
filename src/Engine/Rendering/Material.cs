namespace Clawhook.Engine;

/// <summary>How a sprite is drawn: a named shader look and a tint. "Sprites/Default" is the plain one.</summary>
public sealed class Material : IAsset<Material>
{
    public const string DefaultName = "Sprites/Default";

    public string name { get; set; } = DefaultName;
    public Color color = Color.white;

    /// <summary>Drawn added onto what is behind (glows, lights).</summary>
    public bool additive;

    public Material() { }
    public Material(Material other)
    {
        name = other.name;
        color = other.color;
        additive = other.additive;
    }

    static readonly Material defaultMaterial = new();
    static readonly Material additiveMaterial = new() { name = "Sprites/Additive", additive = true };

    /// <summary>A built-in material by name, or null.</summary>
    public static Material? Find(string name) => name switch
    {
        DefaultName => defaultMaterial,
        "Sprites/Additive" => additiveMaterial,
        _ => null,
    };

    public static Material? LoadAsset(AssetRegistry assets, string key) => Find(key);

    public override string ToString() => name;
}
