namespace Clawhook.Game;

/// <summary>
/// Every key of the saved progress store, spelled once. Integer keys read 0 when absent,
/// "LoadScene" reads the empty string; flags hold 0 (not yet) or 1 (done, bought, unlocked).
/// </summary>
public static class Keys
{
    // Run records and currency.
    /// <summary>The coin balance, the currency of the shops.</summary>
    public const string ScoreAmount = "ScoreAmount";
    /// <summary>The best floor ever reached.</summary>
    public const string MaxFloor = "MaxFloor";
    /// <summary>The most coins picked up in one run; kept, never shown.</summary>
    public const string highScore = "highScore";

    // Level and world progress.
    /// <summary>The highest level number unlocked; only ever raised.</summary>
    public const string UnlockedLevels = "UnlockedLevels";
    /// <summary>The scene last chosen to play; loading screens and the restart load it.</summary>
    public const string LoadScene = "LoadScene";
    /// <summary>World 1 is always open; read, never written.</summary>
    public const string Scene1 = "Scene1";
    public const string Scene2 = "Scene2";
    public const string Scene3 = "Scene3";

    // Purchase flags of the cats.
    public const string Santa = "Santa";
    public const string Elf = "Elf";
    public const string GB = "GB";
    public const string Nyan = "Nyan";
    public const string TwoCat = "TwoCat";
    public const string CatEngineer = "CatEngineer";
    public const string Butcher = "Butcher";
    public const string Canji = "Canji";
    public const string CaCat = "CaCat";
    public const string SickCat = "SickCat";
    public const string SunCat = "SunCat";
    public const string AquaCat = "AquaCat";
    public const string Astral = "Astral";
    public const string Bread = "Bread";
    public const string Catornborn = "Catornborn";
    public const string OrCat = "OrCat";
    public const string Tomato = "Tomato";

    // Boss trophies and other flags.
    public const string Cloak = "Cloak";
    public const string Stick = "Stick";
    public const string Crown = "Crown";
    public const string IsSkinSold = "IsSkinSold";
    public const string isTutorComplete = "isTutorComplete";
    /// <summary>1 offers the rewarded video; the one flag normal play sets back to 0.</summary>
    public const string ShowAds = "ShowAds";
    /// <summary>Deaths towards the next forced video, 0 to 11.</summary>
    public const string DeathCounter = "DeathCounter";
}
