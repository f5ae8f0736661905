namespace SoundGen.Music;

/// <summary>
/// Reads a pattern: one token per sixteenth step, "-" holds the note before, "." is silence,
/// "|" is a bar line for the reader only. A pattern shorter than the song repeats to fill it.
/// </summary>
public static class PatternParser
{
    const string Hold = "-";
    const string Rest = ".";

    public static List<NoteEvent> Parse(string pattern, int totalSteps)
    {
        var events = new List<NoteEvent>();
        int steps = 0;
        foreach (string token in pattern.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == Hold)
            {
                if (events.Count == 0 || events[^1].Step + events[^1].Length != steps)
                    throw new FormatException($"a hold at step {steps} follows no note");
                events[^1] = events[^1] with { Length = events[^1].Length + 1 };
            }
            else if (token != Rest)
            {
                events.Add(new NoteEvent(steps, 1, token));
            }
            steps++;
        }
        if (steps == 0 || totalSteps % steps != 0)
            throw new FormatException($"a pattern of {steps} steps does not fill a song of {totalSteps}");
        return Tile(events, steps, totalSteps);
    }

    static List<NoteEvent> Tile(List<NoteEvent> events, int patternSteps, int totalSteps)
    {
        var tiled = new List<NoteEvent>();
        for (int start = 0; start < totalSteps; start += patternSteps)
            tiled.AddRange(events.Select(note => note with { Step = note.Step + start }));
        return tiled;
    }
}
