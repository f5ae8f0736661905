namespace SoundGen.Synth;

/// <summary>One running voice: keeps its phase between samples so pitch can glide smoothly.</summary>
public sealed class Oscillator
{
    const double LargestStep = 0.5; // of a cycle; above it the anti-alias correction breaks down

    readonly Waveform wave;
    readonly double duty;
    readonly Rng rng;
    double phase;
    double held;

    public Oscillator(Waveform wave, double duty, Rng rng)
    {
        this.wave = wave;
        this.duty = duty;
        this.rng = rng;
        held = rng.NextSigned();
    }

    public double Next(double frequency)
    {
        double step = frequency / AudioFormat.SampleRate;
        double value = Sample(Math.Min(step, LargestStep));
        phase += step;
        if (phase >= 1)
        {
            phase -= Math.Floor(phase);
            held = rng.NextSigned();
        }
        return value;
    }

    double Sample(double step) => wave switch
    {
        Waveform.Square => Square(step),
        Waveform.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
        Waveform.Saw => 2 * phase - 1 - PolyBlep(phase, step),
        Waveform.Sine => PortableMath.SinTurns(phase),
        Waveform.Noise => held,
        _ => throw new ArgumentOutOfRangeException(nameof(wave), wave, "unknown waveform"),
    };

    double Square(double step)
    {
        double value = phase < duty ? 1 : -1;
        value += PolyBlep(phase, step);
        value -= PolyBlep((phase - duty + 1) % 1, step);
        // A narrow pulse sits off centre; taking its mean away keeps mixes from drifting.
        return value - (2 * duty - 1);
    }

    /// <summary>Rounds off the jump of a square or saw edge so high notes do not alias into hiss.</summary>
    static double PolyBlep(double t, double step)
    {
        if (t < step)
        {
            t /= step;
            return t + t - t * t - 1;
        }
        if (t > 1 - step)
        {
            t = (t - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
