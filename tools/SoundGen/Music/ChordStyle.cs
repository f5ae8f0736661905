namespace SoundGen.Music;

public enum ChordStyle
{
    /// <summary>One voice racing through the chord's notes.</summary>
    Arpeggio,
    /// <summary>One voice per note, all sounding together.</summary>
    Stack,
}
