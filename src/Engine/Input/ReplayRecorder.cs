namespace Clawhook.Engine;

/// <summary>
/// Records what the frame's input source did: it samples the source it wraps (the window's devices,
/// a script, or nothing) and writes the changes to the frame's input as replay events, with the
/// frame time and, once the frame is over, a check of the state it left. A frame's line goes out at
/// the next frame's sampling, when its check is known, and the last one at <see cref="Finish"/>.
/// It notes each scene the run enters, whose content the replay's content hash covers. Nothing is
/// allocated per frame beyond the events themselves (and a scene's name when one is entered).
/// </summary>
public sealed class ReplayRecorder : IInputSource
{
    static readonly KeyCode[] AllKeys = Enum.GetValues<KeyCode>();

    readonly ReplayWriter writer;
    readonly VersionedStore store;
    readonly bool[] heldBefore = new bool[AllKeys.Length];
    readonly List<Touch> touchesBefore = new();
    readonly List<ReplayEvent> events = new();
    readonly List<string> scenes = new();
    bool pointerHeldBefore;
    Vector2 pointerBefore;
    bool focused = true;
    int width, height;
    float frameTime;
    bool framePending;

    public ReplayRecorder(ReplayWriter writer, VersionedStore store)
    {
        this.writer = writer;
        this.store = store;
    }

    /// <summary>The source whose input is recorded; null records a run with no input.</summary>
    public IInputSource? inner { get; set; }

    public void Sample(InputState state, Runtime runtime)
    {
        if (framePending) writer.WriteFrame(frameTime, events, FrameCheck.Of(runtime, store));
        events.Clear();
        NoteScene(runtime);
        Remember(state);
        inner?.Sample(state, runtime);
        RecordKeys(state);
        RecordPointer(state);
        RecordTouches(state);
        for (int i = 0; i < state.Clicks.Count; i++) events.Add(ReplayEvent.OfClick(state.Clicks[i]));
        RecordHost(state, runtime.Host);
        frameTime = runtime.Clock.unscaledDeltaTime;
        framePending = true;
    }

    /// <summary>The run is over: the last frame and the state it ended in are written, the replay is sealed and closed.</summary>
    public void Finish(Runtime runtime)
    {
        if (framePending) writer.WriteFrame(frameTime, events, FrameCheck.Of(runtime, store));
        framePending = false;
        NoteScene(runtime);
        writer.WriteEnd(ReplayEnd.Of(runtime, writer.frames), scenes, ReplayContent.Of(runtime.Assets.ContentRoot, scenes));
        writer.Dispose();
    }

    /// <summary>A switch takes effect at the end of a frame, so the scene active at sampling is the one the last frame entered.</summary>
    void NoteScene(Runtime runtime)
    {
        string name = runtime.Scenes.Active.name;
        if (scenes.Count > 0 && scenes[^1] == name) return;
        if (!scenes.Contains(name)) scenes.Add(name);
    }

    void Remember(InputState state)
    {
        for (int i = 0; i < AllKeys.Length; i++) heldBefore[i] = state.IsHeld(AllKeys[i]);
        pointerHeldBefore = state.pointerHeld;
        pointerBefore = state.pointer;
        touchesBefore.Clear();
        for (int i = 0; i < state.Touches.Count; i++) touchesBefore.Add(state.Touches[i]);
    }

    void RecordKeys(InputState state)
    {
        for (int i = 0; i < AllKeys.Length; i++)
        {
            var key = AllKeys[i];
            Transitions(heldBefore[i], state.WentDown(key), state.WentUp(key), state.IsHeld(key), out int count, out bool firstDown);
            for (int n = 0; n < count; n++) events.Add(ReplayEvent.OfKey(key, firstDown == (n % 2 == 0)));
        }
    }

    void RecordPointer(InputState state)
    {
        Transitions(pointerHeldBefore, state.pointerDown, state.pointerUp, state.pointerHeld, out int count, out bool firstDown);
        for (int n = 0; n < count; n++) events.Add(ReplayEvent.OfPointerButton(firstDown == (n % 2 == 0), state.pointer));
        if (count == 0 && state.pointer != pointerBefore) events.Add(ReplayEvent.OfPointerMove(state.pointer));
    }

    /// <summary>
    /// The presses and releases that lead from a held state to the frame's flags: a button that went
    /// down and up within the frame took two, one that went down, up and down again took three.
    /// </summary>
    static void Transitions(bool before, bool wentDown, bool wentUp, bool after, out int count, out bool firstDown)
    {
        firstDown = !before;
        bool held = before;
        count = 0;
        bool down = wentDown, up = wentUp;
        while (!held && down || held && up)
        {
            if (held) up = false;
            else down = false;
            held = !held;
            count++;
        }
        if (held != after) count++;
    }

    /// <summary>
    /// Fingers keep their places in the list and new ones come last. A finger's position and movement are
    /// set through one step from where it was (two when the source moved it twice in the frame).
    /// </summary>
    void RecordTouches(InputState state)
    {
        var touches = state.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var now = touches[i];
            bool known = i < touchesBefore.Count;
            var from = known ? touchesBefore[i].position : now.position;
            if (known && now.phase == TouchPhase.Stationary && now.position == from && now.deltaPosition == Vector2.Zero) continue;
            if (now.deltaPosition != now.position - from || !known && now.phase != TouchPhase.Began)
                events.Add(ReplayEvent.OfTouch(now.fingerId, known ? TouchPhase.Moved : TouchPhase.Began, now.position - now.deltaPosition));
            events.Add(ReplayEvent.OfTouch(now.fingerId, now.phase, now.position));
        }
    }

    void RecordHost(InputState state, HostSettings host)
    {
        if (host.focused != focused) events.Add(ReplayEvent.OfFocus(focused = host.focused));
        if (state.screenWidth == width && state.screenHeight == height) return;
        width = state.screenWidth;
        height = state.screenHeight;
        events.Add(ReplayEvent.OfSize(width, height));
    }
}
