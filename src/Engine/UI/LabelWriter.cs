using System.Globalization;
using System.Runtime.CompilerServices;

namespace Clawhook.Engine;

/// <summary>
/// Writes an interpolated line straight into a label's buffer for <see cref="Text.SetText"/>:
/// the words are copied, the numbers formatted in place, and no string is made.
/// </summary>
[InterpolatedStringHandler]
public ref struct LabelWriter
{
    /// <summary>Room guessed for each number: an int's longest is 11 characters.</summary>
    const int NumberRoom = 11;

    readonly Text label;
    internal int length;

    public LabelWriter(int literalLength, int formattedCount, Text label)
    {
        this.label = label;
        length = 0;
        label.WritingRoom(0, literalLength + formattedCount * NumberRoom);
    }

    public void AppendLiteral(string words)
    {
        words.CopyTo(label.WritingRoom(length, words.Length));
        length += words.Length;
    }

    public void AppendFormatted<T>(T number) where T : ISpanFormattable
    {
        int more = NumberRoom;
        int count;
        while (!number.TryFormat(label.WritingRoom(length, more), out count, default, CultureInfo.InvariantCulture)) more *= 2;
        length += count;
    }
}
