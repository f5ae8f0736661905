/*
 * Plays the shop scene headless and checks what a press on its button does to the stored coins,
 * the cats' flags and the chosen cat. A test opens a ShopScene with its own stored values, brings
 * a card to the middle or drags the list, presses, and reads the outcome back through the scene.
 * The store is written within the press itself, while the new caption is read only after a further
 * frame. Ownership lives in the store, but the choice lives in the class-wide
 * PlayButton.PlayerNum.
 */
using Clawhook.Engine;

namespace Clawhook.Game.Tests.Shop;

/// <summary>The shop's buy/select button on the content's shop scene: prices, captions, the face, the drag.</summary>
public class ShopButtonTests
{
    /// <summary>
    /// The price is tried one coin below, exactly and one above: 499 stays whole and the button
    /// shakes, 500 leaves 0 and 501 leaves 1.
    /// </summary>
    [Theory]
    [InlineData(499, 499, 0, "Buy", "Shake")]
    [InlineData(500, 0, 1, "Select", "Still")]
    [InlineData(501, 1, 1, "Select", "Still")]
    public void SantaSanCostsFiveHundredAndTheBalanceIsStoredInThePress(int coins, int left, int bought, string caption, string buttonState)
    {
        var shop = new ShopScene(stored: (Keys.ScoreAmount, coins));
        shop.Centre(1);
        // The card is offered even at 499 coins; being short shows only once the button is
        // pressed.
        Assert.Equal("Buy", shop.Caption);

        shop.Button.Click();
        Assert.Equal((left, bought), (shop.Balance, shop.runtime.Store.GetInt(Keys.Santa)));
        Assert.Equal(bought, shop.Played("Buying"));
        Assert.Equal(bought == 1 ? [GPS.achievement_stitched_like_me] : Array.Empty<string>(), shop.services.Unlocked);
        if (bought == 1) Assert.Equal(left, Score.ScoreAmount);

        shop.Frames(1);
        Assert.Equal((caption, buttonState), (shop.Caption, shop.ButtonState));
        Assert.Equal("Score: " + left, shop.runtime.FindByPath("/Canvas/Balance/Amount")!.GetComponent<Text>()!.text);
        shop.Frames(40);
        Assert.Equal(bought == 0, shop.Locked("SantaCat"));
        // Buying does not choose the cat: that takes a second press.
        Assert.Equal(0, PlayButton.PlayerNum);
    }

    /// <summary>The prices of the roster, panels 1 to 17, as the shop's table gives them.</summary>
    static readonly int[] prices = { 500, 700, 700, 1000, 800, 9000, 10000, 7000, 10000, 12000, 10000, 600, 1000, 600, 500, 800, 800 };

    [Fact]
    public void EveryCatCostsItsOwnPriceUnderItsOwnKeyAndASecondPressOnABoughtCatCostsNothing()
    {
        // The prices add up to 66000, so the balance must reach exactly 0 with the last cat.
        int total = prices.Sum();
        var shop = new ShopScene(stored: (Keys.ScoreAmount, total));
        int balance = total;
        for (int panel = 1; panel <= 17; panel++)
        {
            shop.Centre(panel);
            shop.Button.Click();
            balance -= prices[panel - 1];
            Assert.Equal(balance, shop.Balance);
            // After panel 3 the flags must read three ones and fourteen zeros, so a purchase
            // written under another cat's key fails here.
            Assert.Equal(Enumerable.Range(1, 17).Select(p => p <= panel ? 1 : 0), shop.Flags);
        }
        Assert.Equal(17, shop.services.Unlocked.Count);
        shop.Frames(1);
        Assert.Equal("Select", shop.Caption);
        // The button now selects: pressing it again buys nothing.
        shop.Button.Click();
        Assert.Equal((0, 17, 17), (shop.Balance, shop.Played("Buying"), PlayButton.PlayerNum));
    }

    /// <summary>Face colours in 8-bit channels; the plain face is the button's own, untinted.</summary>
    static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);

    /// <summary>
    /// Only a flag of exactly 1 counts as bought: with 0 or 7 the caption is Buy even though that
    /// cat is the chosen one.
    /// </summary>
    public static TheoryData<int, int, int, string, Color> Captions => new()
    {
        // panel, Elf's stored flag, chosen cat, caption, face
        { 0, 1, 0, "Select", Color.white },
        { 2, 1, 2, "Selected!", Rgb(255, 255, 225) },
        { 2, 1, 0, "Select", Rgb(0, 241, 225) },
        { 2, 0, 2, "Buy", Color.white },
        { 2, 7, 2, "Buy", Color.white },
    };

    [Theory]
    [MemberData(nameof(Captions))]
    public void SelectedIsShownOnlyForABoughtChosenCatAndNeverForTheFreeOne(int panel, int elf, int chosen, string caption, Color face)
    {
        var shop = new ShopScene(stored: (Keys.Elf, elf));
        PlayButton.PlayerNum = chosen;
        shop.Centre(panel);
        Assert.Equal((caption, face), (shop.Caption, shop.Face));
    }

    [Fact]
    public void PressingSelectOnABoughtCatChoosesItAndTheFreeCatIsChosenBackWithoutSelected()
    {
        var shop = new ShopScene(stored: (Keys.Elf, 1));
        shop.Centre(2);
        shop.Button.Click();
        Assert.Equal(2, PlayButton.PlayerNum);
        shop.Frames(1);
        Assert.Equal("Selected!", shop.Caption);

        shop.Centre(0);
        shop.Button.Click();
        shop.Frames(1);
        Assert.Equal((0, "Select"), (PlayButton.PlayerNum, shop.Caption));
    }

    [Fact]
    public void WhileTheListIsDraggedTheCaptionIsASpaceAndAPressBuysNothing()
    {
        // A finger goes down on the list and drags it slowly to the left without letting go.
        var drag = new List<string> { """{"frame": 5, "pointer": "down", "screen": [400, 500]}""" };
        // The finger moves 6 pixels a frame, from 394 at frame 6 to 250 at frame 30, and no
        // release follows, so the drag is still on when the asserts run.
        for (int f = 6; f <= 30; f++) drag.Add($$"""{"frame": {{f}}, "pointer": "move", "screen": [{{400 - 6 * (f - 5)}}, 500]}""");
        var shop = new ShopScene("[" + string.Join(",", drag) + "]", (Keys.ScoreAmount, 5000));
        shop.Frames(30);
        Assert.True(SnapScroll.isScrolling);
        Assert.Equal(" ", shop.Caption);
        Assert.Equal(" ", shop.Heading);

        // 5000 coins would pay for any one of the first five cats, so the price is not what stops
        // the purchase.
        shop.Button.Click();
        Assert.Equal((5000, 0, 0), (shop.Balance, shop.Flags.Sum(), PlayButton.PlayerNum));
    }

    [Fact]
    public void ACatFlagOtherThanZeroOrOneReadsAsForSaleWithOneWarningPerReader()
    {
        var shop = new ShopScene(stored: [(Keys.ScoreAmount, 700), (Keys.Elf, 7)]);
        shop.Centre(2);
        shop.Frames(30);
        Assert.Equal("Buy", shop.Caption);
        Assert.True(shop.Locked("ElfCat"));
        // The button and the card each say it once, not once a frame.
        Assert.Equal(2, Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("'Elf'")));

        // The 700 coins are exactly this cat's price, and the press must replace the odd 7 with 1,
        // not add to it.
        shop.Button.Click();
        shop.Frames(40);
        Assert.Equal((0, 1, "Select"), (shop.Balance, shop.runtime.Store.GetInt(Keys.Elf), shop.Caption));
        Assert.False(shop.Locked("ElfCat"));
    }
}
