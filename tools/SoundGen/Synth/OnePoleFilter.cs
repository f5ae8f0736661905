namespace SoundGen.Synth;

/// <summary>The gentlest filter there is (6 dB per octave); stacked for steeper slopes.</summary>
public sealed class OnePoleFilter
{
    const double HighestCutoff = 0.45 * AudioFormat.SampleRate; // Hz; keeps the pole inside the unit circle

    double state;

    public double LowPass(double input, double cutoff)
    {
        double hertz = Math.Min(cutoff, HighestCutoff);
        double blend = 1 - PortableMath.Exp(-2 * Math.PI * hertz / AudioFormat.SampleRate);
        state += blend * (input - state);
        return state;
    }

    public double HighPass(double input, double cutoff) => input - LowPass(input, cutoff);
}
