using Clawhook.Desktop.Rendering;
using Clawhook.Engine;

namespace Clawhook.Desktop.Window;

/// <summary>How <see cref="WindowHost.Run"/> opens and runs the game's window.</summary>
public sealed class WindowOptions
{
    /// <summary>Start in fullscreen (F11 toggles it either way).</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Pixels: the client size the window opens at, and returns to when a fullscreen start is left.</summary>
    public int Width { get; init; } = GameSettings.DefaultWidth;
    public int Height { get; init; } = GameSettings.DefaultHeight;

    /// <summary>Where the last frame is saved as PNG when the window stops; null saves nothing.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Stop after this many frames (then the screenshot is taken); null runs until quit or close.</summary>
    public int? Frames { get; init; }

    /// <summary>Seconds each frame advances the engine by; null uses the real time between frames.</summary>
    public float? FixedFrameTime { get; init; }

    /// <summary>
    /// Makes the device input source, given where the 9:16 view lies in the window (pixels, top-left
    /// origin). Called once the window exists; when null, the engine keeps the input source it has.
    /// </summary>
    public Func<Func<Microsoft.Xna.Framework.Rectangle>, IInputSource>? DeviceInput { get; init; }

    /// <summary>The atlas pages, perhaps decoding already; null decodes each page when it is first wanted.</summary>
    internal PageDecodes? Pages { get; init; }

    /// <summary>Told true when the window gains focus and false when it loses it (sound pauses here).</summary>
    public Action<bool>? OnFocusChanged { get; init; }

    /// <summary>Told after every drawn frame what the renderer did (tests and benchmarks read it).</summary>
    public Action<FrameStats>? OnFrameDrawn { get; init; }

    /// <summary>Told after every frame how the window stands and the real seconds since the frame before (the player's settings are kept here).</summary>
    public Action<WindowShape, float>? OnFrameEnded { get; init; }

    /// <summary>Told once as the window closes, after the store is flushed.</summary>
    public Action? OnClosing { get; init; }
}
