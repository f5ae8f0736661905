namespace Clawhook.Desktop.Window;

/// <summary>
/// How the window stands after a frame: fullscreen or not, and its client size in pixels the last
/// time it was windowed (while fullscreen this stays the size that leaving fullscreen returns to).
/// </summary>
public readonly record struct WindowShape(bool Fullscreen, int WindowedWidth, int WindowedHeight);
