/*
 * Checks where widgets end up on the canvas, given anchors, pivot, offset, size and the parent's
 * scale. Widgets come from the fixture, which centres anchors and pivot; rectangles are then read
 * through canvasRect, whose x and y are the lowest corner. Several tests read it without ticking a
 * frame, so the layout must be right on demand and not only after a UI pass. Others tick first, to
 * show that frames and changes from code agree.
 */
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.UI;

public class RectTransformTests
{
    static readonly Vector2 Centre = new(540f, 960f);

    // The parent is a 600 x 400 panel centred on the canvas: x 240..840, y 760..1160 at scale 1.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100f, 50f, 200f, 100f, 1f, 540f, 960f, 200f, 100f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -40f, 1f, 260f, 780f, 560f, 360f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 100f, 50f, 1f, 730f, 1100f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 100f, 50f, 1f, 240f, 760f, 100f, 50f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100f, 50f, 200f, 100f, 0.5f, 540f, 960f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 0f, 0f, 80f, 0.5f, 390f, 860f, 300f, 40f)]
    public void TheRectangleIsLaidOutInsideTheParents(float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float x, float y, float width, float height, float parentScale, float rx, float ry, float rw, float rh)
    {
        var ui = new UiFixture();
        var panel = ui.Widget("Panel", Centre, new Vector2(600f, 400f));
        // The scale shrinks the parent about its centre and applies to the child's offset and size
        // too. At 0.5, offset 100 becomes 50 and width 200 becomes 100, so x is 540 + 50 - 50 =
        // 540.
        panel.transform.localScale = new Vector3(parentScale, parentScale, 1f);
        var rect = ui.Widget("Child", Vector2.Zero, Vector2.Zero, panel.transform).GetComponent<RectTransform>()!;
        rect.anchorMin = new Vector2(minX, minY);
        rect.anchorMax = new Vector2(maxX, maxY);
        rect.pivot = new Vector2(pivotX, pivotY);
        rect.anchoredPosition = new Vector2(x, y);
        // The size is added to the span between the anchors. With anchors 0 to 1, -40 gives 600 -
        // 40 = 560 wide and 360 high, and the centred pivot leaves 20 on each side: 260, 780.
        rect.sizeDelta = new Vector2(width, height);

        // Read before any frame and kept, so the image added later can be compared with the layout
        // computed on demand.
        var r = rect.canvasRect;
        Assert.Equal(new[] { rx, ry, rw, rh }, new[] { r.x, r.y, r.width, r.height });
        ui.Frame();
        var drawn = rect.gameObject.AddComponent<Image>();
        ui.Frame();
        Assert.Equal(r, drawn.canvasRect);
    }

    [Fact]
    public void MovingTheTransformFromCodeMovesTheWidget()
    {
        var ui = new UiFixture();
        var panel = ui.Widget("Panel", Centre, new Vector2(600f, 400f));
        var rect = ui.Widget("Child", new Vector2(100f, 0f), new Vector2(50f, 50f), panel.transform).GetComponent<RectTransform>()!;
        ui.Frame();
        Assert.Equal(new Vector3(640f, 960f, 0f), rect.transform.position);

        rect.transform.localPosition = new Vector3(-200f, 30f, 0f);
        ui.Frame();
        // Anchors and the panel's pivot are both central, so local and anchored position have the
        // same numbers. The corner is then 540 - 200 - 25 = 315 and 960 + 30 - 25 = 965.
        Assert.Equal(new Vector2(-200f, 30f), rect.anchoredPosition);
        Assert.Equal(new Rect(315f, 965f, 50f, 50f), rect.canvasRect);
    }

    [Fact]
    public void AWidgetReparentedKeepingItsWorldPositionStaysWhereItWas()
    {
        var ui = new UiFixture();
        GameObject button = null!, marker = null!;
        // Built as a scene load builds, then moved in the same frame, before any UI pass.
        ui.rt.Deferred(() =>
        {
            button = ui.Widget("MainButton", new Vector2(200f, 300f), new Vector2(100f, 100f));
            marker = ui.Widget("Marker", new Vector2(800f, 1500f), new Vector2(50f, 50f));
        });

        marker.transform.SetParent(button.transform, worldPositionStays: true);

        // The marker keeps its centre at 800, 1500. Its anchored position becomes the distance
        // from the button's centre: 800 - 200 = 600 and 1500 - 300 = 1200.
        Assert.Equal(new Rect(775f, 1475f, 50f, 50f), marker.GetComponent<RectTransform>()!.canvasRect);
        Assert.Equal(new Vector2(600f, 1200f), marker.GetComponent<RectTransform>()!.anchoredPosition);
    }

    [Theory]
    [InlineData(true, 585f, 985f)]    // under the panel, 50, 30 from its centre as the template says
    [InlineData(false, 875f, 375f)]   // at a world position, which is a canvas position
    public void ACopyOfAWidgetTemplateGoesWhereInstantiatePutsIt(bool underParent, float x, float y)
    {
        var ui = new UiFixture();
        var panel = ui.Widget("Panel", Centre, new Vector2(600f, 400f));
        var template = new GameObject("Icon", template: true);
        var rect = new RectTransform { anchoredPosition = new Vector2(50f, 30f), sizeDelta = new Vector2(10f, 10f) };
        template.AddComponent(rect);

        var copy = underParent
            ? Behaviour.Instantiate(template, panel.transform)
            : Behaviour.Instantiate(template, new Vector3(880f, 380f, 0f), Quaternion.Identity);

        // Under the panel the template's offset counts: 540 + 50 - 5 = 585. With a world position
        // that offset is replaced, so x is 880 - 5 = 875.
        Assert.Equal(new Rect(x, y, 10f, 10f), copy.GetComponent<RectTransform>()!.canvasRect);
    }
}
