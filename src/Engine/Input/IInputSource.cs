namespace Clawhook.Engine;

/// <summary>Feeds a frame's input: the window's devices, or a script in tests and headless runs.</summary>
public interface IInputSource
{
    void Sample(InputState state, Runtime runtime);
}
