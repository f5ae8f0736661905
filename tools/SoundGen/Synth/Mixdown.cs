namespace SoundGen.Synth;

/// <summary>
/// A buffer that tones are summed into. A looping mixdown wraps whatever runs past its end
/// back onto its start, so the last bar's tails ring on into the first.
/// </summary>
public sealed class Mixdown(int length, bool loops)
{
    public double[] Samples { get; } = new double[length];
    public bool Loops { get; } = loops;

    public void Add(Tone tone, double start) => Add(ToneRenderer.Render(tone), AudioFormat.ToSamples(start));

    public void Add(double[] part, int offset)
    {
        for (int i = 0; i < part.Length; i++)
        {
            int at = offset + i;
            if (Loops) Samples[at % Samples.Length] += part[i];
            else if (at < Samples.Length) Samples[at] += part[i];
        }
    }
}
