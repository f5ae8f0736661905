using System.Runtime.InteropServices;

namespace Clawhook.Desktop.Window;

/// <summary>
/// Whether the window really has the keyboard. DesktopGL calls a new window active before it has
/// ever had focus, so its flag is not trusted: SDL's own input-focus flag is read every frame,
/// and MonoGame's flag is used only where SDL cannot be asked.
/// </summary>
internal sealed class WindowFocus
{
    const uint SdlWindowInputFocus = 0x200;

    readonly IntPtr window;
    bool sdlAvailable = true;

    public WindowFocus(IntPtr sdlWindow) => window = sdlWindow;

    public bool Has(bool monoGameActive)
    {
        if (!sdlAvailable || window == IntPtr.Zero) return monoGameActive;
        try
        {
            return (SdlNative.SDL_GetWindowFlags(window) & SdlWindowInputFocus) != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            sdlAvailable = false;
            return monoGameActive;
        }
    }

    static class SdlNative
    {
        // The SDL that MonoGame has already loaded: dlopen by its soname finds that copy.
        [DllImport("libSDL2-2.0.so.0", CallingConvention = CallingConvention.Cdecl)]
        public static extern uint SDL_GetWindowFlags(IntPtr window);
    }
}
