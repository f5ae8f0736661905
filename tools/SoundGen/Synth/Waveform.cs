namespace SoundGen.Synth;

public enum Waveform
{
    Square,
    Triangle,
    Saw,
    Sine,
    /// <summary>Sample-and-hold noise: a new random level each cycle, so the pitch sets its grain.</summary>
    Noise,
}
