using ArtGen.Output;

namespace ArtGen.Sprites.Menus;

/// <summary>The menu screens' page: the three world cards and their padlock, the map's level badges, path and marker, the menu icons, the loading bar and the dark cover.</summary>
public static class MenusPage
{
    public static IReadOnlyList<SpriteImage> Build() =>
    [
        WorldCards.Card(1),
        WorldCards.Card(2),
        WorldCards.Card(3),
        WorldCards.Padlock(),
        .. MapPieces.Badges(),
        MapPieces.Marker(),
        MapPieces.PathDot(),
        .. MenuIcons.All(),
        .. MapPieces.LoadingBar(),
        MapPieces.Cover(),
    ];
}
