namespace Clawhook.Engine;

/// <summary>
/// Plays a replay's input back, frame by frame from its first. The window's focus and the view's size
/// are held at the recorded ones for the whole frame, whatever the real window does meanwhile, so
/// the game sees the recorded screen and pauses where the recorded one paused.
/// </summary>
public sealed class ReplayInput : IInputSource
{
    readonly ReplayFile replay;
    int next;
    bool focused = true;
    int width, height;

    public ReplayInput(ReplayFile replay) => this.replay = replay;

    public void Sample(InputState state, Runtime runtime)
    {
        if (next < replay.frames.Length)
        {
            foreach (var e in replay.EventsOf(replay.frames[next])) Apply(e, state, runtime.Host);
            next++;
        }
        runtime.Host.focused = focused;
        if (width == 0) return;
        state.screenWidth = width;
        state.screenHeight = height;
    }

    void Apply(in ReplayEvent e, InputState state, HostSettings host)
    {
        e.ApplyTo(state, host);
        if (e.kind == ReplayEventKind.Focus) focused = e.down;
        if (e.kind != ReplayEventKind.Size) return;
        width = state.screenWidth;
        height = state.screenHeight;
    }
}
