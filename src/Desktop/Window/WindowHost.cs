using Clawhook.Engine;

namespace Clawhook.Desktop.Window;

/// <summary>Runs a prepared engine in a desktop window until the game quits, the window closes or the frames are done.</summary>
public static class WindowHost
{
    /// <summary>
    /// Opens the window and runs the frame loop: each frame the engine runs with the real time
    /// since the last one, the frame is drawn, then the engine ends its frame. The store is
    /// flushed when the window loses focus and when it stops. Returns the exit code, 0 on a clean
    /// stop; exceptions from the game reach the caller. A screenshot that could not be saved is a
    /// <see cref="ScreenshotFailedException"/> after the window has closed and the store is flushed.
    /// One window per process: under Mesa a second MonoGame window in the same process crashes
    /// when its GL context is made.
    /// </summary>
    public static int Run(Runtime runtime, WindowOptions options) => Run(Task.FromResult(runtime), options);

    /// <summary>
    /// As <see cref="Run(Runtime, WindowOptions)"/>, for an engine still starting on another thread:
    /// the window and its GL context are made meanwhile, and the first frame waits for the engine.
    /// Should it fail to start, its exception reaches the caller before the window is shown.
    /// </summary>
    public static int Run(Task<Runtime> starting, WindowOptions options)
    {
        using var game = new GameWindowLoop(starting, options);
        game.Run();
        if (game.ScreenshotFailure is { } failure) throw new ScreenshotFailedException(options.ScreenshotPath!, failure);
        return 0;
    }
}
