namespace SoundGen.Synth;

/// <summary>A filter cutoff that glides evenly in octaves from one frequency to another over the tone.</summary>
public sealed record Sweep(double From, double To, int Poles = 1)
{
    public static Sweep Fixed(double hertz, int poles = 1) => new(hertz, hertz, poles);

    public double OctavesTravelled => PortableMath.Log2(To / From);
}
