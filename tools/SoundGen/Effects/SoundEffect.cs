using SoundGen.Synth;

namespace SoundGen.Effects;

/// <summary>A named effect: tones placed in time inside a clip of a fixed length.</summary>
public sealed record SoundEffect(string Name, double Seconds, IReadOnlyList<Placed> Parts)
{
    public double[] Mix()
    {
        var mix = new Mixdown(AudioFormat.ToSamples(Seconds), loops: false);
        foreach (var part in Parts) mix.Add(part.Tone, part.Start);
        return mix.Samples;
    }
}
