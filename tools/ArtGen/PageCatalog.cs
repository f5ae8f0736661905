using ArtGen.Output;

namespace ArtGen;

/// <summary>One sprite sheet: its file name and how to draw its sprites.</summary>
public sealed record PageSpec(string Name, Func<IReadOnlyList<SpriteImage>> Build);

/// <summary>Every page the game loads, in the order they are written.</summary>
public static class PageCatalog
{
    public static readonly IReadOnlyList<PageSpec> All =
    [
        new("cat_hero", Sprites.Cat.CatHeroPage.Build),
    ];
}
