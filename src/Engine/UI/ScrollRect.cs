namespace Clawhook.Engine;

public enum MovementType { Unrestricted, Elastic, Clamped }

/// <summary>
/// A scroll view: dragging on it moves <see cref="content"/> (its anchored position) along the allowed
/// axes behind <see cref="viewport"/> (its own rectangle when unset). Letting go leaves the content
/// gliding at <see cref="velocity"/> (layout units per second of real time) when <see cref="inertia"/>
/// is on, slowed to <see cref="decelerationRate"/> of its speed each second and stopped below
/// 1 unit per second. The content is kept covering the viewport: Elastic lets a drag pull it past the
/// edge with growing resistance and springs it back in about <see cref="elasticity"/> seconds; Clamped
/// stops it at the edge; Unrestricted lets it go anywhere. A drag that starts on the view, also on a
/// button inside it, runs <see cref="onBeginDrag"/>, and letting go runs <see cref="onEndDrag"/>.
/// </summary>
public sealed class ScrollRect : Component
{
    const float SpeedFloor = 1f;
    const float DragFollowRate = 10f;
    const float EdgeTolerance = 0.001f;

    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public MovementType movementType = MovementType.Elastic;
    public float elasticity = 0.1f;
    public bool inertia = true;
    public float decelerationRate = 0.135f;
    public Vector2 velocity;
    public List<EventCall> onBeginDrag = new();
    public List<EventCall> onEndDrag = new();

    Vector2 pointerStart;
    Vector2 contentStart;
    Vector2 previousPosition;

    public bool dragging { get; private set; }

    /// <summary>0 at the left (bottom) end of the content, 1 at the right (top) end.</summary>
    public Vector2 normalizedPosition
    {
        get => new(NormalizedOn(0), NormalizedOn(1));
        set { SetNormalized(0, value.X); SetNormalized(1, value.Y); }
    }

    public float horizontalNormalizedPosition { get => NormalizedOn(0); set => SetNormalized(0, value); }
    public float verticalNormalizedPosition { get => NormalizedOn(1); set => SetNormalized(1, value); }

    RectTransform? View => viewport ?? GetComponent<RectTransform>();

    internal override void OnCopied()
    {
        onBeginDrag = onBeginDrag.FindAll(static c => !c.IsListener);
        onEndDrag = onEndDrag.FindAll(static c => !c.IsListener);
    }

    internal override void OnBecameLive() => Runtime.Current.Ui.Add(this);

    internal override void OnBecameDead()
    {
        dragging = false;
        velocity = Vector2.Zero;
        Runtime.Current.Ui.Remove(this);
    }

    // The pointer's part, called by the UI system with canvas points.

    internal void PointerDown() => velocity = Vector2.Zero;

    internal void BeginDrag(Vector2 canvasPoint)
    {
        if (content is null) return;
        dragging = true;
        pointerStart = canvasPoint;
        contentStart = content.anchoredPosition;
        UiEvents.Invoke(onBeginDrag, this, "onBeginDrag", null);
    }

    internal void Drag(Vector2 canvasPoint)
    {
        if (!dragging || content is null || View is not { } view) return;
        var scale = ContentUnitScale();
        var target = contentStart + (canvasPoint - pointerStart) / scale;
        var offset = OffsetToBounds((target - content.anchoredPosition) * scale) / scale;
        target += offset;
        if (movementType == MovementType.Elastic)
        {
            var viewSize = view.canvasRect.size / scale;
            if (offset.X != 0f) target.X -= RubberDelta(offset.X, viewSize.X);
            if (offset.Y != 0f) target.Y -= RubberDelta(offset.Y, viewSize.Y);
        }
        MoveContent(target);
    }

    internal void EndDrag()
    {
        if (!dragging) return;
        dragging = false;
        UiEvents.Invoke(onEndDrag, this, "onEndDrag", null);
    }

    /// <summary>After LateUpdate, in real seconds: glide, spring back, and measure the drag's speed.</summary>
    internal void Tick(float seconds)
    {
        if (content is null || seconds <= 0f) return;
        var scale = ContentUnitScale();
        var offset = OffsetToBounds(Vector2.Zero) / scale;
        var position = content.anchoredPosition;
        if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            position = new Vector2(Glide(0, position.X, offset.X, seconds), Glide(1, position.Y, offset.Y, seconds));
            if (movementType == MovementType.Clamped)
                position += OffsetToBounds((position - content.anchoredPosition) * scale) / scale;
            MoveContent(position);
        }
        if (dragging && inertia)
        {
            var measured = (content.anchoredPosition - previousPosition) / seconds;
            velocity = Vector2.Lerp(velocity, measured, Mathf.Clamp01(seconds * DragFollowRate));
        }
        previousPosition = content.anchoredPosition;
    }

    float Glide(int axis, float position, float offset, float seconds)
    {
        float speed = axis == 0 ? velocity.X : velocity.Y;
        if (movementType == MovementType.Elastic && offset != 0f)
            position = Spring.SmoothDamp(position, position + offset, ref speed, elasticity, seconds);
        else if (inertia)
        {
            speed *= MathF.Pow(decelerationRate, seconds);
            position += speed * seconds;
        }
        else speed = 0f;
        if (MathF.Abs(speed) < SpeedFloor) speed = 0f;
        velocity = axis == 0 ? new Vector2(speed, velocity.Y) : new Vector2(velocity.X, speed);
        return position;
    }

    void MoveContent(Vector2 position)
    {
        var current = content!.anchoredPosition;
        content.anchoredPosition = new Vector2(horizontal ? position.X : current.X, vertical ? position.Y : current.Y);
    }

    /// <summary>Canvas units per anchored unit of the content (the scale of its parent).</summary>
    Vector2 ContentUnitScale()
    {
        var s = content!.ParentRect?.Frame().scale ?? Vector2.One;
        return new Vector2(s.X == 0f ? 1f : s.X, s.Y == 0f ? 1f : s.Y);
    }

    /// <summary>
    /// The move (canvas units) that would bring the content, shifted by <paramref name="shift"/>, back to
    /// covering the view on the allowed axes; zero when it covers it or when movement is unrestricted.
    /// </summary>
    Vector2 OffsetToBounds(Vector2 shift)
    {
        if (movementType == MovementType.Unrestricted || View is not { } view) return Vector2.Zero;
        var bounds = ContentBounds(view.canvasRect);
        var viewRect = view.canvasRect;
        var offset = Vector2.Zero;
        if (horizontal) offset.X = AxisOffset(bounds.xMin + shift.X, bounds.xMax + shift.X, viewRect.xMin, viewRect.xMax);
        if (vertical) offset.Y = AxisOffset(bounds.yMin + shift.Y, bounds.yMax + shift.Y, viewRect.yMin, viewRect.yMax);
        return offset;
    }

    static float AxisOffset(float min, float max, float viewMin, float viewMax)
    {
        float towardsStart = viewMin - min, towardsEnd = viewMax - max;
        if (towardsStart < -EdgeTolerance) return towardsStart;
        if (towardsEnd > EdgeTolerance) return towardsEnd;
        return 0f;
    }

    /// <summary>The content's rectangle, grown about its pivot to the view's size where it is smaller.</summary>
    Rect ContentBounds(Rect viewRect)
    {
        var r = content!.canvasRect;
        var p = content.pivot;
        float xMin = r.xMin, xMax = r.xMax, yMin = r.yMin, yMax = r.yMax;
        float extraX = viewRect.width - r.width, extraY = viewRect.height - r.height;
        if (extraX > 0f) { xMin -= extraX * p.X; xMax += extraX * (1f - p.X); }
        if (extraY > 0f) { yMin -= extraY * p.Y; yMax += extraY * (1f - p.Y); }
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }

    /// <summary>How far past the edge a drag of <paramref name="overStretch"/> shows: less and less as it grows.</summary>
    static float RubberDelta(float overStretch, float viewSize)
    {
        const float Stiffness = 0.55f;
        if (viewSize <= 0f) return overStretch;
        return (1f - 1f / (MathF.Abs(overStretch) * Stiffness / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);
    }

    float NormalizedOn(int axis)
    {
        if (content is null || View is not { } view) return 0f;
        var viewRect = view.canvasRect;
        var bounds = ContentBounds(viewRect);
        float hidden = axis == 0 ? bounds.width - viewRect.width : bounds.height - viewRect.height;
        float past = axis == 0 ? viewRect.xMin - bounds.xMin : viewRect.yMin - bounds.yMin;
        if (hidden <= EdgeTolerance) return past > EdgeTolerance ? 1f : 0f;
        return past / hidden;
    }

    void SetNormalized(int axis, float fraction)
    {
        if (content is null || View is not { } view) return;
        var viewRect = view.canvasRect;
        var bounds = ContentBounds(viewRect);
        float hidden = axis == 0 ? bounds.width - viewRect.width : bounds.height - viewRect.height;
        float wantedMin = (axis == 0 ? viewRect.xMin : viewRect.yMin) - fraction * hidden;
        float move = wantedMin - (axis == 0 ? bounds.xMin : bounds.yMin);
        var scale = ContentUnitScale();
        var p = content.anchoredPosition;
        content.anchoredPosition = axis == 0 ? new Vector2(p.X + move / scale.X, p.Y) : new Vector2(p.X, p.Y + move / scale.Y);
    }
}
