using Clawhook.Engine;
using Clawhook.Game.Tests.Run;

namespace Clawhook.Game.Tests.Tower;

/// <summary>Input for the next frame only: the action runs while the frame samples its input.</summary>
sealed class FrameInput : IInputSource
{
    Action<InputState>? next;

    public static FrameInput On(Runtime rt)
    {
        var input = new FrameInput();
        rt.InputSource = input;
        return input;
    }

    public void Next(Action<InputState> action) => next = action;

    public void Sample(InputState state, Runtime runtime)
    {
        next?.Invoke(state);
        next = null;
    }
}
