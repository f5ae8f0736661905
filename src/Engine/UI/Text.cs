using System.Runtime.CompilerServices;

namespace Clawhook.Engine;

/// <summary>Where the lines of a label sit in its rectangle.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>
/// A text label on the canvas. <see cref="fontSize"/> is the line height in layout units (scaled with
/// the widget); long lines wrap at the rectangle's width when <see cref="wrap"/> is set. The face is
/// <see cref="fontName"/>: the font's name, with "-Bold" for bold ("DejaVuSans", "DejaVuSans-Bold").
/// <see cref="version"/> goes up whenever anything that changes the laid-out glyphs changes (text,
/// font, size, bold, alignment, wrapping), so the drawer rebuilds the glyphs only then; the colour
/// is applied at draw time.
/// The characters live in a buffer the label keeps: <see cref="chars"/> reads them as they are, and
/// <see cref="SetText"/> writes numbers into it, so a counter that changes in play makes no string;
/// <see cref="text"/> makes one only when read after a change.
/// </summary>
public sealed class Text : Graphic
{
    const float DefaultFontSize = 60f;

    /// <summary>Room for a short label's characters; a longer one grows the buffer once.</summary>
    const int FirstCapacity = 32;

    char[] shown = Array.Empty<char>();
    int shownLength;
    /// <summary>Where <see cref="SetText"/> writes, swapped with <see cref="shown"/> when the text differs.</summary>
    char[] written = Array.Empty<char>();
    /// <summary>The characters as a string, made when first read after a change.</summary>
    string? made = "";
    Font? face;
    float size = DefaultFontSize;
    TextAnchor anchor = TextAnchor.MiddleCenter;
    bool isBold;
    bool wraps = true;
    bool fits;
    string faceName = Font.DefaultName;

    public int version { get; private set; }

    /// <summary>The characters on show, read without making a string.</summary>
    public ReadOnlySpan<char> chars => shown.AsSpan(0, shownLength);

    public string text
    {
        get => made ??= new string(chars);
        set
        {
            var next = value ?? "";
            if (chars.SequenceEqual(next))
            {
                made ??= next;
                return;
            }
            Grow(ref shown, 0, next.Length);
            // A label set from its scene and later written through SetText swaps in the other buffer: it gets the room now.
            Grow(ref written, 0, shown.Length);
            next.CopyTo(shown);
            shownLength = next.Length;
            made = next;
            version++;
        }
    }

    /// <summary>
    /// Shows a line made of words and numbers, written into the label's own buffer:
    /// <c>label.SetText($"Floor: {floor}\nCoins: {coins}")</c> gives the same text as joining them
    /// into a string, without the string. Numbers are written culture-free.
    /// </summary>
    public void SetText([InterpolatedStringHandlerArgument("")] ref LabelWriter line)
    {
        var next = written.AsSpan(0, line.length);
        if (next.SequenceEqual(chars)) return;
        (shown, written) = (written, shown);
        shownLength = next.Length;
        made = null;
        version++;
    }

    /// <summary>Adds one character at the end, as a typewriter does.</summary>
    public void Append(char letter)
    {
        Grow(ref shown, shownLength, 1);
        shown[shownLength++] = letter;
        made = null;
        version++;
    }

    /// <summary>Room in the writing buffer for <paramref name="more"/> characters after the first <paramref name="used"/>.</summary>
    internal Span<char> WritingRoom(int used, int more)
    {
        if (used + more > written.Length)
        {
            Grow(ref written, used, more);
            // The two buffers swap at each change: both get the room, so the next change needs none.
            Grow(ref shown, shownLength, written.Length - shownLength);
        }
        return written.AsSpan(used);
    }

    /// <summary>Makes room for <paramref name="more"/> characters after <paramref name="used"/>, keeping those; at least doubles.</summary>
    static void Grow(ref char[] buffer, int used, int more)
    {
        if (used + more <= buffer.Length) return;
        var larger = new char[Math.Max(Math.Max(FirstCapacity, used + more), buffer.Length * 2)];
        buffer.AsSpan(0, used).CopyTo(larger);
        buffer = larger;
    }

    /// <summary>Null is the default face, <see cref="Font.DefaultName"/>.</summary>
    public Font? font { get => face; set { if (face == value) return; face = value; FaceChanged(); } }

    public float fontSize { get => size; set { if (size == value) return; size = value; version++; } }

    public TextAnchor alignment { get => anchor; set { if (anchor == value) return; anchor = value; version++; } }

    public bool bold { get => isBold; set { if (isBold == value) return; isBold = value; FaceChanged(); } }

    public bool wrap { get => wraps; set { if (wraps == value) return; wraps = value; version++; } }

    /// <summary>
    /// The label is drawn smaller when its lines would not fit its box (a coin balance grown to six
    /// digits on its plate); its lines break only where the text breaks them, never by wrapping.
    /// </summary>
    public bool bestFit { get => fits; set { if (fits == value) return; fits = value; version++; } }

    public string fontName => faceName;

    void FaceChanged()
    {
        faceName = (face?.name ?? Font.DefaultName) + (isBold ? "-Bold" : "");
        version++;
    }
}
