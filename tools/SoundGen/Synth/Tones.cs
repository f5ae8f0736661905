namespace SoundGen.Synth;

/// <summary>Short ways of writing the tones that effects and drums are made of.</summary>
public static class Tones
{
    public const double WhiteNoise = AudioFormat.SampleRate; // Hz: a fresh noise level every sample

    /// <summary>A struck tone that rings out over the decay.</summary>
    public static Tone Struck(Waveform wave, double hertz, double decay, double volume = 1, int curve = 2)
    {
        var envelope = Adsr.Hit(decay, curve);
        return new Tone { Wave = wave, Frequency = hertz, Gate = envelope.Ring, Envelope = envelope, Volume = volume };
    }

    /// <summary>A burst of noise; the clock sets its grain (low is gravel, white is hiss).</summary>
    public static Tone Hiss(double decay, double volume = 1, ulong seed = 1, double clock = WhiteNoise) =>
        Struck(Waveform.Noise, clock, decay, volume) with { Seed = seed };

    /// <summary>A tone that sounds for the given seconds in all, its release included.</summary>
    public static Tone Held(Waveform wave, double hertz, double seconds, Adsr envelope, double volume = 1) =>
        new() { Wave = wave, Frequency = hertz, Gate = seconds - envelope.Release, Envelope = envelope, Volume = volume };

    /// <summary>Puts a tone at a time inside an effect.</summary>
    public static Placed At(double start, Tone tone) => new(tone, start);

    public static PitchEnvelope Glide(double semitones, double seconds, int curve = 1) =>
        new() { Slide = semitones, SlideTime = seconds, SlideCurve = curve };

    public static PitchEnvelope Arpeggio(double stepSeconds, params int[] semitones) =>
        new() { Arpeggio = semitones, ArpStep = stepSeconds };
}
