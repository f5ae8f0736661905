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
        new("common", Sprites.Common.CommonPage.Build),
        new("world1", Sprites.World1.World1Page.Build),
        new("ui", Sprites.Ui.UiPage.Build),
        new("traps", Sprites.Traps.TrapsPage.Build),
        new("backdrop", () => [Sprites.Backdrop.NightSky.Build()]),
    ];
}
