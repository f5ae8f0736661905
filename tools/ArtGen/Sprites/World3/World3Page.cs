using ArtGen.Output;

namespace ArtGen.Sprites.World3;

/// <summary>World 3, the robot factory: riveted steel walls, the machine hall behind, screens, pipes and vents.</summary>
public static class World3Page
{
    public static IReadOnlyList<SpriteImage> Build() =>
    [
        .. SteelWalls.Build(),
        .. FactoryBack.Build(),
        .. FactoryProps.Build(),
    ];
}
