namespace Clawhook.Engine;

/// <summary>
/// The screen canvases' widgets and the pointer's effect on them. Each frame, right after input is
/// sampled, <see cref="Dispatch"/> clicks the buttons a script names and lets the pointers (the fingers,
/// or the mouse) press buttons, drag sliders and scroll views; the topmost graphic under a pointer
/// decides which widget it works. A press that works a widget (an interactable button or slider) is
/// claimed from the game in the same frame: it is no tap for the behaviours, though the touches still
/// list it, so a finger steering elsewhere keeps steering. After LateUpdate, <see cref="Update"/>
/// glides the scroll views and lays the canvases out for the drawer.
/// </summary>
public sealed class UiSystem
{
    /// <summary>How far a pointer moves on a scroll view before it drags it instead of pressing what is under it.</summary>
    const float DragThresholdPixels = 10f;

    /// <summary>
    /// Room in the lists for the busiest scene (the map's thirty level buttons with their locks, stars
    /// and labels; every finger at once): a popup shown in play, or a finger more, grows none of them.
    /// </summary>
    const int RoomCanvases = 16;
    const int RoomSelectables = 128;
    const int RoomGraphics = 512;
    const int RoomFingers = 10;

    readonly Runtime runtime;
    readonly List<Canvas> canvases = new(RoomCanvases);
    readonly List<Selectable> selectables = new(RoomSelectables);
    readonly List<ScrollRect> scrollRects = new(RoomCanvases);
    readonly List<Graphic> graphics = new(RoomGraphics);
    readonly List<PointerSample> samples = new(RoomFingers);
    readonly List<PointerPress> presses = new(RoomFingers);

    internal UiSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>The live canvases in drawing order.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The graphics to draw, back to front, as laid out by the last UI pass.</summary>
    public IReadOnlyList<Graphic> Graphics => graphics;

    /// <summary>Pixels from the bottom-left of the view to canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 pixels) =>
        pixels * Canvas.ReferenceSize / new Vector2(MathF.Max(1, runtime.Input.screenWidth), MathF.Max(1, runtime.Input.screenHeight));

    public Vector2 CanvasToScreen(Vector2 canvasPoint) =>
        canvasPoint * new Vector2(runtime.Input.screenWidth, runtime.Input.screenHeight) / Canvas.ReferenceSize;

    /// <summary>The topmost graphic that catches the pointer at a canvas point, or null.</summary>
    public Graphic? GraphicAt(Vector2 canvasPoint)
    {
        for (int i = graphics.Count - 1; i >= 0; i--)
        {
            var g = graphics[i];
            if (g.raycastTarget && g.isActiveAndEnabled && g.Covers(canvasPoint)) return g;
        }
        return null;
    }

    internal void Add(Canvas canvas) => canvases.Add(canvas);
    internal void Remove(Canvas canvas) => canvases.Remove(canvas);
    internal void Add(Selectable selectable) => selectables.Add(selectable);
    internal void Remove(Selectable selectable) => selectables.Remove(selectable);
    internal void Add(ScrollRect scrollRect) => scrollRects.Add(scrollRect);
    internal void Remove(ScrollRect scrollRect) => scrollRects.Remove(scrollRect);

    internal void Dispatch(InputState input)
    {
        ClickScripted(input.Clicks);
        PointerSamples.Collect(input, samples);
        if (samples.Count == 0 && presses.Count == 0) return;
        UiLayout.Run(canvases, graphics);
        foreach (var sample in samples) Handle(sample, input);
        CancelVanished();
    }

    internal void Update(float unscaledSeconds)
    {
        for (int i = 0; i < scrollRects.Count; i++) scrollRects[i].Tick(unscaledSeconds);
        for (int i = 0; i < selectables.Count; i++) if (selectables[i] is Slider s) s.ShowValue();
        UiLayout.Run(canvases, graphics);
        for (int i = 0; i < selectables.Count; i++)
            if (selectables[i].ShownBy is { } g) g.tintedBy = selectables[i];
    }

    void ClickScripted(IReadOnlyList<string> paths)
    {
        for (int i = 0; i < paths.Count; i++)
        {
            string path = paths[i];
            var button = runtime.FindByPath(path)?.GetComponent<Button>();
            if (button is null) Log.Warning($"click {path}: there is no button there");
            else if (!button.IsInteractable()) Log.Info($"click {path}: the button is not interactable or not active");
            else button.Click();
        }
    }

    void Handle(PointerSample sample, InputState input)
    {
        var point = ScreenToCanvas(sample.Pixels);
        if (sample.Phase == PointerPhase.Began) { Begin(sample, point, input); return; }
        int index = IndexOf(sample.Id);
        if (index < 0) return;
        var press = presses[index];
        press.seen = true;
        if (sample.Phase == PointerPhase.Moved) Move(ref press, sample.Pixels, point);
        else
        {
            Finish(press, point, click: sample.Phase == PointerPhase.Ended);
            presses.RemoveAt(index);
            return;
        }
        presses[index] = press;
    }

    void Begin(PointerSample sample, Vector2 point, InputState input)
    {
        // A pointer that begins again without having ended lets go of its old press first.
        int stale = IndexOf(sample.Id);
        if (stale >= 0)
        {
            Finish(presses[stale], point, click: false);
            presses.RemoveAt(stale);
        }
        var hit = GraphicAt(point);
        var target = hit is null ? null : Above<Selectable>(hit.gameObject);
        var press = new PointerPress { id = sample.Id, startPixels = sample.Pixels, seen = true };
        if (target is Slider slider)
        {
            if (slider.IsInteractable())
            {
                press.slider = slider;
                slider.isPressed = true;
                slider.PointAt(point);
            }
        }
        else
        {
            if (target is Button button && button.IsInteractable())
            {
                press.button = button;
                button.isPressed = true;
            }
            press.scroll = hit is null ? null : Above<ScrollRect>(hit.gameObject);
            press.scroll?.PointerDown();
        }
        if (press.button is not null || press.slider is not null) Claim(sample.Id, input);
        presses.Add(press);
    }

    static void Claim(int pointerId, InputState input)
    {
        if (pointerId == PointerSamples.MouseId) input.ClaimPointer();
        else input.ClaimTouch(pointerId);
    }

    void Move(ref PointerPress press, Vector2 pixels, Vector2 point)
    {
        if (press.slider is { } slider && slider.IsInteractable()) slider.PointAt(point);
        if (press.scroll is { isActiveAndEnabled: true } scroll)
        {
            if (!press.dragging && Vector2.Distance(pixels, press.startPixels) >= DragThresholdPixels)
            {
                press.dragging = true;
                if (press.button is not null) press.button.isPressed = false;
                press.button = null;
                scroll.BeginDrag(ScreenToCanvas(press.startPixels));
            }
            if (press.dragging) scroll.Drag(point);
        }
        if (press.button is { } button) button.isPressed = button.IsInteractable() && WidgetAt(point) == button;
    }

    void Finish(PointerPress press, Vector2 point, bool click)
    {
        if (press.slider is not null) press.slider.isPressed = false;
        if (press.dragging) press.scroll?.EndDrag();
        if (press.button is not { } button) return;
        button.isPressed = false;
        if (click && WidgetAt(point) == button) button.Click();
    }

    /// <summary>A pointer that no longer reports (its finger vanished from the list) lets go without clicking.</summary>
    void CancelVanished()
    {
        for (int i = presses.Count - 1; i >= 0; i--)
        {
            var press = presses[i];
            if (press.seen)
            {
                press.seen = false;
                presses[i] = press;
                continue;
            }
            Finish(press, Vector2.Zero, click: false);
            presses.RemoveAt(i);
        }
    }

    int IndexOf(int pointerId)
    {
        for (int i = 0; i < presses.Count; i++) if (presses[i].id == pointerId) return i;
        return -1;
    }

    Selectable? WidgetAt(Vector2 point) => GraphicAt(point) is { } hit ? Above<Selectable>(hit.gameObject) : null;

    /// <summary>The nearest live component of a kind on the object or above it: the widget a hit works.</summary>
    static T? Above<T>(GameObject from) where T : Component
    {
        for (var t = from.transform; t is not null; t = t.parent)
        {
            var components = t.gameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T match && match.isActiveAndEnabled) return match;
        }
        return null;
    }

    struct PointerPress
    {
        public int id;
        public Vector2 startPixels;
        public Button? button;
        public Slider? slider;
        public ScrollRect? scroll;
        public bool dragging;

        /// <summary>Reported in this frame's input.</summary>
        public bool seen;
    }
}
