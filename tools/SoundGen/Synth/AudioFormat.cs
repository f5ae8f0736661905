/*
 * Converts between seconds and sample counts at one fixed rate, rounding to the nearest whole
 * sample.
 */
namespace SoundGen.Synth;

public static class AudioFormat
{
    public const int SampleRate = 22050; // Hz
    public const double Nyquist = SampleRate / 2.0; // Hz

    public static int ToSamples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static double ToSeconds(int samples) => (double)samples / SampleRate;
}
