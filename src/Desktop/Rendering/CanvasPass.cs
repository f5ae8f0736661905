using Clawhook.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace Clawhook.Desktop.Rendering;

/// <summary>
/// The screen canvases over the world: every graphic the last UI pass laid out, back to front,
/// on the 1080 x 1920 layout scaled onto the whole view. Buttons, sliders and scroll views are
/// drawn through their pictures and labels, tinted by their state.
/// </summary>
internal sealed class CanvasPass : IDisposable
{
    readonly TextureStore textures;
    readonly TextDrawer texts;

    public CanvasPass(GraphicsDevice device, TextureStore textures, string? contentRoot)
    {
        this.textures = textures;
        texts = new TextDrawer(device, contentRoot, textures.GlyphAtlas);
    }

    /// <summary>Renders the glyphs those labels can show in a view that tall (pixels).</summary>
    public void PrepareGlyphs(IReadOnlyList<Text> labels, int viewHeight) => texts.PrepareGlyphs(labels, PixelsPerUnit(viewHeight));

    public void Draw(QuadBatch batch, Runtime runtime, int viewHeight)
    {
        var graphics = runtime.Ui.Graphics;
        if (graphics.Count > 0)
        {
            float pixelsPerUnit = PixelsPerUnit(viewHeight);
            batch.Begin(CanvasBox.Projection);
            for (int i = 0; i < graphics.Count; i++)
            {
                var g = graphics[i];
                if (!g.isActiveAndEnabled || g.drawColor.a <= 0f) continue;
                CanvasBox? clip = g.clipped ? CanvasBox.Of(g.clipRect) : null;
                if (g is Image image) ImageDrawer.Draw(batch, textures, image, clip);
                else if (g is Text text) texts.Draw(batch, text, pixelsPerUnit, clip);
            }
            batch.End();
        }
        texts.EndFrame();
    }

    static float PixelsPerUnit(int viewHeight) => viewHeight / Canvas.ReferenceHeight;

    public void Dispose() => texts.Dispose();
}
