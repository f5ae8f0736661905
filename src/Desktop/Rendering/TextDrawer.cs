using System.Text;
using Clawhook.Engine;
using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Clawhook.Desktop.Rendering;

/// <summary>
/// Canvas labels through FontStashSharp: lines from the label's cached layout, placed by its
/// alignment, glyphs cut to the label's mask. Fonts are rasterised at the view's real pixel
/// size, so text stays sharp in any window.
/// </summary>
internal sealed class TextDrawer : IFontStashRenderer2, IDisposable
{
    readonly FontLibrary fonts;
    readonly Dictionary<Text, TextLayout> layouts = new();
    readonly HashSet<Text> seen = new();
    readonly List<Text> gone = new();
    /// <summary>The line being drawn: the font draws a builder but not a span.</summary>
    readonly StringBuilder drawn = new();
    readonly SceneGlyphs sceneGlyphs;
    QuadBatch? batch;
    CanvasBox? clip;

    public TextDrawer(GraphicsDevice device, string? contentRoot, Func<FontAtlas?> glyphSpace)
    {
        fonts = new FontLibrary(contentRoot, glyphSpace);
        sceneGlyphs = new SceneGlyphs(device);
    }

    public GraphicsDevice GraphicsDevice => batch!.GraphicsDevice;

    public void Draw(QuadBatch quads, Text text, float pixelsPerUnit, CanvasBox? mask)
    {
        if (text.chars.IsEmpty) return;
        seen.Add(text);
        if (!layouts.TryGetValue(text, out var layout)) layouts[text] = layout = new TextLayout();
        var box = CanvasBox.Of(text.canvasRect);
        layout.Update(fonts, text, pixelsPerUnit, box.Width, box.Height);
        if (layout.Font is not { } font) return;
        (batch, clip) = (quads, mask);
        var color = ColorConversion.Premultiplied(text.drawColor);
        var scale = new XnaVector2(layout.Scale);
        float blockHeight = layout.LineHeight * layout.Lines.Count;
        float y = Row(text.alignment) switch
        {
            0 => box.Top,
            1 => box.Top + (box.Height - blockHeight) * 0.5f,
            _ => box.Bottom - blockHeight,
        };
        for (int i = 0; i < layout.Lines.Count; i++, y += layout.LineHeight)
        {
            var line = layout.Lines[i];
            float x = Column(text.alignment) switch
            {
                0 => box.Left,
                1 => box.Left + (box.Width - line.Width) * 0.5f,
                _ => box.Right - line.Width,
            };
            drawn.Clear().Append(layout.CharsOf(line));
            font.DrawText(this, drawn, new XnaVector2(x, y), color, 0f, XnaVector2.Zero, scale);
        }
    }

    /// <summary>Renders the glyphs those labels can show, so no frame of play has to.</summary>
    public void PrepareGlyphs(IReadOnlyList<Text> labels, float pixelsPerUnit) => sceneGlyphs.Prepare(fonts, labels, pixelsPerUnit);

    /// <summary>Forgets the layouts of labels that were not drawn this frame (destroyed or hidden).</summary>
    public void EndFrame()
    {
        foreach (var text in layouts.Keys) if (!seen.Contains(text)) gone.Add(text);
        foreach (var text in gone) layouts.Remove(text);
        gone.Clear();
        seen.Clear();
    }

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        var box = new CanvasBox(topLeft.Position.X, topLeft.Position.Y, bottomRight.Position.X, bottomRight.Position.Y);
        var uv = new UvRect(topLeft.TextureCoordinate.X, topLeft.TextureCoordinate.Y, bottomRight.TextureCoordinate.X, bottomRight.TextureCoordinate.Y);
        CanvasQuads.Draw(batch!, texture, box, uv, topLeft.Color, clip);
    }

    static int Row(TextAnchor anchor) => (int)anchor / 3;
    static int Column(TextAnchor anchor) => (int)anchor % 3;

    public void Dispose() => fonts.Dispose();
}
