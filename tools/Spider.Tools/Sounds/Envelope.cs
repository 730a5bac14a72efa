namespace Spider.Tools.Sounds;

/// <summary>Gain curves, one value per sample, to multiply a signal by.</summary>
public static class Envelope
{
    /// <summary>A struck sound: smooth rise, exponential decay, and a short fade to true silence at the end.</summary>
    public static double[] Strike(int sampleRate, double seconds, double attack, double decay)
    {
        int length = (int)Math.Ceiling(seconds * sampleRate);
        var gain = new double[length];
        int rise = Math.Max(1, (int)(attack * sampleRate));
        double fall = StableMath.Exp(-1.0 / (decay * sampleRate));
        double level = 1.0;
        for (int i = 0; i < length; i++)
        {
            if (i < rise)
            {
                gain[i] = RaisedCosine((double)i / rise);
            }
            else
            {
                gain[i] = level;
                level *= fall;
            }
        }

        FadeTail(gain, Math.Min(length / 4, (int)(0.012 * sampleRate)));
        return gain;
    }

    /// <summary>A held sound: smooth rise, flat hold, smooth release; the length is the sum of the three.</summary>
    public static double[] Swell(int sampleRate, double attack, double hold, double release)
    {
        int rise = Math.Max(1, (int)(attack * sampleRate));
        int flat = Math.Max(0, (int)(hold * sampleRate));
        int fall = Math.Max(1, (int)(release * sampleRate));
        var gain = new double[rise + flat + fall];
        for (int i = 0; i < gain.Length; i++)
        {
            if (i < rise)
            {
                gain[i] = RaisedCosine((double)i / rise);
            }
            else if (i < rise + flat)
            {
                gain[i] = 1.0;
            }
            else
            {
                gain[i] = 1.0 - RaisedCosine((double)(i - rise - flat) / fall);
            }
        }

        return gain;
    }

    /// <summary>0 at 0, 1 at 1, with no corner at either end.</summary>
    public static double RaisedCosine(double x)
    {
        if (x <= 0.0)
        {
            return 0.0;
        }

        if (x >= 1.0)
        {
            return 1.0;
        }

        return 0.5 - 0.5 * StableMath.Cos(Math.PI * x);
    }

    public static void Apply(double[] signal, double[] gain)
    {
        int n = Math.Min(signal.Length, gain.Length);
        for (int i = 0; i < n; i++)
        {
            signal[i] *= gain[i];
        }

        for (int i = n; i < signal.Length; i++)
        {
            signal[i] = 0.0;
        }
    }

    /// <summary>Brings the last samples smoothly down to zero.</summary>
    public static void FadeTail(double[] signal, int samples)
    {
        samples = Math.Min(samples, signal.Length);
        for (int i = 0; i < samples; i++)
        {
            signal[signal.Length - 1 - i] *= RaisedCosine((double)i / samples);
        }
    }

    /// <summary>Brings the first samples smoothly up from zero.</summary>
    public static void FadeHead(double[] signal, int samples)
    {
        samples = Math.Min(samples, signal.Length);
        for (int i = 0; i < samples; i++)
        {
            signal[i] *= RaisedCosine((double)i / samples);
        }
    }
}
