namespace Clawhook.Engine;

/// <summary>
/// A renderer of the world: the picture it draws with, the material, and where it sorts among the
/// others (sorting layer, then order within the layer). The host draws it while it is enabled on
/// an active object and <see cref="hasSomethingToDraw"/>.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>The picture drawn: shown whole by a sprite renderer, stretched along a line.</summary>
    public Sprite? sprite;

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

    /// <summary>False while there is nothing to show (no sprite, a clear colour, fewer than two points).</summary>
    public abstract bool hasSomethingToDraw { get; }

    internal override void OnCopied() => materials.Copied();
}
