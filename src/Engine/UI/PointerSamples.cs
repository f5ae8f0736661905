namespace Clawhook.Engine;

internal enum PointerPhase { Began, Moved, Ended, Canceled }

/// <summary>One pointer's state in this frame: an id (the finger's, or the mouse's), where it is in pixels and what it did.</summary>
internal readonly record struct PointerSample(int Id, Vector2 Pixels, PointerPhase Phase);

/// <summary>
/// Turns the frame's input into the pointers the widgets see. Fingers when there are any (the
/// window reports the held mouse as finger 0 too, and it must count once), else the mouse button.
/// </summary>
internal static class PointerSamples
{
    public const int MouseId = -1;

    public static void Collect(InputState input, List<PointerSample> into)
    {
        into.Clear();
        if (input.Touches.Count > 0)
        {
            var touches = input.Touches;
            for (int i = 0; i < touches.Count; i++)
                into.Add(new PointerSample(touches[i].fingerId, touches[i].position, PhaseOf(touches[i].phase)));
            return;
        }
        if (input.pointerDown) into.Add(new PointerSample(MouseId, input.pointer, PointerPhase.Began));
        if (input.pointerUp) into.Add(new PointerSample(MouseId, input.pointer, PointerPhase.Ended));
        else if (input.pointerHeld && !input.pointerDown) into.Add(new PointerSample(MouseId, input.pointer, PointerPhase.Moved));
    }

    static PointerPhase PhaseOf(TouchPhase phase) => phase switch
    {
        TouchPhase.Began => PointerPhase.Began,
        TouchPhase.Ended => PointerPhase.Ended,
        TouchPhase.Canceled => PointerPhase.Canceled,
        _ => PointerPhase.Moved,
    };
}
