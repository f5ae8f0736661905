using ArtGen.Output;

namespace ArtGen.Sprites.World2;

/// <summary>World 2, the frozen tower: ice-brick walls, the aurora back wall, icicles, runes and crystals.</summary>
public static class World2Page
{
    public static IReadOnlyList<SpriteImage> Build() =>
    [
        .. IceWalls.Build(),
        .. AuroraBack.Build(),
        .. FrostProps.Build(),
    ];
}
