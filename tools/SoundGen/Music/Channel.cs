namespace SoundGen.Music;

/// <summary>One part of a song: an instrument and the pattern it plays.</summary>
public sealed record Channel(IInstrument Instrument, string Pattern)
{
    public Echo? Echo { get; init; }
}
