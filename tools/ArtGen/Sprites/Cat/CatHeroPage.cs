using ArtGen.Output;

namespace ArtGen.Sprites.Cat;

/// <summary>The standard cat's page, at the drawer's full 256 px a frame.</summary>
public static class CatHeroPage
{
    public static IReadOnlyList<SpriteImage> Build() => CatSheet.Build(CatLooks.Hero);
}
