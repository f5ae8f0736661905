namespace Clawhook.Engine;

/// <summary>Draws a sprite at its object's placement.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? sprite;
    public Color color = Color.white;
    public bool flipX;
    public bool flipY;

    /// <summary>Layers draw in the order of <see cref="SortingLayers.Names"/>; within one, lower orders first.</summary>
    public string sortingLayerName = SortingLayers.Default;
    public int sortingOrder;

    MaterialSlot materials = MaterialSlot.Default;

    /// <summary>The asset the renderer draws with; shared with every renderer that uses it.</summary>
    public Material sharedMaterial
    {
        get => materials.Current;
        set => materials.Set(value);
    }

    /// <summary>Reading gives this renderer its own copy, so tinting it tints only this renderer.</summary>
    public Material material
    {
        get => materials.Own();
        set => materials.Set(value);
    }

    internal override void OnCopied() => materials.Copied();
}

/// <summary>The sorting layers, back to front.</summary>
public static class SortingLayers
{
    public const string Default = "Default";
    public static readonly string[] Names = { "Background", "Default", "Foreground", "Effects" };

    public static int IndexOf(string name)
    {
        int i = Array.IndexOf(Names, name);
        return i < 0 ? 1 : i;
    }
}
