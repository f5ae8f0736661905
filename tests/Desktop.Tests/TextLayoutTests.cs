/*
 * Checks how TextLayout breaks a label's text into lines, shrinks it to fit a box and decides when
 * to lay it out again. A test sets up the label field, passes it to Update with the fonts, the
 * pixel scale and a box, then reads the resulting lines as strings through the Lines helper. xUnit
 * makes a new instance of the class for each test case, so a change to the label does not reach
 * the next case, and Dispose releases the fonts. GreedyWrap supplies the expected lines by doing
 * the same wrap on plain strings.
 */
using Clawhook.Desktop.Rendering;
using Clawhook.Engine;
using Clawhook.Tests;

namespace Clawhook.Desktop.Tests;

public sealed class TextLayoutTests : IDisposable
{
    // The view at 540 x 960: half a pixel per layout unit.
    const float PixelsPerUnit = 0.5f;

    readonly FontLibrary fonts = new(RepoContent.Root());
    readonly Text label;

    public TextLayoutTests()
    {
        // Only the constructor's effect is wanted, as the object is not kept. The GameObject below
        // is made after it, so keep this order.
        new Runtime();
        label = new GameObject("label").AddComponent<Text>();
        label.fontSize = 60f;
    }

    /// <summary>
    /// Copies each line's characters into a new string. That allocates, so the garbage test calls
    /// it only after measuring.
    /// </summary>
    static string[] Lines(TextLayout layout) => layout.Lines.Select(line => layout.CharsOf(line).ToString()).ToArray();

    [Fact]
    public void LongLabelsWrapAtTheWidthAndKeepTheirOwnBreaks()
    {
        label.text = "Коготь climbs the tall tower\nagain";
        var layout = new TextLayout();
        layout.Update(fonts, label, PixelsPerUnit, width: 400f);

        var lines = Lines(layout);
        // Three lines are the label's own break plus at least one made by wrapping.
        Assert.True(lines.Length >= 3, string.Join(" | ", lines));
        Assert.Equal("again", lines[^1]);
        Assert.All(layout.Lines, line => Assert.InRange(line.Width, 1f, 400f));
        // Joining with one space restores the paragraph only if the wrap lost no word and dropped
        // the space at each break.
        Assert.Equal("Коготь climbs the tall tower", string.Join(" ", lines.Take(lines.Length - 1)));
    }

    /// <summary>
    /// The cases cover spaces at the edges and doubled, empty paragraphs, and a word wider than the
    /// box. "a\n\nb\n" must give four lines: "a", "", "b" and "".
    /// </summary>
    [Theory]
    [InlineData("  lead and  double  spaces ", 90f)]
    [InlineData("a\n\nb\n", 400f)]
    [InlineData(" ", 400f)]
    [InlineData("unbreakablewordthatiswiderthanthebox next", 60f)]
    public void LinesAreTheWordsAGreedyWrapOfTheStringGives(string words, float width)
    {
        label.text = words;
        var layout = new TextLayout();
        layout.Update(fonts, label, PixelsPerUnit, width);

        // The label's size 60 at half a pixel per unit is a 30 pixel font.
        var font = fonts.Get(label.fontName, 30f)!;
        // The box is in layout units but the font measures pixels, so the width is divided by the
        // layout's scale first.
        Assert.Equal(GreedyWrap(words, width / layout.Scale, s => s.Length == 0 ? 0f : font.MeasureString(s).X), Lines(layout));
    }

    /// <summary>Word wrap on strings, a line made by joining words while they fit: what the ranges must give.</summary>
    static string[] GreedyWrap(string words, float maxPixels, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in words.Split('\n'))
        {
            string line = "";
            foreach (var word in paragraph.Split(' '))
            {
                // An empty line is replaced, not joined, so leading spaces vanish: "  lead" splits
                // into "", "" and "lead" and ends as "lead".
                string tried = line.Length == 0 ? word : line + " " + word;
                // The length check keeps a word that is too wide by itself whole on its line, and
                // stops an empty line being added before it.
                if (line.Length > 0 && measure(tried) > maxPixels)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = tried;
            }
            lines.Add(line);
        }
        return lines.ToArray();
    }

    [Fact]
    public void WithoutWrappingALineKeepsItsLength()
    {
        label.text = "Коготь climbs the tall tower";
        label.wrap = false;
        var layout = new TextLayout();
        // The same words already wrap at 400 in the first test, so one line at 100 shows that the
        // width is ignored.
        layout.Update(fonts, label, PixelsPerUnit, width: 100f);
        Assert.Single(layout.Lines);
        Assert.True(layout.Lines[0].Width > 100f);
    }

    [Theory]
    [InlineData("Floor: 0\nCoins: 123456", true)]
    [InlineData("Floor: 0\nCoins: 5", false)]
    [InlineData("a\nb\nc\nd", true)]
    public void AFittingLabelIsDrawnSmallerOnlyWhenItsLinesWouldNotFitItsBox(string words, bool shrinks)
    {
        const float Width = 280f, Height = 130f;
        label.fontSize = 54f;
        label.text = words;
        var natural = new TextLayout();
        label.wrap = false;
        natural.Update(fonts, label, PixelsPerUnit, Width, Height);
        // With wrapping back on, the fitted lines must still be just the label's own breaks: the
        // text shrinks instead of wrapping. Four lines in a box 130 high leave 32.5 each, well
        // under the size of 54.
        label.wrap = true;
        label.bestFit = true;
        var fitted = new TextLayout();
        fitted.Update(fonts, label, PixelsPerUnit, Width, Height);

        Assert.Equal(words.Split('\n'), Lines(fitted));
        Assert.All(fitted.Lines, line => Assert.InRange(line.Width, 0f, Width));
        Assert.InRange(fitted.LineHeight * fitted.Lines.Count, 0f, Height);
        Assert.Equal(shrinks, fitted.Scale < natural.Scale);
        // The glyphs are the label's own size, drawn smaller: a growing number makes no new ones.
        Assert.Same(natural.Font, fitted.Font);
        // A shrunken label must fill at least 99% of the width or the height, so shrinking far too
        // much fails as well.
        if (shrinks) Assert.True(fitted.Lines.Max(l => l.Width) > Width * 0.99f || fitted.LineHeight * fitted.Lines.Count > Height * 0.99f, "shrunk just enough");
    }

    [Fact]
    public void ASteadyLabelIsLaidOutOnceAndAgainOnlyWhenItChanges()
    {
        label.text = "Score 12";
        var layout = new TextLayout();
        Assert.True(layout.Update(fonts, label, PixelsPerUnit, 500f));

        Assert.False(layout.Update(fonts, label, PixelsPerUnit, 500f));
        // Setting an equal text is not a change.
        label.text = "Score 12";
        Assert.False(layout.Update(fonts, label, PixelsPerUnit, 500f));

        label.text = "Score 13";
        Assert.True(layout.Update(fonts, label, PixelsPerUnit, 500f));
        Assert.Equal(new[] { "Score 13" }, Lines(layout));

        // The pixel scale counts as a change too, even with the same text and width.
        Assert.True(layout.Update(fonts, label, PixelsPerUnit * 2f, 500f));
    }

    [Fact]
    public void ACounterLaidOutAgainAtEveryChangeMakesNoGarbage()
    {
        var layout = new TextLayout();
        // The font keeps each glyph and pair of glyphs it met: the first round meets them all.
        CountCoins(layout);

        long garbage = Garbage.Least(() => CountCoins(layout));

        Assert.Equal(0, garbage);
        Assert.Equal("Floor: 109\nCoins: 1099", label.text);
        var lines = Lines(layout);
        // More than two lines proves that the measured rounds went through wrapping, not only
        // through the label's own break.
        Assert.True(lines.Length > 2, "the narrow box wraps the coin line too");
        Assert.Equal("Floor: 109 Coins: 1099", string.Join(" ", lines));
    }

    void CountCoins(TextLayout layout)
    {
        // The text differs at each step, and a new round starts at 1000 after ending at 1099, so
        // Update must return true each time. The floor goes from 100 to 109 by integer division.
        for (int coins = 1000; coins < 1100; coins++)
        {
            label.SetText($"Floor: {coins / 10}\nCoins: {coins}");
            Assert.True(layout.Update(fonts, label, PixelsPerUnit, 300f));
        }
    }

    public void Dispose() => fonts.Dispose();
}
