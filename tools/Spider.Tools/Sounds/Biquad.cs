/*
 * Runs a second-order recurrence over a signal, one sample at a time. Tune turns a frequency and q
 * into five coefficients; Next combines them with the current input and the two previous inputs
 * and outputs. That history stays in the instance, so samples must arrive in order and separate
 * signals need separate filters, as Apply arranges.
 */
namespace Spider.Tools.Sounds;

/// <summary>A two-pole filter (the usual audio-cookbook shapes) that can be retuned while running.</summary>
public sealed class Biquad
{
    private readonly int sampleRate;
    private readonly FilterKind kind;
    private double b0, b1, b2, a1, a2;
    private double x1, x2, y1, y2;

    public Biquad(int sampleRate, FilterKind kind, double hz, double q = 0.7071)
    {
        this.sampleRate = sampleRate;
        this.kind = kind;
        Tune(hz, q);
    }

    /// <summary>
    /// Replaces the coefficients but keeps the history, so a retuned filter carries on from its
    /// last samples.
    /// </summary>
    public void Tune(double hz, double q = 0.7071)
    {
        // Staying below half the sample rate (at most 21609 Hz for 44100) keeps the sine, and so
        // alpha, positive for positive q.
        hz = Math.Clamp(hz, 10.0, sampleRate * 0.49);
        double w = StableMath.Tau * hz / sampleRate;
        double cos = StableMath.Cos(w);
        double alpha = StableMath.Sin(w) / (2.0 * q);
        double a0 = 1.0 + alpha;
        switch (kind)
        {
            case FilterKind.LowPass:
                b0 = (1.0 - cos) / 2.0;
                b1 = 1.0 - cos;
                b2 = b0;
                break;
            case FilterKind.HighPass:
                b0 = (1.0 + cos) / 2.0;
                b1 = -(1.0 + cos);
                b2 = b0;
                break;
            default:
                // Unity gain at the centre, whatever the width.
                b0 = alpha;
                b1 = 0.0;
                b2 = -alpha;
                break;
        }

        b0 /= a0;
        b1 /= a0;
        b2 /= a0;
        a1 = -2.0 * cos / a0;
        a2 = (1.0 - alpha) / a0;
    }

    public double Next(double x)
    {
        double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // The older value shifts first, or x2 would receive the new input.
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    public void Process(double[] signal)
    {
        for (int i = 0; i < signal.Length; i++)
        {
            signal[i] = Next(signal[i]);
        }
    }

    /// <summary>Filters a signal in place with a fresh filter.</summary>
    public static void Apply(double[] signal, int sampleRate, FilterKind kind, double hz, double q = 0.7071) =>
        new Biquad(sampleRate, kind, hz, q).Process(signal);
}
