using Clawhook.Engine;

namespace Clawhook.Desktop.Cli;

/// <summary>Runs frames with no window and no sound device, at a fixed frame time, so every run repeats.</summary>
public static class HeadlessRunner
{
    public const int DefaultFrames = 600;

    public static int Run(Runtime runtime, Options options, IInputSource? script)
    {
        runtime.InputSource = script;
        int frames = options.Frames ?? DefaultFrames;
        for (int i = 0; i < frames && !runtime.Host.quitRequested; i++) runtime.Tick(options.Dt);
        return 0;
    }
}
