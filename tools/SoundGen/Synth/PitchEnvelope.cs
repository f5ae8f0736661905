namespace SoundGen.Synth;

/// <summary>Pitch movement of a tone, in semitones away from its base frequency.</summary>
public sealed record PitchEnvelope
{
    public static readonly PitchEnvelope None = new();

    /// <summary>Semitones travelled by the slide (negative falls).</summary>
    public double Slide { get; init; }
    public double SlideTime { get; init; } // s
    /// <summary>1 glides evenly; higher values move fast first, as a dropping drum does.</summary>
    public int SlideCurve { get; init; } = 1;

    public double VibratoDepth { get; init; } // semitones either side
    public double VibratoRate { get; init; } // Hz
    public double VibratoDelay { get; init; } // s before the wobble starts

    /// <summary>Semitone offsets stepped through in turn, the chiptune way of playing a chord.</summary>
    public IReadOnlyList<int> Arpeggio { get; init; } = [];
    public double ArpStep { get; init; } = 1.0 / 60; // s per arpeggio note

    public double SemitonesAt(double time) => SlideAt(time) + VibratoAt(time) + ArpeggioAt(time);

    double SlideAt(double time)
    {
        if (Slide == 0) return 0;
        if (SlideTime <= 0) return Slide;
        double x = Math.Min(time / SlideTime, 1);
        double remaining = 1 - x;
        double bent = remaining;
        for (int i = 1; i < SlideCurve; i++) bent *= remaining;
        return Slide * (1 - bent);
    }

    double VibratoAt(double time)
    {
        if (VibratoDepth == 0 || time <= VibratoDelay) return 0;
        return VibratoDepth * PortableMath.SinTurns((time - VibratoDelay) * VibratoRate);
    }

    double ArpeggioAt(double time)
    {
        if (Arpeggio.Count == 0) return 0;
        int index = (int)Math.Floor(time / ArpStep) % Arpeggio.Count;
        return Arpeggio[index];
    }
}
