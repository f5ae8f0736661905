namespace Clawhook.Game;

/// <summary>
/// The cats of the shop in panel order: each one's purchase key, the name of its card template
/// (the snapping list names a card's copy after it, "SantaCat(Clone)") and its price in coins.
/// Panel 0, the standard cat, is free and has neither key nor card of its own.
/// </summary>
public static class Roster
{
    public readonly record struct Cat(string Key, string Card, int Price);

    public static readonly Cat[] Cats =
    {
        new("", "", 0),
        new(Keys.Santa, "SantaCat", 500),
        new(Keys.Elf, "ElfCat", 700),
        new(Keys.GB, "GingerBreadCat", 700),
        new(Keys.Nyan, "Nyan", 1000),
        new(Keys.TwoCat, "2Cat", 800),
        new(Keys.CatEngineer, "CatEngineer", 9000),
        new(Keys.Butcher, "Butcher", 10000),
        new(Keys.Canji, "Canji", 7000),
        new(Keys.CaCat, "CaCat", 10000),
        new(Keys.SickCat, "SickCat", 12000),
        new(Keys.SunCat, "SunCat", 10000),
        new(Keys.AquaCat, "AquaCat", 600),
        new(Keys.Astral, "Astral", 1000),
        new(Keys.Bread, "Bread", 600),
        new(Keys.Catornborn, "Catornborn", 500),
        new(Keys.OrCat, "OrCat", 800),
        new(Keys.Tomato, "Tomato", 800),
    };

    /// <summary>The panel of a card's copy by its name ("ElfCat(Clone)" is 2), or -1 for a name no card has.</summary>
    public static int PanelOfCopy(string objectName)
    {
        for (int i = 1; i < Cats.Length; i++)
            if (objectName == Cats[i].Card + "(Clone)") return i;
        return -1;
    }
}
