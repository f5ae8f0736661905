namespace Clawhook.Engine;

/// <summary>The frame's input as behaviours read it.</summary>
public static class Input
{
    static InputState state => Runtime.Current.Input;

    public static bool GetKey(KeyCode key) => state.IsHeld(key);
    public static bool GetKeyDown(KeyCode key) => state.WentDown(key);
    public static bool GetKeyUp(KeyCode key) => state.WentUp(key);

    /// <summary>"Horizontal": −1, 0 or 1 from A/D and the arrow keys.</summary>
    public static float GetAxis(string axis)
    {
        if (axis != "Horizontal") return 0f;
        float value = 0f;
        if (state.IsHeld(KeyCode.A) || state.IsHeld(KeyCode.LeftArrow)) value -= 1f;
        if (state.IsHeld(KeyCode.D) || state.IsHeld(KeyCode.RightArrow)) value += 1f;
        return value;
    }

    /// <summary>
    /// Button 0 is the primary pointer: the left mouse button or the first finger down. Its going down
    /// on an active UI button belongs to the button and reads false here.
    /// </summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && state.pointerDown && !state.pointerClaimed;
    public static bool GetMouseButton(int button) => button == 0 && state.pointerHeld;
    public static bool GetMouseButtonUp(int button) => button == 0 && state.pointerUp;

    /// <summary>Pixels from the bottom-left.</summary>
    public static Vector3 mousePosition => new(state.pointer.X, state.pointer.Y, 0f);

    public static int touchCount => state.Touches.Count;
    public static Touch GetTouch(int index) => state.Touches[index];
    public static IReadOnlyList<Touch> touches => state.Touches;

    /// <summary>This frame's taps in pixels from the bottom-left: each new touch at its own place, or the mouse going down; none on an active UI button.</summary>
    public static IReadOnlyList<Vector2> taps => state.Taps;
}

/// <summary>The screen (the window standing in for the phone) in pixels.</summary>
public static class Screen
{
    public static int width => Runtime.Current.Input.screenWidth;
    public static int height => Runtime.Current.Input.screenHeight;
}
