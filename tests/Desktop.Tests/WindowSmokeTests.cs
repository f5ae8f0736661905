/*
 * Builds a small world and canvas with known places and colours, then checks a screenshot of them
 * by sampling pixels. WindowRun opens the window once, has SmokeScene.Build replace the crowd
 * scene and keeps the last frame as Shot. The tests only read that shared result, so their order
 * does not matter. They find their pixels through the scene's own constants and the Pixel methods,
 * whose numbers hold only for the 540 x 960 view that the first test asserts.
 */
using Clawhook.Engine;

namespace Clawhook.Desktop.Tests;

/// <summary>
/// A small scene in a real window: a camera 10 units high over a 540 x 960 view (96 pixels a
/// unit), a cat lying flat and the same cat turned 60 degrees about y, a red line, a sprite whose
/// page does not exist, and particles with a light.
/// </summary>
public static class SmokeScene
{
    /// <summary>
    /// Tied to the camera's orthographicSize in Build, which is half the view's height: 960 / (2 x
    /// 5) = 96. Changing one without the other makes the tests sample the wrong places.
    /// </summary>
    public const float PixelsPerUnit = 96f;
    public static readonly Vector3 FlatCat = new(-1.4f, 2.5f, 0f);
    public static readonly Vector3 TurnedCat = new(1.4f, 2.5f, 0f);
    public static readonly Vector3 LineMiddle = new(0f, -0.5f, 0f);
    public static readonly Vector3 Missing = new(-0.5f, -3.2f, 0f);
    public static readonly Color Background = new(0.2f, 0.4f, 0.6f);

    public static void Build(Runtime rt)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.orthographicSize = 5f;
        camera.backgroundColor = Background;
        camera.transform.position = new Vector3(0f, 0f, -10f);

        // Stops the build with a clear message, where a null sprite would only show up later as a
        // failed pixel check.
        var cat = rt.Assets.Load<Sprite>("cat_hero/idle_0") ?? throw new InvalidOperationException("cat_hero/idle_0 is not in content/art");
        Place("flat cat", FlatCat, cat);
        // Seen from the front, a flat sprite turned by 60 degrees keeps cos 60 = 0.5 of its width,
        // which the width test relies on.
        Place("turned cat", TurnedCat, cat).transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 3f);
        // The scale set here replaces the 0.5 that Place gives.
        Place("missing", Missing, new Sprite { name = "nowhere/thing", page = "nowhere.png", width = 128, height = 128 })
            .transform.localScale = new Vector3(1.5f, 1.5f, 1f);

        var line = new GameObject("line").AddComponent<LineRenderer>();
        // Runs from x = -2 to 2 at y = -0.5. The width of 0.3 units is about 29 pixels.
        line.positions = new[] { LineMiddle - Vector3.UnitX * 2f, LineMiddle, LineMiddle + Vector3.UnitX * 2f };
        line.startWidth = line.endWidth = 0.3f;
        line.startColor = line.endColor = Color.red;

        // No test samples the sparks or the torch. They must stay clear of the sampled points,
        // above all the row at y = -3.2 that has to show bare background.
        var sparks = new GameObject("sparks").AddComponent<ParticleSystem>();
        sparks.transform.position = new Vector3(-1.5f, -2f, 0f);
        sparks.startColorMin = Color.yellow;
        sparks.startColorMax = Color.white;
        sparks.Emit(40);
        var torch = new GameObject("torch").AddComponent<Light2D>();
        torch.transform.position = new Vector3(1.6f, -1.6f, 0f);
        torch.intensity = 4f;
        torch.range = 1f;

        BuildCanvas(rt);
    }

    // The canvas: a sliced panel along the bottom holding a label in two scripts, and a button.
    public static readonly Vector2 PanelCentre = new(540f, 160f);
    public static readonly Color LabelColour = new(1f, 0.85f, 0.2f);

    static void BuildCanvas(Runtime rt)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        // PanelCentre counts from the canvas's bottom-left corner, the anchored position from its
        // middle: (540, 160) - (540, 960) = (0, -800).
        var panel = Widget("Panel", canvas.transform, PanelCentre - Canvas.ReferenceSize / 2f, new Vector2(1000f, 260f));
        var image = panel.AddComponent<Image>();
        image.sprite = rt.Assets.Load<Sprite>("ui/panel");
        image.type = ImageType.Sliced;
        // The label's centre is at canvas x 540 - 150 = 390, so its box covers pixel columns 35 to
        // 355. The label test scans most of that range.
        var label = Widget("Label", panel.transform, new Vector2(-150f, 0f), new Vector2(640f, 200f)).AddComponent<Text>();
        label.text = "Clawhook — Коготь";
        label.fontSize = 64f;
        label.bold = true;
        label.color = LabelColour;
        var button = Widget("Play", panel.transform, new Vector2(350f, 0f), new Vector2(240f, 160f));
        button.AddComponent<Image>().sprite = rt.Assets.Load<Sprite>("ui/button");
        button.GetComponent<Image>()!.type = ImageType.Sliced;
        button.AddComponent<Button>();
    }

    /// <summary>
    /// The position is relative to the parent, so the label and the button move along with the
    /// panel.
    /// </summary>
    static GameObject Widget(string name, Transform parent, Vector2 at, Vector2 size)
    {
        var obj = new GameObject(name);
        obj.transform.SetParent(parent, worldPositionStays: false);
        var rect = obj.AddComponent<RectTransform>();
        rect.sizeDelta = size;
        rect.anchoredPosition = at;
        return obj;
    }

    /// <summary>
    /// Returns the renderer so that the caller can still turn or rescale the object, which starts
    /// at half size.
    /// </summary>
    static SpriteRenderer Place(string name, Vector3 at, Sprite sprite)
    {
        var renderer = new GameObject(name).AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.transform.position = at;
        renderer.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        return renderer;
    }

    /// <summary>A canvas point (1080 x 1920 units) on the 540 x 960 view.</summary>
    public static (int x, int y) Pixel(Vector2 canvas) => ((int)(canvas.X / 2f), (int)(canvas.Y / 2f));

    /// <summary>Where a world point lands on the view, in pixels from the bottom-left.</summary>
    public static (int x, int y) Pixel(Vector3 world) =>
        ((int)(270f + world.X * PixelsPerUnit), (int)(480f + world.Y * PixelsPerUnit));

    /// <summary>
    /// Adding 0.5 rounds to the nearest byte, because the cast only cuts off: without it a product
    /// just under 153 would become 152. The background comes out as (51, 102, 153).
    /// </summary>
    public static (byte r, byte g, byte b) BackgroundBytes =>
        ((byte)(Background.r * 255f + 0.5f), (byte)(Background.g * 255f + 0.5f), (byte)(Background.b * 255f + 0.5f));
}

/// <summary>
/// The collection hands the one WindowRun to each test's constructor. A fixture of the class's own
/// would open a second window in the process.
/// </summary>
[Collection(WindowCollection.Name)]
public class WindowSmokeTests
{
    readonly WindowRun run;

    public WindowSmokeTests(WindowRun run) => this.run = run;

    [DisplayFact]
    public void TheWindowRunsItsFramesAndSavesANonBlankShotOfTheView()
    {
        Assert.Equal(0, run.ExitCode);
        Assert.Equal(WindowRun.CrowdFrames + WindowRun.SmokeFrames, run.Frames.Count);
        Assert.Equal((540, 960), (run.Shot.Width, run.Shot.Height));
        Assert.True(run.Shot.DistinctColours() > 100, $"only {run.Shot.DistinctColours()} colours");
        // The panel starts about 20 pixels from the left and 15 from the bottom, so this corner
        // shows the camera's background.
        Assert.True(Png.Near(SmokeScene.BackgroundBytes, run.Shot.At(2, 2)), $"corner is {run.Shot.At(2, 2)}");
    }

    [DisplayFact]
    public void TheSpriteIsDrawnWhereItStands()
    {
        // (-1.4, 2.5) lands on pixel (135, 720).
        var (x, y) = SmokeScene.Pixel(SmokeScene.FlatCat);
        Assert.False(Png.Near(SmokeScene.BackgroundBytes, run.Shot.At(x, y)), $"the cat's middle shows {run.Shot.At(x, y)}");
    }

    [DisplayFact]
    public void ASpriteTurnedSixtyDegreesAboutYIsHalfAsWide()
    {
        var (flatX, row) = SmokeScene.Pixel(SmokeScene.FlatCat);
        var (turnedX, _) = SmokeScene.Pixel(SmokeScene.TurnedCat);
        // The cats' middles are at columns 135 and 404, so spans of 110 to each side neither meet
        // nor leave the view. Both cats stand at the same height and share one row.
        int halfSpan = 110;
        int flat = run.Shot.CountUnlike(row, flatX - halfSpan, flatX + halfSpan, SmokeScene.BackgroundBytes);
        int turned = run.Shot.CountUnlike(row, turnedX - halfSpan, turnedX + halfSpan, SmokeScene.BackgroundBytes);
        // Guards the ratio below: with hardly any pixels counted, it would mean nothing.
        Assert.True(flat > 40, $"the flat cat covers only {flat} pixels of its row");
        Assert.InRange(turned / (float)flat, 0.4f, 0.6f);
    }

    [DisplayFact]
    public void ASpriteWhosePageIsMissingDrawsNothing()
    {
        var (x, y) = SmokeScene.Pixel(SmokeScene.Missing);
        // The row is at pixel 172, above the panel's top edge at about 145, so only the missing
        // sprite itself could colour it.
        int drawn = run.Shot.CountUnlike(y, x - 100, x + 100, SmokeScene.BackgroundBytes);
        Assert.Equal(0, drawn);
    }

    [DisplayFact]
    public void TheCanvasDrawsItsPanelAndItsLabelOverTheWorld()
    {
        var (x, y) = SmokeScene.Pixel(SmokeScene.PanelCentre);
        Assert.False(Png.Near(SmokeScene.BackgroundBytes, run.Shot.At(x + 60, y)), "no panel under the label's right");
        // The label's glyphs: pixels close to its yellow somewhere on its middle row.
        var labelRow = y;
        int yellow = 0;
        for (int px = x - 260; px < x + 60; px++)
        {
            var (r, g, b) = run.Shot.At(px, labelRow);
            // The label's colour is about (255, 217, 51). The limits leave room for glyph edges
            // blended with the panel.
            if (r > 220 && g > 170 && b < 110) yellow++;
        }
        Assert.True(yellow > 10, $"only {yellow} pixels of the label's colour");
    }

    [DisplayFact]
    public void TheLineIsDrawnInItsColour()
    {
        var (x, y) = SmokeScene.Pixel(SmokeScene.LineMiddle);
        // 50 pixels is about half a unit, so the sample lies well inside the right half of the
        // line and off its middle point.
        var (r, g, b) = run.Shot.At(x + 50, y);
        Assert.True(r > 200 && g < 60 && b < 60, $"the line shows ({r}, {g}, {b})");
    }
}
