namespace SoundGen.Music;

public static class Patterns
{
    /// <summary>One hit at the top of every few bars, such as a crash marking each phrase.</summary>
    public static string OncePer(int bars, string token) =>
        token + string.Concat(Enumerable.Repeat(" .", bars * Sequencer.StepsPerBar - 1));
}
