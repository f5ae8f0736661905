namespace Clawhook.Engine;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> (whole numbers only when
/// <see cref="wholeNumbers"/> is set), shown by stretching <see cref="fillRect"/> from the start to the
/// value and placing <see cref="handleRect"/> at it (their anchors are set; an Image of type Filled on
/// the fill gets its fill amount instead). Pressing or dragging on the slider sets the value from the
/// pointer's place along the handle's parent (or the fill's parent, or the slider itself). A change runs
/// <see cref="onValueChanged"/> with the new value, whether the pointer or code made it. A progress bar is
/// a slider that is not interactable.
/// </summary>
public sealed class Slider : Selectable
{
    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public SliderDirection direction = SliderDirection.LeftToRight;
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public List<EventCall> onValueChanged = new();

    // Kept as given until the engine takes the slider: scene data may set the value before its range.
    float stored;
    float announced;

    public float value
    {
        get => Limit(stored);
        set
        {
            if (!hooked) { stored = value; return; }
            stored = Limit(value);
            if (stored == announced) return;
            announced = stored;
            ShowValue();
            UiEvents.Invoke(onValueChanged, this, "onValueChanged", stored);
        }
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float normalizedValue
    {
        get => maxValue == minValue ? 0f : Mathf.InverseLerp(minValue, maxValue, value);
        set => this.value = Mathf.Lerp(minValue, maxValue, value);
    }

    float Limit(float v)
    {
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        v = Mathf.Clamp(v, lo, hi);
        return wholeNumbers ? MathF.Round(v) : v;
    }

    bool Vertical => direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    internal override void OnAttached()
    {
        stored = Limit(stored);
        announced = stored;
        ShowValue();
    }

    internal override void OnCopied() => onValueChanged = onValueChanged.FindAll(static c => !c.IsListener);

    /// <summary>The pointer pressed or dragged on the slider at a canvas point.</summary>
    internal void PointAt(Vector2 canvasPoint)
    {
        var area = (handleRect?.ParentRect ?? fillRect?.ParentRect ?? GetComponent<RectTransform>())?.canvasRect;
        if (area is not { } r) return;
        float along = Vertical
            ? (r.height > 0f ? (canvasPoint.Y - r.yMin) / r.height : 0f)
            : (r.width > 0f ? (canvasPoint.X - r.xMin) / r.width : 0f);
        along = Mathf.Clamp01(along);
        normalizedValue = Reversed ? 1f - along : along;
    }

    /// <summary>Moves the fill and the handle to the value; the UI pass calls it every frame too.</summary>
    internal void ShowValue()
    {
        float t = normalizedValue;
        int axis = Vertical ? 1 : 0;
        if (fillRect is not null)
        {
            if (fillRect.GetComponent<Image>() is { type: ImageType.Filled } filled) filled.fillAmount = t;
            else
            {
                fillRect.anchorMin = Set(Vector2.Zero, axis, Reversed ? 1f - t : 0f);
                fillRect.anchorMax = Set(Vector2.One, axis, Reversed ? 1f : t);
            }
        }
        if (handleRect is not null)
        {
            float at = Reversed ? 1f - t : t;
            handleRect.anchorMin = Set(handleRect.anchorMin, axis, at);
            handleRect.anchorMax = Set(handleRect.anchorMax, axis, at);
        }
    }

    static Vector2 Set(Vector2 v, int axis, float x) => axis == 0 ? new Vector2(x, v.Y) : new Vector2(v.X, x);
}
