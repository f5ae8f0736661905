namespace Clawhook.Engine;

/// <summary>A sound that started: the frame and the name it played under (what the dump lists).</summary>
public readonly record struct SoundPlay(int frame, string name);
