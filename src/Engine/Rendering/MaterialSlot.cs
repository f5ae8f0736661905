namespace Clawhook.Engine;

/// <summary>
/// A renderer's material: the shared asset, and the renderer's own copy once code has read
/// <c>material</c> (tinting the copy tints only that renderer).
/// </summary>
internal struct MaterialSlot
{
    Material shared;
    Material? own;

    public static MaterialSlot Default => new() { shared = Material.Find(Material.DefaultName)! };

    /// <summary>What the renderer draws with.</summary>
    public readonly Material Current => own ?? shared;

    public Material Own() => own ??= new Material(shared);

    public void Set(Material material)
    {
        shared = material;
        own = null;
    }

    /// <summary>A copied renderer gets its own copy of a copy, never the original's.</summary>
    public void Copied()
    {
        if (own is not null) own = new Material(own);
    }
}
