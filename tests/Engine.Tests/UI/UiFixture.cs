using Clawhook.Engine;

namespace Clawhook.Engine.Tests.UI;

/// <summary>
/// A screen canvas built in code, a 540 x 960 pixel view (half the canvas's units), and a pointer
/// the test moves frame by frame in canvas units.
/// </summary>
internal sealed class UiFixture : IInputSource
{
    const float PixelsPerUnit = 0.5f;

    public readonly Runtime rt;
    public readonly GameObject canvas;
    Action<InputState>? next;

    public UiFixture()
    {
        Log.Clear();
        rt = new Runtime { RethrowExceptions = true, InputSource = this };
        rt.Input.screenWidth = 540;
        rt.Input.screenHeight = 960;
        canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
    }

    /// <summary>A widget with its pivot at a canvas point (anchors and pivot at the parent's centre).</summary>
    public GameObject Widget(string name, Vector2 at, Vector2 size, Transform? parent = null)
    {
        var obj = new GameObject(name);
        obj.transform.SetParent(parent ?? canvas.transform, worldPositionStays: false);
        var rect = obj.AddComponent<RectTransform>();
        rect.sizeDelta = size;
        rect.anchoredPosition = parent is null ? at - Canvas.ReferenceSize / 2f : at;
        return obj;
    }

    public Button Button(string name, Vector2 at, Vector2 size, Transform? parent = null)
    {
        var obj = Widget(name, at, size, parent);
        obj.AddComponent<Image>();
        return obj.AddComponent<Button>();
    }

    public void Sample(InputState state, Runtime runtime)
    {
        next?.Invoke(state);
        next = null;
    }

    public void Frame(Action<InputState>? input = null)
    {
        next = input;
        rt.Tick(1f / 60f);
    }

    public void Press(Vector2 at, bool touch = false) => Frame(s =>
    {
        if (touch) s.SetTouch(0, Pixels(at), lifted: false);
        s.pointer = Pixels(at);
        s.SetPointerButton(true);
    });

    public void MoveTo(Vector2 at, bool touch = false) => Frame(s =>
    {
        if (touch) s.SetTouch(0, Pixels(at), lifted: false);
        s.pointer = Pixels(at);
    });

    public void Release(Vector2 at, bool touch = false) => Frame(s =>
    {
        if (touch) s.SetTouch(0, Pixels(at), lifted: true);
        s.pointer = Pixels(at);
        s.SetPointerButton(false);
    });

    /// <summary>Presses, moves in even steps over the given frames, and lets go at the end.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        Press(from);
        for (int i = 1; i <= frames; i++) MoveTo(Vector2.Lerp(from, to, i / (float)frames));
        Release(to);
    }

    public static Vector2 Pixels(Vector2 canvasPoint) => canvasPoint * PixelsPerUnit;

    public static IEnumerable<LogEntry> Lines(LogLevel level) => Log.Lines.Where(l => l.Level == level);
}
