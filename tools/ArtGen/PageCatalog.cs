using ArtGen.Output;

namespace ArtGen;

/// <summary>One sprite sheet: its file name, how to draw its sprites and how many pixels make a world unit.</summary>
public sealed record PageSpec(string Name, Func<IReadOnlyList<SpriteImage>> Build, int PixelsPerUnit = AtlasWriter.PixelsPerUnit);

/// <summary>Every page the game loads, in the order they are written.</summary>
public static class PageCatalog
{
    const int CatPixelsPerUnit = 44;

    /// <summary>The bosses fill a third of the screen: drawn at this density their pages stay within 2048 px.</summary>
    const int BossPixelsPerUnit = 40;

    public static readonly IReadOnlyList<PageSpec> All =
    [
        // The cat stands at an object scale of 0.46: drawn denser, it reads at phone size (2.7 units tall).
        new("cat_hero", Sprites.Cat.CatHeroPage.Build, CatPixelsPerUnit),
        // The other cats share pages, drawn smaller in pixels at the same world size.
        .. Enumerable.Range(0, Sprites.Cats.Roster.PageCount)
            .Select(i => new PageSpec($"cats_{i + 1}", () => Sprites.Cats.Roster.Page(i), Sprites.Cats.Roster.PixelsPerUnit)),
        new("common", Sprites.Common.CommonPage.Build),
        new("hooks", Sprites.Hooks.HooksPage.Build),
        new("world1", Sprites.World1.World1Page.Build),
        new("world2", Sprites.World2.World2Page.Build),
        new("world3", Sprites.World3.World3Page.Build),
        new("ui", Sprites.Ui.UiPage.Build),
        new("traps", Sprites.Traps.TrapsPage.Build),
        new("backdrop", () => [Sprites.Backdrop.NightSky.Build()]),
        new("menus", Sprites.Menus.MenusPage.Build),
        new("levels", Sprites.Levels.LevelsPage.Build),
        new("tutorial", Sprites.Tutorial.TutorialPage.Build),
        new("enemies", Sprites.Enemies.EnemiesPage.Build),
        new("robot", Sprites.Robot.RobotPage.Build),
        new("knight", Sprites.Knight.KnightPage.Build, BossPixelsPerUnit),
        new("wizard", Sprites.Wizard.WizardPage.Build, BossPixelsPerUnit),
    ];
}
