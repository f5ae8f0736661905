namespace SoundGen.Synth;

/// <summary>
/// Sine, powers of two and logarithms from plain IEEE arithmetic. The runtime's Math.Sin and
/// Math.Pow may differ in the last bit between platforms; these do not, so every machine
/// writes the same bytes.
/// </summary>
public static class PortableMath
{
    const double Tau = 2 * Math.PI;
    const double Ln2 = 0.69314718055994530942;
    const int SineTerms = 9;
    const int ExpTerms = 18;
    const int LogTerms = 24;

    /// <summary>sin(2π·turns).</summary>
    public static double SinTurns(double turns)
    {
        double p = turns - Math.Floor(turns);
        if (p > 0.5) p -= 1.0;
        // Fold onto a quarter turn either side of zero, where the series converges fastest.
        if (p > 0.25) p = 0.5 - p;
        else if (p < -0.25) p = -0.5 - p;

        double x = p * Tau;
        double x2 = x * x;
        double term = x;
        double sum = x;
        for (int n = 1; n < SineTerms; n++)
        {
            term *= -x2 / ((2 * n) * (2 * n + 1));
            sum += term;
        }
        return sum;
    }

    public static double Exp2(double x)
    {
        double whole = Math.Floor(x);
        double y = (x - whole) * Ln2;
        double term = 1;
        double sum = 1;
        for (int n = 1; n < ExpTerms; n++)
        {
            term *= y / n;
            sum += term;
        }
        return Math.ScaleB(sum, (int)whole);
    }

    public static double Exp(double x) => Exp2(x / Ln2);

    public static double Log2(double x)
    {
        if (x <= 0) throw new ArgumentOutOfRangeException(nameof(x), x, "log of a non-positive number");

        int exponent = Math.ILogB(x);
        double mantissa = Math.ScaleB(x, -exponent);
        // ln(m) = 2·atanh((m−1)/(m+1)); for m in [1, 2) the ratio stays below 1/3.
        double z = (mantissa - 1) / (mantissa + 1);
        double z2 = z * z;
        double power = z;
        double sum = 0;
        for (int n = 0; n < LogTerms; n++)
        {
            sum += power / (2 * n + 1);
            power *= z2;
        }
        return exponent + 2 * sum / Ln2;
    }

    public static double DecibelsToGain(double decibels) => Exp2(decibels / 20 * Log2(10));
}
