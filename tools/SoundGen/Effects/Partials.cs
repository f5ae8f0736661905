using SoundGen.Synth;
using static SoundGen.Synth.Tones;

namespace SoundGen.Effects;

/// <summary>One overtone of a struck body: its ratio to the fundamental, how long it rings, how loud.</summary>
public readonly record struct Partial(double Ratio, double Decay, double Volume);

public static class Partials
{
    const double Highest = 0.9 * AudioFormat.Nyquist; // Hz; overtones above it would fold back as noise
    const int RingCurve = 3; // metal and glass die away fast, then linger

    /// <summary>Bells, coins and clangs: overtones struck together, the high ones dying first.</summary>
    public static IEnumerable<Placed> Strike(Waveform wave, double fundamental, double start, params Partial[] partials) =>
        partials
            .Where(partial => fundamental * partial.Ratio < Highest)
            .Select(partial => At(start, Struck(wave, fundamental * partial.Ratio, partial.Decay, partial.Volume, RingCurve)));
}
