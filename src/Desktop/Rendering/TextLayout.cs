using Clawhook.Engine;
using FontStashSharp;

namespace Clawhook.Desktop.Rendering;

/// <summary>
/// A label broken into lines for one face, size and width. Made again only when the label's
/// version, its size on screen or its width changes, so a steady label costs no strings per frame.
/// </summary>
internal sealed class TextLayout
{
    readonly List<string> lines = new();
    readonly List<float> widths = new();
    int version = -1;
    float pixels;
    float wrapWidth;

    public DynamicSpriteFont? Font { get; private set; }
    public IReadOnlyList<string> Lines => lines;
    public IReadOnlyList<float> Widths => widths;

    /// <summary>Layout units per font pixel.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Height of one line, in layout units.</summary>
    public float LineHeight { get; private set; }

    public void Update(FontLibrary fonts, Text text, float pixelsPerUnit, float width)
    {
        float lineUnits = text.fontSize * MathF.Abs(text.canvasScale.Y);
        // Whole pixels: a window being resized does not fill the glyph cache with every fraction.
        float size = MathF.Max(1f, MathF.Round(lineUnits * pixelsPerUnit));
        float wrapAt = text.wrap ? width : float.PositiveInfinity;
        if (text.version == version && size == pixels && wrapAt == wrapWidth) return;
        (version, pixels, wrapWidth) = (text.version, size, wrapAt);
        Font = fonts.Get(text.fontName, size);
        Scale = lineUnits / size;
        LineHeight = lineUnits;
        lines.Clear();
        widths.Clear();
        if (Font is null) return;
        foreach (var paragraph in text.text.Split('\n')) Wrap(paragraph, wrapAt / Scale);
    }

    /// <summary>Greedy word wrap in font pixels; a word longer than the width gets a line of its own.</summary>
    void Wrap(string paragraph, float maxPixels)
    {
        var words = paragraph.Split(' ');
        string line = "";
        foreach (var word in words)
        {
            string tried = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Measure(tried) > maxPixels)
            {
                Add(line);
                line = word;
            }
            else line = tried;
        }
        Add(line);
    }

    void Add(string line)
    {
        lines.Add(line);
        widths.Add(Measure(line) * Scale);
    }

    float Measure(string s) => s.Length == 0 ? 0f : Font!.MeasureString(s).X;
}
