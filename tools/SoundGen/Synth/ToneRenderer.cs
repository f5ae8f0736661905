/*
 * Turns a tone into samples in one pass, in time order. Each value leaves the oscillator, passes
 * the low-pass and then the high-pass stages, and is scaled last by envelope and volume. The
 * oscillator and filters are built anew for each call, so no tone inherits another's.
 */
namespace SoundGen.Synth;

public static class ToneRenderer
{
    public static double[] Render(Tone tone)
    {
        var samples = new double[AudioFormat.ToSamples(tone.Seconds)];
        var oscillator = new Oscillator(tone.Wave, tone.Duty, new Rng(tone.Seed));
        var lowPass = Stages(tone.LowPass);
        var highPass = Stages(tone.HighPass);
        double lowOctaves = tone.LowPass?.OctavesTravelled ?? 0;
        double highOctaves = tone.HighPass?.OctavesTravelled ?? 0;

        for (int i = 0; i < samples.Length; i++)
        {
            double time = AudioFormat.ToSeconds(i);
            // Stays below 1, so a sweep nears its end frequency without landing on it; the release
            // counts as part of the glide.
            double progress = (double)i / samples.Length;
            double semitones = tone.Pitch.SemitonesAt(time);
            double frequency = tone.Frequency * PortableMath.Exp2(semitones / 12);

            double value = oscillator.Next(frequency);
            // Gliding 400 to 1600 Hz covers 2 octaves, so halfway the cutoff is 400 * 2^1 = 800,
            // not 1000.
            if (tone.LowPass is { } low)
                value = Filter(lowPass, value, low.From * PortableMath.Exp2(lowOctaves * progress), high: false);
            if (tone.HighPass is { } high)
                value = Filter(highPass, value, high.From * PortableMath.Exp2(highOctaves * progress), high: true);

            samples[i] = value * tone.Envelope.LevelAt(time, tone.Gate) * tone.Volume;
        }
        return samples;
    }

    static OnePoleFilter[] Stages(Sweep? sweep)
    {
        var stages = new OnePoleFilter[sweep?.Poles ?? 0];
        for (int i = 0; i < stages.Length; i++) stages[i] = new OnePoleFilter();
        return stages;
    }

    static double Filter(OnePoleFilter[] stages, double value, double cutoff, bool high)
    {
        // Stages run in series at one cutoff, each fed the previous one's output; with zero poles
        // the value passes unchanged.
        foreach (var stage in stages)
            value = high ? stage.HighPass(value, cutoff) : stage.LowPass(value, cutoff);
        return value;
    }
}
