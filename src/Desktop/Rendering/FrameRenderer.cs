using Clawhook.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Clawhook.Desktop.Rendering;

/// <summary>
/// Draws a frame: the world through the main camera, then the screen canvas, then the world's
/// overlay layer, into a render target the size of the 9:16 view; then that target into the
/// window between black bars.
/// The target keeps the last frame, which is what a screenshot saves.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    readonly GraphicsDevice device;
    readonly QuadBatch batch;
    readonly TextureStore textures;
    readonly WorldPass world;
    readonly CanvasPass canvas;
    /// <summary>The labels of the scene that arrived last, whose glyphs its first frame renders.</summary>
    readonly List<Text> sceneLabels = new();
    bool glyphsPending;
    RenderTarget2D? target;

    /// <summary>Draw calls of the last frame, the final copy to the window included.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Quads drawn in the last frame, the copy included.</summary>
    public int Quads { get; private set; }

    /// <summary>World renderers (sprites, lines, particle systems, lights) drawn in the last frame.</summary>
    public int WorldRenderers => world.Drawn;

    /// <param name="pages">Where the atlas pages come from, some perhaps decoding already.</param>
    public FrameRenderer(GraphicsDevice device, PageDecodes pages)
    {
        this.device = device;
        batch = new QuadBatch(device);
        textures = new TextureStore(device, pages);
        world = new WorldPass(textures);
        canvas = new CanvasPass(device, textures, pages.ContentRoot);
    }

    /// <summary>
    /// Uploads every page the scene now in the engine can show, so none of its frames waits for one;
    /// its labels' glyphs are rendered before its first frame is drawn, when the view's size is known.
    /// </summary>
    public void PrepareScene(Runtime runtime)
    {
        var labels = new List<Text>();
        Prepare(ScenePages.Of(runtime, labels), ScenePages.OwnOf(runtime), labels);
    }

    /// <summary>
    /// Uploads those pages, by file name (<paramref name="drawnTogether"/>, the most used first, share
    /// a sheet first), and has the labels' glyphs rendered before the next frame is drawn.
    /// </summary>
    public void Prepare(IReadOnlyCollection<string> pages, IReadOnlyCollection<string> drawnTogether, IReadOnlyList<Text> labels)
    {
        textures.Preload(pages, drawnTogether);
        sceneLabels.Clear();
        sceneLabels.AddRange(labels);
        glyphsPending = true;
    }

    public void Draw(Runtime runtime, Rectangle view)
    {
        batch.ResetCount();
        var frame = Target(view.Width, view.Height);
        device.SetRenderTarget(frame);
        var camera = Camera.main;
        device.Clear(camera is null ? XnaColor.Black : Opaque(camera.backgroundColor));
        if (camera is not null) world.Draw(batch, runtime, camera);
        if (glyphsPending) PrepareGlyphs(view.Height);
        canvas.Draw(batch, runtime, view.Height);
        if (camera is not null) world.DrawOverlay(batch, camera);
        device.SetRenderTarget(null);
        device.Clear(XnaColor.Black);
        CopyToWindow(frame, view);
        DrawCalls = batch.DrawCalls;
        Quads = batch.Quads;
    }

    void PrepareGlyphs(int viewHeight)
    {
        canvas.PrepareGlyphs(sceneLabels, viewHeight);
        sceneLabels.Clear();
        glyphsPending = false;
    }

    public void SaveScreenshot(string path)
    {
        if (target is null) return;
        using var file = File.Create(path);
        target.SaveAsPng(file, target.Width, target.Height);
    }

    RenderTarget2D Target(int width, int height)
    {
        if (target is { } t && t.Width == width && t.Height == height) return t;
        target?.Dispose();
        // Kept after drawing so the last frame can still be saved once the window has it.
        return target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
    }

    void CopyToWindow(Texture2D frame, Rectangle view)
    {
        var pp = device.PresentationParameters;
        batch.Begin(Matrix.CreateOrthographicOffCenter(0, pp.BackBufferWidth, pp.BackBufferHeight, 0, 0f, 1f));
        batch.Quad(frame,
            new System.Numerics.Vector3(view.Left, view.Bottom, 0f),
            new System.Numerics.Vector3(view.Right, view.Bottom, 0f),
            new System.Numerics.Vector3(view.Right, view.Top, 0f),
            new System.Numerics.Vector3(view.Left, view.Top, 0f),
            XnaColor.White, UvRect.Whole);
        batch.End();
    }

    static XnaColor Opaque(Engine.Color c) => new(c.r, c.g, c.b, 1f);

    public void Dispose()
    {
        target?.Dispose();
        canvas.Dispose();
        textures.Dispose();
        batch.Dispose();
    }
}
