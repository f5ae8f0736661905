using Clawhook.Desktop.Input;
using Clawhook.Desktop.Audio;
using Clawhook.Desktop.Cli;
using Clawhook.Desktop;
using Clawhook.Desktop.Window;
using Clawhook.Engine;
using Clawhook.Game;

namespace Clawhook.Bench;

/// <summary>
/// The startup case's child process: puts the game together exactly as the program's window path
/// does (log file, progress file, boot, first scene, sound, device input, window) and prints
/// <see cref="Marker"/> the moment the first frame has been drawn, just before it is shown;
/// then stops. The program itself does not say when its first frame was drawn.
/// <code>bench first-frame SCENE DATA_DIR</code>
/// </summary>
public static class FirstFrameChild
{
    public const string Marker = "first-frame";

    public static int Run(string[] args)
    {
        if (args.Length < 2) { Console.Error.WriteLine("bench first-frame SCENE DATA_DIR"); return 2; }
        string dataDir = args[1];
        Directory.CreateDirectory(dataDir);
        using var logFile = new LogFile(dataDir);
        var runtime = Boot.Create(new BootSettings { ContentRoot = Boot.FindContentRoot(), Store = new FileStore(dataDir) });
        runtime.Scenes.LoadFirst(args[0]);
        DesktopAudio.Attach(runtime);
        bool told = false;
        int exit = WindowHost.Run(runtime, new WindowOptions
        {
            Frames = 1,
            DeviceInput = view => new DesktopInput(view),
            OnFocusChanged = focused => DesktopAudio.SetPaused(runtime, !focused),
            OnFrameDrawn = _ =>
            {
                if (told) return;
                told = true;
                Console.Out.WriteLine(Marker);
                Console.Out.Flush();
            },
        });
        runtime.Shutdown();
        return exit;
    }
}
