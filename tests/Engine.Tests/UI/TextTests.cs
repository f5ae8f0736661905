/*
 * Checks that a label's text, its character view and its version counter agree however the text is
 * set. The label can be written as a string, through an interpolated SetText or by appending
 * characters, and the tests mix these routes. xUnit makes a new instance of the class for each
 * test, so each starts with its own Runtime and an unused label.
 */
using Clawhook.Engine;
using Clawhook.Tests;

namespace Clawhook.Engine.Tests.UI;

public sealed class TextTests
{
    readonly Text label;

    public TextTests()
    {
        // Created for its effect alone, and before the label's GameObject, which is made without
        // being handed a runtime.
        new Runtime();
        label = new GameObject("label").AddComponent<Text>();
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(7, 1234567890)]
    [InlineData(-3, int.MinValue)]
    public void NumbersWrittenIntoTheLabelReadAsTheJoinedString(int floor, int coins)
    {
        label.SetText($"Floor: {floor}\nCoins: {coins}");

        Assert.Equal("Floor: " + floor + "\nCoins: " + coins, label.text);
        Assert.Equal(label.text, label.chars.ToString());
    }

    [Fact]
    public void TheVersionGoesUpOnlyWhenTheCharactersChangeHoweverTheyAreSet()
    {
        label.text = "Floor: 3";
        int version = label.version;

        // Both routes write the characters already there, so neither may raise the version.
        label.SetText($"Floor: {3}");
        label.text = "Floor: 3";
        Assert.Equal(version, label.version);

        label.SetText($"Floor: {4}");
        Assert.Equal(version + 1, label.version);
        label.text = "Floor: 3";
        Assert.Equal(version + 2, label.version);
        label.Append('!');
        Assert.Equal(version + 3, label.version);
        Assert.Equal("Floor: 3!", label.text);
    }

    [Fact]
    public void TheStringIsMadeOnceAfterAChangeAndASetStringReadsBackItself()
    {
        var set = "a label set from a string";
        label.text = set;
        // Same compares references: the label must return the very string it was given. After
        // SetText, the string built by the first read must be reused by the second.
        Assert.Same(set, label.text);

        label.SetText($"Coins: {12}");
        var read = label.text;
        Assert.Same(read, label.text);

        label.text = null!;
        Assert.Equal("", label.text);
        Assert.True(label.chars.IsEmpty);
    }

    [Fact]
    public void ALongerTextThanTheBufferGrowsItAndKeepsEveryCharacter()
    {
        var longWords = new string('x', 100);
        label.SetText($"{1}{longWords.Length}");
        label.text = longWords;
        Assert.Equal(longWords, label.text);

        label.text = "";
        // Appending one at a time makes the buffer grow in the middle of a text, where earlier
        // characters could be lost.
        foreach (char letter in longWords) label.Append(letter);
        Assert.Equal(longWords, label.text);

        label.SetText($"{long.MaxValue}{long.MinValue}{ulong.MaxValue}{double.Epsilon}");
        // The double is expected in invariant format, whatever the machine's culture.
        Assert.Equal(string.Concat(long.MaxValue, long.MinValue, ulong.MaxValue, double.Epsilon.ToString(System.Globalization.CultureInfo.InvariantCulture)), label.text);
    }

    [Fact]
    public void ACounterChangingEveryFrameMakesNoGarbage()
    {
        // A first call outside the measurement keeps one-time setup out of the count.
        label.SetText($"Floor: {0}\nCoins: {0}");

        long garbage = Garbage.Least(() =>
        {
            for (int coins = 1; coins <= 1000; coins++) label.SetText($"Floor: {coins / 40}\nCoins: {coins}");
        });

        Assert.Equal(0, garbage);
        // Read only after measuring, since reading the text builds a string. Integer division
        // gives 1000 / 40 = 25.
        Assert.Equal("Floor: 25\nCoins: 1000", label.text);
    }
}
