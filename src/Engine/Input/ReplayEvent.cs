namespace Clawhook.Engine;

public enum ReplayEventKind { Key, Pointer, Touch, Click, Focus, Size }

/// <summary>
/// One change a frame's input source made, in the shape of a scripted input event
/// (<see cref="ScriptedInput"/>) plus the two a window has and a script does not: its focus and the
/// view's size. Played back, each is applied to the frame's input as it stands, so the frame sees
/// what the recorded one saw; the UI claims its presses again from there.
/// </summary>
public readonly struct ReplayEvent
{
    public ReplayEventKind kind { get; init; }

    /// <summary>Key: the key. </summary>
    public KeyCode key { get; init; }

    /// <summary>Key: went down (else up). Pointer: the button went down (else up, unless it is a move). Focus: the window has it.</summary>
    public bool down { get; init; }

    /// <summary>Pointer: only the position changed.</summary>
    public bool move { get; init; }

    /// <summary>Touch: the finger.</summary>
    public int finger { get; init; }

    public TouchPhase phase { get; init; }

    /// <summary>Pointer and touch: pixels from the bottom-left. Size: width and height in pixels.</summary>
    public Vector2 position { get; init; }

    /// <summary>Click: the button's path.</summary>
    public string? path { get; init; }

    public static ReplayEvent OfKey(KeyCode key, bool down) => new() { kind = ReplayEventKind.Key, key = key, down = down };
    public static ReplayEvent OfPointerButton(bool down, Vector2 at) => new() { kind = ReplayEventKind.Pointer, down = down, position = at };
    public static ReplayEvent OfPointerMove(Vector2 at) => new() { kind = ReplayEventKind.Pointer, move = true, position = at };
    public static ReplayEvent OfTouch(int finger, TouchPhase phase, Vector2 at) => new() { kind = ReplayEventKind.Touch, finger = finger, phase = phase, position = at };
    public static ReplayEvent OfClick(string path) => new() { kind = ReplayEventKind.Click, path = path };
    public static ReplayEvent OfFocus(bool focused) => new() { kind = ReplayEventKind.Focus, down = focused };
    public static ReplayEvent OfSize(int width, int height) => new() { kind = ReplayEventKind.Size, position = new Vector2(width, height) };

    /// <summary>Puts the change into the frame's input (and the host's focus).</summary>
    public void ApplyTo(InputState state, HostSettings host)
    {
        switch (kind)
        {
            case ReplayEventKind.Key: state.SetKey(key, down); break;
            case ReplayEventKind.Pointer:
                state.pointer = position;
                if (!move) state.SetPointerButton(down);
                break;
            case ReplayEventKind.Touch: state.SetTouchPhase(finger, position, phase); break;
            case ReplayEventKind.Click: state.Click(path!); break;
            case ReplayEventKind.Focus: host.focused = down; break;
            case ReplayEventKind.Size:
                state.screenWidth = (int)position.X;
                state.screenHeight = (int)position.Y;
                break;
        }
    }
}
