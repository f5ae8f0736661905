using SoundGen.Synth;

namespace SoundGen.Music;

/// <summary>Note names ("C4", "F#3", "Bb5") as MIDI numbers, and MIDI numbers as hertz.</summary>
public static class Pitch
{
    const int A4 = 69;
    const double A4Hertz = 440;
    const int SemitonesPerOctave = 12;

    public static double Hertz(double midi) => A4Hertz * PortableMath.Exp2((midi - A4) / SemitonesPerOctave);

    public static double Hertz(string note) => Hertz(Note(note));

    public static int Note(string name)
    {
        int midi = ParseNote(name, out int length);
        if (length != name.Length) throw new FormatException($"'{name}' is not a plain note name");
        return midi;
    }

    /// <summary>Reads a note name from the start of a token; length says how much of it was the note.</summary>
    public static int ParseNote(string token, out int length)
    {
        int semitone = token.Length == 0 ? -1 : "C D EF G A B".IndexOf(token[0]);
        if (semitone < 0 || token[0] == ' ') throw new FormatException($"'{token}' does not start with a note letter");

        int at = 1;
        if (at < token.Length && token[at] == '#') { semitone++; at++; }
        else if (at < token.Length && token[at] == 'b') { semitone--; at++; }

        if (at >= token.Length || !char.IsAsciiDigit(token[at])) throw new FormatException($"'{token}' has no octave");
        int octave = token[at] - '0';
        length = at + 1;
        return (octave + 1) * SemitonesPerOctave + semitone;
    }
}
