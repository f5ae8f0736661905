using SoundGen.Synth;

namespace SoundGen.Output;

/// <summary>Turns a finished mix into 16-bit samples at the level the game expects.</summary>
public static class Mastering
{
    public const double EffectPeak = -3; // dBFS
    public const double MusicPeak = -9; // dBFS: music sits about 6 dB under the effects

    const double FadeIn = 0.0015; // s; hides any hard first edge
    const double FadeOut = 0.012; // s; lands the last sample on silence
    const double FullScale = short.MaxValue;

    public static short[] Effect(double[] mix)
    {
        var faded = (double[])mix.Clone();
        int fadeIn = Math.Min(AudioFormat.ToSamples(FadeIn), faded.Length);
        int fadeOut = Math.Min(AudioFormat.ToSamples(FadeOut), faded.Length);
        for (int i = 0; i < fadeIn; i++) faded[i] *= (double)i / fadeIn;
        for (int i = 0; i < fadeOut; i++) faded[faded.Length - 1 - i] *= (double)i / fadeOut;
        return Quantise(faded, EffectPeak);
    }

    /// <summary>No fades: a loop is continuous across its seam because its tails were wrapped.</summary>
    public static short[] Loop(double[] mix) => Quantise(mix, MusicPeak);

    static short[] Quantise(double[] mix, double peakDecibels)
    {
        double peak = 0;
        foreach (double sample in mix) peak = Math.Max(peak, Math.Abs(sample));
        if (peak == 0) throw new InvalidOperationException("the mix is silent");

        double gain = PortableMath.DecibelsToGain(peakDecibels) * FullScale / peak;
        var pcm = new short[mix.Length];
        for (int i = 0; i < mix.Length; i++)
            pcm[i] = (short)Math.Clamp(Math.Round(mix[i] * gain), short.MinValue, short.MaxValue);
        return pcm;
    }
}
