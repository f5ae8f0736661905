/*
 * Opens a scene with chosen stored numbers, ticks a few frames so that it shows them, then
 * compares the store, captions and child objects with the expected state. The purchase goes
 * through the chooser's play button, which acts on the card SnapScroll has selected, so the card
 * must be centred and selected before the click.
 */
using Clawhook.Engine;

namespace Clawhook.Game.Tests.Menus;

/// <summary>The world chooser's purchase, its snapping list and the map's level buttons, on the content's scenes.</summary>
public class WorldChooserTests
{
    /// <summary>
    /// 499 is one coin short and leaves the coins and the bought flag as they were; 500 is the
    /// exact price and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(499, 499, 0, "Buy", "Shake")]
    [InlineData(500, 0, 1, "Play", "Still")]
    public void World2CostsFiveHundredCoins(int coins, int left, int bought, string caption, string buttonState)
    {
        var runtime = MenuScenes.Open("LevelChose", stored: (Keys.ScoreAmount, coins));
        runtime.Until(3);
        // Centre the second card: its rest position is one card and one gap to the left.
        runtime.FindByPath("/Canvas/List/Content")!.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(-700, 0);
        runtime.Until(5);
        Assert.Equal(1, SnapScroll.selectedPanID);
        var button = runtime.FindByPath("/Canvas/PlayButton")!;
        button.GetComponent<Button>()!.Click();
        runtime.Until(7);
        Assert.Equal((left, bought), (runtime.Store.GetInt(Keys.ScoreAmount), runtime.Store.GetInt(Keys.Scene2)));
        Assert.Equal(caption, button.GetComponentInChildren<Text>()!.text);
        Assert.Equal(buttonState, button.GetComponent<Animator>()!.currentStateName);
        Assert.Equal(bought == 1, runtime.Audio.Played.Any(p => p.name == "Buying"));
        // Buying does not enter the world: the chooser stays open.
        Assert.Equal("LevelChose", MenuScenes.Scene);
    }

    /// <summary>
    /// A stored n opens levels up to n + 1 and marks the last of them: 4 opens level 5 and leaves 6
    /// locked, while 0 still opens level 1.
    /// </summary>
    [Theory]
    [InlineData(4, "S1Level5", false, true)]
    [InlineData(4, "S1Level6", true, false)]
    [InlineData(0, "S1Level1", false, true)]
    public void ALevelIsOpenUpToTheLevelReachedWhichCarriesTheMarker(int reached, string level, bool locked, bool marked)
    {
        var runtime = MenuScenes.Open("Map", stored: (Keys.UnlockedLevels, reached));
        runtime.Until(2);
        var button = runtime.FindByPath("/Canvas/Scroll/Content/World1/" + level)!;
        Assert.Equal(locked, button.transform.Find("Locked")!.gameObject.activeSelf);
        Assert.Equal(!locked, button.transform.Find("Unlocked")!.gameObject.activeSelf);
        Assert.Equal(marked, button.transform.Find("LevelMarker(Clone)") is not null);
        Assert.Single(Behaviour.FindObjectsOfType<Image>(), i => i.gameObject.name == "LevelMarker(Clone)");
    }
}
