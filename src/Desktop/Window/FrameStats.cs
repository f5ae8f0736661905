namespace Clawhook.Desktop.Window;

/// <summary>
/// What one frame cost the renderer: draw calls and quads (the copy into the window included; quads
/// out of view are not drawn), world renderers in view or not, the view's size in pixels.
/// </summary>
public readonly record struct FrameStats(int Frame, int DrawCalls, int Quads, int WorldRenderers, int ViewWidth, int ViewHeight);
