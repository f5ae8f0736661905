namespace SoundGen.Music;

/// <summary>The harmony of a song: one chord per bar, or "A3m,G3M" to split a bar evenly; "|" is for the reader.</summary>
public sealed class Progression
{
    readonly List<Chord[]> bars = [];

    public Progression(string text)
    {
        foreach (string bar in text.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            bars.Add(bar.Split(',').Select(Chord.Parse).ToArray());
        }
        if (bars.Count == 0) throw new FormatException("a progression needs at least one bar");
    }

    public int Bars => bars.Count;

    public Chord At(int step)
    {
        var bar = bars[step / Sequencer.StepsPerBar % bars.Count];
        int intoBar = step % Sequencer.StepsPerBar;
        return bar[intoBar * bar.Length / Sequencer.StepsPerBar];
    }
}
