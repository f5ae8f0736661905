using ArtGen.Output;

namespace ArtGen.Sprites.Enemies;

/// <summary>The enemies' page: the flying eye and cookie man with their shots, the stone heads and their flame, the reaper, the wall shark, the watching eyes and the block with an eye.</summary>
public static class EnemiesPage
{
    public static IReadOnlyList<SpriteImage> Build() =>
    [
        .. BatEye.Build(),
        .. CookieMan.Build(),
        .. StoneHeads.Build(),
        .. Reaper.Build(),
        .. WallShark.Build(),
        .. Watchers.Build(),
    ];
}
