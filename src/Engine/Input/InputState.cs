namespace Clawhook.Engine;

/// <summary>
/// What the player did, sampled once at the start of a frame: keys held and those that went
/// down or up in this frame, the primary pointer button, the pointer, touches and the screen size.
/// Sources write it through the Set methods; behaviours read it through <see cref="Input"/>.
/// Right after sampling, the UI claims the presses that land on its widgets: those are no taps for
/// the game, though the touches still list them.
/// </summary>
public sealed class InputState
{
    /// <summary>Room made up front for every key and for as many fingers as a screen tells apart, so the first press of a run makes no garbage.</summary>
    static readonly int KeyKinds = Enum.GetValues<KeyCode>().Length;
    const int MostFingers = 10;
    const int MostClicksAFrame = 4;

    readonly HashSet<KeyCode> held = new(KeyKinds);
    readonly HashSet<KeyCode> down = new(KeyKinds);
    readonly HashSet<KeyCode> up = new(KeyKinds);
    readonly List<Touch> touches = new(MostFingers);
    readonly List<string> clicks = new(MostClicksAFrame);
    readonly List<int> claimedFingers = new(MostFingers);
    readonly List<Vector2> taps = new(MostFingers);

    public bool pointerHeld { get; private set; }
    public bool pointerDown { get; private set; }
    public bool pointerUp { get; private set; }

    /// <summary>The primary button went down on a widget this frame: the press is the widget's.</summary>
    public bool pointerClaimed { get; private set; }

    /// <summary>Pixels from the bottom-left of the game's view.</summary>
    public Vector2 pointer { get; set; }

    public int screenWidth { get; set; } = 540;
    public int screenHeight { get; set; } = 960;

    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>
    /// This frame's taps, in pixels from the bottom-left: every touch that began, at its own place (a
    /// finger resting on the screen never hides another's), or the primary button going down when no
    /// touch began; presses the UI claimed are left out.
    /// </summary>
    public IReadOnlyList<Vector2> Taps
    {
        get
        {
            taps.Clear();
            bool touchBegan = false;
            for (int i = 0; i < touches.Count; i++)
            {
                if (touches[i].phase != TouchPhase.Began) continue;
                touchBegan = true;
                if (!claimedFingers.Contains(touches[i].fingerId)) taps.Add(touches[i].position);
            }
            if (pointerDown && !pointerClaimed && !touchBegan) taps.Add(pointer);
            return taps;
        }
    }

    /// <summary>Buttons clicked by path this frame (scripted runs click widgets by name).</summary>
    public IReadOnlyList<string> Clicks => clicks;

    internal void BeginFrame()
    {
        down.Clear();
        up.Clear();
        pointerDown = false;
        pointerUp = false;
        pointerClaimed = false;
        claimedFingers.Clear();
        clicks.Clear();
        // Fingers that lifted last frame are gone; the rest stand still until the source moves them.
        touches.RemoveAll(static t => t.phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            t.phase = TouchPhase.Stationary;
            t.deltaPosition = Vector2.Zero;
            touches[i] = t;
        }
    }

    public bool IsHeld(KeyCode key) => held.Contains(key);
    public bool WentDown(KeyCode key) => down.Contains(key);
    public bool WentUp(KeyCode key) => up.Contains(key);

    public void SetKey(KeyCode key, bool isDown)
    {
        if (isDown)
        {
            if (held.Add(key)) down.Add(key);
        }
        else if (held.Remove(key)) up.Add(key);
    }

    public void SetPointerButton(bool isDown)
    {
        if (isDown && !pointerHeld) pointerDown = true;
        if (!isDown && pointerHeld) pointerUp = true;
        pointerHeld = isDown;
    }

    /// <summary>A finger at a pixel position: a new id begins, a known one moves, lifted ends.</summary>
    public void SetTouch(int id, Vector2 position, bool lifted)
    {
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].fingerId != id) continue;
            var t = touches[i];
            t.deltaPosition = position - t.position;
            t.position = position;
            t.phase = lifted ? TouchPhase.Ended : t.deltaPosition == Vector2.Zero ? t.phase : TouchPhase.Moved;
            touches[i] = t;
            return;
        }
        if (!lifted) touches.Add(new Touch { fingerId = id, position = position, phase = TouchPhase.Began });
    }

    /// <summary>Sets a finger's phase outright, as a script may.</summary>
    public void SetTouchPhase(int id, Vector2 position, TouchPhase phase)
    {
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].fingerId != id) continue;
            var t = touches[i];
            t.deltaPosition = position - t.position;
            t.position = position;
            t.phase = phase;
            touches[i] = t;
            return;
        }
        if (phase is TouchPhase.Ended or TouchPhase.Canceled) return;
        touches.Add(new Touch { fingerId = id, position = position, phase = TouchPhase.Began });
    }

    public void Click(string path) => clicks.Add(path);

    /// <summary>The mouse went down on a widget: the primary button's press is no tap.</summary>
    internal void ClaimPointer() => pointerClaimed = true;

    /// <summary>A finger came down on a widget: its tap is gone, and so is the primary button's press when it follows that finger.</summary>
    internal void ClaimTouch(int fingerId)
    {
        claimedFingers.Add(fingerId);
        for (int i = 0; i < touches.Count; i++)
            if (touches[i].fingerId == fingerId && pointerDown && touches[i].position == pointer) pointerClaimed = true;
    }

    /// <summary>Lets go of everything: the window lost focus.</summary>
    public void ReleaseAll()
    {
        foreach (var k in held) up.Add(k);
        held.Clear();
        SetPointerButton(false);
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            t.phase = TouchPhase.Canceled;
            touches[i] = t;
        }
    }
}
