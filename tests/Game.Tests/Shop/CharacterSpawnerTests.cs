using Clawhook.Engine;
using Clawhook.Game.Tests.Menus;

namespace Clawhook.Game.Tests.Shop;

/// <summary>The spawner places the cat chosen in the shop, and the standard cat when the roster has none for it.</summary>
public class CharacterSpawnerTests
{
    /// <summary>A spawner with the given roster (template names, null for an empty entry), copied in at a turned spawn point.</summary>
    static GameObject? Spawn(int chosen, params string?[] roster)
    {
        Log.Clear();
        var runtime = Boot.Create(new BootSettings { ContentRoot = GameContent.Root });
        runtime.RethrowExceptions = true;
        PlayButton.PlayerNum = chosen;
        var spawner = new GameObject("Spawn", template: true);
        spawner.AddComponent<CharacterSpawner>().Characters =
            roster.Select(name => name is null ? null : runtime.Assets.Templates.Get(name)).ToArray();
        runtime.Instantiate(spawner, new Vector3(2f, -5f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f), null);
        return GameObject.FindWithTag("Player");
    }

    static int Warnings => Log.Lines.Count(l => l.Level == LogLevel.Warning);

    public static TheoryData<int, string?[], string, int> Rosters => new()
    {
        // chosen panel, roster, cat placed, warnings
        { 1, ["CatHero", "Cat_santa"], "Cat_santa(Clone)", 0 },
        { 0, ["CatHero", "Cat_santa"], "CatHero(Clone)", 0 },
        { 2, ["Cat_elf", "Cat_santa"], "Cat_elf(Clone)", 1 },
        { 1, ["CatHero", null], "CatHero(Clone)", 1 },
        { 0, [null, "Cat_santa"], "CatHero(Clone)", 1 },
        { 3, [], "CatHero(Clone)", 1 },
        { -1, ["Cat_santa"], "Cat_santa(Clone)", 1 },
    };

    [Theory]
    [MemberData(nameof(Rosters))]
    public void TheChosenCatIsPlacedAtTheSpawnPointOrTheStandardOneWithAWarning(int chosen, string?[] roster, string placed, int warnings)
    {
        var cat = Spawn(chosen, roster);
        Assert.NotNull(cat);
        Assert.Equal((placed, warnings), (cat!.name, Warnings));
        Assert.Equal(new Vector3(2f, -5f, 0f), cat.transform.position);
        Assert.Equal(0.5f * Mathf.Rad2Deg, cat.transform.eulerAngles.Z, 3);
    }

    [Fact]
    public void TheChosenCatOutlivesASceneSwitchButNotARelaunch()
    {
        var runtime = MenuScenes.Open("Shop", stored: (Keys.Santa, 1));
        var shop = runtime.FindByPath("/Canvas/PlayButton")!.GetComponent<Button>()!;
        runtime.Until(2);
        runtime.FindByPath("/Canvas/List/Content")!.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(-700f, 0f);
        runtime.Until(4);
        shop.Click();
        Assert.Equal(1, PlayButton.PlayerNum);

        SceneManager.LoadScene("S1Level1");
        runtime.Until(6);
        Assert.Equal("S1Level1", MenuScenes.Scene);
        Assert.Equal((1, "Cat_santa(Clone)"), (PlayButton.PlayerNum, GameObject.FindWithTag("Player")!.name));

        // A relaunch keeps the store (the cat is still bought) but not the choice.
        var store = runtime.Store;
        var again = Boot.Create(new BootSettings { ContentRoot = GameContent.Root, Store = store });
        again.Scenes.LoadFirst("S1Level1");
        Assert.Equal(1, again.Store.GetInt(Keys.Santa));
        Assert.Equal((0, "CatHero(Clone)"), (PlayButton.PlayerNum, GameObject.FindWithTag("Player")!.name));
    }
}
