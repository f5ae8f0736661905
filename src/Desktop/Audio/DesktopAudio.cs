using Clawhook.Engine;

namespace Clawhook.Desktop.Audio;

/// <summary>What the window host calls: give the engine the sound device, and hold the sound while the window has no focus.</summary>
public static class DesktopAudio
{
    public static void Attach(Runtime runtime) => runtime.Audio.Attach(new MonoGameAudio(runtime.Audio));

    public static void SetPaused(Runtime runtime, bool paused) => runtime.Audio.Paused = paused;
}
