namespace Clawhook.Engine;

/// <summary>
/// The sorting layers, back to front. The last, "Overlay", is drawn over the screen canvas: a
/// curtain in the world (the main menu's gate and cover) that hides the menu until it opens.
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";
    public const string Overlay = "Overlay";
    public static readonly string[] Names = { "Background", "Default", "Foreground", "Effects", Overlay };

    /// <summary>The place from the back of the layer drawn over the canvas.</summary>
    public static int OverlayIndex => Names.Length - 1;

    /// <summary>The layer's place from the back; an unknown name sorts as the default layer.</summary>
    public static int IndexOf(string name)
    {
        int i = Array.IndexOf(Names, name);
        return i < 0 ? 1 : i;
    }
}
