using System.Text;
using Clawhook.Engine;
using FontStashSharp;

namespace Clawhook.Desktop.Rendering;

/// <summary>
/// A label broken into lines for one face, size and width. Made again only when the label's
/// version, its size on screen or its width changes. A line is a range of the label's characters,
/// kept in a list that is reused, so laying a label out again makes no garbage either.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>A line: where its characters start in the label, how many, and its width in layout units.</summary>
    public readonly record struct Line(int Start, int Length, float Width);

    readonly List<Line> lines = new();
    /// <summary>The characters being measured, since the font measures a builder but not a span.</summary>
    readonly StringBuilder measured = new();
    Text? label;
    int version = -1;
    float pixels;
    float wrapWidth;
    float fitWidth, fitHeight;

    public DynamicSpriteFont? Font { get; private set; }
    public IReadOnlyList<Line> Lines => lines;

    /// <summary>Layout units per font pixel.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Height of one line, in layout units.</summary>
    public float LineHeight { get; private set; }

    /// <summary>The characters of a line, as the label holds them now.</summary>
    public ReadOnlySpan<char> CharsOf(Line line) => label!.chars.Slice(line.Start, line.Length);

    /// <param name="height">The box's height, which a label that fits its box keeps within.</param>
    /// <returns>Whether the lines were made again.</returns>
    public bool Update(FontLibrary fonts, Text text, float pixelsPerUnit, float width, float height = float.PositiveInfinity)
    {
        float lineUnits = LineUnits(text, text.canvasScale.Y);
        float size = Pixels(lineUnits, pixelsPerUnit);
        float wrapAt = text.wrap && !text.bestFit ? width : float.PositiveInfinity;
        (float fitW, float fitH) = text.bestFit ? (width, height) : (float.PositiveInfinity, float.PositiveInfinity);
        if (text == label && text.version == version && size == pixels && wrapAt == wrapWidth && fitW == fitWidth && fitH == fitHeight) return false;
        (label, version, pixels, wrapWidth, fitWidth, fitHeight) = (text, text.version, size, wrapAt, fitW, fitH);
        Font = fonts.Get(text.fontName, size);
        Scale = lineUnits / size;
        LineHeight = lineUnits;
        lines.Clear();
        if (Font is null) return true;
        var chars = text.chars;
        int start = 0;
        while (true)
        {
            int end = chars[start..].IndexOf('\n');
            if (end < 0) break;
            Wrap(start, start + end, wrapAt / Scale);
            start += end + 1;
        }
        Wrap(start, chars.Length, wrapAt / Scale);
        if (text.bestFit) FitInto(fitW, fitH);
        return true;
    }

    /// <summary>
    /// Lines too wide or too many for the box are drawn smaller, all by one factor: the glyphs made
    /// at the label's own size are scaled down, so a growing number makes no new glyphs.
    /// </summary>
    void FitInto(float width, float height)
    {
        float widest = 0f;
        foreach (var line in lines) widest = MathF.Max(widest, line.Width);
        float fit = MathF.Min(1f, MathF.Min(width / MathF.Max(widest, float.Epsilon), height / (LineHeight * lines.Count)));
        if (fit >= 1f) return;
        Scale *= fit;
        LineHeight *= fit;
        for (int i = 0; i < lines.Count; i++) lines[i] = lines[i] with { Width = lines[i].Width * fit };
    }

    /// <summary>A line's height in layout units, for the label under widgets that scale it by <paramref name="scaleY"/>.</summary>
    public static float LineUnits(Text text, float scaleY) => text.fontSize * MathF.Abs(scaleY);

    /// <summary>The face's size in pixels for lines that high.</summary>
    // Whole pixels: a window being resized does not fill the glyph cache with every fraction.
    public static float Pixels(float lineUnits, float pixelsPerUnit) => MathF.Max(1f, MathF.Round(lineUnits * pixelsPerUnit));

    /// <summary>
    /// Greedy word wrap of the paragraph [start, end) in font pixels; a word longer than the width
    /// gets a line of its own. Spaces before a line's first word are dropped.
    /// </summary>
    void Wrap(int start, int end, float maxPixels)
    {
        var chars = label!.chars;
        int lineStart = start, lineLength = 0;
        int word = start;
        while (true)
        {
            int space = chars[word..end].IndexOf(' ');
            int wordEnd = space < 0 ? end : word + space;
            int triedStart = lineLength == 0 ? word : lineStart;
            int triedLength = wordEnd - triedStart;
            if (lineLength > 0 && Measure(triedStart, triedLength) > maxPixels)
            {
                Add(lineStart, lineLength);
                (lineStart, lineLength) = (word, wordEnd - word);
            }
            else (lineStart, lineLength) = (triedStart, triedLength);
            if (space < 0) break;
            word = wordEnd + 1;
        }
        Add(lineStart, lineLength);
    }

    void Add(int start, int length) => lines.Add(new Line(start, length, Measure(start, length) * Scale));

    float Measure(int start, int length)
    {
        if (length == 0) return 0f;
        measured.Clear().Append(label!.chars.Slice(start, length));
        return Font!.MeasureString(measured).X;
    }
}
