using Clawhook.Engine;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Vector2 = System.Numerics.Vector2;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Clawhook.Desktop.Input;

/// <summary>
/// The window's keyboard, mouse and touch screen as the game's input. The left mouse button is the
/// primary pointer and, while held, touch 0, as a finger on the phone would be. Real fingers are
/// touches too, numbered from 1, and hold the primary pointer while the mouse is up. Positions are
/// pixels from the bottom-left of the letterboxed view; the screen is the view's size. While the
/// window is not focused the game is told everything was let go, once.
/// </summary>
public sealed class DesktopInput : IInputSource
{
    const int MouseFinger = 0;

    /// <summary>Added to the touch panel's ids so that no real finger is taken for the mouse's.</summary>
    const int RealFingerOffset = 1;

    static readonly (KeyCode Code, Keys Key)[] KeyMap =
    [
        (KeyCode.A, Keys.A), (KeyCode.D, Keys.D), (KeyCode.S, Keys.S), (KeyCode.W, Keys.W),
        (KeyCode.Space, Keys.Space), (KeyCode.Escape, Keys.Escape), (KeyCode.Return, Keys.Enter),
        (KeyCode.LeftArrow, Keys.Left), (KeyCode.RightArrow, Keys.Right),
        (KeyCode.UpArrow, Keys.Up), (KeyCode.DownArrow, Keys.Down), (KeyCode.F11, Keys.F11),
    ];

    readonly Func<XnaRectangle> viewRectangle;
    bool mouseFingerDown;
    bool letGo;

    /// <param name="viewRectangle">The 9:16 view inside the window, in window pixels (it moves as the window is resized).</param>
    public DesktopInput(Func<XnaRectangle> viewRectangle) => this.viewRectangle = viewRectangle;

    public void Sample(InputState state, Runtime runtime)
    {
        var view = viewRectangle();
        state.screenWidth = view.Width;
        state.screenHeight = view.Height;
        if (!runtime.Host.focused)
        {
            LetGo(state);
            return;
        }
        letGo = false;
        Apply(state, view, Keyboard.GetState(), Mouse.GetState(), TouchPanel.GetState());
    }

    /// <summary>A frame of device states into the game's input; apart from the devices so it runs without a window.</summary>
    internal void Apply(InputState state, XnaRectangle view, KeyboardState keyboard, MouseState mouse, TouchCollection fingers)
    {
        foreach (var (code, key) in KeyMap) state.SetKey(code, keyboard.IsKeyDown(key));

        bool fingerDown = ApplyFingers(state, view, fingers, out var firstFinger);
        bool mouseHeld = mouse.LeftButton == ButtonState.Pressed;
        var mouseAt = ToView(view, mouse.X, mouse.Y);
        // The system may echo a finger as the mouse; then the finger alone is the touch.
        ApplyMouseFinger(state, mouseHeld && !fingerDown, mouseAt);

        state.SetPointerButton(mouseHeld || fingerDown);
        state.pointer = fingerDown && !mouseHeld ? firstFinger : mouseAt;
    }

    static bool ApplyFingers(InputState state, XnaRectangle view, TouchCollection fingers, out Vector2 first)
    {
        first = default;
        bool anyDown = false;
        foreach (var finger in fingers)
        {
            if (finger.State == TouchLocationState.Invalid) continue;
            var at = ToView(view, finger.Position.X, finger.Position.Y);
            bool lifted = finger.State == TouchLocationState.Released;
            state.SetTouch(finger.Id + RealFingerOffset, at, lifted);
            if (lifted || anyDown) continue;
            anyDown = true;
            first = at;
        }
        CancelVanished(state, fingers);
        return anyDown;
    }

    /// <summary>A finger the panel stopped reporting without a release (the window lost it) is cancelled.</summary>
    static void CancelVanished(InputState state, TouchCollection fingers)
    {
        var touches = state.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (t.fingerId < RealFingerOffset || t.phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
            if (!fingers.FindById(t.fingerId - RealFingerOffset, out _)) state.SetTouchPhase(t.fingerId, t.position, TouchPhase.Canceled);
        }
    }

    void ApplyMouseFinger(InputState state, bool down, Vector2 at)
    {
        if (down || mouseFingerDown) state.SetTouch(MouseFinger, at, lifted: !down);
        mouseFingerDown = down;
    }

    void LetGo(InputState state)
    {
        if (letGo) return;
        state.ReleaseAll();
        mouseFingerDown = false;
        letGo = true;
    }

    /// <summary>Window pixels to view pixels from the bottom-left: the bottom row of the view is y 0, as its left column is x 0.</summary>
    static Vector2 ToView(XnaRectangle view, float x, float y) => new(x - view.X, view.Bottom - 1 - y);
}
