using System.Globalization;

namespace ArtGen.Raster;

/// <summary>A straight (not premultiplied) colour with components from 0 to 1.</summary>
public readonly record struct Rgba(double R, double G, double B, double A = 1.0)
{
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa".</summary>
    public static Rgba Hex(string hex)
    {
        var h = hex.TrimStart('#');
        double Part(int i) => int.Parse(h.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255.0;
        return new Rgba(Part(0), Part(2), Part(4), h.Length >= 8 ? Part(6) : 1.0);
    }

    public Rgba WithAlpha(double a) => this with { A = a };

    public static Rgba Mix(Rgba a, Rgba b, double t) => new(
        a.R + (b.R - a.R) * t,
        a.G + (b.G - a.G) * t,
        a.B + (b.B - a.B) * t,
        a.A + (b.A - a.A) * t);

    /// <summary>Darker and slightly more saturated, as a cartoon shade is.</summary>
    public Rgba Shade(double amount = 0.22)
    {
        var k = 1 - amount;
        var mean = (R + G + B) / 3;
        double Push(double c) => Math.Clamp((c + (c - mean) * amount * 0.6) * k, 0, 1);
        return new Rgba(Push(R), Push(G), Push(B), A);
    }

    /// <summary>Lighter, drifting towards a warm white.</summary>
    public Rgba Light(double amount = 0.35) => Mix(this, new Rgba(1, 0.98, 0.9, A), amount);
}
