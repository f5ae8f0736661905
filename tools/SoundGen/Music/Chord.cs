namespace SoundGen.Music;

/// <summary>A chord as a root (MIDI) and the semitones stacked on it, written like "A3m7".</summary>
public sealed record Chord(int Root, IReadOnlyList<int> Intervals)
{
    const int Octave = 12; // semitones

    static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0],
        ["M"] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["M7"] = [0, 4, 7, 11],
        ["m7"] = [0, 3, 7, 10],
        ["s4"] = [0, 5, 7],
    };

    public static Chord Parse(string token)
    {
        int root = Pitch.ParseNote(token, out int length);
        if (!Qualities.TryGetValue(token[length..], out var intervals))
            throw new FormatException($"'{token}' has an unknown chord quality");
        return new Chord(root, intervals);
    }

    public IReadOnlyList<int> Notes => Intervals.Select(interval => Root + interval).ToArray();

    /// <summary>
    /// The notes a pattern token stands for against this chord: "c" the whole chord, a note name
    /// (or a chord name) itself, or a degree 1, 3, 5, 7 or 8 of the chord, each "^" an octave up
    /// and each "_" an octave down.
    /// </summary>
    public IReadOnlyList<int> Resolve(string token)
    {
        if (token == "c") return Notes;
        if (char.IsAsciiLetterUpper(token[0])) return Parse(token).Notes;

        int shift = 0;
        int at = 0;
        for (; at < token.Length && token[at] is '^' or '_'; at++) shift += token[at] == '^' ? Octave : -Octave;
        if (at != token.Length - 1) throw new FormatException($"'{token}' is not a chord degree");
        return [Degree(token[at]) + shift];
    }

    int Degree(char degree) => degree switch
    {
        '1' => Root,
        '3' => Root + Intervals[Math.Min(1, Intervals.Count - 1)],
        '5' => Root + Intervals[Math.Min(2, Intervals.Count - 1)],
        // A triad has no seventh; its octave stands in.
        '7' => Root + (Intervals.Count > 3 ? Intervals[3] : Octave),
        '8' => Root + Octave,
        _ => throw new FormatException($"'{degree}' is not a chord degree"),
    };
}
