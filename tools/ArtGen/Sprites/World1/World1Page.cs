using ArtGen.Output;

namespace ArtGen.Sprites.World1;

/// <summary>World 1, the stone keep: wall and background panels, bricks, torches, banner and window.</summary>
public static class World1Page
{
    public static IReadOnlyList<SpriteImage> Build() =>
    [
        .. WallPanels.Build(),
        .. BackPanels.Build(),
        .. BreakableBrick.Build(),
        .. KeepProps.Torches(),
        KeepProps.Banner(),
        KeepProps.Window(),
    ];
}
