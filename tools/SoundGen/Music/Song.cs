using SoundGen.Synth;

namespace SoundGen.Music;

/// <summary>A piece of music: tempo, a chord per bar and the channels playing over them.</summary>
public sealed record Song(string Name, double Bpm, string Chords, IReadOnlyList<Channel> Channels)
{
    const int StepsPerBeat = 4; // sixteenths
    const double SecondsPerMinute = 60;

    /// <summary>Whole samples per step, so every bar starts exactly on a sample.</summary>
    public int StepSamples => (int)Math.Round(AudioFormat.SampleRate * SecondsPerMinute / (Bpm * StepsPerBeat));

    public Progression Progression => new(Chords);

    public int Steps => Progression.Bars * Sequencer.StepsPerBar;

    public int LoopSamples => Steps * StepSamples;
}
