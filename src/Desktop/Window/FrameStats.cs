namespace Clawhook.Desktop.Window;

/// <summary>What one frame cost the renderer: draw calls (the copy into the window included), world renderers drawn, the view's size in pixels.</summary>
public readonly record struct FrameStats(int Frame, int DrawCalls, int WorldRenderers, int ViewWidth, int ViewHeight);
