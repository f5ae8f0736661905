using System.Text;
using Clawhook.Engine;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Clawhook.Desktop.Rendering;

/// <summary>
/// Renders the glyphs a scene's labels can show into their faces' atlases when the scene arrives,
/// so a popup shown late or a counter reaching a new digit draws from glyphs already there instead
/// of rasterising (and allocating) in a frame of play. Each label gets its own characters and what
/// counters write, at the size its widgets scale it to; the glyphs are drawn through a renderer
/// that puts no quad anywhere.
/// </summary>
internal sealed class SceneGlyphs : IFontStashRenderer2
{
    /// <summary>What the game writes into counters beside a label's own letters.</summary>
    const string CounterChars = "0123456789:+- ";

    readonly StringBuilder chars = new();

    public SceneGlyphs(GraphicsDevice device) => GraphicsDevice = device;

    public GraphicsDevice GraphicsDevice { get; }

    public void Prepare(FontLibrary fonts, IReadOnlyList<Text> labels, float pixelsPerUnit)
    {
        foreach (var label in labels)
            if (fonts.Get(label.fontName, Pixels(label, pixelsPerUnit)) is { } font)
                font.DrawText(this, CharsOf(label), XnaVector2.Zero, XnaColor.White);
    }

    /// <summary>
    /// The face's size the label will be laid out at, before the UI pass has placed it: its widgets'
    /// scales up to the canvas, whose root the layout does not scale. A template's own root counts,
    /// since it is placed under some widget.
    /// </summary>
    public static float Pixels(Text label, float pixelsPerUnit)
    {
        float scale = 1f;
        for (var t = label.transform; t is not null && t.gameObject.GetComponent<RectTransform>() is not null; t = t.parent)
        {
            bool canvasRoot = t.gameObject.GetComponent<Canvas>() is not null && t.parent?.gameObject.GetComponent<RectTransform>() is null;
            if (!canvasRoot) scale *= t.localScale.Y;
        }
        return TextLayout.Pixels(TextLayout.LineUnits(label, scale), pixelsPerUnit);
    }

    /// <summary>The label's characters as it holds them now, and the counters' after them.</summary>
    public StringBuilder CharsOf(Text label) => chars.Clear().Append(label.chars).Append(CounterChars);

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
    }
}
