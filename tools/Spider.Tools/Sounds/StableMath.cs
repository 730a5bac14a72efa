namespace Spider.Tools.Sounds;

/// <summary>
/// Sine and exponential built from plain arithmetic, so every machine renders the same bytes
/// (the runtime's own Math.Sin and Math.Exp may differ in the last bit between platforms).
/// </summary>
public static class StableMath
{
    public const double Tau = 2.0 * Math.PI;
    private const double Ln2 = 0.69314718055994530942;
    private const double Ln10 = 2.30258509299404568402;

    /// <summary>Sine of a phase given in cycles (1 = a full turn).</summary>
    public static double SinCycles(double cycles)
    {
        double p = cycles - Math.Floor(cycles);
        // Fold the turn into [-1/4, 1/4], where the series converges fast.
        if (p > 0.75)
        {
            p -= 1.0;
        }
        else if (p > 0.25)
        {
            p = 0.5 - p;
        }

        double x = p * Tau;
        double x2 = x * x;
        double sum = 1.0 - x2 / 210.0;
        sum = 1.0 - x2 / 156.0 * sum;
        sum = 1.0 - x2 / 110.0 * sum;
        sum = 1.0 - x2 / 72.0 * sum;
        sum = 1.0 - x2 / 42.0 * sum;
        sum = 1.0 - x2 / 20.0 * sum;
        sum = 1.0 - x2 / 6.0 * sum;
        return x * sum;
    }

    public static double Sin(double radians) => SinCycles(radians / Tau);

    public static double Cos(double radians) => SinCycles(radians / Tau + 0.25);

    public static double Exp(double x)
    {
        if (x < -700.0)
        {
            return 0.0;
        }

        if (x > 700.0)
        {
            return double.PositiveInfinity;
        }

        double k = Math.Round(x / Ln2);
        double r = x - k * Ln2;
        double term = 1.0;
        double sum = 1.0;
        for (int n = 1; n <= 13; n++)
        {
            term *= r / n;
            sum += term;
        }

        return Math.ScaleB(sum, (int)k);
    }

    public static double Exp2(double x) => Exp(x * Ln2);

    public static double Log(double x)
    {
        if (double.IsNaN(x) || x < 0.0)
        {
            return double.NaN;
        }

        if (x == 0.0)
        {
            return double.NegativeInfinity;
        }

        // x = m * 2^e with m near 1, then ln m = 2 atanh((m - 1) / (m + 1)).
        int e = Math.ILogB(x);
        double m = Math.ScaleB(x, -e);
        if (m > 1.4142135623730951)
        {
            m /= 2.0;
            e++;
        }

        double s = (m - 1.0) / (m + 1.0);
        double s2 = s * s;
        double term = s;
        double sum = 0.0;
        for (int k = 1; k <= 25; k += 2)
        {
            sum += term / k;
            term *= s2;
        }

        return 2.0 * sum + e * Ln2;
    }

    public static double Pow(double x, double y) => Exp(y * Log(x));

    public static double DbToGain(double db) => Exp(db / 20.0 * Ln10);

    public static double Tanh(double x)
    {
        if (x > 20.0)
        {
            return 1.0;
        }

        if (x < -20.0)
        {
            return -1.0;
        }

        double e = Exp(2.0 * x);
        return (e - 1.0) / (e + 1.0);
    }

    /// <summary>Frequency of a MIDI note number (69 = A 440 Hz).</summary>
    public static double NoteHz(double midi) => 440.0 * Exp2((midi - 69.0) / 12.0);

    /// <summary>A frequency shifted by cents.</summary>
    public static double Detune(double hz, double cents) => hz * Exp2(cents / 1200.0);
}
