namespace SoundGen.Synth;

/// <summary>One note of one voice: everything the renderer needs to turn it into samples.</summary>
public sealed record Tone
{
    public required double Frequency { get; init; } // Hz; for noise, how often the level changes
    public required double Gate { get; init; } // s held before the release starts
    public Waveform Wave { get; init; } = Waveform.Square;
    public double Duty { get; init; } = 0.5; // share of a square's cycle spent high
    public Adsr Envelope { get; init; } = new(0.002, 0, 1, 0.02);
    public PitchEnvelope Pitch { get; init; } = PitchEnvelope.None;
    public Sweep? LowPass { get; init; }
    public Sweep? HighPass { get; init; }
    public double Volume { get; init; } = 1;
    public ulong Seed { get; init; } = 1;

    public double Seconds => Gate + Envelope.Release;
}

/// <summary>A tone put at a time inside a sound effect.</summary>
public readonly record struct Placed(Tone Tone, double Start);
