using Clawhook.Desktop.Rendering;
using Clawhook.Engine;

namespace Clawhook.Desktop.Tests;

/// <summary>
/// A counter on a popup that is hidden when the scene arrives, under widgets that scale it: its
/// glyphs are made ready then, at the size and with the characters it later shows.
/// </summary>
public sealed class SceneGlyphsTests
{
    // The view at 540 x 960: half a pixel per layout unit.
    const float PixelsPerUnit = 0.5f;

    readonly FontLibrary fonts = new(RepoContent.Root());
    readonly Runtime rt = new() { RethrowExceptions = true };
    readonly GameObject popup;
    readonly Text counter;

    public SceneGlyphsTests()
    {
        rt.Input.screenWidth = 540;
        rt.Input.screenHeight = 960;
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = Widget("panel", canvas.transform, scale: 0.5f);
        popup = Widget("popup", panel.transform, scale: 1.5f);
        counter = Widget("counter", popup.transform, scale: 1f).AddComponent<Text>();
        counter.fontSize = 70f;
        counter.SetText($"Coins: {7}");
        popup.SetActive(false);
    }

    static GameObject Widget(string name, Transform parent, float scale)
    {
        var obj = new GameObject(name);
        obj.transform.SetParent(parent, worldPositionStays: false);
        obj.AddComponent<RectTransform>().sizeDelta = new Vector2(600f, 200f);
        obj.transform.localScale = new Vector3(scale, scale, 1f);
        return obj;
    }

    [Fact]
    public void AHiddenCounterIsFoundAndReadiedAtTheSizeAndWithTheCharactersItShowsLater()
    {
        var labels = new List<Text>();
        ScenePages.Of(rt, labels);
        Assert.Contains(counter, labels);
        float readied = SceneGlyphs.Pixels(counter, PixelsPerUnit);
        var readiedChars = new SceneGlyphs(null!).CharsOf(counter).ToString();

        popup.SetActive(true);
        counter.SetText($"Coins: +{1250}-{3}");
        rt.Tick(1f / 60f);
        var layout = new TextLayout();
        layout.Update(fonts, counter, PixelsPerUnit, width: 600f);

        Assert.Equal(layout.Font!.FontSize, readied);
        Assert.Equal(26f, readied); // 70 units scaled by 0.5 and 1.5, at half a pixel a unit, rounded
        Assert.All(counter.text, c => Assert.Contains(c, readiedChars));
    }
}
