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
/// </summary>
public sealed class Text : Graphic
{
    const float DefaultFontSize = 60f;

    string content = "";
    Font? face;
    float size = DefaultFontSize;
    TextAnchor anchor = TextAnchor.MiddleCenter;
    bool isBold;
    bool wraps = true;
    string faceName = Font.DefaultName;

    public int version { get; private set; }

    public string text
    {
        get => content;
        set
        {
            var next = value ?? "";
            if (string.Equals(content, next, StringComparison.Ordinal)) return;
            content = next;
            version++;
        }
    }

    /// <summary>Null is the default face, <see cref="Font.DefaultName"/>.</summary>
    public Font? font { get => face; set { if (face == value) return; face = value; FaceChanged(); } }

    public float fontSize { get => size; set { if (size == value) return; size = value; version++; } }

    public TextAnchor alignment { get => anchor; set { if (anchor == value) return; anchor = value; version++; } }

    public bool bold { get => isBold; set { if (isBold == value) return; isBold = value; FaceChanged(); } }

    public bool wrap { get => wraps; set { if (wraps == value) return; wraps = value; version++; } }

    public string fontName => faceName;

    void FaceChanged()
    {
        faceName = (face?.name ?? Font.DefaultName) + (isBold ? "-Bold" : "");
        version++;
    }
}
