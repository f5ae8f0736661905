using Clawhook.Desktop.Rendering;
using Clawhook.Engine;

namespace Clawhook.Desktop.Tests;

public sealed class TextLayoutTests : IDisposable
{
    // The view at 540 x 960: half a pixel per layout unit.
    const float PixelsPerUnit = 0.5f;

    readonly FontLibrary fonts = new(RepoContent.Root());
    readonly Text label;

    public TextLayoutTests()
    {
        new Runtime();
        label = new GameObject("label").AddComponent<Text>();
        label.fontSize = 60f;
    }

    [Fact]
    public void LongLabelsWrapAtTheWidthAndKeepTheirOwnBreaks()
    {
        label.text = "Коготь climbs the tall tower\nagain";
        var layout = new TextLayout();
        layout.Update(fonts, label, PixelsPerUnit, width: 400f);

        Assert.True(layout.Lines.Count >= 3, string.Join(" | ", layout.Lines));
        Assert.Equal("again", layout.Lines[^1]);
        Assert.All(layout.Widths, w => Assert.InRange(w, 1f, 400f));
        Assert.Equal("Коготь climbs the tall tower", string.Join(" ", layout.Lines.Take(layout.Lines.Count - 1)));
    }

    [Fact]
    public void WithoutWrappingALineKeepsItsLength()
    {
        label.text = "Коготь climbs the tall tower";
        label.wrap = false;
        var layout = new TextLayout();
        layout.Update(fonts, label, PixelsPerUnit, width: 100f);
        Assert.Single(layout.Lines);
        Assert.True(layout.Widths[0] > 100f);
    }

    [Fact]
    public void ASteadyLabelIsLaidOutOnceAndAgainOnlyWhenItChanges()
    {
        label.text = "Score 12";
        var layout = new TextLayout();
        layout.Update(fonts, label, PixelsPerUnit, 500f);
        var first = layout.Lines[0];

        layout.Update(fonts, label, PixelsPerUnit, 500f);
        label.text = "Score 12";
        layout.Update(fonts, label, PixelsPerUnit, 500f);
        Assert.Same(first, layout.Lines[0]);

        label.text = "Score 13";
        layout.Update(fonts, label, PixelsPerUnit, 500f);
        Assert.Equal("Score 13", layout.Lines[0]);

        var second = layout.Lines[0];
        layout.Update(fonts, label, PixelsPerUnit * 2f, 500f);
        Assert.NotSame(second, layout.Lines[0]);
    }

    public void Dispose() => fonts.Dispose();
}
