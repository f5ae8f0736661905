/*
 * Checks how a slider maps the pointer to a value, limits it and reports it. MakeSlider builds a
 * slider of known width and Along turns a fraction of that width into a canvas point, so expected
 * values follow from the range. Dragging runs through the fixture's frames, while the range test
 * sets properties directly.
 */
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.UI;

public class SliderTests
{
    /// <summary>A 1000-unit-wide slider in the middle of the canvas, from x 40 to 1040, with a fill area.</summary>
    static (Slider slider, RectTransform fill) MakeSlider(UiFixture ui)
    {
        var obj = ui.Widget("Volume", new Vector2(540f, 960f), new Vector2(1000f, 80f));
        obj.AddComponent<Image>();
        var area = ui.Widget("FillArea", Vector2.Zero, new Vector2(1000f, 80f), obj.transform);
        // The fill has no size of its own, so its width comes from its anchors alone, and
        // anchorMax.X can be compared with the normalized value.
        var fill = ui.Widget("Fill", Vector2.Zero, Vector2.Zero, area.transform).GetComponent<RectTransform>()!;
        var slider = obj.AddComponent<Slider>();
        slider.fillRect = fill;
        return (slider, fill);
    }

    static Vector2 Along(float fraction) => new(40f + 1000f * fraction, 960f);

    [Theory]
    [InlineData(-80f, 0f, false, 0.75f, -20f)]
    [InlineData(0f, 10f, true, 0.33f, 3f)]
    [InlineData(0f, 1f, false, 1.5f, 1f)]
    public void DraggingSetsTheValueAndTellsTheBinding(float min, float max, bool whole, float dragTo, float expected)
    {
        var ui = new UiFixture();
        var (slider, fill) = MakeSlider(ui);
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = whole;
        // Set before the binding is added, so this change is not among the recorded calls.
        slider.value = min;
        var target = new GameObject("Menu").AddComponent<BindingTarget>();
        slider.onValueChanged.Add(new EventCall { target = "/Menu", call = "BindingTarget.TakeFloat" });

        ui.Press(Along(0.5f));
        // At 0.75 the range -80..0 gives -80 + 60 = -20; at 0.33 of 0..10, 3.3 rounds to 3; at 1.5
        // the pointer is past the end and the value stops at the maximum.
        ui.MoveTo(Along(dragTo));
        ui.Release(Along(dragTo));

        Assert.Equal(expected, slider.value, 3);
        // Only the last call is compared, because the press at the middle can report a value of
        // its own.
        Assert.Equal(FormattableString.Invariant($"float {expected}"), target.calls[^1]);
        Assert.Equal(slider.normalizedValue, fill.anchorMax.X, 3);
    }

    [Fact]
    public void AValueGivenBeforeItsRangeIsKept()
    {
        var ui = new UiFixture();
        Slider slider = null!;
        ui.rt.Deferred(() =>
        {
            slider = ui.Widget("Level", new Vector2(540f, 960f), new Vector2(1000f, 80f)).AddComponent<Slider>();
            // The value comes before the maximum that admits it, so limiting has to wait until the
            // deferred block is over. Afterwards 12 is cut to 10 at once.
            slider.value = 7f;
            slider.maxValue = 10f;
        });

        Assert.Equal(7f, slider.value);
        slider.value = 12f;
        Assert.Equal(10f, slider.value);
    }

    [Fact]
    public void AProgressBarIgnoresThePointer()
    {
        var ui = new UiFixture();
        var (slider, _) = MakeSlider(ui);
        slider.interactable = false;
        // Code can still set the value; only the pointer is shut out. The press at 0.9 lies within
        // the slider, so a miss cannot explain the unchanged value.
        slider.value = 0.2f;

        ui.Press(Along(0.9f));
        ui.Release(Along(0.9f));

        Assert.Equal(0.2f, slider.value);
    }
}
