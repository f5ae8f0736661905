using SoundGen.Music;

namespace SoundGen.Effects;

/// <summary>A short tune played through the sound table like any effect, cut at a length.</summary>
public sealed record Jingle(string Name, Song Song, double Seconds);
