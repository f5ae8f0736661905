using ArtGen.Output;

namespace ArtGen.Sprites.Levels;

/// <summary>The ways on: the level exit, the world gate, the door, the two portals and the menu gate.</summary>
public static class LevelsPage
{
    public static IReadOnlyList<SpriteImage> Build() =>
    [
        .. ExitArt.Exit(),
        .. WorldGateArt.Build(),
        .. DoorArt.Build(),
        .. PortalArt.Build(),
        MenuGateArt.Gate(),
    ];
}
