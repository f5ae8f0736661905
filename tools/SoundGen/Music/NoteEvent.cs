namespace SoundGen.Music;

/// <summary>A token of a pattern held for a number of sixteenth steps.</summary>
public readonly record struct NoteEvent(int Step, int Length, string Token);
