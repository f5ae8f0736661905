using SoundGen.Synth;

namespace SoundGen.Music;

/// <summary>Repeats of a channel, each one delay later and quieter; in a loop they wrap round the seam.</summary>
public sealed record Echo(int DelaySteps, double Feedback, int Repeats = 3)
{
    public void Apply(Mixdown channel, int stepSamples)
    {
        var dry = (double[])channel.Samples.Clone();
        double gain = 1;
        for (int repeat = 1; repeat <= Repeats; repeat++)
        {
            gain *= Feedback;
            double level = gain;
            channel.Add(dry.Select(sample => sample * level).ToArray(), repeat * DelaySteps * stepSamples);
        }
    }
}
