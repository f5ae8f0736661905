namespace Clawhook.Engine;

/// <summary>The sorting layers, back to front.</summary>
public static class SortingLayers
{
    public const string Default = "Default";
    public static readonly string[] Names = { "Background", "Default", "Foreground", "Effects" };

    /// <summary>The layer's place from the back; an unknown name sorts as the default layer.</summary>
    public static int IndexOf(string name)
    {
        int i = Array.IndexOf(Names, name);
        return i < 0 ? 1 : i;
    }
}
